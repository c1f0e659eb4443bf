using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The plumber's game ("Plumber"): a pipeline from the tank to the tap has four gaps; the pieces lie in the toolbox.</summary>
public sealed class PlumberScene : ISceneDefinition
{
    const float Cell = 1.6f;

    /// <summary>A cell of a pipeline: where it is, which piece, how it is turned, and whether it is missing.</summary>
    readonly record struct Piece(float X, float Y, bool Elbow, float Turn, bool Missing = false);

    static readonly Piece[] Line1 =
    {
        new(-4.8f, 2.4f, false, 0), new(-3.2f, 2.4f, false, 0, true), new(-1.6f, 2.4f, false, 0), new(0f, 2.4f, false, 0, true),
        new(1.6f, 2.4f, false, 0), new(3.2f, 2.4f, true, 0, true), new(3.2f, 0.8f, false, 90, true),
    };
    static readonly Piece[] Line2 =
    {
        new(-4.8f, 2.4f, false, 0), new(-3.2f, 2.4f, false, 0, true), new(-1.6f, 2.4f, true, 0, true), new(-1.6f, 0.8f, true, 180, true),
        new(0f, 0.8f, false, 0), new(1.6f, 0.8f, false, 0, true), new(3.2f, 0.8f, true, 0),
    };

    public void Build(Scene s)
    {
        var (game, sounds) = JobsKit.Game<loolekesh>(s, "plumber", "jobs/plumber/wall", "#E8F4FB", 7.1f, -4.3f);
        s.Obj("Tank", -6.6f, 2.0f).Sprite("jobs/plumber/tank", 2);
        s.Obj("Toolbox", -2.4f, -4.0f).Sprite("jobs/plumber/toolbox", 3);
        game.pipeline1 = Pipeline(s, "pipeline1", Line1, sounds);
        game.pipeline2 = Pipeline(s, "pipeline2", Line2, sounds);
    }

    static SceneObject Pipeline(Scene s, string name, Piece[] pieces, (AudioSource, AudioSource) sounds)
    {
        var variant = s.Obj(name).Inactive();
        // The tap hangs from the last cell; its spout stands 1.2 to the right of its inlet.
        var last = pieces[^1];
        float spoutX = last.X + 1.2f, tapY = last.Y - Cell / 2 - 1.0f;
        variant.Child("Tap", last.X + 0.6f, tapY).Sprite("jobs/plumber/tap", 2);
        variant.Child("Sink", spoutX, tapY - 2.1f).Sprite("jobs/plumber/sink", 2);
        // The water runs once the pipeline is whole (shown with the celebration).
        variant.Child("Water", spoutX, tapY - 1.1f).Sprite("jobs/plumber/water", 3)
            .With<Animator>(a => a.AddState("run", AnimationClip.Build(0.6f, loop: true, name: "run")
                .PosY("", (0f, tapY - 0.9f), (0.6f, tapY - 1.3f)).Alpha("", (0f, 1f), (0.6f, 0.4f))))
            .Inactive();
        int tray = 0;
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i];
            var art = p.Elbow ? "jobs/plumber/pipe_elbow" : "jobs/plumber/pipe_straight";
            if (!p.Missing)
            {
                variant.Child("Pipe" + i, p.X, p.Y).Rotated(p.Turn).Sprite(art, 2);
                continue;
            }
            var gap = JobsKit.Target(variant, "Gap" + i, "jobs/plumber/pipe_slot", p.X, p.Y);
            JobsKit.Item<pipe, loolekesh>(variant, "Piece" + i, art, -5.1f + tray * 1.9f, -3.5f, gap, sounds)
                .SceneObject.Rotated(p.Turn);
            tray++;
        }
        return variant;
    }
}
