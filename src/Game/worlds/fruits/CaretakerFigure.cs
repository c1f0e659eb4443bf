using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The fruit scenes' caretaker, a young gardener: its parts, and its work and cheer motions.</summary>
public static class CaretakerFigure
{
    /// <summary>Builds the figure under the caretaker's object (feet at its origin).</summary>
    public static void Build(SceneObject who)
    {
        var fig = who.Child("Figure");
        var shoulder = new Vector2(0.5f, 0.9f);
        fig.Child("ArmL", -0.62f, 2.05f).Sprite("fruits/caretaker/arm", 19, pivot: shoulder);
        fig.Child("Body").Sprite("fruits/caretaker/body", 20, pivot: new Vector2(0.5f, 0f));
        fig.Child("Head", 0, 2.95f).Sprite("fruits/caretaker/head", 21);
        var arm = fig.Child("ArmR", 0.62f, 2.05f).Sprite("fruits/caretaker/arm", 22, pivot: shoulder);
        arm.Child("Held", 0.1f, -1.05f).Scaled(0.75f).Add<SpriteRenderer>(r => r.SortingOrder = 23);
    }

    /// <summary>Holds the step's tool towards the plant and works it with a swing of the arm.</summary>
    public static AnimationClip Work(string tool, float swing, float period) =>
        AnimationClip.Build(period, loop: true, name: "work")
            .Sprite("Figure/ArmR/Held", (0f, tool))
            .RotZ("Figure/ArmR", Ease.InOutSine, (0f, 75f), (period / 2, 75f + swing), (period, 75f))
            .RotZ("Figure/ArmL", (0f, -8f))
            .PosY("Figure", (0f, 0f))
            .RotZ("Figure/Head", Ease.InOutSine, (0f, -4f), (period / 2, -8f), (period, -4f));

    /// <summary>Both arms up, jumping for joy.</summary>
    public static AnimationClip Happy() =>
        AnimationClip.Build(0.6f, loop: true, name: "happy")
            .Sprite("Figure/ArmR/Held", (0f, null))
            .RotZ("Figure/ArmR", Ease.OutQuad, (0f, 150f), (0.3f, 165f), (0.6f, 150f))
            .RotZ("Figure/ArmL", Ease.OutQuad, (0f, -150f), (0.3f, -165f), (0.6f, -150f))
            .PosY("Figure", Ease.OutQuad, (0f, 0f), (0.3f, 0.35f), (0.6f, 0f))
            .RotZ("Figure/Head", (0f, 0f));
}
