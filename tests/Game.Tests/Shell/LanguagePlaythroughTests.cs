using System.Reflection;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// The suite plays in the default market's language (Persian); this table plays every game's playthrough again in
/// the other one, English: the voices, their lengths and the texts change, the games must not.
/// </summary>
public class LanguagePlaythroughTests
{
    public static IEnumerable<object[]> Playthroughs() => TapToCarryPlaythroughTests.Playthroughs();

    [Fact]
    public void The_suite_plays_in_Persian_by_default_and_this_table_in_English()
    {
        Assert.Equal("fa", new GameSettings().EffectiveLanguage);
        var run = new GameRun();
        Assert.Contains("/fa/", run.Runtime.Assets.Clip("shell/voice_welcome").Path.Replace('\\', '/'));
        GameRun.Language.Value = "en";
        try { Assert.DoesNotContain("/fa/", new GameRun().Runtime.Assets.Clip("shell/voice_welcome").Path.Replace('\\', '/')); }
        finally { GameRun.Language.Value = null; }
    }

    [Theory]
    [MemberData(nameof(Playthroughs))]
    public void Played_in_English(string type, string test, int index)
    {
        var t = typeof(LanguagePlaythroughTests).Assembly.GetTypes().Single(x => x.Name == type);
        var m = t.GetMethod(test);
        var args = TapToCarryPlaythroughTests.Cases(m)[index];
        GameRun.Language.Value = "en";
        try { m.Invoke(Activator.CreateInstance(t), args); }
        catch (TargetInvocationException e) { System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw(); }
        finally { GameRun.Language.Value = null; }
    }
}
