using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// What the hedgehog's two cases share: the standard start, the pear's bites on bar 3 and the farewell 2 s after the
/// last bite (the box door stays open).
/// </summary>
public abstract class HedgehogCase : ClinicCase
{
    public Animator charAnim;
    public AudioSource end;

    /// <summary>Whether the stars come with the last bite (the bath) rather than with the farewell (the bees).</summary>
    protected abstract bool StarsAtLastBite { get; }

    public override void StartGame() => StartCoroutine(StandardStart());

    public override void Eat() => SetBar(3, FillBar.Bite(Bar(3)));

    public override void EndEat()
    {
        SetBar(3, FillBar.Full);
        ShowTick(3);
        Invoke(nameof(EndGame), 2f);
        if (StarsAtLastBite) WriteStars();
    }

    public void EndGame()
    {
        backButtonAnim.Enabled = true;
        Farewell(end);
        if (!StarsAtLastBite) WriteStars();
    }
}
