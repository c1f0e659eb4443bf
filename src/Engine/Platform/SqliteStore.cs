using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace LittleWorlds.Engine;

/// <summary>How the progress store waits for locks and retries writes.</summary>
public sealed class SqliteStoreOptions
{
    /// <summary>How long a statement run for the game waits for another program's lock, in milliseconds. Short, so
    /// that a frame never stalls for long; what cannot wait is kept and written by the background writer.</summary>
    public int WaitMs = 100;
    /// <summary>How long each try of the background writer waits for the lock.</summary>
    public int BackgroundWaitMs = 1000;
    /// <summary>Pause between two tries of the background writer.</summary>
    public TimeSpan RetryInterval = TimeSpan.FromSeconds(1);
    /// <summary>How long closing the store waits to write what is still kept.</summary>
    public int CloseWaitMs = 3000;
    /// <summary>For trying failures: given each statement (and "open") before it runs; an exception it returns is raised instead.</summary>
    public Func<string, Exception> Faults;
}

/// <summary>
/// The progress store in a SQLite file: one row per key, every write committed at once.
/// Reads go to the file each time, so a second running copy's writes are seen and none are lost.
/// Only a file that SQLite reports as corrupt or not a database (or that fails its integrity check) is moved aside;
/// for any other fault (permissions, a full disk, I/O, a folder in the way) the file is left as it is and the
/// store runs from memory for the run. A write that cannot be made now (a lock held by another program, a full
/// disk mid-run) is kept, read back by this run, and written by a background writer as soon as it can be.
/// </summary>
public sealed class SqliteStore : IProgressStore, IDisposable
{
    const int SqliteOk = 0, SqlitePerm = 3, SqliteBusy = 5, SqliteLocked = 6, SqliteReadOnly = 8, SqliteIoErr = 10,
        SqliteCorrupt = 11, SqliteFull = 13, SqliteCantOpen = 14, SqliteAuth = 23, SqliteNotADb = 26, SqliteRow = 100, SqliteDone = 101;
    static readonly string[] JournalSuffixes = { "-wal", "-shm", "-journal" };

    readonly GameLog log;
    readonly SqliteStoreOptions options;
    readonly object gate = new();
    SqliteConnection connection;
    MemoryStore fallback;
    // Values written by the game that are not in the file yet; read back by this run until the writer has them in.
    readonly Dictionary<string, int> pending = new(StringComparer.Ordinal);
    // The writes behind those values, in order. A first default or a change of a value this run could not read is
    // applied to the file's own value when the writer gets through, so nothing the game only assumed overwrites it.
    readonly List<Op> ops = new();

    enum OpKind { Set, SetIfAbsent, Update }

    sealed record Op(string Key, OpKind Kind, int Value, Func<int, int> Change = null, int Default = 0);
    // The last value of each key read from or written to the file: what a read answers while the file is locked.
    readonly Dictionary<string, int> known = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedValues = new(StringComparer.Ordinal);
    // The file was found locked for writing (or for reading too): the game's thread leaves it alone for that
    // until the background writer gets through.
    bool writesBlocked, readsBlocked;
    string keptBecause;
    Thread writer;
    readonly AutoResetEvent wake = new(false);
    bool disposed;

    public SqliteStore(string path, GameLog log, SqliteStoreOptions options = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log ?? new GameLog();
        this.options = options ?? new SqliteStoreOptions();
        lock (gate) Open();
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>True when the file cannot be used and values live only in memory for this run.</summary>
    public bool InMemory => fallback != null;

    /// <summary>Where the damaged file was moved to on opening, if it was.</summary>
    public string MovedAsideTo { get; private set; }

    /// <summary>How many values are kept in memory waiting to be written.</summary>
    public int Pending { get { lock (gate) return pending.Count; } }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (fallback != null) return fallback.GetInt(key, defaultValue);
            if (pending.TryGetValue(key, out var p)) return p;
            if (TryRead(key, out var found, out var value)) return found ? value : defaultValue;
            return known.TryGetValue(key, out var k) ? k : defaultValue;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (fallback != null) return fallback.HasKey(key);
            if (pending.ContainsKey(key)) return true;
            if (TryRead(key, out var found, out _)) return found;
            return known.ContainsKey(key);
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Write(new Op(key, OpKind.Set, value));
    }

