namespace LittleWorlds.Game;

/// <summary>A numbered syringe, kept on its tray: only the prescribed one is taken by the patient.</summary>
public sealed class syringe : snapItem<doctor>
{
    protected override bool LocalHome => true;
    protected override float DropRadius => 1.5f;
    protected override bool Accepts() => id == manager.trueId;

    /// <summary>Given, the syringe goes from the arm: the big syringe takes its place.</summary>
    protected override void Placed()
    {
        base.Placed();
        SceneObject.SetActive(false);
    }
}
