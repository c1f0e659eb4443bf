using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A game's star display: earned stars come in one by one, the first 1.5 s after the display opens.</summary>
public sealed class StarsMenu : StarDisplay
{
    public int[] starIds = Array.Empty<int>();

    protected override int Count => starIds.Length;
    protected override string KeyAt(int i) => "s" + starIds[i];

    protected override void Awake() => StartCoroutine(Show());

    IEnumerator Show()
    {
        ShowAwarded();
        yield return new WaitForSeconds(1.5f);
        yield return Award();
    }
}