    public void SetIfAbsent(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Write(new Op(key, OpKind.SetIfAbsent, value));
    }

    public int Update(string key, Func<int, int> change, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(change);
        return Write(new Op(key, OpKind.Update, 0, change, defaultValue));
    }

    /// <summary>Makes one write now, or keeps it (with the value the game reads back meanwhile); returns that value.</summary>
    int Write(Op op)
    {
        lock (gate)
        {
            if (fallback != null) return Apply(fallback, op);
            // While earlier writes wait, this one waits behind them, so the file never sees them out of order.
            if (ops.Count == 0 && UsableNow(write: true))
            {
                int result = 0;
                var error = Attempt(() => result = WriteNow(connection, op));
                if (error == null) { known[op.Key] = result; return result; }
                if (fallback != null) return Apply(fallback, op);
                Keep(error, write: true);
            }
            // What this run shows until the file has it: the write applied to what this run knows (or assumes).
            bool has = pending.TryGetValue(op.Key, out var seen) || known.TryGetValue(op.Key, out seen);
            int shown = op.Kind switch
            {
                OpKind.Set => op.Value,
                OpKind.SetIfAbsent => has ? seen : op.Value,
                _ => op.Change(has ? seen : op.Default),
            };
            pending[op.Key] = shown;
            ops.Add(op);
            StartWriter();
            return shown;
        }
    }

    static int Apply(IProgressStore into, Op op)
    {
        switch (op.Kind)
        {
            case OpKind.Set: into.SetInt(op.Key, op.Value); return op.Value;
            case OpKind.SetIfAbsent:
                if (!into.HasKey(op.Key)) into.SetInt(op.Key, op.Value);
                return into.GetInt(op.Key);
            default:
                int next = op.Change(into.GetInt(op.Key, op.Default));
                into.SetInt(op.Key, next);
                return next;
        }
    }

    public IReadOnlyDictionary<string, int> All()
    {
        lock (gate)
        {
            if (fallback != null) return fallback.All();
            var result = new Dictionary<string, int>(StringComparer.Ordinal);
            bool read = false;
            if (UsableNow(write: false))
            {
                var error = Attempt(() =>
                {
                    result.Clear();
                    foreach (var row in Exec(connection, "SELECT key, value FROM progress"))
                        if (row[0] is string k && Valid(k, row[1], out var v)) result[k] = v;
                });
                read = error == null;
                if (!read) Unreadable(error, "*");
            }
            if (fallback != null) return fallback.All();
            if (read) { known.Clear(); foreach (var (k, v) in result) known[k] = v; }
            else foreach (var (k, v) in known) result[k] = v;
            foreach (var (k, v) in pending) result[k] = v;
            return result;
        }
    }

