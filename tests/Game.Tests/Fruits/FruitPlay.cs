using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>Plays a fruit scene the way a child would: waits for the plant, drags the tools, taps the pests.</summary>
public static class FruitPlay
{
    public static Apple Plant(GameRun run) => run.Runtime.FindObjectOfType<Apple>();

    public static void WaitGrown(GameRun run) =>
        Assert.True(run.Host.Until(() => Plant(run)?.caringAnims.ActiveSelf == true, 8), "the plant did not finish growing");

    /// <summary>True while a step is shown and not yet done.</summary>
    public static bool StepOpen(GameRun run)
    {
        var p = Plant(run);
        return p != null && p.caringAnims.ActiveSelf && p.itemsDone == p.currentItem && p.itemsDone < 3;
    }

    public static CareItemMove Tool(GameRun run) => Plant(run).caringItems[Plant(run).currentItem].GetComponentInChildren<CareItemMove>();

    /// <summary>Drags the step's tool from its place over the plant for the given time.</summary>
    public static void DragTool(GameRun run, double seconds)
    {
        var tool = Tool(run);
        var to = Plant(run).Transform.Position + new Vector3(-0.5f, 3f, 0);
        run.Host.Drag(HeadlessHost.CentreOf(tool.SceneObject), new Vector2(to.X, to.Y), seconds);
    }

    public static List<CarePest> Pests(GameRun run) =>
        Plant(run).hazardItems[Plant(run).currentItem].GetComponentsInChildren<CarePest>().Where(x => !x.going).ToList();

    /// <summary>Taps a pest once it is on the screen.</summary>
    public static void TapPest(GameRun run, CarePest pest)
    {
        Assert.True(run.Host.Until(() => pest.Transform.Position.X < 8f, 10), $"'{pest.SceneObject.Path}' never came on screen");
        run.Host.Tap(HeadlessHost.CentreOf(pest.SceneObject));
    }

    /// <summary>Ends the open step: by its pests when it has them and the child goes for them, otherwise by its tool.</summary>
    public static void PlayStep(GameRun run, bool tapPests)
    {
        int before = Plant(run).itemsDone;
        if (tapPests && Pests(run).Count > 0)
            for (int guard = 0; guard < 10 && Plant(run).itemsDone == before && Pests(run).Count > 0; guard++)
                TapPest(run, Pests(run)[0]);
        else DragTool(run, 3.4);
        Assert.True(Plant(run).itemsDone > before, $"step {Plant(run).currentItem} did not end");
    }

    /// <summary>Plays on from wherever the scene stands until it has gone home.</summary>
    public static void Finish(GameRun run, string scene)
    {
        for (int guard = 0; guard < 4000 && run.Scene == scene; guard++)
        {
            if (!StepOpen(run)) { run.Host.Frame(); continue; }
            if (!Tool(run).done) DragTool(run, 3.4);
            else foreach (var pest in Pests(run)) TapPest(run, pest);
        }
        Assert.True(run.WaitForScene("Home", 20), $"{scene} did not go home");
    }

    /// <summary>Random taps and drags all over the picture (not on the back button), as a small child mashing.</summary>
    public static void Mash(GameRun run, Random rng, int actions)
    {
        Vector2 Spot()
        {
            while (true)
            {
                var p = new Vector2((float)(rng.NextDouble() * 17 - 8.5), (float)(rng.NextDouble() * 9.4 - 4.7));
                if (!(p.X < -6.3f && p.Y > 2.8f)) return p;
            }
        }
        for (int i = 0; i < actions; i++)
        {
            if (rng.Next(3) == 0) run.Host.Drag(Spot(), Spot(), 0.1 + rng.NextDouble() * 0.8);
            else run.Host.Tap(Spot());
            if (rng.Next(4) == 0) run.Host.Frames(rng.Next(1, 20));
        }
    }

    public static int[] StarKeys(GameRun run, int fruit) =>
        Enumerable.Range(1, 3).Select(k => run.Store.GetInt("s" + HomeScene.FruitStarId(fruit) + k)).ToArray();
}
