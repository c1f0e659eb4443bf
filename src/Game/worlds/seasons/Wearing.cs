using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A garment that is worn once it has slid onto its child: its own picture gives way to the parts it shows on the
/// child's rig, which then move with the child.
/// </summary>
public sealed class Wearing : Behaviour
{
    const float OnBody = 0.06f;

    public Wearer wearer;
    public SceneObject[] parts = Array.Empty<SceneObject>();
    public bool worn;

    protected override void Update()
    {
        if (worn) return;
        var garment = GetComponent<cloth>();
        if (garment == null || !garment.canMove) return;
        var p = Transform.Position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(garment.target.X, garment.target.Y)) > OnBody) return;
        worn = true;
        GetComponent<SpriteRenderer>().Enabled = false;
        wearer.Dress(parts);
    }
}
