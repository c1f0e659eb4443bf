using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// Plays a clinic case through the pointer and the clock as a child would: looks at what is on offer (the intro,
/// the scanner's pieces, the tool that pops) and does the one thing it asks, until the case is over.
/// </summary>
public sealed class ClinicPlayer
{
    readonly GameRun run;
    HeadlessHost Host => run.Host;
    Runtime Rt => run.Runtime;

    public ClinicPlayer(GameRun run) { this.run = run; }

    public ClinicCase Case => Rt.FindObjectOfType<ClinicCase>();

    /// <summary>A new game opened from the home globe on a case; returns the case's controller.</summary>
    public static (GameRun run, ClinicPlayer play, T c) Open<T>(string entry, string scene) where T : ClinicCase
    {
        var run = new GameRun();
        var play = new ClinicPlayer(run);
        play.OpenFromHome(entry, scene);
        return (run, play, run.Runtime.FindObjectOfType<T>());
    }

    /// <summary>From the home globe: turn to the clinic, open its popup and press the case's entry.</summary>
    public void OpenFromHome(string entry, string scene)
    {
        Assert.True(run.WaitForScene("Home", 8), "start-up did not reach Home");
        Host.Seconds(0.5);
        run.Tap("UI/Prev");
        Assert.True(Host.Until(() => run.Find("UI/PlayButton").ActiveSelf, 4));
        Assert.Equal(5, HomeManager.currentLevel);
        run.Tap("UI/PlayButton");
        Host.Seconds(1.2);
        var button = Rt.CurrentScene.AllObjects().First(o => o.Name == entry && o.Path.Contains("ClinicPopup"));
        Host.Tap(HeadlessHost.CentreOf(button));
        Assert.True(run.WaitForScene(scene, 5), scene + " did not load");
        Host.Seconds(0.5);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void Drag(Vector2 from, Vector2 to, double seconds = 0.4) => Host.Drag(from, to, seconds);

    /// <summary>One step of play; false when the case is over (its ending has begun and nothing is offered).</summary>
    public bool Step()
    {
        var c = Case;
        if (c.story.ActiveSelf) { run.Tap("Story/Card/Play"); Host.Seconds(0.5); return true; }
        var bone = Rt.FindObjectsOfType<OwlBone>().FirstOrDefault(b => !b.done);
        if (bone != null)
        {
            Drag(HeadlessHost.CentreOf(bone.GameObject), Flat(bone.target.Position));
            return true;
        }
        var candy = Rt.CurrentScene.AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && o.GetComponent<FoxCandy>() != null && o.GetComponent<Collider2D>() != null);
        if (candy != null) { Host.Tap(candy); return true; }
        var nose = Rt.FindObjectsOfType<NoseHit>().FirstOrDefault(n => n.GameObject.ActiveInHierarchy && !n.isDoing);
        if (nose != null) { Host.Tap(nose.GameObject); Host.Seconds(0.3); return true; }
        // The newest offer first: a tool offered again after a refusal waits behind the one offered after it.
        for (int k = 3; k >= 0; k--)
        {
            var tool = c.Tool(k);
            if (tool == null || !tool.isActive || tool.done) continue;
            Use(tool);
            return true;
        }
        Host.Seconds(0.25);
        return true;
    }

    /// <summary>Waits for a tool to be back on its shelf before taking it.</summary>
    void Settle(ClinicTool tool) => Host.Until(() => Vector3.Distance(tool.Transform.LocalPosition, tool.startPos) < 0.05f, 3);

    Vector2 Target(ClinicTool tool) => tool is SyrupBottle ? Flat(tool.targetPos) : Flat(tool.Transform.Parent.TransformPoint(tool.targetPos));

    void Use(ClinicTool tool)
    {
        Settle(tool);
        var at = HeadlessHost.CentreOf(tool.GameObject);
        var target = Target(tool);
        switch (tool)
        {
            case LevelStrokeTool stroke:
            {
                Host.Press(at);
                var away = target + new Vector2(0, -4f);
                for (int turn = 0; turn < 4 && stroke.isActive; turn++)
                {
                    Host.Move(away);
                    Host.Move(target);
                    for (int i = 0; i < 90 && stroke.levelDOne == turn && stroke.isActive; i++) Host.Move(target);
                }
                Host.Release(target);
                break;
            }
            case SyrupBottle bottle:
            {
                Host.Press(at);
                Host.Move(at);
                Host.Move(AtMouth(bottle));
                Host.Until(() => bottle.done, 15);
                Host.Release(AtMouth(bottle));
                break;
            }
            case CottonTool or HedgehogComb or HedgehogShampoo or HedgehogPomad or MoleSunCream:
            {
                // Held on the patient until the tool is done with it.
                Host.Press(at);
                for (int i = 1; i <= 8; i++) Host.Move(Vector2.Lerp(at, target, i / 8f));
                for (int i = 0; i < 600 && tool.isActive && !tool.done; i++) Host.Move(target);
                Host.Release(target);
                break;
            }
            default:
                Drag(at, target);
                break;
        }
        Host.Seconds(0.3);
    }

    /// <summary>Plays step by step until a condition holds (or the time is up), and asserts it holds.</summary>
    public void Until(Func<bool> done, double seconds = 60)
    {
        var until = Rt.Time.Now + seconds;
        while (!done() && Rt.Time.Now < until) Step();
        Assert.True(done());
    }

    /// <summary>Where the pointer must hold a bottle for its spout to be at the mouth.</summary>
    public static Vector2 AtMouth(SyrupBottle bottle) => Flat(bottle.targetPos) - (Flat(bottle.drop.Position) - Flat(bottle.Transform.Position));

    /// <summary>Plays until the stars are written and the case's ending has run (or the time is up).</summary>
    public void PlayToEnd(Func<bool> over, double maxSeconds = 240)
    {
        var until = Rt.Time.Now + maxSeconds;
        while (!over() && Rt.Time.Now < until) Step();
        Assert.True(over(), "the case did not end");
    }

    /// <summary>Random taps and drags over the scene, away from the back button.</summary>
    public void Mash(Random rnd, int actions)
    {
        for (int i = 0; i < actions; i++)
        {
            Vector2 P() => new((float)(rnd.NextDouble() * 16 - 7.5), (float)(rnd.NextDouble() * 9 - 4.8));
            var a = P();
            if (a.X < -6.5f && a.Y > 3f) continue;
            if (rnd.Next(2) == 0) Host.Tap(a);
            else Drag(a, P(), rnd.NextDouble() * 0.5);
            if (rnd.Next(4) == 0) Host.Seconds(rnd.NextDouble());
        }
    }

    public void Back() => run.Tap("UI/Back");
}
