/*
 * Sets up the frog's feeding, then the pond crossing played after it. The crossing uses two
 * animators: one on the mover carries the frog along its path, the other on the body plays the
 * pose. The frog component starts both together when a leaf's id matches its state.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The frog: fed by the pond, then it crosses the pond hopping on three lily pads tapped in turn.</summary>
public sealed class FrogScene : ISceneDefinition
{
    public static readonly Vector2 Bank = new(-6.6f, -3.9f);
    /// <summary>
    /// Order matters: index 0 is leaf id 1, and frog accepts ids only in the sequence 1 to 3.
    /// </summary>
    public static readonly Vector2[] Leaves = { new(-3.6f, -3.4f), new(0.6f, -1.7f), new(4.8f, -3.1f) };
    static readonly Vector2 OnLeaf = new(0, -0.05f);

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "frog", "animals/maps/pond");
        var spot = s.Obj("FeedingSpot", 0, -2.6f).Scaled(4.5f);
        f.Feeding(FrogLook.Feeding(s, "Frog", spot.Transform, 10), mouth: new Vector2(-0.68f, -0.7f));
        f.Foods(new Food(1, 4, "fly"), new Food(2, 3, "worm"), new Food(3, 2, "carrot"));

        var bg = f.Stage("animals/backgrounds/lilypond");
        for (int i = 0; i < Leaves.Length; i++)
            bg.Child("Leaf" + (i + 1), Leaves[i].X, Leaves[i].Y).Sprite(FrogLook.Art + "/leaf_" + (i + 1), 5).Box()
                .With<frogBarg>(b => b.id = i + 1)
                .With<Animator>(a => a.AddState("float", Clips.Breathe()));

        var mover = s.Obj("FrogGame", Bank.X, Bank.Y);
        var hops = mover.Add<Animator>();
        hops.AddState("start", AnimationClip.Build(0f).Move("", (0f, Bank)));
        // Each hop starts where the last one landed, so the path has no jumps: "jump1" runs from
        // (-6.6, -3.9) to (-3.6, -3.45), and "jump2" sets off from there. The names must match
        // those frog builds from its state.
        var from = Bank;
        for (int i = 0; i < Leaves.Length; i++)
        {
            var to = Leaves[i] + OnLeaf;
            hops.AddState("jump" + (i + 1), FrogLook.Hop("jump" + (i + 1), from, to));
            from = to;
        }
        var body = FrogLook.Hopper(s, "Frog", mover.Transform, 1.2f, 20);
        var sounds = mover.Child("Sounds");
        sounds.Child("Prompt").Audio(AnimalFrame.AudioFolder + "voice_help_the_frog", playOnAwake: true);
        var hop = sounds.Child("Hop").Audio(AnimalFrame.AudioFolder + "sfx_hop").GetComponent<AudioSource>();
        var croak = sounds.Child("Croak").Audio(AnimalFrame.AudioFolder + "call_frog").GetComponent<AudioSource>();
        // Belongs on the mover, since frog takes the path animator from its own object; the body's
        // animator is passed in separately.
        mover.Add<frog>(g =>
        {
            g.frogAnim = body;
            g.sfx = hop;
            g.croak = croak;
        });
        f.Finish(mover);
    }
}
