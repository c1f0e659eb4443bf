namespace LittleWorlds.Game;

/// <summary>The mole's syrup: "1_Mixture_" states, inner radius 0.45, opening tested in the plane.</summary>
public sealed class MoleMixture : SyrupBottle
{
    protected override string Prefix => "1_";
    protected override float InnerRadius => 0.45f;
    protected override bool PlaneOpenTest => true;
    protected override string EndState => "1_Idle_1";
    protected override ClinicCase Drinker => Case;
}
