namespace LittleWorlds.Game;

/// <summary>The fox's syrup (both fox cases): unprefixed "Mixture_" states, inner radius 0.45 in full.</summary>
public sealed class FoxMixture : SyrupBottle
{
    /// <summary>Exactly one is set: the cold case or the stomach-ache case, whose drinking this bottle drives.</summary>
    public ClinicCase foxGame;
    public FoxStomache foxStomache;

    protected override string Prefix => "";
    protected override float InnerRadius => 0.45f;
    protected override bool PlaneOpenTest => false;
    protected override string EndState => foxGame != null ? "0_Idle_3" : "1_Idle_1";
    protected override ClinicCase Drinker => foxGame ?? foxStomache;
}
