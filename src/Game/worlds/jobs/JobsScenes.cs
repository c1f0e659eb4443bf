using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The jobs world's scenes in the build list.</summary>
public static class JobsScenes
{
    /// <summary>The job menu "menu" (a menu scene).</summary>
    public static void AddMenu(BuildList b) => b.Add("menu", () => new JobsMenuScene());

    /// <summary>The world's game scenes (build index 9 and up).</summary>
    public static void AddGames(BuildList b)
    {
        b.Add("Farmer", () => new FarmerScene());
        b.Add("Sweeper", () => new SweeperScene());
        b.Add("Gardener", () => new GardenerScene());
        b.Add("Plumber", () => new PlumberScene());
        b.Add("Doctor", () => new DoctorScene());
        b.Add("Shop", () => new ShopScene());
        b.Add("Postman", () => new PostmanScene());
        b.Add("Police", () => new PoliceScene());
        b.Add("Pastry", () => new PastryScene());
        b.Add("Mechanic", () => new MechanicScene());
        b.Add("Paper", () => new PaperScene());
        b.Add("Firefighter", () => new FirefighterScene());
    }
}
