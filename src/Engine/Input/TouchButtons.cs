using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>
/// Routes the fingers beyond the first to interface buttons: each finger presses the button under it and clicks it
/// when lifted over it, as the pointer does. (Dragging colliders stays with the first finger, which the pointer
/// follows.)
/// </summary>
internal sealed class TouchButtons
{
    readonly Dictionary<int, Button> pressed = new();

    public void Route(Runtime runtime)
    {
        var touches = runtime.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.PressedThisFrame)
            {
                var (_, button, _) = runtime.HitTest(World(runtime, t.Position));
                if (button != null && button.Interactable && button.IsActiveAndAttached() && !pressed.ContainsValue(button))
                {
                    pressed[t.Id] = button;
                    button.Press();
                }
            }
            if (t.ReleasedThisFrame && pressed.Remove(t.Id, out var b))
            {
                b.Unpress();
                var (_, over, _) = runtime.HitTest(World(runtime, t.Position));
                if (over == b && b.Interactable && b.IsActiveAndAttached()) b.Click();
            }
        }
    }

    /// <summary>Forgets the pressed buttons (a new scene).</summary>
    public void Clear() => pressed.Clear();

    static Vector2 World(Runtime runtime, Vector2 screen)
    {
        var w = runtime.MainCamera?.ScreenToWorldPoint(screen) ?? new Vector3(screen, 0);
        return new Vector2(w.X, w.Y);
    }
}
