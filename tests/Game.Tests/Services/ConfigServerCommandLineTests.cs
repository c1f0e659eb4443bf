/*
 * Calls the server's Program.Run inside the test process, with string writers for the console and
 * wait: false so that a successful start returns at once, and checks the exit code (0 for success
 * or help, 2 for a bad option, 3 for a port in use) along with the text printed.
 */
using System.Net;
using System.Net.Sockets;
using LittleWorlds.Tools.ConfigServer;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The development configuration server's command line: a mistake exits 2 with a message, never a stack trace.</summary>
public class ConfigServerCommandLineTests
{
    [Theory]
    [InlineData("--port 99999", "--port takes a port number from 0 to 65535, not '99999'")]
    [InlineData("--port x", "--port takes a port number from 0 to 65535, not 'x'")]
    [InlineData("--status 99", "--status takes an HTTP status from 200 to 599, not '99'")]
    [InlineData("--delay -1", "--delay takes a number of seconds from 0 to 3600, not '-1'")]
    [InlineData("--reply-file /no/such/file", "/no/such/file")]
    [InlineData("--frobnicate", "--frobnicate")]
    public void A_bad_command_line_exits_2_naming_the_mistake(string args, string message)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The line is split at single spaces, so "--port x" becomes two arguments and no value in
        // the data may contain a space.
        Assert.Equal(2, Program.Run(args.Split(' '), stdout, stderr, wait: false));
        Assert.Contains(message, stderr.ToString());
        // Frames of a .NET stack trace begin with this text.
        Assert.DoesNotContain("   at ", stderr.ToString());
    }

    [Fact]
    public void A_port_in_use_exits_3_with_a_message()
    {
        // The system picks a free port and this listener holds it until the test ends, so the
        // server's own attempt to bind must fail.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        int port = ((IPEndPoint)taken.LocalEndpoint).Port;
        var stderr = new StringWriter();
        Assert.Equal(3, Program.Run(new[] { "--port", port.ToString() }, new StringWriter(), stderr, wait: false));
        Assert.Contains($"Port {port} on 127.0.0.1 is in use by another program", stderr.ToString());
    }

    [Fact]
    public void Good_options_start_it_and_help_is_printed()
    {
        var stdout = new StringWriter();
        Assert.Equal(0, Program.Run(new[] { "--port", "0", "--status", "503", "--delay", "0.5" }, stdout, new StringWriter(), wait: false));
        Assert.Contains("Config server listening on http://127.0.0.1:", stdout.ToString());
        var help = new StringWriter();
        // Help goes to standard output and counts as success.
        Assert.Equal(0, Program.Run(new[] { "--help" }, help, new StringWriter(), wait: false));
        Assert.Contains("--reply-file", help.ToString());
    }
}
