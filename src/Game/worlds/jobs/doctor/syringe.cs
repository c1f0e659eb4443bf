namespace LittleWorlds.Game;

/// <summary>A numbered syringe, kept on its tray: only the prescribed one is taken by the patient.</summary>
public sealed class syringe : snapItem<doctor>
{
    protected override bool LocalHome => true;
    protected override float DropRadius => 1.5f;
    protected override bool Accepts() => id == manager.trueId;
}
