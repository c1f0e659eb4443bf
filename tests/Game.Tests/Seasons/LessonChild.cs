using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests.Seasons;

/// <summary>A child playing the seasons lesson through the pointer and the clock.</summary>
public sealed class LessonChild
{
    public LessonChild(GameRun run) { Run = run; }

    /// <summary>A fresh run opened straight on the lesson.</summary>
    public static LessonChild InLesson(IProgressStore store = null, int seed = 7)
    {
        var child = new LessonChild(new GameRun(store: store, firstScene: "Seasons", seed: seed));
        child.Host.Frame();
        return child;
    }

    public GameRun Run { get; }
    public HeadlessHost Host => Run.Host;
    public seasons Game => Run.Runtime.FindObjectOfType<seasons>();
    public bool NextShown => Run.Find("UI/NextButton").ActiveSelf;
    public int Key(int stage) => Run.Store.GetInt("s3" + stage);
    public int[] Keys => Enumerable.Range(1, 5).Select(Key).ToArray();

    public static string GroupOf(int stage) => stage == 4 ? "Toys" : "Things";
    public static SeasonsScene.Thing[] ThingsOf(int stage) => stage == 4 ? SeasonsScene.Toys : SeasonsScene.Things;

    /// <summary>Waits until the thermometer has come and popped in to its full size.</summary>
    public void WaitForThermometer()
    {
        Assert.True(Host.Until(() => Run.Find("Thermometer").ActiveInHierarchy, 4), "the thermometer never came");
        Host.Seconds(0.4);
    }

    public void TapThermometer() => Run.Tap("Thermometer");
    public void TapGarment(string name) => Run.Tap("Clothes/" + name);
    /// <summary>Waits for the next button to finish popping in, as a child would, and presses it.</summary>
    public void PressNext()
    {
        var button = Run.Find("UI/NextButton");
        Assert.True(Host.Until(() => button.ActiveInHierarchy && button.Transform.LocalScale.X > 0.99f && !button.GetComponent<Animator>().IsInTransition
            && button.GetComponent<Animator>().NormalizedTime >= 1f, 2), "the next button never came");
        Run.Tap("UI/NextButton");
        Host.Frame();
    }

    /// <summary>Drags an item from where it is to its shadow plus an offset, and lets go.</summary>
    public void DropNearShadow(int stage, string thing, Vector2 offset)
    {
        var item = Run.Find(GroupOf(stage) + "/" + thing);
        var shadow = Run.Find(GroupOf(stage) + "/Shadow_" + thing).Transform.Position;
        Host.Drag(HeadlessHost.CentreOf(item), new Vector2(shadow.X, shadow.Y) + offset, 0.4);
        Host.Frame();
    }

    /// <summary>Everything a stage asks for but its last bit: the next button must not be back yet.</summary>
    public void AlmostFinish(int stage)
    {
        switch (stage)
        {
            case 1: WaitForThermometer(); TapThermometer(); Host.Seconds(7.4); break;
            case 2: Host.Seconds(4.85); break;
            case 3: foreach (var g in SeasonsScene.Garments.Take(5)) TapGarment(g); break;
            default: foreach (var m in ThingsOf(stage).Take(3)) DropNearShadow(stage, m.Name, Vector2.Zero); break;
        }
    }

    /// <summary>The last bit of a stage, after <see cref="AlmostFinish"/>.</summary>
    public void Finish(int stage)
    {
        switch (stage)
        {
            case 1: case 2: Host.Seconds(0.25); break;
            case 3: TapGarment(SeasonsScene.Garments[5]); break;
            default: DropNearShadow(stage, ThingsOf(stage)[3].Name, Vector2.Zero); break;
        }
    }

    public void Complete(int stage) { AlmostFinish(stage); Finish(stage); }

    /// <summary>Plays every stage before <paramref name="stage"/> and presses on into it.</summary>
    public void PlayTo(int stage)
    {
        for (int s = Game.state; s < stage; s++)
        {
            Complete(s);
            Assert.True(NextShown, $"no next button at the end of stage {s}");
            PressNext();
        }
    }
}
