namespace LittleWorlds.Game;

/// <summary>
/// The heights of a task panel's fill bars: each bar is drawn 1.41 wide and from its empty height up to 1.9 tall.
/// The step rules are pure so that every controller shares them.
/// </summary>
public static class FillBar
{
    public const float Width = 1.41f;
    /// <summary>The least visible height.</summary>
    public const float Least = 0.3f;
    /// <summary>Half done, for two-step tasks.</summary>
    public const float Half = 0.9f;
    public const float Full = 1.9f;

    /// <summary>Bars add up several steps of 0.3 and 0.8; a hair below full counts as full.</summary>
    public static bool IsFull(float h) => h >= Full - 1e-4f;

    /// <summary>One frame of drinking: grows by 0.2 a second, jumping to at least 0.3 on the first frame.</summary>
    public static float Drink(float h, float dt)
    {
        if (IsFull(h)) return h;
        float next = h + dt * 0.2f;
        if (next < Least) next += Least;
        return next;
    }

    /// <summary>One frame of the thermometer's rise: 0.5 a second while below full (the last step may pass it).</summary>
    public static float Thermo(float h, float dt) => h < Full ? h + dt * 0.5f : h;

    /// <summary>A bite of fruit: 0.8 from empty, then 0.5.</summary>
    public static float Bite(float h) => h < Least ? h + 0.8f : h + 0.5f;

    /// <summary>A pulled sting: 0.6 from empty, then 0.3.</summary>
    public static float Sting(float h) => h < Least ? h + 0.6f : h + 0.3f;

    /// <summary>A squeeze of nose drops: 0.3 from empty, then 0.8 (three squeezes: 0.3, 1.1, 1.9).</summary>
    public static float Spray(float h) => h < Least ? Least : h + 0.8f;
}
