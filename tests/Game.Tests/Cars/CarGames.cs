/*
 * Holds one scripted play-through per vehicle game, looked up by number, and a random masher. A
 * script holds the drive button until the vehicle reports that it has reached its stop, checks the
 * stopping distance, and then taps what the stop asks for. Most scripts are done when the runtime
 * starts loading the next scene; others finish at a flag of the vehicle. The scripts assert as
 * they go, so a game that gets stuck fails at the step where it stopped and says which.
 */
using System.Numerics;
using LittleWorlds.Engine;

using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>How a child plays each vehicle game to its end, from the moment its scene has opened.</summary>
public static class CarGames
{
    /// <summary>
    /// Games 0 and 8 share Rescue, and 10 and 11 share DriveToPeople; the rest have a script of
    /// their own.
    /// </summary>
    public static readonly Dictionary<int, Action<GameRun>> Play = new()
    {
        [0] = Rescue,
        [8] = Rescue,
        [1] = run =>
        {
            var mixer = run.Runtime.FindObjectOfType<CarBeton>();
            for (int hole = 0; hole < 2; hole++)
            {
                Assert.True(CarsPlay.HoldDrive(run, () => mixer.canBeton, 20), "the mixer did not reach hole " + hole);
                // The mixer comes from the right: its own x less the hole's, just under 4.
                float gap = mixer.carAnim.Transform.Position.X - mixer.holes[hole].Transform.Position.X;
                // The stop may come up to one step of 1/60 late, so the gap lies between about
                // 3.982 and 4.
                Assert.InRange(gap, 4f - 1f / 60f - 1e-3f, 4f);
                run.Host.Seconds(0.3);
                run.Tap("mixer");
                // The drive button returns after the first hole only; after the second the game
                // goes on to its end by itself.
                if (hole == 0) Assert.True(run.Host.Until(() => run.Find("UI/Drive").ActiveSelf, 6), "the drive button did not come back");
                // The concrete is the hole's first child and fades in, so an alpha of nearly 1
                // means filled.
                var concrete = mixer.holes[hole].Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>();
                Assert.True(run.Host.Until(() => concrete.Color.A >= 0.999f, 5), "the hole was not filled");
            }
            Assert.True(run.Host.Until(() => run.Runtime.IsLoading, 4), "the mixer did not end");
        },
        [2] = run =>
        {
            var crane = run.Runtime.FindObjectOfType<CarCrane>();
            for (int load = 0; load < 2; load++)
            {
                Assert.True(CarsPlay.HoldDrive(run, () => crane.canLift, 20), "the crane did not reach load " + load);
                // The crane comes from the left, so here its own x is taken from the load's.
                float gap = crane.objects[load].Transform.Position.X - crane.Transform.Position.X;
                Assert.InRange(gap, 3.85f - 1f / 60f - 1e-3f, 3.85f);
                run.Host.Seconds(0.3);
                run.Tap("crane");
                if (load == 0) Assert.True(run.Host.Until(() => run.Find("UI/Drive").ActiveSelf, 10), "the drive button did not come back");
            }
            Assert.True(run.Host.Until(() => run.Runtime.IsLoading, 12), "the crane did not end");
        },
        [3] = run =>
        {
            var digger = run.Runtime.FindObjectOfType<CarExcavator>();
            for (int stone = 0; stone < 2; stone++)
            {
                Assert.True(CarsPlay.HoldDrive(run, () => digger.canStone, 20), "the excavator did not reach stone " + stone);
                float gap = digger.stones[stone].Transform.Position.X - digger.carAnim.Transform.Position.X;
                Assert.InRange(gap, 5.5f - 1f / 60f - 1e-3f, 5.5f);
                // The camera keeps 4.4 units ahead of the digger, which leaves the stone in view.
                Assert.Equal(digger.carAnim.Transform.Position.X + 4.4f, run.Runtime.MainCamera.Transform.Position.X, 3);
                Assert.True(digger.stones[stone].Transform.GetChild(0).SceneObject.ActiveSelf, "no hint on the stone");
                run.Host.Seconds(0.3);
                run.Host.Tap(HeadlessHost.CentreOf(digger.stones[stone]));
                var bucket = digger.bill.SceneObject.GetComponent<BoxCollider2D>();
                // The bucket's collider is off until the stone's tap has played out, and a tap
                // before that would miss it.
                Assert.True(run.Host.Until(() => bucket.Enabled, 4), "the bucket did not become tappable");
                // The hint on the bucket is shown for the first stone only.
                Assert.Equal(stone == 0, digger.bill.GetChild(0).SceneObject.ActiveSelf);
                run.Host.Tap(HeadlessHost.CentreOf(digger.bill.SceneObject));
                // Child 0 of a stone is the hint, child 1 the heap that fades in.
                var heap = digger.stones[stone].Transform.GetChild(1).SceneObject.GetComponent<SpriteRenderer>();
                Assert.True(run.Host.Until(() => heap.Color.A >= 0.999f, 3), "no heap");
                if (stone == 0) Assert.True(run.Host.Until(() => run.Find("UI/Drive").ActiveSelf, 3), "the drive button did not come back");
            }
            Assert.True(run.Host.Until(() => run.Runtime.IsLoading, 5), "the excavator did not end");
            Assert.True(run.Runtime.Log.Contains("END"));
        },
        [4] = run =>
        {
            var truck = run.Runtime.FindObjectOfType<CarTrash>();
            for (int bin = 0; bin < 2; bin++)
            {
                Assert.True(CarsPlay.HoldDrive(run, () => truck.canLift, 20), "the truck did not reach bin " + bin);
                // The truck stops beyond the bin, so the distance is measured the other way round
                // and grows with a late stop, up to 9.93 + 2/60, about 9.963.
                float past = truck.Transform.Position.X - truck.objects[bin].Transform.Position.X;
                Assert.InRange(past, 9.93f, 9.93f + 2f / 60f + 1e-3f);
                run.Host.Seconds(0.3);
                run.Tap("garbage");
                if (bin == 0) Assert.True(run.Host.Until(() => run.Find("UI/Drive").ActiveSelf, 5), "the drive button did not come back");
            }
            Assert.True(run.Host.Until(() => run.Runtime.IsLoading, 8), "the truck did not end");
        },
        [5] = run =>
        {
            var bus = run.Runtime.FindObjectOfType<CarBus>();
            for (int station = 0; station < 2; station++)
            {
                Assert.True(CarsPlay.HoldDrive(run, () => bus.canPick, 20), "the bus did not reach station " + station);
                float gap = bus.stations[station].Transform.Position.X - bus.Transform.Position.X;
                // Three steps of 1/60 are allowed here, so the bus may stand between about 4.949
                // and 5 from the station.
                Assert.InRange(gap, 5f - 3f / 60f - 1e-3f, 5f);
                Assert.Equal("Stop0", bus.carAnim.CurrentState);
                run.Host.Seconds(0.3);
                run.Tap("bus");
                // Each station needs two taps; canPick must survive the first or the second would
                // do nothing.
                Assert.True(bus.canPick, "one child is not the whole stop");
                run.Host.Seconds(0.5);
                run.Tap("bus");
                // Checked at once, with no wait: the second tap itself brings the button back.
                if (station == 0) Assert.True(run.Find("UI/Drive").ActiveSelf, "the drive button did not come back");
            }
            Assert.True(run.Host.Until(() => run.Runtime.IsLoading, 3), "the bus did not end");
        },
        [6] = run =>
        {
            // Collected before the drive, because the current scene may be another one by the time
            // the tank is done.
            var buds = run.Runtime.CurrentScene.AllObjects().Select(o => o.GetComponent<PassBy>()).Where(b => b != null).ToList();
            // Either sign counts as the end: the next scene is loading, or it has already replaced
            // Tank.
            Assert.True(CarsPlay.HoldDrive(run, () => run.Scene != "Tank" || run.Runtime.IsLoading, 20), "the tank did not end");
            // One passed object is enough here, while the steamroller must have passed all of its
            // own.
            Assert.Contains(buds, b => b.passed);
        },
        [7] = run =>
        {
            var jeep = run.Runtime.FindObjectOfType<CarJeepPhysics>();
            // The drive button is held for the whole ride; there is no stop to tap at, so the
            // limit is much longer.
            Assert.True(CarsPlay.HoldDrive(run, () => jeep.ended, 90), "the jeep did not get past the second tile");
        },
        [9] = run =>
        {
            var roller = run.Runtime.FindObjectOfType<CarSteamroller>();
            Assert.True(CarsPlay.HoldDrive(run, () => roller.done, 30), "the steamroller did not pass the last patch");
            Assert.All(run.Runtime.CurrentScene.AllObjects().Select(o => o.GetComponent<PassBy>()).Where(h => h != null), h => Assert.True(h.passed));
        },
        [10] = run => DriveToPeople(run),
        [11] = run => DriveToPeople(run),
    };

