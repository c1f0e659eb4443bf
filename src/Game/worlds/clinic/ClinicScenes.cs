using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The clinic world's scenes in the build list.</summary>
public static class ClinicScenes
{
    /// <summary>The world's game scenes (build index 9 and up).</summary>
    public static void AddGames(BuildList b)
    {
        b.Add("FoxStomachache", () => new FoxStomachacheScene());
        b.Add("OwlBackache", () => new OwlBackacheScene());
        b.Add("FoxCold", () => new FoxColdScene());
        b.Add("BatCold", () => new BatColdScene());
        b.Add("HedgehogBath", () => new HedgehogBathScene());
        b.Add("HedgehogBees", () => new HedgehogBeesScene());
        b.Add("BatCut", () => new BatCutScene());
        b.Add("OwlCook", () => new OwlCookScene());
        b.Add("MoleBurn", () => new MoleBurnScene());
        b.Add("MoleLump", () => new MoleLumpScene());
    }
}
