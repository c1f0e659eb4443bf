namespace LittleWorlds.Game;

/// <summary>The salve: held within 2.0 the hedgehog is rubbed (skin "1") until the salve clip's end event.</summary>
public sealed class HedgehogPomad : ClinicTool
{
    public bool isCreaming;
    /// <summary>True in the bath case ("0_" states), false in the bees case ("1_").</summary>
    public bool isBathGame;

    protected override void Dragged()
    {
        if (isCreaming || !Within(2f)) return;
        isCreaming = true;
        Patient(isBathGame ? "0_Salve_0" : "1_Salve_0");
        PatientSkin("1");
    }

    protected override void Released()
    {
        isCreaming = false;
        GlideHome();
        Patient(isBathGame ? "0_Idle_2" : "1_Idle_1");
        Own("pop");
    }

    public void End()
    {
        isActive = false;
        Own("def");
        GlideHome();
        done = true;
        Case.EndPomad();
        if (isBathGame) PatientSkin("0");
    }
}
