using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class LionTests
{
    static Vector2 Flat(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>The child's move: whichever tool is out and unused, bring it to the lion's mane.</summary>
    static Func<bool> Groom(AnimalSession a) => () =>
    {
        var g = a.Find<lionGame>();
        if (g == null) return false;
        GroomTool tool = g.seshoar.ActiveSelf ? g.seshoar.GetComponent<lionSeshoar>() : g.shune.ActiveSelf ? g.shune.GetComponent<lionShune>() : null;
        if (tool == null || tool.isCutting) return false;
        a.DragTo(tool.SceneObject, Flat(a.Obj("LionGame/body/head/mane").Transform) + new Vector2(1.5f, 0), 0.1);
        return true;
    };

    static AnimalSession AtGame()
    {
        var a = new AnimalSession("lion", fromMap: false);
        a.Until(() => a.PanelShown, 6, "the food panel never came");
        while (!a.GameOn) { if (!a.FeedOne()) a.Host.Frame(); }
        return a;
    }

    [Fact]
    public void From_the_jungle_the_lion_is_dried_and_combed_and_the_stars_come_once()
    {
        var a = new AnimalSession("lion");
        a.OpenFromMap();
        a.PlayToMap(Groom(a));
        a.AssertStarsAwardedOnce(Groom(a));
    }

    [Fact]
    public void Mashing_at_every_stage_breaks_nothing_and_the_game_still_ends()
    {
        var a = new AnimalSession("lion", fromMap: false);
        a.Mash(31, 4);
        a.Until(() => a.PanelShown || a.GameOn, 8, "the food panel never came");
        a.Mash(32, 25);
        a.PlayToMap(() => { a.Mash(33, 2); return Groom(a)(); });
        a.Run.AssertNoErrors();
        Assert.Equal(1, a.Store.GetInt("s79"));
    }

    [Fact]
    public void Leaving_by_the_back_button_mid_game_writes_no_key()
    {
        var a = AtGame();
        a.Host.Seconds(3.2);
        Groom(a)();
        a.TapBack();
        Assert.True(a.Run.WaitForScene("_jungle", 5));
        a.Host.Seconds(3);
        Assert.Equal(new[] { 0, 0, 0, 0 }, a.Keys());
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void The_dryer_works_once_and_the_comb_shows_three_seconds_after_its_first_touch()
    {
        var a = AtGame();
        var g = a.Find<lionGame>();
        var anim = g.GetComponent<Animator>();
        var dryer = g.seshoar.GetComponent<lionSeshoar>();
        Assert.Equal("idle", anim.CurrentState);
        a.Host.Seconds(2.9);
        Assert.False(g.seshoar.ActiveSelf);
        a.Host.Seconds(0.15);
        Assert.True(g.seshoar.ActiveSelf, "the dryer shows 3 s after the game starts");

        // First touch: drying; touching again while held starts nothing more.
        var mane = Flat(a.Obj("LionGame/body/head/mane").Transform);
        var from = HeadlessHost.CentreOf(g.seshoar);
        a.Host.Press(from);
        double touched = 0;
        for (int i = 1; i <= 20 && touched == 0; i++)
        {
            a.Host.Move(Vector2.Lerp(from, mane, i / 20f));
            if (dryer.isCutting) touched = a.Runtime.Time.Now;
        }
        Assert.Equal("seshoar", anim.CurrentState);
        a.Host.Move(mane + new Vector2(4f, 3f));
        a.Host.Move(mane);
        Assert.Equal(1, ((SilentAudio)a.Runtime.Audio).Played.Count(c => c.Contains("sfx_dryer")));
        a.Host.Release(mane);

        a.Host.Until(() => g.shune.ActiveSelf, 4);
        Assert.InRange(a.Runtime.Time.Now - touched, 2.95, 3.05);
        Assert.Equal("sikhi", anim.CurrentState);
        Assert.False(g.seshoar.ActiveSelf);

        // The comb: combing for 5 s, then the end page.
        var comb = g.shune;
        a.DragTo(comb, mane, 0.1);
        Assert.Equal("shune", anim.CurrentState);
        a.Host.Seconds(4.5);
        Assert.False(a.EndShown);
        a.Host.Seconds(0.6);
        Assert.True(a.EndShown);
        Assert.False(comb.ActiveSelf);
        a.Run.AssertNoErrors();
    }

    [Theory]
    [InlineData(0.25f, true)]   // let go a little beyond the stop distance: it glides home
    [InlineData(0.15f, false)]  // within it: it stays where it was dropped
    public void A_tool_let_go_near_home_glides_only_from_beyond_the_stop_distance(float off, bool glides)
    {
        var a = AtGame();
        a.Host.Seconds(3.1);
        var dryer = a.Find<lionGame>().seshoar;
        var home = dryer.Transform.LocalPosition;
        var drop = HeadlessHost.CentreOf(dryer) + new Vector2(0, -off);
        a.Host.Press(HeadlessHost.CentreOf(dryer));
        a.Host.Move(drop);
        a.Host.Release(drop);
        a.Host.Seconds(2);
        float d = Vector2.Distance(new Vector2(dryer.Transform.LocalPosition.X, dryer.Transform.LocalPosition.Y), new Vector2(home.X, home.Y));
        if (glides) Assert.True(d <= 0.2f, $"ended {d} from home");
        else Assert.InRange(d, off - 0.01f, off + 0.01f);
    }
}
