using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The plan of the collecting jobs: two variants alternated by a turn counter, a fixed number of items dragged to
/// where they belong, and on the last one the celebration, the stars and the way home.
/// </summary>
public abstract class CollectingGame : JobGame
{
    readonly string turnKey;
    readonly string[] starKeys;
    readonly int goal;

    /// <param name="turnKey">The progress key that alternates the variants.</param>
    /// <param name="goal">Items to place before the game ends.</param>
    /// <param name="starKeys">The game's three star keys.</param>
    protected CollectingGame(string turnKey, int goal, params string[] starKeys)
    {
        this.turnKey = turnKey;
        this.goal = goal;
        this.starKeys = starKeys;
    }

    /// <summary>The two variants, the first shown on even turns.</summary>
    protected abstract (SceneObject first, SceneObject second) Variants { get; }
    protected virtual int Goal => goal;
    /// <summary>How long the closing praise is given before the way home.</summary>
    protected virtual float Linger => 3f;
    protected override string[] StarKeys => starKeys;

    /// <summary>True when this play shows the second variant.</summary>
    protected bool second;

    protected override void Awake()
    {
        PlayIntro();
        var (first, other) = Variants;
        second = TurnCounter.Choose(Store, turnKey, first, other);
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
        yield return new WaitForSeconds(Linger);
        GotoMenu();
    }
}
