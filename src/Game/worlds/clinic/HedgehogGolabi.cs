using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The hedgehog's pear: the hedgehog holds out its hands when it is taken, and eats it in three bites.</summary>
public sealed class HedgehogGolabi : BiteTool
{
    public Sprite[] golabiSprites = new Sprite[4];
    /// <summary>True in the bath case ("0_" states), false in the bees case ("1_").</summary>
    public bool isBathGame;

    string P => isBathGame ? "0_" : "1_";
    protected override float Radius => 0.7f;
    protected override string BiteStem => P + "Eat_";
    protected override int Bites => 3;
    protected override Sprite[] Looks => golabiSprites;
    protected override void Bitten() => Case.Eat();
    protected override void Finished() => Case.EndEat();

    protected override void Pressed() => Patient(P + "Hands_0");

    protected override void Released()
    {
        Patient(P + "Hands_2");
        base.Released();
    }
}
