using Microsoft.Data.Sqlite;
using Solitaire.Engine;

namespace Solitaire.Desktop;

/// <summary>The game's key-value store in one SQLite file; writes wait in memory until <see cref="Flush"/> commits them together.</summary>
public sealed class SqliteStore : TypedKeyValueStore, IDisposable
{
    // A null value is a pending delete.
    private readonly Dictionary<string, object?> pending = new();
    private readonly ILog log;
    private readonly string path;
    private readonly bool mayReopen;
    private SqliteConnection? connection;
    private bool flushFailing;

    public SqliteStore(string databasePath, ILog log)
        : this(StoreDatabase.Open(databasePath, log), databasePath, log)
    {
    }

    private SqliteStore((SqliteConnection? Connection, Dictionary<string, object> Values, bool MayReopen) opened, string path, ILog log)
        : base(opened.Values)
    {
        connection = opened.Connection;
        mayReopen = opened.MayReopen;
        this.path = path;
        this.log = log;
    }

    public override bool SaveFails => connection is null || flushFailing;

    public override void Flush()
    {
        if (pending.Count == 0)
            return;
        // A store read from a folder it could not write to tries again with each flush: the disk may have been freed.
        if (connection is null && mayReopen && StoreDatabase.Reopen(path) is { } reopened)
        {
            connection = reopened;
            log.Info("Store: saving works again; the delayed changes are saved.");
        }
        if (connection is null)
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
        if (pending.Count > 0)
            log.Error($"Store: exiting with changes that were not saved: {string.Join(", ", pending.Keys.Order(StringComparer.Ordinal))}");
        connection?.Dispose();
        connection = null;
    }

    // Deletes are written even for keys that were never loaded, so an entry that could not be read goes too.
    protected override void OnChanged(string key, object? value) => pending[key] = value;
}
