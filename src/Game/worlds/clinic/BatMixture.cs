namespace LittleWorlds.Game;

/// <summary>The bat's syrup: "1_Mixture_" states, inner radius 0.35, opening tested in the plane.</summary>
public sealed class BatMixture : SyrupBottle
{
    protected override string Prefix => "1_";
    protected override float InnerRadius => 0.35f;
    protected override bool PlaneOpenTest => true;
    protected override string EndState => "1_Idle_2";
    protected override ClinicCase Drinker => Case;
}
