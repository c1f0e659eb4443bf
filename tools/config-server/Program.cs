/*
 * Runs the configuration server from the command line until Ctrl+C. Main has Parse turn the
 * arguments into ServerOptions, starts the server with them, and then blocks while the server's
 * own tasks do the work. Exit code 2 means bad arguments, 0 means help or a normal stop.
 */
using System.Globalization;

namespace LittleWorlds.Tools.ConfigServer;

public static class Program
{
    const string Usage = """
        config-server: answers the game's configuration request on 127.0.0.1.
          --port N            port to listen on (default 8060; 0 takes a free one)
          --reply TEXT        the reply, fields separated by &&&
          --reply-file FILE   read the reply from FILE at every request (overrides --reply)
          --delay SECONDS     wait before answering
          --status CODE       answer the configuration paths with this HTTP status instead
          --redirect URL      answer the configuration paths with a 302 to URL
          --pictures DIR      serve the files of DIR under /pictures/NAME
        """;

    public static int Main(string[] args)
    {
        ServerOptions options;
        try { options = Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (options == null) { Console.WriteLine(Usage); return 0; }

        using var server = new ConfigServer(options);
        // Subscribed before Start, so that even the first request is printed.
        server.Logged += line => Console.WriteLine(line);
        server.Start();
        Console.WriteLine($"Config server listening on {server.Address}/ (run the game with --config-host {server.Host})");
        using var quit = new ManualResetEventSlim();
        // Cancelling the key press keeps the process from being ended at once; Main then wakes,
        // returns, and the using declaration disposes the server.
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; quit.Set(); };
        quit.Wait();
        return 0;
    }

    /// <summary>Reads the command line; null when help was asked for.</summary>
    public static ServerOptions Parse(string[] args)
    {
        var o = new ServerOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Takes the next argument and moves i onto it, so the loop's own increment then skips
            // it: for "--port 0", i goes from 0 to 1 here and to 2 in the loop. When nothing
            // follows, i is unchanged and the message names the option.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--port": o.Port = Int(Value(), "--port"); break;
                case "--reply": o.Reply = Value(); break;
                case "--reply-file":
                    o.ReplyFile = Value();
                    if (!File.Exists(o.ReplyFile)) throw new ArgumentException($"no such file: {o.ReplyFile}");
                    break;
                case "--delay":
                    // Invariant culture makes "0.5" parse the same under any system locale.
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out o.DelaySeconds) || o.DelaySeconds < 0)
                        throw new ArgumentException("--delay takes a number of seconds");
                    break;
                case "--status": o.Status = Int(Value(), "--status"); break;
                case "--redirect": o.Redirect = Value(); break;
                case "--pictures":
                    o.PicturesDir = Value();
                    if (!Directory.Exists(o.PicturesDir)) throw new ArgumentException($"no such folder: {o.PicturesDir}");
                    break;
                // Returns at once, so later arguments are not checked, but a bad one before it has
                // already thrown.
                case "-h": case "--help": return null;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        return o;
    }

    /// <summary>
    /// "-1" parses but fails the v &gt;= 0 test; "1.5" and numbers too big for an int fail the
    /// parse. Each ends in the same ArgumentException, which Main prints with the usage text.
    /// </summary>
    static int Int(string s, string option) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0 ? v : throw new ArgumentException($"{option} takes a whole number");
}
