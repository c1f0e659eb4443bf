using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>What the tests of the tap-sequence games share: a scene fed up to its game, and the checks every game gets.</summary>
public static class TapSequence
{
    /// <summary>The animal's scene opened straight, its three foods fed, its game just on.</summary>
    public static AnimalSession AtGame(string key, int seed = 7)
    {
        var a = AnimalSession.AtGame(key, seed);
        a.Host.Frame();
        return a;
    }

    /// <summary>From the map to the map twice: the game key, the three stars awarded once.</summary>
    public static void PlayFromMapTwice(string key, Func<AnimalSession, Func<bool>> step)
    {
        var a = new AnimalSession(key);
        a.OpenFromMap();
        a.PlayToMap(step(a));
        a.AssertStarsAwardedOnce(step(a));
    }

    /// <summary>Random taps and drags while the scene opens, during feeding and all through the game, which still ends.</summary>
    public static void MashAndFinish(string key, int seed, Func<AnimalSession, Func<bool>> step)
    {
        var a = new AnimalSession(key, fromMap: false);
        a.Mash(seed, 4);
        a.Until(() => a.PanelShown || a.GameOn, 8, "the food panel never came");
        a.Mash(seed + 1, 25);
        var move = step(a);
        a.PlayToMap(() => { a.Mash(seed + 2, 2); return move(); });
        a.Run.AssertNoErrors();
        Assert.Equal(1, a.Store.GetInt("s" + a.Animal.StarId));
    }

    /// <summary>A few moves into the game, the back button leads to the map and no key is written.</summary>
    public static void LeaveMidGame(string key, Func<AnimalSession, Func<bool>> step, int moves = 2)
    {
        var a = AtGame(key);
        var move = step(a);
        for (int i = 0; i < moves; i++) { a.Host.Until(move, 10); a.Host.Seconds(0.5); }
        a.TapBack();
        Assert.True(a.Run.WaitForScene(a.Animal.Map, 5));
        a.Host.Seconds(12);
        Assert.Equal(new[] { 0, 0, 0, 0 }, a.Keys());
        a.Run.AssertNoErrors();
    }
}
