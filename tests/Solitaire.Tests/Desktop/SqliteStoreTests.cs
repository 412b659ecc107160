/*
 * Exercises SqliteStore against real database files in a temporary folder: typed values, flushing,
 * deletion, and recovery when the file is damaged, foreign, unopenable or refuses writes. Most
 * tests follow one path: open a store, change it, flush or dispose it, then open a second store on
 * the same path to see what reached the file. Raw SQLite connections plant rows or triggers that
 * the store itself would not write, and read the file without going through the store's memory.
 * The recording log is shared by the stores of a test, so its counts cover the whole sequence of
 * openings.
 */
using Microsoft.Data.Sqlite;
using Solitaire.Desktop;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Desktop;

public sealed class SqliteStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    private string DatabasePath => folder.File("store.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each call makes a separate store on the same path, which lets a test hold two at once. The
    /// caller disposes it, and disposal also saves, so the place where a using block ends is part
    /// of what is tested.
    /// </summary>
    private SqliteStore Open() => new(DatabasePath, log);

    /// <summary>
    /// Edge values for each type: the int limits, floats with special bit patterns, and strings
    /// that are empty, hold a NUL, look like SQL or are very long.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        0, -1, int.MinValue, int.MaxValue,
        0.1f, 1f / 3, -0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.Epsilon, float.MaxValue,
        "", "♠ ünïcødé ♥", "a\0b", "it's \"quoted\"; DROP TABLE entries; --", new string('x', 100_000),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_comes_back_after_reopening_and_reads_only_as_its_own_type(object value)
    {
        using (var store = Open())
        {
            Set(store, "k", value);
            store.Flush();
        }

        using var reopened = Open();
        Assert.True(reopened.HasKey("k"));
        // The defaults tell a type mismatch from a hit: when the stored value is a string, GetInt
        // must return 7 and not a converted number.
        Assert.Equal(value is int ? value : 7, reopened.GetInt("k", 7));
        Assert.Equal(value is string ? value : "default", reopened.GetString("k", "default"));
        var expectedFloat = value is float f ? f : 7f;
        // Bits are compared because -0f equals 0f as a number; a store that lost the sign of zero
        // would otherwise pass.
        Assert.Equal(BitConverter.SingleToInt32Bits(expectedFloat), BitConverter.SingleToInt32Bits(reopened.GetFloat("k", 7f)));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_key_written_again_with_another_type_reads_only_as_the_new_type()
    {
        using (var store = Open())
        {
            store.SetInt("k", 5);
            store.Flush();
            store.SetString("k", "five");
            store.Flush();
        }

        using var reopened = Open();
        Assert.Equal(-1, reopened.GetInt("k", -1));
        Assert.Equal("five", reopened.GetString("k"));
    }

    [Fact]
    public void Writes_are_read_back_at_once_but_reach_the_file_only_on_flush()
    {
        using var store = Open();
        store.SetInt("score", 10);
        store.SetString("name", "x");
        store.DeleteKey("name");

        Assert.Equal(10, store.GetInt("score"));
        Assert.False(store.HasKey("name"));
        // A second store reads the file while the first still holds its changes in memory, so a
        // missing "score" shows that nothing has been written yet.
        using (var beforeFlush = Open())
            Assert.False(beforeFlush.HasKey("score"));

        store.Flush();
        // Opened while the first is still open, as after a crash: only the log holds the writes.
        using var afterFlush = Open();
        Assert.Equal(10, afterFlush.GetInt("score"));
        Assert.False(afterFlush.HasKey("name"));
    }

    [Fact]
    public void A_deleted_key_stays_deleted_after_reopening()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.Flush();
            // The first flush has already put "a" in the file, so this deletion must remove a
            // saved row and not merely cancel a pending write.
            store.DeleteKey("a");
            store.Flush();
        }

        using var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(2, reopened.GetInt("b"));
    }

    [Fact]
    public void Dispose_saves_what_was_not_flushed()
    {
        using (var store = Open())
            store.SetFloat("volume", 0.25f);

        using var reopened = Open();
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_store_in_a_folder_that_refuses_new_files_is_read_whole_and_runs_unsaved_until_it_can_write(bool killed)
    {
        var source = new TempFolder();
        var sourcePath = source.File("store.db");
        var running = new SqliteStore(sourcePath, log);
        running.SetInt("old", 1);
        running.Flush();
        running.SetString("recent", "in the log");
        running.Flush();
        // A killed run leaves its latest entries in the write-ahead log beside the file.
        foreach (var suffix in killed ? new[] { "", "-wal" } : [""])
        {
            // A clean run is closed before its file is copied, so the main file alone holds
            // everything. In the killed case the store stays open during both copies, so that
            // closing it cannot fold the log into the main file first.
            if (!killed)
                running.Dispose();
            File.Copy(sourcePath + suffix, DatabasePath + suffix);
        }
        // In the clean case this is the second Dispose of the same store, so Dispose has to
        // tolerate being called again.
        running.Dispose();
        source.Dispose();
        // Must come before the store is opened, or SQLite would already have its -shm file.
        RefuseShm();

        using (var store = Open())
        {
            Assert.Equal((1, "in the log"), (store.GetInt("old"), store.GetString("recent")));
            // The failure is known from opening, before anything has been changed.
            Assert.True(store.SaveFails);
            store.SetInt("new", 2);
            store.Flush();
            Assert.True(store.SaveFails);

            // Deletes the link itself, after which SQLite can create a real -shm file. The flush
            // that follows has no new change to save; it must still write "new", kept from the
            // failed flush.
            File.Delete(DatabasePath + "-shm");
            store.Flush();
            Assert.False(store.SaveFails);
        }

        using var reopened = Open();
        Assert.Equal((1, "in the log", 2), (reopened.GetInt("old"), reopened.GetString("recent"), reopened.GetInt("new")));
    }

    [Fact]
    public void Changes_still_unsaved_at_exit_are_named_in_the_log()
    {
        RefuseShm();
        using (var store = Open())
        {
            store.SetInt("b", 1);
            store.SetInt("a", 2);
        }

        // The keys were set as b, then a, but the message lists them in sorted order.
        Assert.Contains(log.Errors, e => e.Contains("not saved: a, b"));
    }

    // SQLite then cannot make the -shm file it reads a WAL database through, as in a read-only folder or on a
    // full disk; file modes would not do, since tests may run as root.
    private void RefuseShm() => File.CreateSymbolicLink(DatabasePath + "-shm", folder.File("missing/shm"));

    /// <summary>
    /// Each entry gets a scratch path where it may build a real database, and returns the bytes to
    /// be planted as store.db. The rows run from files SQLite cannot read to a valid database with
    /// the wrong table.
    /// </summary>
    public static TheoryData<string, Func<string, byte[]>> Damage => new()
    {
        { "truncated to half", path => { var bytes = SavedDatabase(path); return bytes[..(bytes.Length / 2)]; } },
        { "header kept, pages garbage", path => [.. SavedDatabase(path)[..100], .. Garbage(16_384)] },
        // The third page's b-tree type byte: quick_check reports this one instead of failing.
        { "a page's type overwritten", path => WithByte(SavedDatabase(path), 2 * 4096, 0xFF) },
        { "garbage bytes", _ => Garbage(8192) },
        { "a text file", _ => "these are notes, not a database\n"u8.ToArray() },
        { "another program's table", ForeignDatabase },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_database_is_moved_aside_with_its_companions_and_a_new_one_started(string _, Func<string, byte[]> damage)
    {
        // Built under another name, so that making the sample leaves no companion files beside
        // store.db and nothing that matches the moved-aside pattern.
        var damaged = damage(folder.File("scratch.db"));
        File.WriteAllBytes(DatabasePath, damaged);
        File.WriteAllText(DatabasePath + "-wal", "old log");
        File.WriteAllText(DatabasePath + "-shm", "old index");

        using (var store = Open())
        {
            Assert.False(store.HasKey("key0"));
            Assert.Equal(3, store.GetInt("key0", 3));
            // Errors and infos are counted together: the whole recovery may produce one message,
            // whatever its level.
            Assert.Single(log.Errors.Concat(log.Infos));
            store.SetInt("fresh", 1);
        }

        // The pattern also matches the moved -wal and -shm files, so these are filtered out to
        // leave the database itself.
        var movedAside = Assert.Single(Directory.GetFiles(folder.Path, "store.db.damaged-*"), name => !name.EndsWith("-wal") && !name.EndsWith("-shm"));
        Assert.Equal(damaged, File.ReadAllBytes(movedAside));
        // The old log has to move along with its database, because SQLite looks for a log by the
        // database's name and would find it beside the new file.
        Assert.Equal("old log", File.ReadAllText(movedAside + "-wal"));
        Assert.True(File.Exists(movedAside + "-shm"));
        var line = log.Errors.Single();
        Assert.Contains(movedAside, line);
        Assert.DoesNotContain('\n', line);

        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("fresh"));
        // Still one error after the second opening, so the replacement was accepted as a sound
        // database.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void An_empty_file_is_a_new_database_not_a_damaged_one()
    {
        // SQLite treats a zero-length file as a database with no content yet.
        File.WriteAllBytes(DatabasePath, []);

        using (var store = Open())
            store.SetString("k", "v");

        using var reopened = Open();
        Assert.Equal("v", reopened.GetString("k"));
        Assert.Empty(log.Errors.Concat(log.Infos));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    /// <summary>
    /// The first path lies in a folder that does not exist; the second is itself a folder, created
    /// by the test.
    /// </summary>
    public static TheoryData<string> UnopenablePaths => new() { "missing/store.db", "a folder" };

    [Theory]
    [MemberData(nameof(UnopenablePaths))]
    public void A_path_that_cannot_be_opened_runs_the_session_in_memory_and_leaves_the_place_alone(string relative)
    {
        Directory.CreateDirectory(folder.File("a folder"));
        var path = folder.File(relative);

        using (var store = new SqliteStore(path, log))
        {
            store.SetInt("k", 4);
            store.Flush();
            Assert.Equal(4, store.GetInt("k"));
        }

        Assert.Equal(2, log.Errors.Count);
        // The second of the two errors comes from closing, which names the key that was lost with
        // the session.
        Assert.Contains("not saved: k", log.Errors[1]);
        // The missing parent folder must not have been created, and nothing may have been moved
        // aside or left in the existing one.
        Assert.Equal([folder.File("a folder")], Directory.GetFileSystemEntries(folder.Path));
        Assert.Empty(Directory.GetFileSystemEntries(folder.File("a folder")));
    }

    [Fact]
    public void Entries_it_cannot_read_are_skipped_and_logged_while_the_rest_loads()
    {
        using (var store = Open())
            store.SetInt("good", 1);
        // The store must be closed by now so that the entries table exists. Each row breaks the
        // match between type and value in its own way; 4294967296, for example, is beyond
        // int.MaxValue, 2147483647.
        Execute("""
            INSERT INTO entries (key, type, value) VALUES
                ('unknown type', 'bool', 1),
                ('int as text', 'int', 'one'),
                ('int too large', 'int', 4294967296),
                ('float not a number', 'float', 'abc'),
                ('string as int', 'string', 5)
            """);

        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("good"));
        Assert.False(reopened.HasKey("int as text"));
        // One error for each of the five planted rows, while the table as a whole is not judged
        // damaged.
        Assert.Equal(5, log.Errors.Count);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));

        // This key was skipped on loading, so the deletion must reach the file even for an entry
        // the store could not read.
        reopened.DeleteKey("unknown type");
        reopened.Flush();
        Assert.DoesNotContain("unknown type", RowsInFile());
    }

    [Fact]
    public void A_failing_flush_is_logged_once_and_keeps_the_writes_for_the_next_flush()
    {
        using (var store = Open())
        {
            store.SetInt("old", 1);
            store.Flush();

            // A trigger that refuses every insert fails the flush as a full disk would, even for root.
            Execute("CREATE TRIGGER refuse BEFORE INSERT ON entries BEGIN SELECT RAISE(ABORT, 'disk full'); END");
            // A deletion and an insert are pending together. The trigger refuses only inserts, so
            // "old" still being in the file afterwards shows that a failed flush leaves none of
            // its changes behind.
            store.DeleteKey("old");
            store.SetInt("new", 2);
            store.Flush();
            store.Flush();

            Assert.True(store.SaveFails);
            // Two flushes failed but only the first is logged; the later success adds one info
            // line.
            Assert.Single(log.Errors);
            Assert.Equal(2, store.GetInt("new"));
            Assert.Equal(["old"], RowsInFile());

            Execute("DROP TRIGGER refuse");
            store.Flush();
            Assert.Single(log.Infos);
            Assert.False(store.SaveFails);
        }

        using var reopened = Open();
        Assert.False(reopened.HasKey("old"));
        Assert.Equal(2, reopened.GetInt("new"));
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Anything that is neither int nor float is cast to string, so a new type in Values needs a
    /// case here or the cast throws.
    /// </summary>
    private static void Set(IKeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    private static SqliteConnection Connect(string path)
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle
        // keeps it open while a test reads its bytes or opens a store on it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private void Execute(string sql)
    {
        using var connection = Connect(DatabasePath);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads the keys committed to the file, not those in a store's memory. Sorting by key gives
    /// the assertions a fixed order.
    /// </summary>
    private List<string> RowsInFile()
    {
        using var connection = Connect(DatabasePath);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM entries ORDER BY key";
        using var reader = command.ExecuteReader();
        var keys = new List<string>();
        while (reader.Read())
            keys.Add(reader.GetString(0));
        return keys;
    }

    // A store with enough entries to span many pages, closed so everything is in the main file.
    private static byte[] SavedDatabase(string path)
    {
        // The block must end before the file is read, since disposal is what saves these entries.
        // Their values alone take 500 * 100 = 50,000 bytes, over twelve pages of 4096, so the
        // third page that Damage overwrites exists.
        using (var store = new SqliteStore(path, new RecordingLog()))
        {
            for (var i = 0; i < 500; i++)
                store.SetString($"key{i}", new string((char)('a' + i % 26), 100));
        }
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// A valid database whose entries table has the right name but other columns, so the name alone
    /// cannot identify the store's own file.
    /// </summary>
    private static byte[] ForeignDatabase(string path)
    {
        using (var connection = Connect(path))
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "CREATE TABLE entries (id INTEGER PRIMARY KEY, note TEXT); INSERT INTO entries (note) VALUES ('mine')";
            command.ExecuteNonQuery();
        }
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Changes the given array in place and returns that same array.
    /// </summary>
    private static byte[] WithByte(byte[] bytes, int offset, byte value)
    {
        bytes[offset] = value;
        return bytes;
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // The fixed seed yields the same bytes in each run, so a failure can be repeated.
        new Random(1234).NextBytes(bytes);
        return bytes;
    }
}
