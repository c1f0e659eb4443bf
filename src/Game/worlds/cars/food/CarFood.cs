using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The ice-cream truck (isFood false) and the food truck (isFood true): drive along the endless road to the hungry
/// children; arriving ends the game 3 s later. The ice-cream truck also ends 20 s after it starts.
/// </summary>
public sealed class CarFood : CarDrive
{
    public bool isFood;
    public SceneObject people;
    public bool arrived;
    /// <summary>The children's thanks on arrival (scene content).</summary>
    public AudioSource thanks;

    protected override int Car => isFood ? 11 : 10;

    protected override void Awake() => StartCoroutine(Opening());

    IEnumerator Opening()
    {
        Begin(3f);
        yield return new WaitForSeconds(20f);
        if (!isFood) ReturnHome();
    }

    protected override void Update()
    {
        if (Drive() && people.Transform.Position.X - Transform.Position.X < 4f && !arrived)
        {
            StopHere();
            arrived = true;
            foreach (var kid in people.GetComponentsInChildren<Animator>()) kid.CrossFade("happy", 0.1f);
            thanks?.Play();
            Invoke(nameof(ReturnHome), 3f);
        }
        Landscape();
    }
}
