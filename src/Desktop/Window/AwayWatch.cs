namespace LittleWorlds.Desktop;

/// <summary>
/// Whether the player is away from the window: it is minimised, or it had the focus and lost it. A window that
/// never had the focus (a display without a window manager) is not away.
/// </summary>
public sealed class AwayWatch
{
    bool everFocused;

    public bool Away { get; private set; }

    /// <summary>Takes this frame's window state; true when <see cref="Away"/> changed.</summary>
    public bool Update(bool focused, bool minimised)
    {
        everFocused |= focused;
        bool away = minimised || (everFocused && !focused);
        if (away == Away) return false;
        Away = away;
        return true;
    }
}
