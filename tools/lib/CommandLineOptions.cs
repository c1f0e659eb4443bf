using System.CommandLine;
using System.Globalization;

namespace LittleWorlds.Tools;

/// <summary>Options shared by the repository's tools (each tool links this file).</summary>
public static class CommandLineOptions
{
    /// <summary>A number option whose bad value is a parse error naming what it takes.</summary>
    public static Option<T> Number<T>(string name, string description, T byDefault, double min, double max, string what)
        where T : struct, IParsable<T>
    {
        return new Option<T>(name)
        {
            Description = $"{description} (default {byDefault})",
            DefaultValueFactory = _ => byDefault,
            CustomParser = r =>
            {
                var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
                if (T.TryParse(text, CultureInfo.InvariantCulture, out var v)
                    && Convert.ToDouble(v, CultureInfo.InvariantCulture) is var d && double.IsFinite(d) && d >= min && d <= max)
                    return v;
                r.AddError($"{name} takes {what} from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not '{text}'");
                return byDefault;
            },
        };
    }

    /// <summary>
    /// Parses; returns the exit code to stop with (0 after printing help, 2 after printing the errors), or null to go on.
    /// </summary>
    public static int? Check(ParseResult parsed, IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        if (args.Any(a => a is "--help" or "-h" or "-?"))
        {
            parsed.Invoke(new InvocationConfiguration { Output = stdout, Error = stderr });
            return 0;
        }
        if (parsed.Errors.Count == 0) return null;
        foreach (var e in parsed.Errors) stderr.WriteLine(e.Message);
        stderr.WriteLine("Run with --help for the options.");
        return 2;
    }
}
