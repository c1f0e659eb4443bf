using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A bag of cream: let go, it offers its cream to every cupcake near it, then glides back to its tray.</summary>
public sealed class khameh : dragItem<shirinipaz>
{
    protected override bool LocalHome => true;
    protected override float DropRadius => 2f;

    protected override void OnMouseUp()
    {
        if (!isDragging) return;
        isDragging = false;
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        foreach (var o in Runtime.FindGameObjectsWithTag("cupcake"))
        {
            var at = new Vector2(o.Transform.Position.X, o.Transform.Position.Y);
            if (Vector2.Distance(here, at) < DropRadius) o.GetComponent<cupcake>()?.SetSprite(id);
        }
    }
}