    /// <summary>One press starts the rescue; a tap beside the bus, a tap beside the jeep, and away.</summary>
    static void Rescue(GameRun run)
    {
        // One object serves the whole rescue, and its centre is worked out anew for each tap
        // because it has moved in between.
        var car = run.Runtime.FindObjectOfType<CarAmbolance>();
        run.Tap("UI/Drive");
        Assert.True(run.Host.Until(() => car.atBus, 15), "the rescue did not reach the bus");
        run.Host.Seconds(0.5);
        run.Host.Tap(HeadlessHost.CentreOf(car.SceneObject));
        Assert.True(run.Host.Until(() => car.atJeep, 15), "the rescue did not reach the jeep");
        run.Host.Seconds(0.5);
        run.Host.Tap(HeadlessHost.CentreOf(car.SceneObject));
        Assert.True(run.Host.Until(() => run.Runtime.IsLoading, 10), "the vehicle did not race away");
    }

    /// <summary>
    /// Drives up to the children and checks the stop. It returns at the arrival and does not wait
    /// for the game to end.
    /// </summary>
    static void DriveToPeople(GameRun run)
    {
        var truck = run.Runtime.FindObjectOfType<CarFood>();
        // The ice-cream truck's game may run out of time (20 s) before it gets there.
        Assert.True(CarsPlay.HoldDrive(run, () => truck.arrived || run.Runtime.IsLoading, 25), "the truck did not reach the children");
        // Time ran out before the arrival: no food may have been given, and there is no stopping
        // distance to check.
        if (!truck.arrived) { Assert.False(truck.isFood); return; }
        float gap = truck.people.Transform.Position.X - truck.Transform.Position.X;
        Assert.InRange(gap, 4f - 3f / 60f - 1e-3f, 4f);
        Assert.False(run.Find("UI/Drive").ActiveSelf);
    }

