using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>An item that opens with a staggered delay each time it is enabled.</summary>
public sealed class ItemOpenDelay : Behaviour
{
    protected override void OnEnable() => Invoke(nameof(Open), Random.Range(0.5f, 1.1f));

    void Open() => GetComponent<Animator>()?.CrossFade("open", 0f);
}
