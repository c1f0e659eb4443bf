namespace LittleWorlds.Engine;

/// <summary>
/// Ready-made clips in the house style: ease-out arrivals, squash-and-stretch pops, idle breathing. Each takes the
/// object's rest scale (clips write absolute values) and an optional child path.
/// </summary>
public static class Clips
{
    /// <summary>Pops in from nothing: scale 0 → 1.15 → 1 over 0.35 s.</summary>
    public static AnimationClip PopIn(float scale = 1f, string path = "") =>
        AnimationClip.Build(0.35f, name: "pop in")
            .Scale(path, Ease.OutQuad, (0f, 0f), (0.22f, 1.15f * scale), (0.35f, scale));

    /// <summary>Breathes for ever: scale ±2% over 2 s, a touch more in height than in width.</summary>
    public static AnimationClip Breathe(float scale = 1f, string path = "") =>
        AnimationClip.Build(2f, loop: true, name: "idle breathing")
            .ScaleX(path, (0f, scale), (0.5f, 1.01f * scale), (1.5f, 0.99f * scale), (2f, scale))
            .ScaleY(path, Ease.InOutSine, (0f, scale), (0.5f, 1.02f * scale), (1.5f, 0.98f * scale), (2f, scale));

    /// <summary>Answers a press: 1 → 0.9 → 1.1 → 1 over 0.3 s.</summary>
    public static AnimationClip Click(float scale = 1f, string path = "") =>
        AnimationClip.Build(0.3f, name: "click")
            .Scale(path, Ease.OutQuad, (0f, scale), (0.08f, 0.9f * scale), (0.18f, 1.1f * scale), (0.3f, scale));

    /// <summary>Fades the object's renderer in from clear.</summary>
    public static AnimationClip FadeIn(float seconds = 0.4f, string path = "") =>
        AnimationClip.Build(seconds, name: "fade in").Alpha(path, Ease.OutQuad, (0f, 0f), (seconds, 1f));

    public static AnimationClip FadeOut(float seconds = 0.4f, string path = "") =>
        AnimationClip.Build(seconds, name: "fade out").Alpha(path, Ease.InQuad, (0f, 1f), (seconds, 0f));

    /// <summary>A star arriving: grows from nothing with a small spin, overshoots, then settles (0.6 s).</summary>
    public static AnimationClip ComeIn(float scale = 1f, string path = "") =>
        AnimationClip.Build(0.6f, name: "comeIn")
            .Scale(path, Ease.OutQuad, (0f, 0f), (0.3f, 1.2f * scale), (0.45f, 0.92f * scale), (0.6f, scale))
            .RotZ(path, Ease.OutQuad, (0f, -40f), (0.3f, 8f), (0.45f, -3f), (0.6f, 0f));

    /// <summary>Holds a pose: a one-key clip that sets a uniform scale (a "def" or empty state).</summary>
    public static AnimationClip Still(float scale = 1f, string path = "") =>
        AnimationClip.Build(0f, name: "still").Scale(path, (0f, scale));
}
