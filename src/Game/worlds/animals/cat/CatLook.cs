using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The cat (3.4 units long, facing left), a striped tabby; parts by tools/art/animals/critters.py.</summary>
public static class CatLook
{
    public const string Art = "animals/cat";

    public static readonly Quadruped Shape = new(Art, Trunk: new(0, 1.3f), Head: new(-1.3f, 2.25f), Eyes: new(0, 0.12f),
        Mouth: new(0, -0.42f), Tail: new(1.15f, 1.5f), FrontX: -0.75f, BackX: 0.8f, HipY: 0.85f);

    /// <summary>The cat of the mouse game: "idle" and "hit2" (a pounce: it crouches, springs forward and pats down with a front paw).</summary>
    public static Animator Pouncer(Scene s, string name, float x, float y, int order)
    {
        var f = Shape.Figure();
        var anim = f.BuildAnimator(s, name, x, y, null, order);
        anim.AddState("idle", Motions.Idle(f));
        var pounce = AnimationClip.Build(0.9f, name: "hit2")
            .ScaleY(f.Body, Ease.OutQuad, (0f, 1f), (0.12f, 0.85f), (0.25f, 1.08f), (0.5f, 0.95f), (0.9f, 1f))
            .Track(f.Body, TrackProperty.PositionX, Ease.OutQuad, (0f, 0f), (0.12f, 0.1f), (0.3f, -0.45f), (0.9f, 0f))
            .RotZ("body/leg_fl", Ease.OutQuad, (0f, 0f), (0.2f, -85f), (0.35f, -35f), (0.9f, 0f))
            .RotZ("body/leg_fr", Ease.OutQuad, (0f, 0f), (0.22f, -70f), (0.38f, -30f), (0.9f, 0f))
            .Sprite(f.Mouth, (0f, f.MouthOpen), (0.6f, f.MouthSmile))
            .Sprite(f.Eyes, (0f, f.EyesOpen), (0.3f, f.EyesClosed), (0.5f, f.EyesOpen));
        anim.AddState("hit2", Motions.Combine(pounce, Motions.Rest(f)).Event(0.9f, nameof(IdleAfter.Idle)));
        anim.SceneObject.With<IdleAfter>();
        return anim;
    }

    /// <summary>A mouse that pops up out of its hole and ducks back down, hiding itself at the end ("up").</summary>
    public static SceneObject PopUpMouse(SceneObject parent, string name, float x, float y, int order)
    {
        var m = parent.Child(name, x, y).Scaled(0.6f).Sprite("animals/mouse/head", order).Box();
        m.Child("eyes", 0, 0.12f).Sprite("animals/mouse/eyes_open", order + 1);
        m.Child("mouth", 0, -0.42f).Sprite("animals/mouse/mouth_o", order + 1);
        m.Add<Animator>(a => a.AddState("up", AnimationClip.Build(1.4f, name: "up")
            .PosY("", Ease.OutQuad, (0f, y - 0.7f), (0.25f, y + 0.15f), (0.35f, y), (1.05f, y), (1.35f, y - 0.7f))
            .Sprite("mouth", (0f, "animals/mouse/mouth_o"), (0.35f, "animals/mouse/mouth_smile"))
            .Event(1.4f, nameof(catMouse.Deactive))));
        return m;
    }
}
