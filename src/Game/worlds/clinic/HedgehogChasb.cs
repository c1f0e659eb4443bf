namespace LittleWorlds.Game;

/// <summary>The patch: dropped within 1.5 it sticks on (skin "2"), and 2 s later its task ends.</summary>
public sealed class HedgehogChasb : ClinicTool
{
    protected override void Released()
    {
        if (!Within(1.5f))
        {
            base.Released();
            return;
        }
        ShowSprite(false);
        PatientSkin("2");
        isActive = false;
        Own("def");
        Patient("1_Patch");
        GlideHome();
        done = true;
        Invoke(nameof(End), 2f);
    }

    public void End()
    {
        ShowSprite(true);
        Case.EndChasb();
    }
}
