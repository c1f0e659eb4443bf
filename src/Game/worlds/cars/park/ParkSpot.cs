using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A parked vehicle: a tap (not a drag of the view) takes the child for a ride in it.</summary>
public sealed class ParkSpot : Behaviour
{
    public string scene;
    /// <summary>How far the finger may move on the screen, in pixels, for a press and release to count as a tap.</summary>
    public const float TapSlop = 24f;

    Vector2 pressedAt;

    protected override void OnMouseDown() => pressedAt = Input.MousePosition;

    protected override void OnMouseUpAsButton()
    {
        if (Vector2.Distance(pressedAt, Input.MousePosition) > TapSlop) return;
        GetComponent<Animator>()?.CrossFade("Run", 0);
        FindObjectOfType<LevelLoader>().LoadScene(scene);
    }
}
