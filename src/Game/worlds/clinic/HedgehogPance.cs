namespace LittleWorlds.Game;

/// <summary>The tweezers: five stings pulled, each the moment the tweezers come within 1.0 ("1_Sting_0" to "1_Sting_4").</summary>
public sealed class HedgehogPance : BiteTool
{
    protected override float Radius => 1f;
    protected override string BiteStem => "1_Sting_";
    protected override int Bites => 5;
    protected override void Bitten() => Case.PullTigh();
    protected override void Finished() => Case.EndTigh();
}
