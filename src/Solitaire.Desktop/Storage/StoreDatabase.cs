using System.Globalization;
using Microsoft.Data.Sqlite;
using Solitaire.Engine;
using static SQLitePCL.raw;

namespace Solitaire.Desktop;

/// <summary>Opens, checks, reads and writes the store's SQLite file: one table of typed entries.</summary>
internal static class StoreDatabase
{
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    /// <summary>Returns the open connection and every readable entry; a damaged file is replaced by a new one.
    /// A file that can be read but not written (a read-only folder, a full disk) gives its entries and a null
    /// connection, as does one that cannot be opened at all, so the session runs unsaved.</summary>
    public static (SqliteConnection? Connection, Dictionary<string, object> Values, bool MayReopen) Open(string path, ILog log)
    {
        var values = new Dictionary<string, object>();
        string? damage;
        try
        {
            damage = File.Exists(path) ? ReadAnyway(path, values, log) : null;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            damage = e.Message;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Store: cannot open {path}, this session will not be saved: {e.Message}");
            return (null, new(), false);
        }
        // Only a file that was read whole may be opened for writing later: a damaged one stays as it is.
        if (damage is null)
            return (Create(path, log), values, true);
        return (StartOver(path, damage, log), new(), false);
    }

    /// <summary>Opens the file for writing again; null, without a word, while that still fails.</summary>
    public static SqliteConnection? Reopen(string path) => TryCreate(path, out _);

    public static void Write(SqliteConnection connection, IReadOnlyDictionary<string, object?> changes)
    {
        using var transaction = connection.BeginTransaction();
        using var upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO entries (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        var upsertKey = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
        var type = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$type" });
        var value = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        using var delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM entries WHERE key = $key";
        var deleteKey = delete.Parameters.Add(new SqliteParameter { ParameterName = "$key" });

        foreach (var (key, change) in changes)
        {
            if (change is null)
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
                continue;
            }
            upsertKey.Value = key;
            (type.Value, value.Value) = Encode(change);
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // Closing must release the file, or a damaged one could not be moved aside.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Corruption, "not a database" and a foreign schema are the file's fault; anything else
    // (cannot open, I/O, locks) is the machine's, and moving the player's data aside would not help.
    private static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB or SQLITE_ERROR;

    // SQLite reads a WAL database through a -shm file it creates beside it, which a read-only folder or a full
    // disk refuses; the player's data is then read from a copy (with its log) in the temporary folder.
    private static string? ReadAnyway(string path, Dictionary<string, object> values, ILog log)
    {
        try
        {
            return Read(path, values, log);
        }
        catch (SqliteException e) when (!IsDamage(e))
        {
            values.Clear();
            // Without a log the file alone holds every entry and is read as it lies, creating nothing.
            if (!File.Exists(path + "-wal"))
            {
                log.Error($"Store: {path} is read as it lies ({e.Message}).");
                return Read(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", values, log);
            }
            var copy = Directory.CreateTempSubdirectory("solitaire-store-");
            try
            {
                var copied = Path.Combine(copy.FullName, Path.GetFileName(path));
                File.Copy(path, copied);
                if (File.Exists(path + "-wal"))
                    File.Copy(path + "-wal", copied + "-wal");
                log.Error($"Store: {path} can be read only from a copy ({e.Message}).");
                return Read(copied, values, log);
            }
            finally
            {
                copy.Delete(recursive: true);
            }
        }
    }

    // Read-only, because closing a read-write connection checkpoints the log into the file and deletes it,
    // which would change a damaged database before it is moved aside. Returns null, or what is wrong.
    private static string? Read(string path, Dictionary<string, object> values, ILog log)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var result = check.ExecuteScalar() as string;
        if (result != "ok")
            // Its report spans lines; the log gets one.
            return result?.ReplaceLineEndings("; ") ?? "quick_check gave no result";
        Load(connection, values, log);
        return null;
    }

    private static void Prepare(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        // No type on the value column, so each value keeps the storage class it was written with.
        command.CommandText =
            "PRAGMA journal_mode = WAL; " +
            "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value NOT NULL)";
        command.ExecuteNonQuery();
    }

    private static void Load(SqliteConnection connection, Dictionary<string, object> values, ILog log)
    {
        using var command = connection.CreateCommand();
        // An empty file, or one from a run that stopped before creating the table, has no entries yet.
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE name = 'entries'";
        if ((long)command.ExecuteScalar()! == 0)
            return;
        command.CommandText = "SELECT key, type, value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetValue(0);
            if (key is string k && Decode(reader.GetValue(1), reader.GetValue(2)) is { } value)
                values[k] = value;
            else
                log.Error($"Store: ignored an entry it cannot read: {key}");
        }
    }

    private static SqliteConnection? StartOver(string path, string damage, ILog log)
    {
        string movedTo;
        try
        {
            movedTo = DamagedDatabase.MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Store: {path} is damaged ({damage}) and could not be moved aside ({e.Message}); this session will not be saved.");
            return null;
        }
        log.Error($"Store: {path} was damaged ({damage}); moved it to {movedTo} and started a new one.");
        return Create(path, log);
    }

    private static SqliteConnection? Create(string path, ILog log)
    {
        var connection = TryCreate(path, out var failure);
        if (connection is null)
            log.Error($"Store: cannot open {path} for writing, progress is not saved until it can be: {failure}");
        return connection;
    }

    private static SqliteConnection? TryCreate(string path, out string failure)
    {
        SqliteConnection? connection = null;
        try
        {
            connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
            Prepare(connection);
            failure = "";
            return connection;
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            failure = e.Message;
            return null;
        }
    }

    // Floats are kept as round-trip text: a REAL column would turn NaN into NULL.
    private static (string Type, object Value) Encode(object value) => value switch
    {
        int i => (IntTag, i),
        float f => (FloatTag, f.ToString("R", CultureInfo.InvariantCulture)),
        _ => (StringTag, (string)value),
    };

    private static object? Decode(object type, object value) => (type, value) switch
    {
        (IntTag, long l) when l is >= int.MinValue and <= int.MaxValue => (int)l,
        (FloatTag, string s) when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => f,
        (StringTag, string s) => s,
        _ => null,
    };
}
