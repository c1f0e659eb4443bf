using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The job's worker: waits with a calm face, smiles for a moment at every good move, and beams at the end.
/// Shows its mood through its rig's animation and skin of the same name ("waiting", "happy").
/// </summary>
public sealed class worker : Behaviour
{
    public float happySeconds = 1.4f;
    public bool celebrating;
    public string mood;

    protected override void Awake() => Show("waiting");

    public void Happy()
    {
        if (celebrating) return;
        Show("happy");
        CancelInvoke(nameof(Waiting));
        Invoke(nameof(Waiting), happySeconds);
    }

    public void Celebrate()
    {
        celebrating = true;
        CancelInvoke(nameof(Waiting));
        Show("happy");
    }

    void Waiting()
    {
        if (!celebrating) Show("waiting");
    }

    void Show(string name)
    {
        mood = name;
        var rig = GetComponent<SkeletonAnimation>();
        if (rig != null)
        {
            if (rig.HasSkin(name)) rig.SetSkin(name);
            if (rig.HasAnimation(name)) rig.SetAnimation(name, true);
        }
        GetComponent<Animator>()?.CrossFade(name, 0.1f);
    }
}
