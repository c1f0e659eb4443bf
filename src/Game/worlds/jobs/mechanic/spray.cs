using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A spray can: while it is held it hisses, blows its cloud and paints the car in its colour (1 red, 2 blue,
/// 3 yellow), wherever it is; let go it stops at once and glides back to its place.
/// </summary>
public sealed class spray : dragItem<mekanic>
{
    public AudioSource sfx;
    public SceneObject effect;

    protected override float DropRadius => 0f;

    protected override void OnMouseDown()
    {
        base.OnMouseDown();
        effect?.SetActive(true);
        sfx?.Play();
        manager.StartColoring(id);
    }

    protected override void OnMouseUp()
    {
        isDragging = false;
        effect?.SetActive(false);
        sfx?.Stop();
        manager.StopColoring();
    }
}
