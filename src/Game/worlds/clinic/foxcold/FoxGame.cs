using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The fox's cold ("FoxCold"): its thermometer's bar rises while the temperature is taken; hats to finish.</summary>
public sealed class FoxGame : ColdCase
{
    public AudioSource end;

    protected override int CaseIndex => 2;
    protected override string P => "0_";
    protected override string AfterThermo => "0_Idle_2";
    protected override AudioSource DressUpSound => end;
    protected override void HideTapArea() => Drops.foxHit.SetActive(false);

    public override void StartThermo()
    {
        SetBar(1, FillBar.Least);
        StartCoroutine(ThermoRise());
    }

    IEnumerator ThermoRise()
    {
        while (Bar(1) < FillBar.Full)
        {
            yield return null;
            SetBar(1, FillBar.Thermo(Bar(1), Time.DeltaTime));
        }
    }
}
