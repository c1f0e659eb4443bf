using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The comb: held within 2.0 it combs ("0_Comb_0", dust flies) until the combing clip's end event.</summary>
public sealed class HedgehogComb : ClinicTool
{
    public bool isCombing;
    public SceneObject dust;

    protected override void Dragged()
    {
        if (isCombing || !Within(2f)) return;
        isCombing = true;
        Patient("0_Comb_0");
        dust?.SetActive(true);
    }

    protected override void Released()
    {
        isCombing = false;
        GlideHome();
        Patient("0_Idle_0");
        Own("pop");
        dust?.SetActive(false);
    }

    public void End()
    {
        isActive = false;
        Own("def");
        GlideHome();
        done = true;
        Case.EndComb();
        dust?.SetActive(false);
    }
}
