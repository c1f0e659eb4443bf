namespace LittleWorlds.Game;

/// <summary>The mole's cup: lifting it makes the mole hold out its hands; dropped within 1.5 the mole drinks.</summary>
public sealed class MoleDrink : ClinicTool
{
    public bool handsOpen;

    protected override void Dragged()
    {
        if (handsOpen) return;
        handsOpen = true;
        Patient("0_Hands_0");
    }

    protected override void Released()
    {
        if (Within(1.5f))
        {
            Patient("0_Drink");
            GlideHome();
            isActive = false;
            ShowSprite(false);
            done = true;
            return;
        }
        base.Released();
        if (!handsOpen) return;
        handsOpen = false;
        Patient("0_Hands_2");
    }
}
