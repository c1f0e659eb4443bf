using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Turns the events of the mole's clips into calls on its case and its bandage (both mole cases).</summary>
public sealed class MoleEvents : Behaviour
{
    ClinicCase Case => FindObjectOfType<ClinicCase>();

    public void EndCompress1() => Case.EndCompress();
    public void EndBandage1() => FindObjectOfType<MoleBandage>().EndBandage1();
    public void EndBandage2() => FindObjectOfType<MoleBandage>().EndBandage2();
    public void EndBandage3() => FindObjectOfType<MoleBandage>().EndBandage3();
    public void EndBandage4() => FindObjectOfType<MoleBandage>().EndBandage4();
    public void EndEat() => Case.EndEat();
    public void EndThermometer() => Case.EndThermometer();
    public void EndCompress0() => Case.EndCompress();
    public void EndDrink() => Case.EndDrink();
    public void EndCream() => Case.EndCream();
}
