using LittleWorlds.Engine;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// The keys the progress store may hold: the star keys of every star display in the build (found by building each
/// scene), and the carousel pages, turn counters, rating and announcement keys. Star keys hold 0 to 2; an animal's
/// game key only ever holds 1.
/// </summary>
public static class ProgressKeys
{
    static readonly Lazy<(HashSet<string> stars, HashSet<string> animalGames)> Displays = new(FromBuild);

    static readonly string[] PageKeys = { "LastJobs", "LastFruit" };
    static readonly string[] TurnKeys = { "baghTurn", "forooshTurn", "keshavarzTurn", "looleTurn", "roftegarTurn", "shiriniTurn" };

    public static IReadOnlySet<string> StarKeys => Displays.Value.stars;

    /// <summary>Why the key may not hold that value; null when it may.</summary>
    public static string Fault(string key, int value)
    {
        var (stars, animalGames) = Displays.Value;
        if (stars.Contains(key)) return value is >= 0 and <= 2 ? null : $"star key '{key}' holds {value}, outside 0 to 2";
        if (animalGames.Contains(key)) return value == 1 ? null : $"animal game key '{key}' holds {value}, not 1";
        if (PageKeys.Contains(key)) return value is >= 0 and <= 2 ? null : $"page key '{key}' holds {value}, outside 0 to 2";
        if (TurnKeys.Contains(key)) return value >= 0 ? null : $"turn counter '{key}' holds {value}, below 0";
        if (key == "rate" || (key.StartsWith("seen", StringComparison.Ordinal) && key.Length > 4))
            return value == 1 ? null : $"'{key}' holds {value}, not 1";
        // The household's: today's play time, the children's pictures and rounds; another child's own keys.
        if (key is "play.day" or "play.seconds") return value >= 0 ? null : $"'{key}' holds {value}, below 0";
        if (key.StartsWith("child", StringComparison.Ordinal)) return null;
        if (System.Text.RegularExpressions.Regex.Match(key, @"^c[1-4]\.\d+:(.+)$") is { Success: true } m) return Fault(m.Groups[1].Value, value);
        return $"'{key}' (= {value}) is no key of the game";
    }

    /// <summary>Builds every scene of the build once and reads the ids of its star displays.</summary>
    static (HashSet<string>, HashSet<string>) FromBuild()
    {
        var stars = new HashSet<string>(StringComparer.Ordinal);
        var animalGames = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            foreach (var name in Scenes.Build().Names)
            {
                RunStatics.ResetAll();
                var rt = new Runtime(Scenes.Build(), new RuntimeServices { Seed = 1 });
                rt.Register(new GameSettings { AdsEnabled = false });
                rt.LoadSceneNow(name);
                foreach (var o in rt.CurrentScene.AllObjects().Concat(rt.Persistent.AllObjects()))
                {
                    foreach (var d in o.GetComponents<StarsMenu>())
                        foreach (var id in d.starIds) stars.Add("s" + id);
                    foreach (var d in o.GetComponents<StarsMenuAnimal>())
                    {
                        animalGames.Add("s" + d.starId);
                        for (int star = 1; star <= 3; star++) stars.Add("s" + d.starId + star);
                    }
                }
            }
        }
        finally { RunStatics.ResetAll(); }
        return (stars, animalGames);
    }
}
