using LittleWorlds.Engine;

namespace LittleWorlds.Game.Tests;

/// <summary>What the tests of the postman, police, pastry, mechanic, paper and firefighter games share.</summary>
static class Jobs2Play
{
    /// <summary>Opens a game's scene directly and lets its first frames run; returns the run and the scene's manager.</summary>
    public static (GameRun run, T game) Start<T>(string scene, int seed = 7, IProgressStore store = null) where T : class
    {
        var run = new GameRun(firstScene: scene, seed: seed, store: store);
        run.Host.Frames(2);
        return (run, run.Runtime.FindObjectOfType<T>());
    }

    /// <summary>The job's worker is beaming at the end of the game.</summary>
    public static void AssertWorkerBeams(GameRun run)
    {
        var w = run.Runtime.FindObjectOfType<worker>();
        Xunit.Assert.True(w.celebrating, "the worker does not celebrate");
        Xunit.Assert.Equal("happy", w.GetComponent<SkeletonAnimation>().AnimationName);
    }

    /// <summary>The clips played so far, in order.</summary>
    public static List<string> Played(GameRun run) => ((SilentAudio)run.Runtime.Audio).Played;
}
