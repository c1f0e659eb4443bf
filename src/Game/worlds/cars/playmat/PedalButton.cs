using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// An on-screen control for small hands on a touch screen: while held it stands in for an input axis at a value
/// (the pedal, the steering arrows) or for a key (the brake), as the keyboard would.
/// </summary>
public sealed class PedalButton : Behaviour
{
    public string axis;
    public float value;
    public KeyCode key = KeyCode.None;

    protected override void Awake()
    {
        var b = GetComponent<Button>();
        b.PointerDown.Add(Down);
        b.PointerUp.Add(Up);
    }

    void Down()
    {
        if (axis != null) Input.SetAxis(axis, value);
        if (key != KeyCode.None) Input.SetKey(key, true);
    }

    void Up()
    {
        if (axis != null) Input.SetAxis(axis, null);
        if (key != KeyCode.None) Input.SetKey(key, false);
    }

    protected override void OnDestroy() => Up();
}
