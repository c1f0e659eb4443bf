using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A piece of litter: thrown near the bin, it goes in and is gone at once.</summary>
public sealed class ashghal : dragItem<roftegar>
{
    protected override float DropRadius => 2.5f;

    protected override void AfterPut()
    {
        manager.PutIn();
        SceneObject.SetActive(false);
    }
}
