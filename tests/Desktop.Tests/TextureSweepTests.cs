/*
 * Drives a TextureSweep by hand, one Frame call per pretend frame, against a Runtime whose scenes
 * hold a single object. The first test puts a local variable in place of the sweep's clock and so
 * decides when the delay after a scene change has passed. The second makes garbage while an
 * asynchronous load is under way. Both read the sweep's counters to see whether it collected.
 */
using System.Diagnostics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

public class TextureSweepTests
{
    sealed class Empty : ISceneDefinition
    {
        public void Build(Scene scene) => scene.Create("thing");
    }

    [Fact]
    public void The_memory_of_the_last_scene_is_given_back_after_the_arrival_frame_not_on_it()
    {
        var rt = new Runtime(new BuildList().Add("A", () => new Empty()).Add("B", () => new Empty()).Add("C", () => new Empty()),
            new RuntimeServices { Seed = 1 });
        using var textures = new SpriteTextures(rt.Assets, rt.Log);
        long now = 1;
        // long.MaxValue puts the collection by bytes out of reach, which leaves the delay after an
        // arrival as the thing under test.
        var sweep = new TextureSweep { Clock = () => now, CollectEveryBytes = long.MaxValue };
        long Seconds(double s) => (long)(s * Stopwatch.Frequency);

        rt.LoadSceneNow("A");
        sweep.Frame(rt, textures);
        now += Seconds(0.1);
        sweep.Frame(rt, textures);
        Assert.Equal(0, sweep.Collections); // the first scene has nothing before it

        rt.LoadSceneNow("B");
        sweep.Frame(rt, textures);
        Assert.Equal(0, sweep.Collections); // B's arrival frame
        now += Seconds(TextureSweep.CollectAfterSeconds / 2);
        sweep.Frame(rt, textures);
        Assert.Equal(0, sweep.Collections);
        // Another scene before then puts it off again; it comes once, a moment after the last arrival.
        rt.LoadSceneNow("C");
        sweep.Frame(rt, textures);
        // C arrived half a delay after B, so this is 1.4 delays after B but 0.9 after C: a wait
        // still counted from B would have ended. The next step reaches 1.1 after C.
        now += Seconds(TextureSweep.CollectAfterSeconds * 0.9);
        sweep.Frame(rt, textures);
        Assert.Equal(0, sweep.Collections);
        now += Seconds(TextureSweep.CollectAfterSeconds * 0.2);
        sweep.Frame(rt, textures);
        Assert.Equal(1, sweep.Collections);
        now += Seconds(0.1);
        sweep.Frame(rt, textures);
        Assert.Equal(1, sweep.Collections);
    }

    [Fact]
    public void Dropped_pixels_are_collected_while_a_scene_loads()
    {
        var rt = new Runtime(new BuildList().Add("A", () => new Empty()).Add("B", () => new Empty()), new RuntimeServices { Seed = 1 });
        using var textures = new SpriteTextures(rt.Assets, rt.Log);
        // 16 MiB; the loop below allocates 4 × 8 = 32 MiB before the next Frame.
        var sweep = new TextureSweep { CollectEveryBytes = 16L << 20 };
        rt.LoadSceneNow("A");
        sweep.Frame(rt, textures);
        rt.LoadSceneAsync("B");
        Assert.True(rt.IsLoading);
        int before = sweep.PixelCollections;
        // A large picture's pixels, uploaded and dropped.
        for (int i = 0; i < 4; i++) GC.KeepAlive(new byte[8 << 20]);
        sweep.Frame(rt, textures);
        Assert.True(sweep.PixelCollections > before);
    }
}
