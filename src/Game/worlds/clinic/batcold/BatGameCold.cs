using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The bat's cold ("BatCold"): its thermometer's bar fills when the temperature is read; umbrellas to finish.</summary>
public sealed class BatGameCold : ColdCase
{
    public AudioSource finish, advice;

    protected override int CaseIndex => 0;
    protected override string P => "1_";
    protected override string AfterThermo => "1_Idle_1";
    protected override AudioSource DressUpSound => advice;
    protected override void HideTapArea() => Drops.End();
    protected override void Finished() => finish?.Play();
}
