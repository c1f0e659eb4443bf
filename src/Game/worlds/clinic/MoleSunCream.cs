namespace LittleWorlds.Game;

/// <summary>The sun cream: held within 3.0 the mole is creamed (skin "Suncream"); the case ends it.</summary>
public sealed class MoleSunCream : ClinicTool
{
    public bool isCreaming;

    protected override void Dragged()
    {
        if (isCreaming || !Within(3f)) return;
        isCreaming = true;
        Patient("0_Suncream_0");
        PatientSkin("Suncream");
    }

    protected override void Released()
    {
        isCreaming = false;
        Patient("0_Idle_3");
        GlideHome();
        Own("pop");
    }

    /// <summary>Called by the case when the cream task ends.</summary>
    public void End()
    {
        GlideHome();
        done = true;
        isActive = false;
        PatientSkin("Empty");
    }
}
