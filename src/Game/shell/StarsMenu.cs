using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A game's star display: stars already shown appear at once; earned ones come in one by one, 0.8 s apart,
/// the first 1.5 s after the display opens. Children 0..N-1 are the empty places, N..2N-1 the filled stars.
/// </summary>
public sealed class StarsMenu : Behaviour
{
    public int[] starIds = Array.Empty<int>();
    public int current;

    protected override void Awake() => StartCoroutine(Show());

    IEnumerator Show()
    {
        int n = starIds.Length;
        for (int i = 0; i < n; i++)
            if (Store.GetInt("s" + starIds[i]) == 2) Transform.GetChild(n + i).SceneObject.SetActive(true);
        yield return new WaitForSeconds(1.5f);
        yield return StarAward.Run(this, n, i => "s" + starIds[i], () => current, v => current = v);
    }
}

/// <summary>The award routine shared by the star displays.</summary>
static class StarAward
{
    public static IEnumerator Run(Behaviour display, int n, Func<int, string> keyOf, Func<int> getCurrent, Action<int> setCurrent)
    {
        var store = display.Runtime.Store;
        while (true)
        {
            while (getCurrent() < n && store.GetInt(keyOf(getCurrent())) != 1) setCurrent(getCurrent() + 1);
            if (getCurrent() >= n) yield break;
            var star = display.Transform.GetChild(n + getCurrent()).SceneObject;
            star.SetActive(true);
            star.GetComponent<Animator>()?.CrossFade("comeIn", 0f);
            display.Runtime.Audio.Play(display.Runtime.Assets.Clip("shell/star"), 0.8f, false);
            store.SetInt(keyOf(getCurrent()), 2);
            yield return new WaitForSeconds(0.8f);
            setCurrent(getCurrent() + 1);
            if (getCurrent() >= n) yield break;
        }
    }
}
