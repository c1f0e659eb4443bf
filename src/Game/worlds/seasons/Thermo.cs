using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The thermometer: one tap shows the weather.</summary>
public sealed class Thermo : Behaviour
{
    protected override void OnMouseUpAsButton()
    {
        FindObjectOfType<seasons>().NextStep();
        GetComponent<BoxCollider2D>().Enabled = false;
    }
}
