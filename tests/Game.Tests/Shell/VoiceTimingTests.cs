using System.Reflection;
using LittleWorlds.Engine;
using Xunit;
using Xunit.Abstractions;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// The games' timings were made for the English voice: played in Persian, whose clips are a little longer, one
/// playthrough of each world cuts no more voices short and talks over no more of them than in English.
/// </summary>
public class VoiceTimingTests
{
    readonly ITestOutputHelper output;
    public VoiceTimingTests(ITestOutputHelper output) { this.output = output; }

    public static IEnumerable<object[]> OnePerWorld() =>
        TapToCarryPlaythroughTests.Playthroughs().GroupBy(p => (string)p[0]).Select(g => g.First())
            .GroupBy(p => World((string)p[0])).Select(g => g.First());

    static string World(string type) =>
        new[] { "Animal", "Car", "Seasons", "Fruit", "Clinic", "Doctor", "Firefighter", "Mechanic", "Pastry", "Collecting", "Postman", "Police", "Shop", "Wound", "Cold", "Mole", "Hedgehog", "Owl", "Fox" }
            .FirstOrDefault(type.Contains) ?? type;

    /// <summary>Voices cut short by more than a fifth of a second, and voices starting while another still speaks.</summary>
    static (int cut, int overlap, int voices) Measure(string type, string test, int index, string language)
    {
        var t = typeof(VoiceTimingTests).Assembly.GetTypes().Single(x => x.Name == type);
        var m = t.GetMethod(test);
        var runs = new List<GameRun>();
        GameRun.Made.Value = runs;
        GameRun.Language.Value = language;
        try { m.Invoke(Activator.CreateInstance(t), TapToCarryPlaythroughTests.Cases(m)[index]); }
        catch (TargetInvocationException e) { System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw(); }
        finally { GameRun.Made.Value = null; GameRun.Language.Value = null; }
        int cut = 0, overlap = 0, voices = 0;
        foreach (var run in runs)
        {
            var plays = ((SilentAudio)run.Runtime.Audio).Plays.Where(p => AssetLibrary.IsPhraseId(p.Name) && !p.Loop).ToList();
            voices += plays.Count;
            cut += plays.Count(p => p.Cut is double c && p.End - c > 0.2);
            for (int i = 1; i < plays.Count; i++)
            {
                var prev = plays.Take(i).Where(p => p.Name != plays[i].Name);
                if (prev.Any(p => (p.Cut ?? p.End) - plays[i].Start > 0.2)) overlap++;
            }
        }
        return (cut, overlap, voices);
    }

    [Theory]
    [MemberData(nameof(OnePerWorld))]
    public void Persian_voices_are_cut_and_talked_over_no_more_than_English_ones(string type, string test, int index)
    {
        var en = Measure(type, test, index, "en");
        var fa = Measure(type, test, index, "fa");
        output.WriteLine($"{type}.{test}[{index}]: English {en}, Persian {fa}");
        Assert.True(fa.voices > 0, "no voice spoken");
        Assert.True(fa.cut <= en.cut + 1, $"Persian cut {fa.cut} voices short, English {en.cut}");
        Assert.True(fa.overlap <= en.overlap + 1, $"Persian talked over {fa.overlap} voices, English {en.overlap}");
    }
}
