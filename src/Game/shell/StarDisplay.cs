using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// What the star displays share: children 0..N-1 are the empty places, N..2N-1 the filled stars (inactive, with a
/// "comeIn" state). Shown stars appear at once; earned ones come in one by one, 0.8 s apart.
/// </summary>
public abstract class StarDisplay : Behaviour
{
    public int current;

    /// <summary>Number of stars shown.</summary>
    protected abstract int Count { get; }

    /// <summary>The progress key of the i-th star.</summary>
    protected abstract string KeyAt(int i);

    SceneObject Filled(int i) => Transform.GetChild(Count + i).SceneObject;

    /// <summary>Shows the stars already awarded (key 2), filled and without animation.</summary>
    protected void ShowAwarded()
    {
        for (int i = 0; i < Count; i++)
            if (Store.GetInt(KeyAt(i)) == 2) Filled(i).SetActive(true);
    }

    /// <summary>Awards each star whose key holds 1: it comes in, its key becomes 2, the next follows 0.8 s later.</summary>
    protected IEnumerator Award()
    {
        int n = Count;
        while (true)
        {
            while (current < n && Store.GetInt(KeyAt(current)) != 1) current++;
            if (current >= n) yield break;
            var star = Filled(current);
            star.SetActive(true);
            star.GetComponent<Animator>()?.CrossFade("comeIn", 0f);
            Runtime.Mixer.Play(Assets.Clip("shell/star"), 0.8f, false);
            Store.SetInt(KeyAt(current), 2);
            yield return new WaitForSeconds(0.8f);
            current++;
            if (current >= n) yield break;
        }
    }
}
