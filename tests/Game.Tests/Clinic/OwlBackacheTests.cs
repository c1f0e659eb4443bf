/*
 * Plays the owl's backache case in one run, from opening it at Home to the stars being counted
 * there. The player works through the intro, eleven bones, the bandage, the stethoscope, the pill
 * with its water, and the food, while the test reads the live OwlGameBack. Each stage unlocks the
 * next, so the steps cannot be reordered.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class OwlBackacheTests
{
    static readonly string[] Stars = { "s691", "s692", "s693" };

    static bool Farewell(GameRun run) => ClinicCaseTests.Farewell(run);

    [Fact]
    public void A_child_fixes_the_owls_bones_treats_it_and_earns_its_stars()
    {
        var run = new GameRun();
        var play = new ClinicPlayer(run);
        play.OpenFromHome("Case_owl_back", "OwlBackache");
        // The scene must be open before the case can be looked up, so this follows OpenFromHome.
        var owl = run.Runtime.FindObjectOfType<OwlGameBack>();
        Assert.Equal("0_Scanner_0", owl.owlAnim.CurrentState);

        // Nothing can be taken before the case offers it.
        run.Host.Drag(HeadlessHost.CentreOf(owl.taskObjs[1]), new System.Numerics.Vector2(-1.2f, -2f));
        Assert.False(owl.Tool(1).isActive);

        play.Step(); // the intro's play button
        Assert.False(owl.story.ActiveSelf);
        run.Host.Seconds(2);
        Assert.True(owl.skelet.ActiveSelf);
        // Each Step sets one bone. Ten leave the skeleton up and the box hidden even a second
        // later; the eleventh ends the scan.
        for (int i = 0; i < 10; i++) play.Step();
        Assert.Equal(10, owl.bones);
        run.Host.Seconds(1);
        Assert.True(owl.skelet.ActiveSelf);
        Assert.False(owl.box.ActiveSelf);
        play.Step();
        Assert.Equal(11, owl.bones);
        Assert.Equal("0_Scanner_1", owl.owlAnim.CurrentState);
        Assert.True(run.Host.Until(() => owl.Tool(0).isActive, 5));
        // The bones own bar 0 and tick 0 but are not a tool, so the tools run one behind: Tool(0),
        // the bandage, earns ticks[1], and Tool(2), pill and water together, earns ticks[3].
        Assert.Equal(FillBar.Full, owl.Bar(0));
        Assert.True(owl.ticks[0].ActiveSelf);
        Assert.False(owl.ticks[1].ActiveSelf);

        play.Step(); // bandage, four turns
        Assert.Equal(4, ((OwlBandage)owl.Tool(0)).levelDOne);
        Assert.True(owl.ticks[1].ActiveSelf);
        Assert.True(owl.Tool(1).isActive);
        play.Step(); // stethoscope
        Assert.True(run.Host.Until(() => owl.Tool(2).isActive, 4));
        Assert.True(owl.ticks[2].ActiveSelf);
        play.Step(); // the pill
        Assert.True(run.Host.Until(() => ((OwlPillDrink)owl.Tool(2)).pillDone, 4));
        // The pill is half of its task; the tick waits for the water.
        Assert.False(owl.ticks[3].ActiveSelf);
        play.Step(); // the water
        Assert.True(run.Host.Until(() => owl.Tool(3).isActive, 4));
        Assert.True(owl.ticks[3].ActiveSelf);
        Assert.All(Stars, k => Assert.Equal(0, run.Store.GetInt(k)));
        play.Step(); // food
        // Waits on one key and then checks all three with no time passing, which shows they are
        // written together.
        Assert.True(run.Host.Until(() => run.Store.GetInt("s691") == 1, 5));
        // The stars come with the end of the eating clip; the farewell 2 s later.
        Assert.All(Stars, k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.True(owl.backButtonAnim.Enabled);
        Assert.False(Farewell(run));
        run.Host.Seconds(2.1);
        Assert.True(Farewell(run));
        Assert.Equal("BoxGo", owl.box.GetComponent<Animator>().CurrentState);

        play.Back();
        Assert.True(run.WaitForScene("Home", 5));
        // The popup is already up half a second after arriving; the stars are read later, once
        // they have had time to reach 2.
        run.Host.Seconds(0.5);
        Assert.True(run.Find("UI/ClinicPopup").ActiveSelf);
        run.Host.Seconds(5);
        Assert.All(Stars, k => Assert.Equal(2, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }
}
