/*
 * Gives BiteTool the apple's reach, clip stem and sprites, and passes each bite's result to the
 * case.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The bat's apple: three bites within 0.7 ("0_Eat_0" to "0_Eat_2").</summary>
public sealed class BatApple : BiteTool
{
    /// <summary>
    /// EndState shows index 1 to 3 after bites 1 to 3.
    /// </summary>
    public Sprite[] appleSprites = new Sprite[4];

    protected override float Radius => 0.7f;
    protected override string BiteStem => "0_Eat_";
    protected override int Bites => 3;
    protected override Sprite[] Looks => appleSprites;
    protected override void Bitten() => Case.Eat();
    protected override void Finished() => Case.EndEat();
}
