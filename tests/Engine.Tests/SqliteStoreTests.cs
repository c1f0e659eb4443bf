/*
 * Runs the progress store against real SQLite files and checks what it keeps when the file is
 * healthy, damaged, unwritable or locked. A test may first shape the file with Seed or a plain
 * connection, then opens a store and reads its answers, its log lines and the file itself. Damage
 * moves the file aside and starts a fresh one; other faults leave it in place and keep values in
 * memory, for the run or until a retry gets them written. Faults are made for real or injected
 * through the options. Stores and connections must be closed before their file is opened anew or
 * compared.
 */
using LittleWorlds.Engine;
using Microsoft.Data.Sqlite;
using Xunit;

namespace LittleWorlds.Engine.Tests;

public sealed class SqliteStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has a folder of its own and
    /// begins without a progress file.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("lw-store-").FullName;
    readonly GameLog log = new();
    string DbPath => Path.Combine(dir, "progress.db");

    public void Dispose()
    {
        // A file that is still open can make the delete fail. That is ignored, so clean-up does
        // not turn a passed test into a failed one.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Values_survive_reopening_and_absent_keys_read_zero()
    {
        // The block closes the first store, so the values read further down come from the file and
        // not from an object still in use.
        using (var s = new SqliteStore(DbPath, log))
        {
            Assert.Equal(0, s.GetInt("s271"));
            Assert.Equal(7, s.GetInt("s271", 7));
            Assert.False(s.HasKey("s271"));
            s.SetInt("s271", 1);
            s.SetInt("s271", 2);
            s.SetInt("LastJobs", -5);
            s.SetInt("big", int.MaxValue);
        }
        using var again = new SqliteStore(DbPath, log);
        Assert.False(again.InMemory);
        Assert.Equal(2, again.GetInt("s271"));
        Assert.True(again.HasKey("s271"));
        Assert.Equal(-5, again.GetInt("LastJobs"));
        Assert.Equal(int.MaxValue, again.GetInt("big"));
        // A key written twice has one entry with its last value: "s271" was set to 1, then 2, and
        // is listed once as 2.
        Assert.Equal(new Dictionary<string, int> { ["s271"] = 2, ["LastJobs"] = -5, ["big"] = int.MaxValue }, again.All());
    }

    [Fact]
    public void A_write_is_on_disk_before_the_store_is_closed()
    {
        using var s = new SqliteStore(DbPath, log);
        s.SetInt("rate", 1);
        // A separate plain connection sees the committed row while the store is still open.
        using var c = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT value FROM progress WHERE key = 'rate'";
        // SQLite integers arrive as long, and a boxed 1 would not equal a boxed 1L.
        Assert.Equal(1L, cmd.ExecuteScalar());
        cmd.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", cmd.ExecuteScalar());
    }

    [Theory]
    [InlineData("Rate", "rate")]
    [InlineData("s2101", "S2101")]
    [InlineData("seenA", "seena")]
    public void Keys_are_case_sensitive(string written, string other)
    {
        using var s = new SqliteStore(DbPath, log);
        s.SetInt(written, 1);
        Assert.Equal(0, s.GetInt(other));
        Assert.False(s.HasKey(other));
        // Writing the other spelling must add a second row, not replace the first, so both values
        // are read back.
        s.SetInt(other, 2);
        Assert.Equal(1, s.GetInt(written));
        Assert.Equal(2, s.GetInt(other));
    }

    [Fact]
    public void Keys_with_quotes_and_sql_are_stored_as_text()
    {
        using var s = new SqliteStore(DbPath, log);
        // Pasted into a statement, this text would end the string and drop the table. The second
        // key shows that the table is still there and still takes writes.
        var key = "seen'); DROP TABLE progress; --";
        s.SetInt(key, 1);
        s.SetInt("other", 3);
        Assert.Equal(1, s.GetInt(key));
        Assert.Equal(3, s.GetInt("other"));
    }

    [Fact]
    public void Two_open_stores_on_one_file_lose_no_write()
    {
        using var a = new SqliteStore(DbPath, log);
        using var b = new SqliteStore(DbPath, log);
        for (int i = 0; i < 20; i++)
        {
            a.SetInt("a" + i, i);
            b.SetInt("b" + i, i);
            // Each copy reads what the other has just written, including a key both write.
            Assert.Equal(i, b.GetInt("a" + i));
            a.SetInt("shared", i * 2);
            b.SetInt("shared", i * 2 + 1);
            // The first store has to see the second one's later write, so it cannot go on
            // answering with the value it wrote itself.
            Assert.Equal(i * 2 + 1, a.GetInt("shared"));
        }
        // Closed by hand so that the third store reads what was left on disk. The using
        // declarations dispose both again at the end, so a second Dispose must do no harm.
        a.Dispose();
        b.Dispose();
        using var c = new SqliteStore(DbPath, log);
        var all = c.All();
        // 20 keys from each store and the shared one make 41. The last round, i = 19, leaves 19 ×
        // 2 + 1 = 39 in "shared".
        Assert.Equal(41, all.Count);
        for (int i = 0; i < 20; i++) { Assert.Equal(i, all["a" + i]); Assert.Equal(i, all["b" + i]); }
        Assert.Equal(39, all["shared"]);
    }

    [Fact]
    public void Two_stores_writing_at_the_same_time_lose_no_write()
    {
        const int n = 100;
        var errors = new List<Exception>();
        // Each thread has its own store and its own prefix, so no key is written by both and a
        // lost write shows as a missing row. An exception that escaped a thread would end the
        // whole test run, so it is collected and checked after the joins.
        var threads = new[] { "x", "y" }.Select(prefix => new Thread(() =>
        {
            try
            {
                using var s = new SqliteStore(DbPath, log);
                for (int i = 0; i < n; i++) s.SetInt(prefix + i, i);
            }
            catch (Exception e) { lock (errors) errors.Add(e); }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Empty(errors);
        using var c = new SqliteStore(DbPath, log);
        Assert.Equal(2 * n, c.All().Count);
        Assert.DoesNotContain(log.Lines, l => l.Contains("failed"));
    }

    /// <summary>
    /// Covers a file that is no database at all and one with a valid header but broken contents.
    /// Both must end the same way: the damaged bytes kept under another name and a new store in
    /// their place.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    public void A_damaged_file_is_moved_aside_and_a_fresh_store_works(string damage)
    {
        if (damage == "garbage")
            File.WriteAllBytes(DbPath, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 + 11)).ToArray());
        else
        {
            using (var s = new SqliteStore(DbPath, log))
                for (int i = 0; i < 500; i++) s.SetInt("key" + i, i);
            // Keep the header page, lose the rest: the file still says it is a database.
            var bytes = File.ReadAllBytes(DbPath);
            // The second half is replaced by one block of 4096 zero bytes, so pages the header
            // counts on are gone.
            File.WriteAllBytes(DbPath, bytes.Take(bytes.Length / 2).Concat(new byte[4096]).ToArray());
            // Leftover WAL and index files could bring lost pages back, so they go too.
            foreach (var f in Directory.GetFiles(dir, "progress.db-*")) File.Delete(f);
        }
        var original = File.ReadAllBytes(DbPath);

        using var store = new SqliteStore(DbPath, log);
        Assert.False(store.InMemory);
        Assert.NotNull(store.MovedAsideTo);
        Assert.StartsWith(DbPath + ".damaged-", store.MovedAsideTo);
        Assert.Equal(original, File.ReadAllBytes(store.MovedAsideTo));
        // Only the start and end of the line are compared; the cause in the brackets differs
        // between the two kinds of damage.
        Assert.Contains(log.Lines, l => l.StartsWith($"Progress store '{DbPath}' is damaged (") && l.EndsWith($"moved aside to '{store.MovedAsideTo}', starting fresh"));

        Assert.Equal(0, store.GetInt("key1"));
        store.SetInt("s31", 1);
        store.Dispose();
        using var reopened = new SqliteStore(DbPath, log);
        // Opening once more shows that the replacement is itself sound: it is not moved aside, and
        // it holds the new value.
        Assert.Null(reopened.MovedAsideTo);
        Assert.Equal(1, reopened.GetInt("s31"));
    }

    [Fact]
    public void A_database_of_another_shape_counts_as_damaged()
    {
        using (var c = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // A sound SQLite file whose table has the right name but lacks the key and value
            // columns, so an integrity check alone would not reject it.
            cmd.CommandText = "CREATE TABLE progress (id INTEGER, name TEXT)";
            cmd.ExecuteNonQuery();
        }
        using var s = new SqliteStore(DbPath, log);
        Assert.NotNull(s.MovedAsideTo);
        s.SetInt("s11", 1);
        Assert.Equal(1, s.GetInt("s11"));
    }

    [Fact]
    public void When_no_file_can_be_made_the_store_keeps_values_in_memory()
    {
        // A file stands where the store's folder should be.
        var blocker = Path.Combine(dir, "blocked");
        File.WriteAllText(blocker, "");
        // A path that runs through a plain file can never be created, so this obstacle needs no
        // injected fault.
        var path = Path.Combine(blocker, "progress.db");
        using var s = new SqliteStore(path, log);
        Assert.True(s.InMemory);
        Assert.Contains(log.Lines, l => l.Contains($"Progress store '{path}' cannot be used") && l.Contains("in memory"));
        s.SetInt("s11", 1);
        Assert.Equal(1, s.GetInt("s11"));
        Assert.True(s.HasKey("s11"));
    }

    // ---------- faults that are not damage ----------

    void Seed(params (string key, int value)[] values)
    {
        // The store is closed on return, so the values are in the file and the test may compare,
        // lock or copy it.
        using var s = new SqliteStore(DbPath, log);
        foreach (var (k, v) in values) s.SetInt(k, v);
    }

    static SqliteException Sqlite(int code, string message) => new(message, code);

    /// <summary>
    /// The second value is compared with the whole text the store passes to its fault hook, "open"
    /// being the opening itself. If a statement is reworded in the store, its row must follow, or
    /// the fault is never raised and the test fails.
    /// </summary>
    public static TheoryData<string, string, string> NotDamage => new()
    {
        // what, the statement that fails (injected) or a real obstacle, what the log tells the parent
        { "read-only file", "PRAGMA journal_mode = WAL", "read-only" },
        { "read-only folder", "open", "read-only" },
        { "full disk", "PRAGMA journal_mode = WAL", "the disk is full" },
        { "I/O error", "PRAGMA integrity_check", "could not be read or written" },
        { "folder in place of the -wal file", null, "is a folder" },
    };

    [Theory]
    [MemberData(nameof(NotDamage))]
    public void A_fault_that_is_not_damage_keeps_the_file_and_runs_from_memory(string what, string failing, string advice)
    {
        Seed(("s271", 2), ("LastJobs", 1));
        // Taken after seeding and compared at the end: running from memory must not change a
        // single byte of the file.
        var before = File.ReadAllBytes(DbPath);
        var options = new SqliteStoreOptions();
        if (what == "folder in place of the -wal file") Directory.CreateDirectory(DbPath + "-wal");
        else
        {
            // SQLite's own result codes: 8 read-only, 14 cannot open, 13 full, and 10 for the I/O
            // error row, which takes the default arm.
            int code = what switch { "read-only file" => 8, "read-only folder" => 14, "full disk" => 13, _ => 10 };
            options.Faults = sql => sql == failing ? Sqlite(code, $"SQLite Error {code}: injected") : null;
        }

        using (var store = new SqliteStore(DbPath, log, options))
        {
            Assert.True(store.InMemory);
            Assert.Null(store.MovedAsideTo);
            Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
            Assert.DoesNotContain(log.Lines, l => l.Contains("moved aside") || l.Contains("is damaged"));
            Assert.Contains(log.Lines, l => l.Contains($"Progress store '{DbPath}' cannot be used") && l.Contains(advice) && l.Contains("in memory"));
            // What the file held is still shown this run where it can be read; new values live in memory.
            if (what != "folder in place of the -wal file") Assert.Equal(2, store.GetInt("s271"));
            store.SetInt("s11", 1);
            Assert.Equal(1, store.GetInt("s11"));
        }

        Assert.Equal(before, File.ReadAllBytes(DbPath));
        if (Directory.Exists(DbPath + "-wal")) Directory.Delete(DbPath + "-wal");
        // With the obstacle gone, a new store uses the same file again and finds the old values,
        // so the fault had no lasting effect.
        using var healthy = new SqliteStore(DbPath, log);
        Assert.False(healthy.InMemory);
        Assert.Equal(2, healthy.GetInt("s271"));
        Assert.Equal(1, healthy.GetInt("LastJobs"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_reported_as_it_is_and_nothing_claims_to_be_moved()
    {
        Directory.CreateDirectory(DbPath);
        using var store = new SqliteStore(DbPath, log);
        Assert.True(store.InMemory);
        Assert.Null(store.MovedAsideTo);
        // The folder has to stay where it is, as nothing may be moved when the trouble is not a
        // damaged file.
        Assert.True(Directory.Exists(DbPath));
        Assert.DoesNotContain(log.Lines, l => l.Contains("moved aside"));
        Assert.Contains(log.Lines, l => l.Contains($"'{DbPath}' is a folder, not a file"));
        store.SetInt("s11", 1);
        Assert.Equal(1, store.GetInt("s11"));
    }

    [Fact]
    public void A_write_that_fails_mid_run_for_a_full_disk_is_kept_and_written_once_there_is_room()
    {
        // The fault hook captures this flag and reads it at each statement, so the test can fill
        // the disk and free it while the store is open. Only inserts fail, which lets the opening
        // succeed.
        bool full = false;
        var options = new SqliteStoreOptions { RetryInterval = TimeSpan.FromMilliseconds(20), Faults = sql => full && sql.StartsWith("INSERT") ? Sqlite(13, "SQLite Error 13: 'database or disk is full'.") : null };
        using var store = new SqliteStore(DbPath, log, options);
        full = true;
        store.SetInt("s271", 1);
        Assert.Equal(1, store.GetInt("s271"));
        Assert.Contains(log.Lines, l => l.Contains("the disk is full") && l.Contains("kept"));
        // The store answers 1 while the file has no such row: the value lives in the store until a
        // retry gets through. ReadFile uses a connection of its own, which the injected fault does
        // not touch.
        Assert.Null(ReadFile("s271"));
        full = false;
        WaitUntil(() => ReadFile("s271") is 1L);
        Assert.False(store.InMemory);
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
    }

    // ---------- values another program wrote ----------

    [Fact]
    public void A_value_that_is_not_a_32_bit_integer_reads_as_absent_with_a_log_line()
    {
        using (var c = Plain())
        {
            // The table as another program may make it, without the NOT NULL.
            Exec(c, "CREATE TABLE progress (key TEXT PRIMARY KEY, value INTEGER)");
            // 4294967297 is 2^32 + 1 and would turn into 1 if cut to 32 bits; -2147483649 is one
            // below the smallest int. SQLite keeps the text, real and blob values as they are,
            // even in an INTEGER column.
            Exec(c, "INSERT INTO progress VALUES ('null', NULL), ('text', 'lots'), ('big', 4294967297), ('small', -2147483649), ('real', 2.5), ('blob', x'01'), ('s271', 2)");
        }
        using var store = new SqliteStore(DbPath, log);
        Assert.False(store.InMemory);
        Assert.Null(store.MovedAsideTo);
        foreach (var key in new[] { "null", "text", "big", "small", "real", "blob" })
        {
            Assert.Equal(0, store.GetInt(key));
            Assert.Equal(7, store.GetInt(key, 7));
            Assert.False(store.HasKey(key));
            Assert.Contains(log.Lines, l => l.Contains($"'{DbPath}'") && l.Contains($"\"{key}\"") && l.Contains("not a 32-bit integer"));
        }
        Assert.Equal(new Dictionary<string, int> { ["s271"] = 2 }, store.All());
        // A bad value does not block its key: an ordinary write replaces it.
        store.SetInt("big", 3);
        Assert.Equal(3, store.GetInt("big"));
    }

    // ---------- another program holding the lock ----------

    [Fact]
    public void A_write_while_another_program_holds_the_lock_is_kept_and_written_once_it_lets_go()
    {
        Seed(("s271", 2), ("s273", 2));
        var options = new SqliteStoreOptions { RetryInterval = TimeSpan.FromMilliseconds(20), BackgroundWaitMs = 50 };
        using var store = new SqliteStore(DbPath, log, options);
        using var other = Plain();
        // Takes the write lock at once. In WAL mode others can still read the last committed
        // state, so the store can be read but not written.
        Exec(other, "BEGIN IMMEDIATE");
        Exec(other, "INSERT INTO progress VALUES ('other', 5)");

        store.SetInt("s271", 1);
        store.SetInt("s272", 1);
        Assert.Equal(1, store.GetInt("s271"));
        Assert.Equal(1, store.GetInt("s272"));
        Assert.True(store.HasKey("s272"));
        Assert.Contains(log.Lines, l => l.Contains("locked by another program") && l.Contains("kept"));
        // Reading is not held up by another program's write.
        Assert.Equal(2, store.GetInt("s273"));

        Exec(other, "COMMIT");
        WaitUntil(() => ReadFile("s271") is 1L && ReadFile("s272") is 1L);
        // The other program's row is there beside the store's two, so neither side's writes were
        // lost.
        Assert.Equal(5, store.GetInt("other"));
        Assert.False(store.InMemory);
    }

    [Fact]
    public void Opening_a_file_another_program_holds_exclusively_neither_waits_nor_gives_the_file_up()
    {
        Seed(("s271", 2));
        var options = new SqliteStoreOptions { RetryInterval = TimeSpan.FromMilliseconds(20), BackgroundWaitMs = 50 };
        var other = Plain();
        // Under WAL, BEGIN EXCLUSIVE alone would still let readers in. With this locking mode the
        // connection shuts them out as well.
        Exec(other, "PRAGMA locking_mode = EXCLUSIVE");
        Exec(other, "BEGIN EXCLUSIVE");
        Exec(other, "INSERT INTO progress VALUES ('other', 5)");
        using var store = new SqliteStore(DbPath, log, options);
        Assert.False(store.InMemory);
        Assert.Null(store.MovedAsideTo);
        store.SetInt("s11", 1);
        Assert.Equal(1, store.GetInt("s11"));

        Exec(other, "COMMIT");
        // In exclusive locking mode the lock outlasts the COMMIT and is given up when the
        // connection closes, so the wait below depends on this call.
        other.Dispose();
        WaitUntil(() => store.GetInt("s271") == 2 && ReadFile("s11") is 1L);
        Assert.Equal(5, store.GetInt("other"));
    }

    // A file another program holds from before the start (a rollback journal under BEGIN EXCLUSIVE): reads answer
    // "absent", so a first default or a count made on that assumption must not overwrite the file's own value.
    [Fact]
    public void What_the_game_only_assumed_under_a_lock_never_overwrites_the_file()
    {
        Seed(("LastJobs", 2), ("turn", 5), ("s11", 1));
        // Leaves WAL for a rollback journal, under which BEGIN EXCLUSIVE keeps readers out too.
        using (var c = Plain()) Exec(c, "PRAGMA journal_mode = DELETE");
        var options = new SqliteStoreOptions { RetryInterval = TimeSpan.FromMilliseconds(20), BackgroundWaitMs = 50 };
        var other = Plain();
        Exec(other, "BEGIN EXCLUSIVE");
        using var store = new SqliteStore(DbPath, log, options);
        IProgressStore game = store;

        // The file holds 2, but the locked store cannot know that. The 0 counts for now and must
        // give way once the file can be read.
        game.SetIfAbsent("LastJobs", 0);
        Assert.Equal(0, game.GetInt("LastJobs"));
        // Here the function gets 0 and gives 1; once the lock is gone it is applied to the file's
        // 5 and gives 6. The change is kept, not its result, so a function passed to Update may
        // run more than once.
        Assert.Equal(1, game.Update("turn", t => t + 1));
        game.SetIfAbsent("LastFruit", 1);
        game.SetInt("s11", 0);                       // a real write wins
        game.SetInt("s12", 1);

        Exec(other, "COMMIT");
        other.Dispose();
        WaitUntil(() => store.Pending == 0);
        Assert.Equal(2L, ReadFile("LastJobs"));
        Assert.Equal(6L, ReadFile("turn"));
        Assert.Equal(1L, ReadFile("LastFruit"));
        Assert.Equal(0L, ReadFile("s11"));
        Assert.Equal(1L, ReadFile("s12"));
        // The store's own answers move with the file: 0 becomes 2 and 1 becomes 6, without
        // reopening.
        Assert.Equal(2, game.GetInt("LastJobs"));
        Assert.Equal(6, game.GetInt("turn"));
    }

    // A read-only folder or a full disk cannot give a WAL file its shared-memory index; the stars still show.
    [Fact]
    public void A_file_that_cannot_be_written_still_shows_its_values_with_the_wal_unmerged()
    {
        var copy = Path.Combine(dir, "copy");
        Directory.CreateDirectory(copy);
        var target = Path.Combine(copy, "progress.db");
        // Stays open until both files are copied. Closing the last connection would merge the WAL
        // into the database file and remove it, and the copy would no longer test an unmerged WAL.
        using (var live = new SqliteStore(DbPath, log))
        {
            live.SetInt("s271", 2);
            live.SetInt("s11", 1);
            // Copied while open: the values are in the WAL file, not yet in the database file.
            File.Copy(DbPath, target);
            File.Copy(DbPath + "-wal", target + "-wal");
        }
        // No index can be made beside it: on a full disk its file is made but cannot grow.
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(target + "-shm");
        else File.CreateSymbolicLink(target + "-shm", "/dev/full");
        var full = new SqliteStoreOptions { Faults = sql => sql == "open" ? Sqlite(13, "database or disk is full") : null };
        using var store = new SqliteStore(target, log, full);
        Assert.True(store.InMemory);
        Assert.True(store.GetInt("s271") == 2, string.Join("\n", log.Lines));
        Assert.Equal(1, store.GetInt("s11"));
        // The count of 2 takes in both rows, which could come only from the copied WAL file.
        Assert.Contains(log.Lines, l => l.Contains("its 2 value(s) are shown"));
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_file_is_reported_and_never_waited_on()
    {
        // The test needs mkfifo, so on Windows it ends here without checking anything.
        if (OperatingSystem.IsWindows()) return;
        using (var mk = System.Diagnostics.Process.Start("mkfifo", DbPath)) mk.WaitForExit();
        // Opening a pipe for reading can block until somebody writes to it, so the store is opened
        // on another thread and raced against a delay of 20 seconds. A blocked open then fails the
        // test instead of hanging it.
        var open = Task.Run(() => new SqliteStore(DbPath, log));
        Assert.True(await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(20))) == open, "opening a pipe in place of progress.db waited");
        using var store = await open;
        Assert.True(store.InMemory);
        store.SetInt("s11", 1);
        Assert.Equal(1, store.GetInt("s11"));
        Assert.Contains(log.Lines, l => l.Contains("is a pipe, not a file; move it away"));
    }

    [Fact]
    public void Values_kept_during_a_lock_are_written_when_the_store_closes()
    {
        // An hour between retries rules out the background writer, so the value can reach the file
        // only through Dispose.
        var options = new SqliteStoreOptions { RetryInterval = TimeSpan.FromHours(1), BackgroundWaitMs = 50 };
        var store = new SqliteStore(DbPath, log, options);
        var other = Plain();
        Exec(other, "BEGIN IMMEDIATE");
        Exec(other, "CREATE TABLE hold (x)");
        store.SetInt("s31", 1);
        Exec(other, "COMMIT");
        other.Dispose();
        // The lock has to be gone before this call, as closing is the last chance to write the
        // kept value.
        store.Dispose();
        Assert.Equal(1L, ReadFile("s31"));
    }

    /// <summary>
    /// Opens the file past the store, the way another program would. Without pooling, disposing
    /// really closes the file and frees its locks; a pooled connection could stay open and get in
    /// the way of moving or deleting it. The caller disposes the connection.
    /// </summary>
    SqliteConnection Plain()
    {
        var c = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        c.Open();
        return c;
    }

    static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>The committed value of a key as a separate reader sees it; null when absent.</summary>
    object ReadFile(string key)
    {
        using var c = Plain();
        using var cmd = c.CreateCommand();
        // Lets SQLite wait up to two seconds for a lock, as the store may be writing at the moment
        // of the read.
        cmd.CommandText = "PRAGMA busy_timeout = 2000";
        cmd.ExecuteNonQuery();
        cmd.CommandText = "SELECT value FROM progress WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        // An integer comes back as long and a missing row as null, which is why callers test with
        // "is 1L": that is simply false while the row is absent.
        return cmd.ExecuteScalar();
    }

    /// <summary>
    /// Polls every 10 ms, because kept values are written in the background at no fixed moment. The
    /// condition is tried before the deadline is looked at, so it runs at least once, and running
    /// out of time throws instead of returning quietly.
    /// </summary>
    static void WaitUntil(Func<bool> condition)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the condition did not come true");
            Thread.Sleep(10);
        }
    }
}
