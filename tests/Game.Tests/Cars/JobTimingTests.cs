using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>How long each stop-and-work job takes from the child's tap until the drive button is back, and until the end.</summary>
public class JobTimingTests
{
    public static IEnumerable<object[]> Jobs() => new[]
    {
        // scene, how long the first job takes, how long the last one takes until the keys are written
        new object[] { "Mixer", 3.7, 3.7 + 2 },
        new object[] { "Garbage", 3.8, 3.8 + 3 },
        new object[] { "Crane", 3.25 + 1.2 + 4.2, 3 + 1.1 + 4.2 + 2 },
        new object[] { "Excavator", 3.5 + 2.9, 3.5 + 2.9 + 2 },
        new object[] { "Bus", 0.0, 2.0 },
    };

    /// <summary>Drives to the next stop and does its job with taps; returns the game time the job was started.</summary>
    static double Work(GameRun run, string scene)
    {
        Func<bool> stopped = scene switch
        {
            "Mixer" => () => run.Runtime.FindObjectOfType<CarBeton>().canBeton,
            "Garbage" => () => run.Runtime.FindObjectOfType<CarTrash>().canLift,
            "Crane" => () => run.Runtime.FindObjectOfType<CarCrane>().canLift,
            "Excavator" => () => run.Runtime.FindObjectOfType<CarExcavator>().canStone,
            _ => () => run.Runtime.FindObjectOfType<CarBus>().canPick,
        };
        Assert.True(CarsPlay.HoldDrive(run, stopped, 20));
        run.Host.Seconds(0.2);
        switch (scene)
        {
            case "Excavator":
                var digger = run.Runtime.FindObjectOfType<CarExcavator>();
                run.Host.Tap(HeadlessHost.CentreOf(digger.stones[digger.currentStone]));
                double tapped = run.Runtime.Time.Now;
                var bucket = digger.bill.SceneObject.GetComponent<BoxCollider2D>();
                Assert.True(run.Host.Until(() => bucket.Enabled, 5));
                Assert.InRange(run.Runtime.Time.Now - tapped, 3.45, 3.55);
                run.Host.Tap(HeadlessHost.CentreOf(digger.bill.SceneObject));
                // Counted from the stone's tap: the bucket's wait is part of the job.
                return tapped;
            case "Bus":
                run.Tap("bus");
                run.Host.Seconds(0.3);
                run.Tap("bus");
                return run.Runtime.Time.Now - 1 / 60.0;
            default:
                run.Tap(CarLook.All[CarsScenes.GameScenes.ToList().IndexOf(scene)].key);
                return run.Runtime.Time.Now - 1 / 60.0;
        }
    }

    [Theory]
    [MemberData(nameof(Jobs))]
    public void The_jobs_take_their_time(string scene, double first, double last)
    {
        var run = new GameRun(firstScene: scene);
        run.Host.Seconds(0.5);
        double t = Work(run, scene);
        Assert.True(run.Host.Until(() => run.Find("UI/Drive").ActiveSelf, first + 2));
        Assert.InRange(run.Runtime.Time.Now - t, first - 0.1, first + 0.15);
        int car = CarsScenes.GameScenes.ToList().IndexOf(scene);
        t = Work(run, scene);
        Assert.True(run.Host.Until(() => run.Store.GetInt("s5" + car + "2") == 1, last + 2));
        Assert.InRange(run.Runtime.Time.Now - t, last - 0.1, last + 0.2);
        run.AssertNoErrors();
    }
}
