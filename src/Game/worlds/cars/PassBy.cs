using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// Something by the road that changes once a vehicle's part has passed it: a rough patch pressed smooth by the
/// steamroller's drum, a bud that opens as the tank rolls by.
/// </summary>
public sealed class PassBy : Behaviour
{
    /// <summary>The part whose passing counts, the picture afterwards, and its sound.</summary>
    public Transform by;
    public Sprite after;
    public AudioSource sound;
    public bool passed;

    protected override void Update()
    {
        if (passed || by.Position.X < Transform.Position.X) return;
        passed = true;
        GetComponent<SpriteRenderer>().Sprite = after;
        Transform.DOPunchScale(new System.Numerics.Vector3(0.15f, -0.2f, 0), 0.4f, 6, 1f);
        sound?.Play();
    }
}
