/*
 * Starts the built game as a child process while this test holds its SQLite progress file under an
 * exclusive lock, then lets go and watches the game's pending write arrive. The game is steered
 * over standard input and output, one JSON command and one JSON answer per line, while its error
 * output is collected on the side. The order matters: the lock must be in place before the process
 * starts, and is released only after the game has shown that it keeps the new value itself.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The built game against a progress file that another program holds locked for the whole start.</summary>
public class StoreLockProcessTests
{
    [Fact]
    public async Task With_the_store_locked_by_another_program_home_opens_and_a_write_reaches_the_file_once_it_lets_go()
    {
        var data = Directory.CreateTempSubdirectory("lw-locked-");
        var db = Path.Combine(data.FullName, "progress.db");
        try
        {
            // Without pooling, Dispose truly closes the connection; a pooled one would stay open
            // and keep the file locked.
            var other = new SqliteConnection($"Data Source={db};Pooling=False");
            other.Open();
            void Exec(string sql) { using var c = other.CreateCommand(); c.CommandText = sql; c.ExecuteNonQuery(); }
            Exec("PRAGMA journal_mode = WAL");
            Exec("CREATE TABLE progress (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL)");
            // In this mode SQLite keeps its locks after a transaction ends, so the COMMIT further
            // down does not free the file by itself; closing the connection does.
            Exec("PRAGMA locking_mode = EXCLUSIVE");
            Exec("BEGIN EXCLUSIVE");
            Exec("INSERT INTO progress VALUES ('s271', 2)");

            var psi = new ProcessStartInfo(DriverProcessTests.DotnetHost())
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                StandardOutputEncoding = Encoding.UTF8,
            };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "LittleWorlds.dll"), "--headless", "--driver", "--data-dir", data.FullName, "--seed", "1" })
                psi.ArgumentList.Add(a);
            using var game = Process.Start(psi)!;
            var stderr = new StringBuilder();
            // The handler runs on another thread, hence the lock around the builder. Reading all
            // the time also keeps the game from stalling on a full error pipe.
            game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
            game.BeginErrorReadLine();
            async Task<JsonElement> Send(string line)
            {
                await game.StandardInput.WriteLineAsync(line);
                await game.StandardInput.FlushAsync();
                // A silent game fails the test after 60 seconds instead of hanging it; a null line
                // means the game closed its output.
                var answer = await game.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                Assert.True(answer != null, $"no answer to {line}:\n{stderr}");
                return JsonDocument.Parse(answer).RootElement.Clone();
            }
            try
            {
                await Send("""{"cmd":"step","seconds":6}""");
                Assert.Equal("Home", (await Send("""{"cmd":"scene"}""")).GetProperty("scene").GetString());
                // Turn to the Jobs world and open it: its carousel writes "LastJobs".
                Assert.Equal("UI/Next", (await Send("""{"cmd":"tap","x":5.4,"y":-0.75}""")).GetProperty("hit").GetString());
                await Send("""{"cmd":"step","seconds":2}""");
                await Send("""{"cmd":"tap","x":0,"y":-0.75}""");
                await Send("""{"cmd":"step","seconds":1}""");
                // The file is still locked here, so this answer can only come from what the game
                // holds in memory.
                var kept = await Send("""{"cmd":"store","key":"LastJobs"}""");
                Assert.True(kept.GetProperty("exists").GetBoolean(), kept.ToString());

                Exec("COMMIT");
                other.Dispose();
                // The game writes in its own time after the release, so the file is polled for up
                // to 30 seconds.
                var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
                while (ReadFile(db, "LastJobs") == null && DateTime.UtcNow < until) await Task.Delay(20);
                // SQLite integers arrive as long, so the pattern demands a stored 0; a missing row
                // gives null and fails.
                Assert.True(ReadFile(db, "LastJobs") is 0L, stderr.ToString());
                // The other program's row must survive, which shows that the late write adds to
                // the file and does not replace it.
                Assert.Equal(2L, ReadFile(db, "s271"));
                await Send("""{"cmd":"quit"}""");
                Assert.True(game.WaitForExit(30_000));
                Assert.Equal(0, game.ExitCode);
                lock (stderr) Assert.Contains("is locked by another program", stderr.ToString());
                // A locked file must not be mistaken for a corrupt one and set aside under a new
                // name.
                Assert.Empty(Directory.GetFiles(data.FullName, "*.damaged-*"));
            }
            finally
            {
                // After a failed assertion the game may still be running with files open in the
                // folder that is deleted next.
                if (!game.HasExited) game.Kill();
            }
        }
        finally { data.Delete(true); }
    }

    /// <summary>
    /// Opens a short-lived connection for each look at the file. Null means either that the key has
    /// no row or that the query failed, for instance because the file stayed busy beyond the
    /// one-second timeout; the polling loop treats both as not yet.
    /// </summary>
    static object ReadFile(string db, string key)
    {
        using var c = new SqliteConnection($"Data Source={db};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA busy_timeout = 1000";
        cmd.ExecuteNonQuery();
        cmd.CommandText = "SELECT value FROM progress WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        try { return cmd.ExecuteScalar(); }
        catch (SqliteException) { return null; }
    }
}
