using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The plan of the collecting jobs: two variants alternated by a turn counter, a fixed number of items dragged to
/// where they belong, and on the last one the celebration, the stars and the way home.
/// </summary>
public abstract class CollectingGame : JobGame
{
    /// <summary>The progress key that alternates the variants.</summary>
    protected abstract string TurnKey { get; }
    protected abstract SceneObject FirstVariant { get; }
    protected abstract SceneObject SecondVariant { get; }
    /// <summary>Items to place before the game ends.</summary>
    protected abstract int Goal { get; }

    /// <summary>True when this play shows the second variant.</summary>
    protected bool second;

    protected override void Awake()
    {
        PlayIntro();
        second = TurnCounter.Choose(Store, TurnKey, FirstVariant, SecondVariant);
    }

    public override void PutIn()
    {
        count++;
        if (count < Goal) return;
        if (count > Goal) return; // the ending has started already
        Celebrate();
        StartCoroutine(EndGame());
    }

    IEnumerator EndGame()
    {
        WriteStars();
        yield return new WaitForSeconds(2f);
        Play(gameComplete);
        yield return new WaitForSeconds(3f);
        GotoMenu();
    }
}
