using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The postman's game: six parcels, each taken to the letter box with its number. After the third the camera
/// moves on down the street; after the sixth the post truck comes and the game ends.
/// </summary>
public sealed class postchi : JobGame
{
    public int currentItem;
    public SceneObject truck;

    protected override string[] StarKeys { get; } = { "s291", "s292", "s293" };

    protected override void Awake() => PlayIntro();

    public override void PutIn()
    {
        int before = currentItem;
        currentItem++;
        if (before == 2)
        {
            var move = Runtime.MainCamera?.SceneObject.GetComponent<Animator>();
            if (move != null) move.Enabled = true;
        }
        if (currentItem == 6) StartCoroutine(EndGame());
    }

    IEnumerator EndGame()
    {
        WriteStars();
        Play(gameComplete);
        Celebrate();
        truck.SetActive(true);
        yield return new WaitForSeconds(4f);
        GotoMenu();
    }
}
