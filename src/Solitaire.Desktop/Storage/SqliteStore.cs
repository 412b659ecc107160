using Microsoft.Data.Sqlite;
using Solitaire.Engine;

namespace Solitaire.Desktop;

/// <summary>The game's key-value store in one SQLite file; writes wait in memory until <see cref="Flush"/> commits them together.</summary>
public sealed class SqliteStore : TypedKeyValueStore, IDisposable
{
    // A null value is a pending delete.
    private readonly Dictionary<string, object?> pending = new();
    private readonly ILog log;
    private SqliteConnection? connection;
    private bool flushFailing;

    public SqliteStore(string databasePath, ILog log)
        : this(StoreDatabase.Open(databasePath, log), log)
    {
    }

    private SqliteStore((SqliteConnection? Connection, Dictionary<string, object> Values) opened, ILog log)
        : base(opened.Values)
    {
        connection = opened.Connection;
        this.log = log;
    }

    public override void Flush()
    {
        if (connection is null || pending.Count == 0)
            return;
        try
        {
            StoreDatabase.Write(connection, pending);
            pending.Clear();
            if (flushFailing)
                log.Info("Store: saving works again; the delayed changes are saved.");
            flushFailing = false;
        }
        catch (SqliteException e)
        {
            // Logged once per run of failures: the same error would otherwise repeat every frame.
            if (!flushFailing)
                log.Error($"Store: saving failed, changes are kept in memory and retried: {e.Message}");
            flushFailing = true;
        }
    }

    public void Dispose()
    {
        Flush();
        connection?.Dispose();
        connection = null;
    }

    // Deletes are written even for keys that were never loaded, so an entry that could not be read goes too.
    protected override void OnChanged(string key, object? value) => pending[key] = value;
}
