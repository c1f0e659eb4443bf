using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A rough patch of road that the steamroller's front drum presses smooth as it rolls over.</summary>
public sealed class RollerHole : Behaviour
{
    /// <summary>The drum that flattens it, and the picture of the finished road.</summary>
    public Transform drum;
    public Sprite smooth;
    public AudioSource squash;
    public bool flat;

    protected override void Update()
    {
        if (flat || drum.Position.X < Transform.Position.X) return;
        flat = true;
        GetComponent<SpriteRenderer>().Sprite = smooth;
        Transform.DOPunchScale(new System.Numerics.Vector3(0.15f, -0.2f, 0), 0.4f, 6, 1f);
        squash?.Play();
    }
}
