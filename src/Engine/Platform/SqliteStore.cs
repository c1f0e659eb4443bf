using System.Globalization;
using Microsoft.Data.Sqlite;

namespace LittleWorlds.Engine;

/// <summary>
/// The progress store in a SQLite file: one row per key, every write committed at once.
/// Reads go to the file each time, so a second running copy's writes are seen and none are lost.
/// A damaged file is moved aside and a fresh one started; when no file can be used the store keeps values in memory.
/// </summary>
public sealed class SqliteStore : IProgressStore, IDisposable
{
    /// <summary>How long a statement waits for another copy's lock before it fails.</summary>
    public const int BusyTimeoutMs = 10_000;

    const int SqliteCorrupt = 11, SqliteNotADb = 26, SqliteBusy = 5, SqliteLocked = 6;

    readonly GameLog log;
    readonly object gate = new();
    SqliteConnection connection;
    MemoryStore fallback;
    // Values whose write failed; kept so this run still reads them, written again with the next successful write.
    readonly Dictionary<string, int> unsaved = new(StringComparer.Ordinal);
    bool disposed;

    public SqliteStore(string path, GameLog log)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log ?? new GameLog();
        Open();
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>True when no file could be used and values live only in memory for this run.</summary>
    public bool InMemory => fallback != null;

    /// <summary>Where the damaged file was moved to on opening, if it was.</summary>
    public string MovedAsideTo { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (fallback != null) return fallback.GetInt(key, defaultValue);
            if (unsaved.TryGetValue(key, out var pending)) return pending;
            var v = Run(() =>
            {
                using var cmd = Command("SELECT value FROM progress WHERE key = $key");
                cmd.Parameters.AddWithValue("$key", key);
                return cmd.ExecuteScalar();
            }, "read", key);
            return v is long l ? (int)l : defaultValue;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (fallback != null) return fallback.HasKey(key);
            if (unsaved.ContainsKey(key)) return true;
            var v = Run(() =>
            {
                using var cmd = Command("SELECT 1 FROM progress WHERE key = $key");
                cmd.Parameters.AddWithValue("$key", key);
                return cmd.ExecuteScalar();
            }, "read", key);
            return v != null;
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (fallback != null) { fallback.SetInt(key, value); return; }
            unsaved[key] = value;
            foreach (var (k, v) in unsaved.ToList())
            {
                bool ok = Run(() => { Upsert(k, v); return true; }, "write", k) is true;
                if (!ok) return;
                unsaved.Remove(k);
            }
        }
    }

    public IReadOnlyDictionary<string, int> All()
    {
        lock (gate)
        {
            if (fallback != null) return fallback.All();
            var result = new Dictionary<string, int>(StringComparer.Ordinal);
            Run(() =>
            {
                using var cmd = Command("SELECT key, value FROM progress");
                using var r = cmd.ExecuteReader();
                while (r.Read()) result[r.GetString(0)] = (int)r.GetInt64(1);
                return true;
            }, "read", "*");
            foreach (var (k, v) in unsaved) result[k] = v;
            return result;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            if (unsaved.Count > 0)
                log.Write($"Progress store '{Path}': {unsaved.Count} value(s) could not be saved: {string.Join(", ", unsaved.Keys)}");
            CloseConnection();
        }
    }

    void Upsert(string key, int value)
    {
        using var cmd = Command("INSERT INTO progress (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value");
        cmd.Parameters.AddWithValue("$key", key);
        cmd.Parameters.AddWithValue("$value", value);
        cmd.ExecuteNonQuery();
    }

    SqliteCommand Command(string sql)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.CommandTimeout = BusyTimeoutMs / 1000;
        return cmd;
    }

    /// <summary>Runs one statement; a file found damaged mid-run is set aside and the work retried once on the fresh file.</summary>
    object Run(Func<object> work, string what, string key)
    {
        try { return work(); }
        catch (SqliteException e) when (IsDamage(e))
        {
            Recover(e.Message);
            if (fallback != null) return null;
            try { return work(); }
            catch (SqliteException e2) { log.Write($"Progress store '{Path}': {what} of '{key}' failed: {e2.Message}"); return null; }
        }
        catch (SqliteException e)
        {
            log.Write($"Progress store '{Path}': {what} of '{key}' failed: {e.Message}");
            return null;
        }
    }

    void Recover(string reason)
    {
        CloseConnection();
        if (!MoveAside(reason)) { FallBack("the damaged file could not be moved aside"); return; }
        try { Connect(); }
        catch (Exception e) { FallBack(e.Message); }
    }

    void Open()
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) { FallBack($"its folder could not be made: {e.Message}"); return; }

        try { Connect(); return; }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteBusy or SqliteLocked)
        {
            // Another copy holds the file longer than the timeout: never move a healthy file away from it.
            CloseConnection();
            FallBack($"it stayed locked by another program: {e.Message}");
            return;
        }
        catch (Exception e)
        {
            CloseConnection();
            if (!MoveAside(Reason(e))) { FallBack("the damaged file could not be moved aside"); return; }
        }

        try { Connect(); }
        catch (Exception e) { CloseConnection(); FallBack(e.Message); }
    }

    void Connect()
    {
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = BusyTimeoutMs / 1000,
        }.ToString();
        connection = new SqliteConnection(cs);
        connection.Open();
        Pragma($"PRAGMA busy_timeout = {BusyTimeoutMs.ToString(CultureInfo.InvariantCulture)}");
        var mode = Pragma("PRAGMA journal_mode = WAL") as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            log.Write($"Progress store '{Path}': journal mode is '{mode}', not WAL");
        Pragma("PRAGMA synchronous = FULL");
        var check = Pragma("PRAGMA integrity_check") as string;
        if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException($"integrity check failed: {check}");
        Pragma("CREATE TABLE IF NOT EXISTS progress (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL)");
        // A table of that name from something else would fail here, and counts as damage.
        Pragma("SELECT key, value FROM progress LIMIT 1");
    }

    object Pragma(string sql)
    {
        using var cmd = Command(sql);
        return cmd.ExecuteScalar();
    }

    static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SqliteCorrupt or SqliteNotADb;

    static string Reason(Exception e) => e switch
    {
        SqliteException s when s.SqliteErrorCode == SqliteNotADb => "not a database",
        SqliteException s when s.SqliteErrorCode == SqliteCorrupt => $"corrupt: {s.Message}",
        _ => e.Message,
    };

    bool MoveAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{Path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{Path}.damaged-{stamp}-{n}";
        try
        {
            if (File.Exists(Path)) File.Move(Path, target);
            // The journal files belong to the damaged file; they go with it so they are not applied to the fresh one.
            foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
                if (File.Exists(Path + suffix)) File.Move(Path + suffix, target + suffix);
        }
        catch (Exception e)
        {
            log.Write($"Progress store '{Path}' is damaged ({reason}); moving it aside to '{target}' failed: {e.Message}");
            return false;
        }
        MovedAsideTo = target;
        log.Write($"Progress store '{Path}' is damaged ({reason}); moved aside to '{target}', starting fresh");
        return true;
    }

    void FallBack(string reason)
    {
        CloseConnection();
        fallback = new MemoryStore();
        foreach (var (k, v) in unsaved) fallback.SetInt(k, v);
        unsaved.Clear();
        log.Write($"Progress store '{Path}' cannot be used ({reason}); progress is kept in memory for this run only");
    }

    void CloseConnection()
    {
        try { connection?.Dispose(); } catch (Exception) { }
        connection = null;
    }
}
