using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A menu item that pops in after a short random delay and gives feedback when clicked.</summary>
public sealed class uiItem : Behaviour
{
    public AudioSource source;
    public AudioClip audioClip;

    protected override void OnEnable()
    {
        GetComponent<Animator>()?.CrossFade("def", 0f);
        Invoke(nameof(Open), Random.Range(0.4f, 0.9f));
    }

    void Open() => GetComponent<Animator>()?.CrossFade("enable", 0f);

    public void Click()
    {
        GetComponent<Animator>()?.CrossFade("click", 0f);
        var a = source ?? GetComponent<AudioSource>();
        if (a == null) return;
        a.Stop();
        a.Clip = audioClip;
        a.Play();
    }
}
