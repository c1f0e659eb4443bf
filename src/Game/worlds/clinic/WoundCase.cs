namespace LittleWorlds.Game;

/// <summary>
/// A wound treated in four tasks (the bat's and the owl's cases): cotton in two strokes, two injections, four
/// stitches, then the case's own last task; a farewell 2 s after it.
/// </summary>
public abstract class WoundCase : ClinicCase
{
    public override void StartGame() => StartCoroutine(StandardStart());

    public override void EndCleaning() => Complete(0, 1);

    public override void EndSyringe1()
    {
        SetBar(1, FillBar.Half);
        ShowTool(1);
        Offer(1, sound: false);
    }

    public override void EndSyringe2()
    {
        SetBar(1, FillBar.Full);
        ShowTick(1);
        ShowTool(1);
        Offer(2);
    }

    public override void EndNeedle() => Complete(2, 3);

    /// <summary>The last task is done: its bar full and ticked, the box closed, the farewell in 2 s, the stars written.</summary>
    protected void LastTaskDone()
    {
        SetBar(3, FillBar.Full);
        ShowTick(3);
        BoxDoor("1");
        Invoke(nameof(CloseTasks), 2f);
        WriteStars();
    }

    public abstract void CloseTasks();
}
