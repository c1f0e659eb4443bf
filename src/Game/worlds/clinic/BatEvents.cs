/*
 * Forwards each clip event to the controller or tool that handles it, finding the target in the
 * scene at call time.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Turns the events of the bat's clips into calls on its case and its tools (both bat cases).</summary>
public sealed class BatEvents : Behaviour
{
    /// <summary>
    /// Searches by the base type, so one receiver works with either case controller.
    /// </summary>
    ClinicCase Case => FindObjectOfType<ClinicCase>();

    public void EndNapkins() => Case.EndNapkins();
    public void EndThermo() => Case.EndThermo();
    public void EndCleaning1() => FindObjectOfType<BatCotton>().EndCleaning1();
    public void EndCleaning2() => FindObjectOfType<BatCotton>().EndCleaning2();

    public void EndSyringe1()
    {
        Case.EndSyringe1();
        FindObjectOfType<BatSyringe>().EndSyringe1();
    }

    public void EndSyringe2() => Case.EndSyringe2();
    public void EndNeedle1() => FindObjectOfType<BatNeedle>().EndNeedle1();
    public void EndNeedle2() => FindObjectOfType<BatNeedle>().EndNeedle2();
    public void EndNeedle3() => FindObjectOfType<BatNeedle>().EndNeedle3();
    public void EndNeedle4() => FindObjectOfType<BatNeedle>().EndNeedle4();
    /// <summary>
    /// EndState counts the bite, then calls the case's Eat, or EndEat after the third.
    /// </summary>
    public void EndApple() => FindObjectOfType<BatApple>().EndState();
}
