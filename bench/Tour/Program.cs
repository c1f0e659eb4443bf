using System.Reflection;

namespace LittleWorlds.Tour;

/// <summary>
/// The scene tour: starts the built game with its driver, visits the scenes of its build list and writes
/// tour.json, a contact sheet (index.html) and a table of the figures. Exit code 1 when any scene had a problem.
/// </summary>
public static class Program
{
    public const int ExitProblems = 1, ExitUsage = 2;

    public static int Main(string[] args)
    {
        var (options, errors) = TourOptions.Parse(args);
        if (options.Help)
        {
            Console.WriteLine(TourOptions.Usage);
            return 0;
        }
        if (errors.Count > 0)
        {
            foreach (var e in errors) Console.Error.WriteLine("tour: " + e);
            Console.Error.WriteLine(TourOptions.Usage);
            return ExitUsage;
        }
        var game = Path.GetFullPath(options.Game ?? BuiltGame());
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"tour: the game is not built at '{game}' (build src/Desktop in the same configuration, or give --game)");
            return ExitUsage;
        }

        var dir = Path.GetFullPath(options.OutDir);
        options.OutDir = dir;
        Directory.CreateDirectory(dir);
        // Only the tour's own leftovers are cleared: earlier screenshots and game folders.
        var shots = Path.Combine(dir, "shots");
        if (Directory.Exists(shots)) foreach (var f in Directory.GetFiles(shots, "*.png")) File.Delete(f);
        Directory.CreateDirectory(shots);
        var run = Path.Combine(dir, "run");
        if (Directory.Exists(run)) Directory.Delete(run, recursive: true);
        Directory.CreateDirectory(run);

        var tour = new SceneTour(options,
            n => new GameProcess(game, Path.Combine(run, $"data-{n}"), Path.Combine(run, $"game-{n}.log"), options.Headless, options.Ads,
                options.ArtCache != null ? Path.GetFullPath(options.ArtCache) : Path.Combine(run, $"cache-{n}"), options.Size),
            Console.Error);
        var report = tour.Run();
        TourOutput.Write(report, dir);
        Console.WriteLine(TourOutput.Table(report));
        Console.WriteLine($"Written: {Path.Combine(dir, "tour.json")}, {Path.Combine(dir, "index.html")}");
        return report.Ok ? 0 : ExitProblems;
    }

    /// <summary>The game built beside the tour (same configuration).</summary>
    static string BuiltGame() =>
        typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "GameBuild")?.Value
        ?? Path.Combine(AppContext.BaseDirectory, "LittleWorlds.dll");
}
