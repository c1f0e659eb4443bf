namespace LittleWorlds.Game;

/// <summary>
/// A tool of four stitches or turns (needles, bandages). The level counts those completed; each needs the tool
/// to come within reach, play its action clip to the end, leave reach and come back. The action states are the
/// stem followed by 0, 2, 3, 4, the waiting states the stem, the level and "_wait".
/// </summary>
public abstract class LevelStrokeTool : ClinicTool
{
    /// <summary>Stitches or turns completed, 0 to 4.</summary>
    public int levelDOne;

    protected abstract string Stem { get; }
    protected abstract float Radius { get; }
    protected abstract bool PlaneReach { get; }
    /// <summary>A stitch or turn is playing (the member's own flag).</summary>
    protected abstract bool InProgress { get; set; }
    /// <summary>The waiting state's number above the level (1 for the mole's bandage).</summary>
    protected virtual int WaitOffset => 0;
    /// <summary>Whether a release makes the tool pop (the bandages do, the needles not).</summary>
    protected virtual bool PopOnRelease => true;
    protected abstract void Finished();

    string Waiting => Stem + (levelDOne + WaitOffset) + "_wait";
    string Action => Stem + (levelDOne == 0 ? 0 : levelDOne + 1);

    protected override void Pressed()
    {
        if (levelDOne <= 3) Patient(Waiting);
    }

    protected override void Dragged()
    {
        bool near = Within(Radius, PlaneReach);
        if (near && !InProgress)
        {
            InProgress = true;
            Patient(Action);
        }
        if (!near && InProgress)
        {
            InProgress = false;
            Patient(Waiting);
        }
    }

    protected override void Released()
    {
        if (levelDOne <= 3) Patient(Waiting);
        GlideHome();
        if (PopOnRelease) Own("pop");
    }

    /// <summary>The end event of action clip 1, 2 or 3. The stroke stays in progress until the tool leaves reach.</summary>
    protected void Level(int level) => levelDOne = level;

    /// <summary>The last action clip has ended.</summary>
    protected void Last()
    {
        levelDOne = 4;
        GlideHome();
        InProgress = false;
        isActive = false;
        Finished();
    }
}
