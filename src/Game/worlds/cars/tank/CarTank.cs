using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The tank: drives while the button is held, and the game ends 15 s after it starts, however far it went.</summary>
public sealed class CarTank : CarDrive
{
    protected override int Car => 6;

    protected override void Awake() => StartCoroutine(Opening());

    IEnumerator Opening()
    {
        Begin(1.5f);
        yield return new WaitForSeconds(15f);
        ReturnHome();
    }

    protected override void Update() => Drive();
}
