using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>Plays the Cars world as a child would: through the globe, the jigsaw and the drive button.</summary>
public static class CarsPlay
{
    /// <summary>From start-up to the chosen car's jigsaw through the globe and the cars popup.</summary>
    public static GameRun ToPuzzle(int car, GameRun run = null)
    {
        run ??= new GameRun();
        OpenCarsPopup(run);
        var entry = run.Runtime.CurrentScene.AllObjects().First(o => o.Name == "Car_" + HomeScene.CarIcons[car]);
        run.Host.Tap(HeadlessHost.CentreOf(entry));
        Assert.True(run.WaitForScene("Puzzle", 5), "the cars popup did not open the jigsaw");
        return run;
    }

    /// <summary>Turns the globe to the cars world and opens its popup (or finds it open, coming back).</summary>
    public static void OpenCarsPopup(GameRun run)
    {
        Assert.True(run.WaitForScene("Home", 8), "start-up did not reach Home");
        run.Host.Seconds(0.5);
        if (!run.Find("UI/CarsPopup").ActiveSelf)
        {
            while (HomeManager.currentLevel != 4)
            {
                run.Tap("UI/Next");
                Assert.True(run.Host.Until(() => run.Find("UI/PlayButton").ActiveSelf, 4));
            }
            run.Tap("UI/PlayButton");
        }
        run.Host.Seconds(1.5);
    }

    public static SceneObject Puzzle(GameRun run) => run.Runtime.FindObjectOfType<PuzzleManager>().puzzles[PuzzleManager.currentId];

    public static SceneObject Piece(GameRun run, int i) => Puzzle(run).Transform.Find("Piece" + i).SceneObject;

    public static Vector2 Slot(GameRun run, int i)
    {
        var p = Puzzle(run).Transform.Find("Slot" + i).Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Drags every piece onto its slot, once the pieces have popped up.</summary>
    public static void SolveJigsaw(GameRun run)
    {
        run.Host.Seconds(1.5);
        for (int i = 0; i < 5; i++)
        {
            run.Host.Drag(HeadlessHost.CentreOf(Piece(run, i)), Slot(run, i), 0.3);
            run.Host.Seconds(0.2);
        }
    }

    /// <summary>Holds the drive button until the condition holds (or the time runs out), then lets go.</summary>
    public static bool HoldDrive(GameRun run, Func<bool> until, double maxSeconds = 30)
    {
        var button = run.Find("UI/Drive");
        run.Host.Press(HeadlessHost.CentreOf(button));
        bool ok = run.Host.Until(until, maxSeconds);
        run.Host.Release(HeadlessHost.CentreOf(button));
        return ok;
    }

    /// <summary>Back on the globe after a game, with the cars popup open and the car's stars awarded (state 2).</summary>
    public static void AssertStarsAwarded(GameRun run, int car)
    {
        Assert.True(run.WaitForScene("Home", 10), "the game did not return to Home");
        run.Host.Seconds(5);
        Assert.True(run.Find("UI/CarsPopup").ActiveSelf, "the cars popup is not open");
        foreach (var id in HomeScene.CarStarIds(car))
            Assert.Equal(2, run.Store.GetInt("s" + id));
    }
}
