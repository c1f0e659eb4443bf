using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Turns the events of the fox's clips into calls on its case (both fox cases).</summary>
public sealed class FoxEvents : Behaviour
{
    ClinicCase Case => FindObjectOfType<ClinicCase>();

    public void EndNapkins() => Case.EndNapkins();
    public void StartThermo() => Case.StartThermo();
    public void EndThermo() => Case.EndThermo();
    public void EndDrink() => Case.EndDrink();
    public void EndRefuse() => Case.EndRefuse();
    public void CheckApple() => Case.CheckApple();
    public void EndApple() => Case.EndApple();
}
