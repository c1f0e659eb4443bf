using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>One choice of a face feature: only the described one is taken, and the face then shows it.</summary>
public sealed class faceItem : snapItem<police>
{
    protected override bool LocalHome => true;
    protected override float DropRadius => 1.5f;
    protected override bool Accepts() => id == manager.trueIds[manager.currentItem];

    protected override void Dropped()
    {
        base.Dropped();
        var shown = target.SceneObject.GetComponent<SpriteRenderer>();
        shown.Sprite = GetComponent<SpriteRenderer>().Sprite;
        shown.Enabled = true;
    }
}
