namespace LittleWorlds.Game;

/// <summary>A needle that stitches a wound in four stitches within 2.0; a release does not make it pop.</summary>
public abstract class NeedleTool : LevelStrokeTool
{
    public bool isNeedling;

    protected override float Radius => 2f;
    protected override bool PlaneReach => false;
    protected override bool PopOnRelease => false;
    protected override bool InProgress { get => isNeedling; set => isNeedling = value; }
    protected override void Finished() => Case.EndNeedle();

    public void EndNeedle1() => Level(1);
    public void EndNeedle2() => Level(2);
    public void EndNeedle3() => Level(3);
    public void EndNeedle4() => Last();
}
