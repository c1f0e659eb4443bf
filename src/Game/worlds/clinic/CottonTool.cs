namespace LittleWorlds.Game;

/// <summary>
/// Cotton that cleans a wound in two strokes: held within 1.5 (plane) the patient's stroke clip plays; leaving reach or
/// letting go interrupts it. The first stroke's end event starts the second at once.
/// </summary>
public abstract class CottonTool : ClinicTool
{
    public bool isCleaning, done1, done2;

    /// <summary>"0_" for the bat, "1_" for the owl.</summary>
    protected abstract string Prefix { get; }

    protected override void Pressed()
    {
        if (!done1) Patient(Prefix + "Cotton_0_wait");
        else if (!done2) Patient(Prefix + "Cotton_1_wait");
    }

    protected override void Dragged()
    {
        bool near = Within(1.5f, plane: true);
        if (near && !isCleaning)
        {
            isCleaning = true;
            if (!done1) Patient(Prefix + "Cotton_1");
            else if (!done2) Patient(Prefix + "Cotton_2");
        }
        if (!near && isCleaning)
        {
            isCleaning = false;
            if (!done1) Patient(Prefix + "Idle_0");
            else if (!done2) Patient(Prefix + "Cotton_1_wait");
        }
    }

    protected override void Released()
    {
        base.Released();
        isCleaning = false;
        Patient(Prefix + (done1 ? "Cotton_1_wait" : "Idle_0"));
    }

    public void EndCleaning1()
    {
        done1 = true;
        Patient(Prefix + "Cotton_2");
    }

    public void EndCleaning2()
    {
        done2 = true;
        isActive = false;
        GlideHome();
        Case.EndCleaning();
    }
}
