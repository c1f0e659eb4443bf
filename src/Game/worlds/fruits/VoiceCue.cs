using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Speaks its object's clip a moment after the object is first shown (so that it follows another voice).</summary>
public sealed class VoiceCue : Behaviour
{
    public float delay = 2f;

    protected override void Awake() => Invoke(nameof(Say), delay);

    void Say()
    {
        if (IsActiveAndEnabled) SceneObject.GetComponent<AudioSource>()?.Play();
    }
}
