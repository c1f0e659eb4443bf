using LittleWorlds.Engine;
using Microsoft.Data.Sqlite;
using Xunit;

namespace LittleWorlds.Engine.Tests;

public sealed class SqliteStoreTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-store-").FullName;
    readonly GameLog log = new();
    string DbPath => Path.Combine(dir, "progress.db");

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Values_survive_reopening_and_absent_keys_read_zero()
    {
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
        s.SetInt(other, 2);
        Assert.Equal(1, s.GetInt(written));
        Assert.Equal(2, s.GetInt(other));
    }

    [Fact]
    public void Keys_with_quotes_and_sql_are_stored_as_text()
    {
        using var s = new SqliteStore(DbPath, log);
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
            Assert.Equal(i * 2 + 1, a.GetInt("shared"));
        }
        a.Dispose();
        b.Dispose();
        using var c = new SqliteStore(DbPath, log);
        var all = c.All();
        Assert.Equal(41, all.Count);
        for (int i = 0; i < 20; i++) { Assert.Equal(i, all["a" + i]); Assert.Equal(i, all["b" + i]); }
        Assert.Equal(39, all["shared"]);
    }

    [Fact]
    public void Two_stores_writing_at_the_same_time_lose_no_write()
    {
        const int n = 100;
        var errors = new List<Exception>();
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
            File.WriteAllBytes(DbPath, bytes.Take(bytes.Length / 2).Concat(new byte[4096]).ToArray());
            foreach (var f in Directory.GetFiles(dir, "progress.db-*")) File.Delete(f);
        }
        var original = File.ReadAllBytes(DbPath);

        using var store = new SqliteStore(DbPath, log);
        Assert.False(store.InMemory);
        Assert.NotNull(store.MovedAsideTo);
        Assert.StartsWith(DbPath + ".damaged-", store.MovedAsideTo);
        Assert.Equal(original, File.ReadAllBytes(store.MovedAsideTo));
        Assert.Contains(log.Lines, l => l.StartsWith($"Progress store '{DbPath}' is damaged (") && l.EndsWith($"moved aside to '{store.MovedAsideTo}', starting fresh"));

        Assert.Equal(0, store.GetInt("key1"));
        store.SetInt("s31", 1);
        store.Dispose();
        using var reopened = new SqliteStore(DbPath, log);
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
        var path = Path.Combine(blocker, "progress.db");
        using var s = new SqliteStore(path, log);
        Assert.True(s.InMemory);
        Assert.Contains(log.Lines, l => l.Contains($"Progress store '{path}' cannot be used") && l.Contains("in memory"));
        s.SetInt("s11", 1);
        Assert.Equal(1, s.GetInt("s11"));
        Assert.True(s.HasKey("s11"));
    }
}
