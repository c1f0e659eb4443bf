using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The parrot (2.9 units tall, facing left) with its red crest, blue wings and long tail; parts by tools/art/animals/jungle.py.</summary>
public static class ParrotLook
{
    public const string Art = "animals/parrot";

    public static readonly Bird Shape = new(Art, Trunk: new(0, 1.3f), Head: new(-0.35f, 2.45f), Eyes: new(-0.12f, 0.06f),
        Beak: new(-0.45f, -0.08f), Wing: new(0.05f, 1.75f), Tail: new(0.4f, 0.6f), LegX: -0.2f, HipY: 0.4f);

    /// <summary>The parrot being fed on its perch: it nibbles (see <see cref="FeedingStates"/>).</summary>
    public static Animator Feeding(Scene s, string name, Transform parent, int order) => Shape.Feeding(s, name, parent, order);

    /// <summary>
    /// The parrot of the picture board: "idle" (breathing, head cocked now and then) and "voice" (it bobs, flaps and
    /// says the word, beak working, then goes back to "idle").
    /// </summary>
    public static Animator Talker(Scene s, string name, float x, float y, float scale, int order)
    {
        var f = Shape.Figure();
        var anim = f.BuildAnimator(s, name, x, y, null, order);
        anim.Transform.LocalScale = new Vector3(-scale, scale, 1); // facing right, towards the board
        var cock = AnimationClip.Build(4f, loop: true).RotZ(f.Head, Ease.InOutSine, (0f, 0f), (1.6f, 0f), (2f, 14f), (3f, 14f), (3.4f, 0f))
            .RotZ(Bird.WingPath, (0f, 0f));
        anim.AddState("idle", Motions.Combine(Motions.Idle(f), cock));
        float y0 = f.Rest(f.Body).Y;
        var say = AnimationClip.Build(2.4f, name: "voice")
            .PosY(f.Body, Ease.InOutSine, (0f, y0), (0.2f, y0 + 0.15f), (0.4f, y0), (0.6f, y0 + 0.15f), (0.8f, y0), (2.4f, y0))
            .Event(2.4f, nameof(IdleAfter.Idle));
        anim.AddState("voice", Motions.Combine(say, Motions.Talk(f, 0.6f, 8f), Bird.Flap(2.4f, 4, 50f)));
        anim.SceneObject.With<IdleAfter>();
        return anim;
    }
}
