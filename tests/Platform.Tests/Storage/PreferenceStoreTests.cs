/*
 * Exercises PreferenceStore, which keeps integers and texts under string keys in a SQLite file or
 * in memory. Tests open stores on a file in a temporary folder, often close and reopen them to
 * prove that values reached the disk, and read the in-memory log to see what was reported. The
 * later tests cover trouble: damaged files, a path that cannot be created and a file locked by
 * another connection. In those cases the store must go on working and log a single error. The
 * helpers at the end build the damaged databases.
 */
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace LogicLands.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log = new();

    public PreferenceStoreTests() => _log.AddSink(_sink);

    private string StoreFile => _folder.File("preferences.db");

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already closed the
    /// stores on this folder's files.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Feeds the theories that must hold for both kinds of store, so the in-memory one cannot drift
    /// away from the file's behaviour.
    /// </summary>
    public static TheoryData<string> StoreKinds => ["file", "memory"];

    private PreferenceStore Make(string kind) =>
        kind == "file" ? PreferenceStore.Open(StoreFile, _log) : PreferenceStore.InMemory(_log);

    [Fact]
    public void Values_survive_closing_and_reopening_the_file()
    {
        using (var store = PreferenceStore.Open(StoreFile, _log))
        {
            store.SetInt("stars", 7);
            store.SetString("name", "Mia");
            // The same key is written as a number and then as a text, so the reopened file must
            // hold the later one.
            store.SetInt("volume", 3);
            store.SetString("volume", "loud");
        }

        using var reopened = PreferenceStore.Open(StoreFile, _log);
        Assert.Equal(7, reopened.GetInt("stars"));
        Assert.Equal("Mia", reopened.GetString("name"));
        Assert.Equal("loud", reopened.GetString("volume"));
        Assert.Empty(_sink.Entries);
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void Setting_the_other_kind_replaces_the_value(string kind)
    {
        using var store = Make(kind);
        store.SetInt("level", 4);
        store.SetString("level", "4");
        // A key has one value of one kind. After the text "4" is stored, GetInt returns the
        // caller's default of -1 and does not parse the text.
        Assert.Equal(-1, store.GetInt("level", -1));
        Assert.Equal("4", store.GetString("level"));

        store.SetInt("level", 5);
        Assert.Equal("none", store.GetString("level", "none"));
        Assert.Equal(5, store.GetInt("level"));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void HasKey_DeleteKey_and_DeleteAll_agree(string kind)
    {
        using var store = Make(kind);
        Assert.False(store.HasKey("a"));
        Assert.Equal(9, store.GetInt("a", 9));
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.SetString("c", "");
        Assert.True(store.HasKey("a"));
        Assert.True(store.HasKey("c"), "an empty text is still a value");

        store.DeleteKey("a");
        // Deleting a key that was never set must pass quietly.
        store.DeleteKey("never-set");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        Assert.Equal("gone", store.GetString("b", "gone"));
    }

    /// <summary>
    /// These keys would change the meaning of a statement if they were pasted into SQL text, so
    /// they hold only while keys and values are bound as parameters.
    /// </summary>
    [Theory]
    [InlineData("x'); DROP TABLE preferences; --")]
    [InlineData("\"quoted\" key")]
    [InlineData("a' OR '1'='1")]
    [InlineData("$key")]
    public void Keys_with_quotes_and_sql_stay_ordinary_keys(string key)
    {
        using (var store = PreferenceStore.Open(StoreFile, _log))
        {
            store.SetInt("neighbour", 1);
            store.SetString(key, key + "'; DELETE FROM preferences; --");
            // Key "a" was never set. For the key a' OR '1'='1 this also shows that the stored
            // entry does not match a lookup of its first letter.
            Assert.Equal(0, store.GetInt("a", 0));
        }

        using var reopened = PreferenceStore.Open(StoreFile, _log);
        Assert.Equal(key + "'; DELETE FROM preferences; --", reopened.GetString(key));
        Assert.Equal(1, reopened.GetInt("neighbour"));
        reopened.DeleteKey(key);
        Assert.False(reopened.HasKey(key));
        Assert.True(reopened.HasKey("neighbour"), "deleting the odd key must not touch any other");
        Assert.Empty(_sink.Errors);
    }

    /// <summary>
    /// The rows fail at different depths: the first two are not SQLite files, the third is a valid
    /// database with unsuitable columns, and the last has a valid start but unreadable pages.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "garbage bytes", [0x00, 0xFF, 0x13, 0x37, 0xDE, 0xAD, 0xBE, 0xEF, .. new byte[4096]] },
        { "a text file", "this is not a database, just some words that were saved here\n"u8.ToArray() },
        { "a database with another table layout", ForeignLayoutDatabase() },
        { "a database header with torn pages", TornDatabase() },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_is_moved_aside_and_an_empty_store_is_used(string what, byte[] content)
    {
        File.WriteAllBytes(StoreFile, content);

        using (var store = PreferenceStore.Open(StoreFile, _log))
        {
            Assert.False(store.HasKey("stars"), $"the store over {what} should start empty");
            // Written after the recovery, so the second opening below can prove that the
            // replacement is a working file and not just memory.
            store.SetInt("stars", 2);
        }

        var error = Assert.Single(_sink.Errors);
        Assert.Contains("is damaged", error, StringComparison.Ordinal);
        Assert.Matches(@"moved it aside as preferences\.db\.damaged-\d{8}-\d{6}", error);
        // The pattern would also match moved -wal or -shm files, so a single hit means the
        // database file alone was set aside.
        var movedAside = Assert.Single(Directory.GetFiles(_folder.Path, "preferences.db.damaged-*"));
        // The bytes must be identical: the attempt to open the file may not alter it before it is
        // moved.
        Assert.Equal(content, File.ReadAllBytes(movedAside));

        // Clears the error of the first opening, so that the last check speaks for the reopened
        // store alone.
        _sink.Clear();
        using var reopened = PreferenceStore.Open(StoreFile, _log);
        Assert.Equal(2, reopened.GetInt("stars"));
        Assert.Empty(_sink.Errors);
    }

    /// <summary>
    /// Both stores are open before the first write, so a store that answered from values loaded at
    /// opening would return stale results here.
    /// </summary>
    [Fact]
    public void Two_stores_on_one_file_see_each_others_writes()
    {
        using var first = PreferenceStore.Open(StoreFile, _log);
        using var second = PreferenceStore.Open(StoreFile, _log);

        first.SetInt("stars", 3);
        Assert.Equal(3, second.GetInt("stars"));
        second.SetString("stars", "many");
        Assert.Equal("many", first.GetString("stars"));
        second.SetInt("sound", 1);
        first.DeleteKey("sound");
        Assert.False(second.HasKey("sound"));
        first.DeleteAll();
        Assert.False(second.HasKey("stars"));
        Assert.Empty(_sink.Entries);
    }

    [Fact]
    public void Folder_that_cannot_hold_files_keeps_values_in_memory_with_one_error()
    {
        // A regular file where the data folder should be: even root cannot create a file under it.
        var notAFolder = _folder.File("not-a-folder");
        File.WriteAllText(notAFolder, "");

        // Open does not throw for an unusable path; it returns a store that still takes and
        // returns values.
        using var store = PreferenceStore.Open(Path.Combine(notAFolder, "preferences.db"), _log);
        store.SetInt("stars", 4);
        store.SetString("name", "Leo");

        Assert.Equal(4, store.GetInt("stars"));
        Assert.Equal("Leo", store.GetString("name"));
        var error = Assert.Single(_sink.Errors);
        Assert.Contains("kept in memory", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Write_refused_by_a_locked_file_keeps_values_in_memory_with_one_error()
    {
        using var store = PreferenceStore.Open(StoreFile, _log, TimeSpan.FromSeconds(1));
        store.SetInt("before", 1);

        // Stands in for another process. Pooling is off so that disposing the connection really
        // closes its handle on the file.
        using (var otherProcess = new SqliteConnection($"Data Source={StoreFile};Pooling=False"))
        {
            otherProcess.Open();
            // A transaction that is not deferred takes SQLite's write lock at once, without
            // waiting for a first write, so both writes below meet a locked file.
            using var writeLock = otherProcess.BeginTransaction(deferred: false);
            store.SetInt("during", 2);
            store.SetString("after", "still here");
        }

        // This value was saved before the lock, so it shows that falling back to memory keeps what
        // the file already held. Two writes happened under the lock, yet one error is expected.
        Assert.Equal(1, store.GetInt("before"));
        Assert.Equal(2, store.GetInt("during"));
        Assert.Equal("still here", store.GetString("after"));
        var error = Assert.Single(_sink.Errors);
        Assert.Contains("Cannot write the preference store", error, StringComparison.Ordinal);
    }

    [Fact]
    public void In_memory_store_never_creates_a_file_or_logs()
    {
        using var store = PreferenceStore.InMemory(_log);
        store.SetString("name", "Ada");
        Assert.Equal("Ada", store.GetString("name"));
        Assert.Empty(_sink.Entries);
    }

    /// <summary>
    /// The table has the name preferences but other columns, so SQLite itself finds nothing wrong
    /// and the damage shows only in the layout.
    /// </summary>
    private static byte[] ForeignLayoutDatabase() => BuildDatabase(command => command.CommandText =
        "CREATE TABLE preferences (name TEXT, amount REAL); INSERT INTO preferences VALUES ('stars', 1.5);");

    // A real header followed by pages of noise: SQLite opens it, the integrity check does not pass.
    private static byte[] TornDatabase()
    {
        // 200 rows of 120 digits are about 24000 bytes of text, enough to fill several pages after
        // the first.
        var bytes = BuildDatabase(command => command.CommandText =
            "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); " +
            "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 200) " +
            "INSERT INTO notes (body) SELECT printf('%0120d', i) FROM n;");
        // A fixed seed gives the same noise on each run, so a failure can be repeated.
        var random = new Random(5);
        // With SQLite's default page size of 4096 bytes, the first page stays intact with the
        // header and the table list, and the noise covers the rest.
        var noise = new byte[bytes.Length - 4096];
        random.NextBytes(noise);
        noise.CopyTo(bytes, 4096);
        return bytes;
    }

    private static byte[] BuildDatabase(Action<SqliteCommand> setSql)
    {
        var path = Path.Combine(Path.GetTempPath(), "logiclands-build-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            // The block closes the connection before the file is read, and without pooling no
            // handle remains that could block the deletion below.
            using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                setSql(command);
                command.ExecuteNonQuery();
            }
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
