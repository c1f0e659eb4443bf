/*
 * Runs the ten clinic cases from the Home popup, each under three kinds of play: random mashing, a
 * replay with stars already stored, and leaving early. Cases lists the popup entry, scene and star
 * keys that feed the theories, and ClinicPlayer does the actual playing. A case counts as finished
 * when Farewell sees the task panel in its leaving state, and the star keys are read from the
 * store after that.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>What every built case must stand: mashing, playing it again, leaving it early.</summary>
public class ClinicCaseTests
{
    /// <summary>Popup entry, scene, star keys.</summary>
    public static IEnumerable<object[]> Cases() => new[]
    {
        new object[] { "Case_owl_back", "OwlBackache", new[] { "s691", "s692", "s693" } },
        new object[] { "Case_fox_stomach", "FoxStomachache", new[] { "s641", "s642", "s643" } },
        new object[] { "Case_fox_cold", "FoxCold", new[] { "s631", "s632", "s633" } },
        new object[] { "Case_bat_cold", "BatCold", new[] { "s611", "s612", "s613" } },
        new object[] { "Case_hedgehog_bath", "HedgehogBath", new[] { "s651", "s652", "s653" } },
        new object[] { "Case_hedgehog_bees", "HedgehogBees", new[] { "s661", "s662", "s663" } },
        new object[] { "Case_bat_cut", "BatCut", new[] { "s621", "s622", "s623" } },
        new object[] { "Case_owl_cook", "OwlCook", new[] { "s6101", "s6102", "s6103" } },
        new object[] { "Case_mole_burn", "MoleBurn", new[] { "s671", "s672", "s673" } },
        new object[] { "Case_mole_lump", "MoleLump", new[] { "s681", "s682", "s683" } },
    };

    /// <summary>The farewell has begun: the panel leaves.</summary>
    public static bool Farewell(GameRun run) => run.Runtime.FindObjectOfType<ClinicCase>() is { } c
        && c.tasks.GetComponent<Animator>().CurrentState == "TasksGo";

    /// <summary>
    /// Pairs each case with seeds 1, 2 and 3 by adding the seed as a fourth argument, which makes
    /// 30 rows.
    /// </summary>
    public static IEnumerable<object[]> Mashes() =>
        Cases().SelectMany(c => new[] { 1, 2, 3 }.Select(seed => c.Append(seed).ToArray()));

    [Theory]
    [MemberData(nameof(Mashes))]
    public void Mashing_at_every_stage_breaks_nothing_and_the_case_can_still_be_finished(string entry, string scene, string[] stars, int seed)
    {
        var run = new GameRun(seed: seed);
        var play = new ClinicPlayer(run);
        play.OpenFromHome(entry, scene);
        // The run and the mashing share the row's seed, so a failing row can be repeated with the
        // same taps.
        var rnd = new Random(seed);
        play.Mash(rnd, 15);
        // Mashing and proper steps take turns for up to 60 rounds. The loop stops early if the
        // farewell begins; otherwise PlayToEnd finishes what is left without more mashing.
        for (int i = 0; i < 60 && !Farewell(run); i++)
        {
            play.Mash(rnd, 4);
            play.Step();
        }
        play.PlayToEnd(() => Farewell(run));
        Assert.All(stars, k => Assert.Equal(1, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Played_again_a_case_sets_its_shown_stars_back_to_earned(string entry, string scene, string[] stars)
    {
        var store = new MemoryStore();
        // The stars are stored as 2 before the run exists, so finding 1 at the end shows that the
        // case wrote them again and did not just leave them alone.
        foreach (var k in stars) store.SetInt(k, 2);
        var run = new GameRun(store: store);
        var play = new ClinicPlayer(run);
        play.OpenFromHome(entry, scene);
        play.PlayToEnd(() => Farewell(run));
        Assert.All(stars, k => Assert.Equal(1, store.GetInt(k)));
        run.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Leaving_by_the_back_button_before_the_last_tool_writes_no_star(string entry, string scene, string[] stars)
    {
        var run = new GameRun();
        var play = new ClinicPlayer(run);
        play.OpenFromHome(entry, scene);
        var c = play.Case;
        // A limit of 120 seconds of game time keeps the loop from running for ever if the last
        // tool is never reached; the assertion after it tells that case from success.
        var until = run.Runtime.Time.Now + 120;
        while (!c.Tool(3).isActive && run.Runtime.Time.Now < until) play.Step();
        Assert.True(c.Tool(3).isActive);
        // The fourth tool, index 3, is active but unused at this point, so no star may have been
        // written yet.
        play.Back();
        Assert.True(run.WaitForScene("Home", 5));
        Assert.Equal(5, HomeManager.currentLevel);
        Assert.All(stars, k => Assert.Equal(0, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }
}
