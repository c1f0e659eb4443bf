using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A camera over a scene wider than the screen: it glides left to x 0 when the scene opens, and then follows a
/// finger's drag sideways between x 0 and 19, the touched point staying under the finger.
/// </summary>
public sealed class mainCamScroll : Behaviour
{
    public const float MinX = 0f, MaxX = 19f, GlideSpeed = 12f;

    public Vector3 Origin;
    public Vector3 Diference;
    public bool Drag;
    public bool started;

    protected override void Update()
    {
        if (started) return;
        if (Transform.Position.X > 0f) Transform.Translate(new Vector3(-GlideSpeed * Time.DeltaTime, 0, 0));
        else started = true;
    }

    protected override void LateUpdate()
    {
        if (!Input.GetMouseButton(0))
        {
            Drag = false;
            return;
        }
        var pointer = Input.PointerWorld;
        Diference = pointer - MainCamera.Transform.Position;
        if (!Drag)
        {
            Drag = true;
            Origin = pointer;
        }
        Transform.Position = new Vector3(Math.Clamp(Origin.X - Diference.X, MinX, MaxX), 0, -10);
    }
}
