using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A decoration with two places it belongs: let go near a place not yet decorated, that place shows it; the
/// decoration itself always glides back to its tray for the next one.
/// </summary>
public sealed class bird : dragItem<shirinipaz>
{
    public Transform[] correctTargets = Array.Empty<Transform>();
    public bool done1, done2;

    protected override bool LocalHome => true;
    protected override float StopDistance => 0.1f;
    protected override float DropRadius => 2f;

    protected override void OnMouseUp()
    {
        if (!isDragging) return;
        isDragging = false;
        if (!done1 && Near(correctTargets[0])) { done1 = true; Decorate(correctTargets[0]); }
        else if (!done2 && Near(correctTargets[1])) { done2 = true; Decorate(correctTargets[1]); }
        else manager.PlayError();
    }

    bool Near(Transform place)
    {
        var a = Transform.Position;
        var b = place.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < DropRadius;
    }

    void Decorate(Transform place)
    {
        manager.PlayCorrect();
        sfxPut?.Play();
        place.SceneObject.GetComponent<SpriteRenderer>().Enabled = true;
        manager.PutIn();
    }
}
