namespace LittleWorlds.Game;

/// <summary>A syringe of two shots: dropped within 2.0 the patient gets the first shot, then, once re-offered, the second.</summary>
public abstract class SyringeTool : ClinicTool
{
    public bool done1;

    /// <summary>"0_" for the bat, "1_" for the owl.</summary>
    protected abstract string Prefix { get; }

    protected override void Released()
    {
        if (Within(2f))
        {
            Patient(Prefix + (done1 ? "Syringe_1" : "Syringe_0"));
            GlideHome();
            isActive = false;
            ShowSprite(false);
        }
        else base.Released();
    }

    /// <summary>The first shot's clip has ended.</summary>
    public void EndSyringe1() => done1 = true;
}