    /// <summary>Taps and drags at random over the view, keeping clear of the back button.</summary>
    public static void Mash(GameRun run, int seed, int actions)
    {
        // The same seed gives the same draws, so a failing run can be repeated.
        var rng = new System.Random(seed);
        for (int i = 0; i < actions && !run.Runtime.IsLoading; i++)
        {
            // Read again for every action, since the view may have moved with the vehicle.
            var cam = run.Runtime.MainCamera;
            var (minX, minY, maxX, maxY) = cam.ViewRect;
            Vector2 Any()
            {
                while (true)
                {
                    var p = new Vector2(minX + (float)rng.NextDouble() * (maxX - minX), minY + (float)rng.NextDouble() * (maxY - minY));
                    // Only the top left corner, 2.2 units square, is refused. With a view from x =
                    // -5 and a top at y = 3, (-4, 2) is drawn again, while (-4, 0) passes because
                    // it is below 0.8.
                    if (p.X > minX + 2.2f || p.Y < maxY - 2.2f) return p;
                }
            }
            switch (rng.Next(4))
            {
                case 0: run.Host.Tap(Any()); break;
                case 1: run.Host.Drag(Any(), Any(), rng.NextDouble() * 0.4); break;
                // Presses in one place and lets go in another with no move between, which a tap or
                // a drag does not cover.
                case 2: run.Host.Press(Any()); run.Host.Seconds(rng.NextDouble()); run.Host.Release(Any()); break;
                default: run.Host.Seconds(rng.NextDouble() * 0.5); break;
            }
        }
    }
}