    public void Dispose()
    {
        Thread running;
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            running = writer;
        }
        wake.Set();
        running?.Join(options.BackgroundWaitMs + 2000);
        lock (gate)
        {
            if (ops.Count > 0 && fallback == null)
            {
                try
                {
                    using var c = NewConnection(options.CloseWaitMs);
                    WriteAll(c, ops.ToList());
                    log.Write($"Progress store '{Path}': the {pending.Count} kept value(s) were written on closing");
                    pending.Clear();
                    ops.Clear();
                }
                catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
                {
                    log.Write($"Progress store '{Path}': {pending.Count} value(s) could not be saved ({Problem(e)}): "
                        + string.Join(", ", pending.Keys.Select(k => GameLog.Quote(k))));
                }
            }
            CloseConnection();
        }
    }

    // ---------- reading ----------

    /// <summary>Reads a key from the file now; false when the file cannot be read at the moment.</summary>
    bool TryRead(string key, out bool found, out int value)
    {
        found = false;
        value = 0;
        if (!UsableNow(write: false)) return false;
        List<object[]> rows = null;
        var error = Attempt(() => rows = Exec(connection, "SELECT value FROM progress WHERE key = $key", key));
        if (error != null)
        {
            Unreadable(error, key);
            return false;
        }
        if (fallback != null) return false;
        found = rows.Count > 0 && Valid(key, rows[0][0], out value);
        if (found) known[key] = value; else known.Remove(key);
        return true;
    }

    /// <summary>A stored value that is a 32-bit integer; anything else (text, NULL, a real, a larger number) reads as absent.</summary>
    bool Valid(string key, object stored, out int value)
    {
        if (Int32Value(stored, out value)) return true;
        if (reportedValues.Add(key))
        {
            var what = stored switch
            {
                null => "NULL",
                long n => n.ToString(CultureInfo.InvariantCulture),
                double d => d.ToString("R", CultureInfo.InvariantCulture),
                string s => "text " + GameLog.Quote(s, 40),
                byte[] b => $"{b.Length} bytes",
                _ => stored.GetType().Name,
            };
            log.Write($"Progress store '{Path}': the value of {GameLog.Quote(key)} is not a 32-bit integer ({what}); it reads as absent");
        }
        return false;
    }

    /// <summary>A stored value that is a 32-bit integer (text, NULL, a real or a larger number is not).</summary>
    static bool Int32Value(object stored, out int value)
    {
        bool ok = stored is long l && l >= int.MinValue && l <= int.MaxValue;
        value = ok ? (int)(long)stored : 0;
        return ok;
    }

    void Unreadable(Exception error, string key)
    {
        if (error is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked }) Block(reads: true);
        else log.Write($"Progress store '{Path}': reading {GameLog.Quote(key)} failed ({Problem(error)}); using what this run knows");
    }

    // ---------- writing ----------

    void Upsert(SqliteConnection c, string key, int value) =>
        Exec(c, "INSERT INTO progress (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value", key, value);

    /// <summary>One write on the file: the value the key holds afterwards.</summary>
    int WriteNow(SqliteConnection c, Op op)
    {
        if (op.Kind == OpKind.Set)
        {
            Upsert(c, op.Key, op.Value);
            return op.Value;
        }
        var results = WriteAll(c, new List<Op> { op });
        return results[op.Key];
    }

    /// <summary>The writes in one transaction; each key's value afterwards.</summary>
    Dictionary<string, int> WriteAll(SqliteConnection c, List<Op> batch)
    {
        var results = new Dictionary<string, int>(StringComparer.Ordinal);
        Exec(c, "BEGIN IMMEDIATE");
        try
        {
            foreach (var op in batch)
            {
                if (op.Kind == OpKind.Set) { Upsert(c, op.Key, op.Value); results[op.Key] = op.Value; continue; }
                var rows = Exec(c, "SELECT value FROM progress WHERE key = $key", op.Key);
                // (the writer's thread: no logging here; a value that is not a 32-bit integer counts as absent)
                int stored = 0;
                bool has = rows.Count > 0 && Int32Value(rows[0][0], out stored);
                int next = op.Kind == OpKind.SetIfAbsent ? (has ? stored : op.Value) : op.Change(has ? stored : op.Default);
                if (!has || next != stored) Upsert(c, op.Key, next);
                results[op.Key] = next;
            }
            Exec(c, "COMMIT");
            return results;
        }
        catch
        {
            try { Exec(c, "ROLLBACK"); } catch (SqliteException) { }
            throw;
        }
    }

    /// <summary>Notes why values are kept, once for each stretch of trouble.</summary>
    void Keep(Exception error, bool write)
    {
        if (error is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked }) { Block(reads: !write); return; }
        if (keptBecause != null) return;
        keptBecause = Problem(error);
        log.Write($"Progress store '{Path}': a write failed ({keptBecause}); the value is kept and written as soon as it can be");
    }

    void Block(bool reads)
    {
        if (!writesBlocked && keptBecause == null)
        {
            keptBecause = "locked by another program";
            log.Write($"Progress store '{Path}' is locked by another program; values are kept and written when it lets go");
        }
        writesBlocked = true;
        readsBlocked |= reads;
        StartWriter();
    }

    /// <summary>The background writer: writes the kept values (and probes a locked file) with its own connection.</summary>
    void StartWriter()
    {
        if (writer != null || disposed || fallback != null) return;
        writer = new Thread(WriterLoop) { IsBackground = true, Name = "progress store writer" };
        writer.Start();
    }

    void WriterLoop()
    {
        SqliteConnection own = null;
        try
        {
            while (true)
            {
                List<Op> batch;
                lock (gate)
                {
                    if (disposed || fallback != null || (ops.Count == 0 && !writesBlocked && !readsBlocked)) { writer = null; return; }
                    batch = ops.ToList();
                }
                Exception error = null;
                Dictionary<string, int> written = null;
                try
                {
                    own ??= NewConnection(options.BackgroundWaitMs);
                    // A write (or, with nothing to write, a read) that gets through shows the lock is gone.
                    if (batch.Count > 0) written = WriteAll(own, batch);
                    Exec(own, "SELECT count(*) FROM progress");
                }
                catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
                {
                    error = e;
                    try { own?.Dispose(); } catch (Exception) { }
                    own = null;
                }
                lock (gate)
                {
                    if (error == null)
                    {
                        ops.RemoveRange(0, batch.Count);
                        foreach (var (k, v) in written ?? new Dictionary<string, int>())
                        {
                            known[k] = v;
                            if (!ops.Any(o => o.Key == k)) pending.Remove(k);
                        }
                        writesBlocked = readsBlocked = false;
                        if (pending.Count == 0 && keptBecause != null)
                        {
                            log.Write($"Progress store '{Path}': the kept values are written");
                            keptBecause = null;
                        }
                        continue;
                    }
                }
                wake.WaitOne(options.RetryInterval);
            }
        }
        finally
        {
            try { own?.Dispose(); } catch (Exception) { }
        }
    }

    // ---------- opening ----------

    /// <summary>True when the game's thread may use the file now (connecting first when the store is not yet connected).</summary>
    bool UsableNow(bool write)
    {
        if (fallback != null || disposed || readsBlocked || (write && writesBlocked)) return false;
        if (connection != null) return true;
        try
        {
            connection = NewConnection(options.WaitMs);
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            CloseConnection();
            Settle(e);
            return connection != null;
        }
    }

    void Open()
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) { FallBack($"its folder could not be made: {e.Message}", loadFile: false); return; }
        if (Directory.Exists(Path)) { FallBack($"'{Path}' is a folder, not a file; move it away to keep progress", loadFile: false); return; }
        foreach (var file in JournalSuffixes.Select(x => Path + x).Prepend(Path))
        {
            // Opening a named pipe would wait for a writer for ever.
            if (RegularFile.Obstacle(file) is { } what)
            {
                FallBack($"'{file}' is {what}; move it away to keep progress", loadFile: false);
                return;
            }
        }

        try { connection = NewConnection(options.WaitMs); }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            CloseConnection();
            Settle(e);
        }
    }

    /// <summary>What to do when the file could not be opened: wait out a lock, set damage aside, or run from memory.</summary>
    void Settle(Exception e)
    {
        if (e is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked })
        {
            Block(reads: true);
            return;
        }
        if (IsDamage(e))
        {
            if (!MoveAside(Reason(e))) return;
            try { connection = NewConnection(options.WaitMs); }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                CloseConnection();
                FallBack(Problem(again), loadFile: false);
            }
            return;
        }
        FallBack(Problem(e), loadFile: true);
    }

    /// <summary>A checked connection with the given wait for locks.</summary>
    SqliteConnection NewConnection(int waitMs)
    {
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        var c = new SqliteConnection(cs);
        try
        {
            if (options.Faults?.Invoke("open") is { } fault) throw fault;
            c.Open();
            Exec(c, $"PRAGMA busy_timeout = {waitMs.ToString(CultureInfo.InvariantCulture)}");
            var mode = Scalar(c, "PRAGMA journal_mode = WAL") as string;
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                log.Write($"Progress store '{Path}': journal mode is '{mode}', not WAL");
            Exec(c, "PRAGMA synchronous = FULL");
            var check = Scalar(c, "PRAGMA integrity_check") as string;
            if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
                throw new InvalidDataException($"integrity check failed: {check}");
            Exec(c, "CREATE TABLE IF NOT EXISTS progress (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL)");
            // A table of that name from something else has other columns: that counts as damage.
            try { Exec(c, "SELECT key, value FROM progress LIMIT 1"); }
            catch (SqliteException e) when (e.SqliteErrorCode == 1) { throw new InvalidDataException($"the progress table has another shape: {e.Message}"); }
            return c;
        }
        catch
        {
            try { c.Dispose(); } catch (Exception) { }
            throw;
        }
    }

    /// <summary>
    /// Runs one statement, and returns its rows. The statement is stepped directly, so a lock held elsewhere fails it
    /// after the connection's own busy wait rather than after the data library's much longer retry loop.
    /// </summary>
    List<object[]> Exec(SqliteConnection c, string sql, string key = null, int? value = null)
    {
        if (options.Faults?.Invoke(sql) is { } fault) throw fault;
        var store = c.Handle;
        int rc = raw.sqlite3_prepare_v2(store, sql, out sqlite3_stmt stmt);
        if (rc != SqliteOk) SqliteException.ThrowExceptionForRC(rc, store);
        using (stmt)
        {
            if (key != null) raw.sqlite3_bind_text(stmt, raw.sqlite3_bind_parameter_index(stmt, "$key"), key);
            if (value is int v) raw.sqlite3_bind_int64(stmt, raw.sqlite3_bind_parameter_index(stmt, "$value"), v);
            var rows = new List<object[]>();
            while ((rc = raw.sqlite3_step(stmt)) == SqliteRow)
            {
                var row = new object[raw.sqlite3_column_count(stmt)];
                for (int i = 0; i < row.Length; i++)
                    row[i] = raw.sqlite3_column_type(stmt, i) switch
                    {
                        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(stmt, i),
                        raw.SQLITE_FLOAT => raw.sqlite3_column_double(stmt, i),
                        raw.SQLITE_TEXT => raw.sqlite3_column_text(stmt, i).utf8_to_string(),
                        raw.SQLITE_BLOB => raw.sqlite3_column_blob(stmt, i).ToArray(),
                        _ => null,
                    };
                rows.Add(row);
            }
            if (rc != SqliteDone) SqliteException.ThrowExceptionForRC(rc, store);
            return rows;
        }
    }

    object Scalar(SqliteConnection c, string sql) => Exec(c, sql) is { Count: > 0 } rows ? rows[0][0] : null;

    /// <summary>Runs work on the game's connection; the error when it failed. A file found damaged is set aside and the work tried once more.</summary>
    Exception Attempt(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception e) when (IsDamage(e))
        {
            CloseConnection();
            if (!MoveAside(Reason(e))) return e;
            try
            {
                connection = NewConnection(options.WaitMs);
                work();
                return null;
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                CloseConnection();
                FallBack(Problem(again), loadFile: false);
                return again;
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADb };

    static string Reason(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: SqliteNotADb } => "not a database",
        SqliteException { SqliteErrorCode: SqliteCorrupt } s => $"corrupt: {s.Message}",
        _ => e.Message,
    };

    /// <summary>What went wrong, in words a parent can act on.</summary>
    string Problem(Exception e)
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        foreach (var suffix in JournalSuffixes)
            if (Directory.Exists(Path + suffix)) return $"'{Path + suffix}' beside it is a folder, not a file; move it away";
        int code = e is SqliteException s ? s.SqliteErrorCode : 0;
        switch (code)
        {
            case SqliteFull:
                return $"the disk is full; free some space on the disk of '{folder}'";
            case SqliteReadOnly or SqlitePerm or SqliteAuth:
                return ReadOnlyProblem(folder) ?? $"the file or the folder '{folder}' is read-only; allow writing there ({e.Message})";
            case SqliteCantOpen:
                return ReadOnlyProblem(folder) ?? $"the file cannot be opened ({e.Message}); the folder '{folder}' may be read-only";
            case SqliteIoErr:
                if (DiskFull(folder)) return $"the disk is full; free some space on the disk of '{folder}'";
                return $"the file could not be read or written ({e.Message}); check the disk";
        }
        if (e is UnauthorizedAccessException) return ReadOnlyProblem(folder) ?? $"the folder '{folder}' is read-only ({e.Message})";
        return e.Message;
    }

    static bool DiskFull(string folder)
    {
        try { return new DriveInfo(folder).AvailableFreeSpace < 64 * 1024; }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Which of the file and its folder refuses writing, when one of them does.</summary>
    string ReadOnlyProblem(string folder)
    {
        var info = new FileInfo(Path);
        if (info.LinkTarget != null && !File.Exists(Path))
            return $"'{Path}' is a link to '{info.LinkTarget}', which does not exist; remove the link or make what it points to";
        try
        {
            if (File.Exists(Path)) { using var _ = File.Open(Path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite); }
        }
        catch (UnauthorizedAccessException)
        {
            bool readable;
            try { using var _ = File.Open(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite); readable = true; }
            catch (Exception e) when (e is UnauthorizedAccessException or IOException) { readable = false; }
            return readable ? "the file is read-only; allow writing to it"
                : "this user may neither read nor write the file (it belongs to someone else); give it back to this user, or allow reading and writing";
        }
        catch (IOException) { }
        try
        {
            var probe = System.IO.Path.Combine(folder, $".write-test-{Environment.ProcessId}-{Guid.NewGuid():N}");
            using (File.Create(probe, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (UnauthorizedAccessException) { return $"the folder '{folder}' is read-only; allow writing to it"; }
        catch (IOException) { }
        return null;
    }

    bool MoveAside(string reason)
    {
        if (!File.Exists(Path))
        {
            FallBack($"it is damaged ({reason}) but '{Path}' is not a plain file, so it was not moved", loadFile: false);
            return false;
        }
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{Path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{Path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(Path, target);
            // The journal files belong to the damaged file; they go with it so they are not applied to the fresh one.
            foreach (var suffix in JournalSuffixes)
                if (File.Exists(Path + suffix)) File.Move(Path + suffix, target + suffix);
        }
        catch (Exception e)
        {
            log.Write($"Progress store '{Path}' is damaged ({reason}); moving it aside to '{target}' failed: {e.Message}");
            FallBack("the damaged file could not be moved aside", loadFile: false);
            return false;
        }
        MovedAsideTo = target;
        log.Write($"Progress store '{Path}' is damaged ({reason}); moved aside to '{target}', starting fresh");
        return true;
    }

    /// <summary>Runs from memory for this run, leaving the file as it is; what it holds is shown when it can still be read.</summary>
    void FallBack(string reason, bool loadFile)
    {
        CloseConnection();
        fallback = new MemoryStore();
        int loaded = loadFile ? LoadReadOnly(fallback) : 0;
        foreach (var op in ops) Apply(fallback, op);
        pending.Clear();
        ops.Clear();
        writesBlocked = readsBlocked = false;
        var shown = loaded > 0 ? $"; its {loaded} value(s) are shown, and changes last until the game closes" : "";
        log.Write($"Progress store '{Path}' cannot be used ({reason}); progress is kept in memory for this run only, the file is left as it is{shown}");
    }

    int LoadReadOnly(MemoryStore into)
    {
        if (!File.Exists(Path)) return 0;
        try { return ReadAllInto(into, Path, SqliteOpenMode.ReadOnly); }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            into.Clear();
            // A WAL file needs a shared-memory index beside it, which a read-only folder or a full disk cannot give:
            // read a copy (with its WAL) in a folder that can, such as memory-backed /dev/shm.
            try { return ReadCopy(into); }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                into.Clear();
                log.Write($"Progress store '{Path}': its values could not be read either ({e.Message}; a copy: {again.Message})");
                return 0;
            }
        }
    }

    int ReadAllInto(MemoryStore into, string file, SqliteOpenMode mode)
    {
        var cs = new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false }.ToString();
        using var c = new SqliteConnection(cs);
        c.Open();
        int n = 0;
        foreach (var row in Exec(c, "SELECT key, value FROM progress"))
            if (row[0] is string k && Valid(k, row[1], out var v)) { into.SetInt(k, v); n++; }
        return n;
    }

    int ReadCopy(MemoryStore into)
    {
        var roots = new[] { "/dev/shm", System.IO.Path.GetTempPath() }.Where(Directory.Exists);
        Exception last = null;
        foreach (var root in roots)
        {
            var folder = System.IO.Path.Combine(root, $"littleworlds-read-{Environment.ProcessId}-{Guid.NewGuid():N}");
            try
            {
                Directory.CreateDirectory(folder);
                var copy = System.IO.Path.Combine(folder, "progress.db");
                File.Copy(Path, copy);
                if (File.Exists(Path + "-wal")) File.Copy(Path + "-wal", copy + "-wal");
                return ReadAllInto(into, copy, SqliteOpenMode.ReadWrite);
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException) { last = e; into.Clear(); }
            finally
            {
                try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); } catch (Exception) { }
            }
        }
        throw last ?? new IOException("no folder to read a copy in");
    }

    void CloseConnection()
    {
        try { connection?.Dispose(); } catch (Exception) { }
        connection = null;
    }
}
