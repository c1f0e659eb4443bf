/*
 * Relays the events of the owl's animation clips to whoever keeps the progress: the cleaning,
 * needle, bandage and pill events go to their tool, the others straight to the case, and the first
 * injection to both. The receiver is looked up afresh when an event fires, so it must be in the
 * scene by then.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Turns the events of the owl's clips into calls on its case and its tools (both owl cases).</summary>
public sealed class OwlEvents : Behaviour
{
    ClinicCase Case => FindObjectOfType<ClinicCase>();

    public void EndCleaning1() => FindObjectOfType<OwlCotton>().EndCleaning1();
    public void EndCleaning2() => FindObjectOfType<OwlCotton>().EndCleaning2();

    public void EndSyringe1()
    {
        // Both need to know of the first shot: a WoundCase offers the syringe again, and the tool
        // sets done1, so that the next drop plays "1_Syringe_1".
        Case.EndSyringe1();
        FindObjectOfType<OwlSyringe>().EndSyringe1();
    }

    public void EndSyringe2() => Case.EndSyringe2();
    public void EndNeedle1() => FindObjectOfType<OwlNeedle>().EndNeedle1();
    public void EndNeedle2() => FindObjectOfType<OwlNeedle>().EndNeedle2();
    public void EndNeedle3() => FindObjectOfType<OwlNeedle>().EndNeedle3();
    public void EndNeedle4() => FindObjectOfType<OwlNeedle>().EndNeedle4();
    public void EndThermo() => Case.EndThermo();
    public void EndBandage1() => FindObjectOfType<OwlBandage>().EndBandage1();
    public void EndBandage2() => FindObjectOfType<OwlBandage>().EndBandage2();
    public void EndBandage3() => FindObjectOfType<OwlBandage>().EndBandage3();
    public void EndBandage4() => FindObjectOfType<OwlBandage>().EndBandage4();
    public void EndSteth() => Case.EndSteth();
    public void EndPill() => FindObjectOfType<OwlPillDrink>().EndPill();
    public void EndPill1() => FindObjectOfType<OwlPillDrink>().EndPill1();
    public void EndEat() => Case.EndEat();
}
