/*
 * Runs a small local server that answers the game's configuration request, from command line to
 * exit code. Run hands the arguments to Parse, which gives back exactly one useful result: help
 * text, a list of errors, or the options to serve with. Help and errors end the run before a
 * server exists; otherwise the server is created, started and kept until Ctrl+C. Output goes
 * through the writers passed in, so a caller can capture it.
 */
using System.CommandLine;
using static LittleWorlds.Tools.CommandLineOptions;
using System.Net.Sockets;

namespace LittleWorlds.Tools.ConfigServer;

public static class Program
{
    /// <summary>
    /// 2 is also what CommandLineOptions.Check returns for a bad command line; help and a normal
    /// stop give 0.
    /// </summary>
    public const int ExitUsage = 2, ExitCannotListen = 3;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error, wait: true);

    /// <summary>One run; with <paramref name="wait"/> false it returns once listening (for tests).</summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, bool wait)
    {
        var (options, errors, help) = Parse(args);
        if (help != null) { stdout.Write(help); return 0; }
        if (errors.Count > 0)
        {
            foreach (var e in errors) stderr.WriteLine(e);
            stderr.WriteLine("Run with --help for the options.");
            return ExitUsage;
        }

        ConfigServer server;
        try
        {
            // The handler is attached before Start so that lines logged while starting are printed
            // too.
            server = new ConfigServer(options);
            server.Logged += line => stdout.WriteLine(line);
            server.Start();
        }
        catch (SocketException e)
        {
            stderr.WriteLine(e.SocketErrorCode == SocketError.AddressAlreadyInUse
                ? $"Port {options.Port} on 127.0.0.1 is in use by another program; choose another with --port (0 takes a free one)."
                : $"Cannot listen on 127.0.0.1:{options.Port} ({e.Message}).");
            return ExitCannotListen;
        }
        using (server)
        {
            // The address comes from the started server, not the options: with --port 0 the port
            // is only chosen on listening.
            stdout.WriteLine($"Config server listening on {server.Address}/ (run the game with --config-host {server.Host})");
            if (!wait) return 0;
            using var quit = new ManualResetEventSlim();
            // Cancelling the key press keeps the runtime from ending the process at once, so the
            // wait ends, the server is disposed and the exit code is 0.
            Console.CancelKeyPress += (_, e) => { e.Cancel = true; quit.Set(); };
            quit.Wait();
        }
        return 0;
    }

    /// <summary>Reads the command line: the options, what is wrong with it, or the help text when asked for.</summary>
    public static (ServerOptions options, List<string> errors, string help) Parse(string[] args)
    {
        var defaults = new ServerOptions();
        var port = Number("--port", "port to listen on (0 takes a free one)", defaults.Port, 0, 65535, "a port number");
        var reply = new Option<string>("--reply") { Description = "the reply, fields separated by &&&" };
        var replyFile = new Option<FileInfo>("--reply-file") { Description = "read the reply from FILE at every request (overrides --reply)" };
        replyFile.AcceptExistingOnly();
        var delay = Number("--delay", "seconds to wait before answering", 0.0, 0, 3600, "a number of seconds");
        var status = Number("--status", "answer the configuration paths with this HTTP status instead", 200, 200, 599, "an HTTP status");
        var redirect = new Option<Uri>("--redirect") { Description = "answer the configuration paths with a 302 to URL" };
        redirect.Validators.Add(r =>
        {
            // The pattern doesn't match null, so leaving the option out passes; a relative value
            // such as "next/page" is refused.
            if (r.GetValueOrDefault<Uri>() is { IsAbsoluteUri: false }) r.AddError("--redirect takes an absolute address, e.g. http://127.0.0.1:8061/");
        });
        var pictures = new Option<DirectoryInfo>("--pictures") { Description = "serve the files of DIR under /pictures/NAME" };
        pictures.AcceptExistingOnly();

        var root = new RootCommand("config-server: answers the game's configuration request on 127.0.0.1.")
        {
            port, reply, replyFile, delay, status, redirect, pictures,
        };
        var parsed = root.Parse(args);
        // Looks at the raw arguments before the parse errors, so "--port x --help" prints help
        // instead of failing.
        if (args.Any(a => a is "--help" or "-h" or "-?"))
        {
            var text = new StringWriter();
            Check(parsed, args, text, text);
            return (null, new List<string>(), text.ToString());
        }
        var errors = parsed.Errors.Select(e => e.Message).ToList();
        // Values are read only after an error-free parse.
        if (errors.Count > 0) return (null, errors, null);
        var o = new ServerOptions
        {
            Port = parsed.GetValue(port),
            Reply = parsed.GetValue(reply) ?? defaults.Reply,
            ReplyFile = parsed.GetValue(replyFile)?.FullName,
            DelaySeconds = parsed.GetValue(delay),
            Status = parsed.GetValue(status),
            Redirect = parsed.GetValue(redirect)?.ToString(),
            PicturesDir = parsed.GetValue(pictures)?.FullName,
        };
        return (o, errors, null);
    }
}
