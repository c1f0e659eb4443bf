using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A window of the burning building: it catches fire at a random moment, and once the water touches it while it
/// burns, it goes out a moment later.
/// </summary>
public sealed class window : Behaviour
{
    public bool isFired;
    public bool done;
    public AudioClip endFireSfx;
    public AudioSource audioSource;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        Invoke(nameof(GetFire), Random.Range(3f, 15f));
    }

    public void GetFire()
    {
        GetComponent<Animator>().CrossFade("wstart", 0f);
        isFired = true;
        audioSource.Play();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != "water" || !isFired || done) return;
        Invoke(nameof(EndFire), 1.5f);
        done = true;
    }

    public void EndFire()
    {
        GetComponent<Animator>().CrossFade("wend", 0f);
        audioSource.Stop();
        audioSource.Loop = false;
        audioSource.Clip = endFireSfx;
        audioSource.Play();
        FindObjectOfType<firetruck>().EndFire();
    }
}
