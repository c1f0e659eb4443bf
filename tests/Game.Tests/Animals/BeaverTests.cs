using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class BeaverTests
{
    /// <summary>The child's move: when the beaver is free, tap the next standing log.</summary>
    static Func<bool> TapLog(AnimalSession a) => () =>
    {
        var b = a.Find<Beaver>();
        if (b == null || b.isWalking || b.isCutting) return false;
        var log = a.Runtime.FindObjectsOfType<BeaverWood>().OrderBy(w => w.id).FirstOrDefault();
        if (log == null) return false;
        a.Host.Tap(log.SceneObject);
        return true;
    };

    static AnimalSession AtGame()
    {
        var a = new AnimalSession("beaver", fromMap: false);
        a.Until(() => a.PanelShown, 6, "the food panel never came");
        while (!a.GameOn) { if (!a.FeedOne()) a.Host.Frame(); }
        return a;
    }

    [Fact]
    public void From_the_pond_three_logs_are_gnawed_and_the_stars_come_once()
    {
        var a = new AnimalSession("beaver");
        a.OpenFromMap();
        a.PlayToMap(TapLog(a));
        a.AssertStarsAwardedOnce(TapLog(a));
    }

    [Fact]
    public void Mashing_at_every_stage_breaks_nothing_and_the_game_still_ends()
    {
        var a = new AnimalSession("beaver", fromMap: false);
        a.Mash(41, 4);
        a.Until(() => a.PanelShown || a.GameOn, 8, "the food panel never came");
        a.Mash(42, 25);
        a.PlayToMap(() => { a.Mash(43, 2); return TapLog(a)(); });
        a.Run.AssertNoErrors();
        Assert.Equal(1, a.Store.GetInt("s83"));
    }

    [Fact]
    public void Leaving_by_the_back_button_mid_game_writes_no_key()
    {
        var a = AtGame();
        TapLog(a)();
        a.Host.Seconds(1);
        a.TapBack();
        Assert.True(a.Run.WaitForScene("_pond", 5));
        a.Host.Seconds(3);
        Assert.Equal(new[] { 0, 0, 0, 0 }, a.Keys());
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void A_second_log_tapped_on_the_way_changes_nothing_and_each_log_takes_its_time()
    {
        var a = AtGame();
        var b = a.Find<Beaver>();
        var logs = a.Runtime.FindObjectsOfType<BeaverWood>().OrderBy(w => w.id).ToList();
        a.Host.Tap(logs[1].SceneObject);
        Assert.True(b.isWalking);
        var target = b.currentTarget;
        Assert.Equal(logs[1].Transform.Position + new Vector3(-2.2f, -1.5f, 0), target);
        Assert.Equal("walk", b.GetComponent<Animator>().CurrentState);
        a.Host.Seconds(0.5);
        a.Host.Tap(logs[2].SceneObject);
        Assert.Equal(target, b.currentTarget);
        Assert.Equal(2, b.currentId);

        // Walking at 2 units a second, never past the spot.
        var before = b.Transform.Position;
        a.Host.Frame();
        Assert.InRange(Vector3.Distance(before, b.Transform.Position), 2f / 60 - 1e-3f, 2f / 60 + 1e-3f);
        a.Host.Until(() => b.isCutting, 10);
        Assert.False(logs[1].SceneObject.ActiveSelf);
        Assert.Equal("wood2", b.GetComponent<Animator>().CurrentState);
        a.Host.Tap(logs[0].SceneObject);
        Assert.False(b.isWalking);
        double cut = a.Runtime.Time.Now;
        a.Host.Until(() => !b.isCutting, 3);
        Assert.InRange(a.Runtime.Time.Now - cut, 1.65, 1.75);
        Assert.True(b.woodDones[1].ActiveSelf);
        Assert.False(b.woodDones[0].ActiveSelf);
        Assert.Equal(2, b.State);
        a.Run.AssertNoErrors();
    }
}
