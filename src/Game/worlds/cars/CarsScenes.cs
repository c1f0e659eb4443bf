using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The cars world's scenes in the build list.</summary>
public static class CarsScenes
{
    /// <summary>
    /// The game scene each jigsaw opens, by car number. A vehicle whose game is not in the build yet goes back to the
    /// globe with the cars popup open.
    /// </summary>
    public static readonly string[] GameScenes =
        { "Ambulance", "Mixer", "Crane", "Excavator", "Garbage", "Bus", "Tank", "Jeep", "FireEngine", "Roller", "IceCream", "FoodTruck" };

    /// <summary>The jigsaw "Puzzle" (a menu scene).</summary>
    public static void AddMenu(BuildList b) => b.Add("Puzzle", () => new PuzzleScene());

    /// <summary>The world's game scenes (build index 9 and up).</summary>
    public static void AddGames(BuildList b)
    {
        b.Add("Ambulance", () => new RescueScene(isFiretruck: false));
        b.Add("Mixer", () => new MixerScene());
        b.Add("Crane", () => new CraneScene());
        b.Add("Excavator", () => new ExcavatorScene());
        b.Add("Garbage", () => new GarbageScene());
        b.Add("Bus", () => new BusScene());
        b.Add("Tank", () => new TankScene());
        b.Add("Jeep", () => new JeepScene());
        b.Add("FireEngine", () => new RescueScene(isFiretruck: true));
        b.Add("Roller", () => new RollerScene());
        b.Add("IceCream", () => new FoodScene(isFood: false));
        b.Add("FoodTruck", () => new FoodScene(isFood: true));
        b.Add("CarsPark", () => new ParkScene());
        b.Add("RideBus", () => new RideScene(RideScene.Ride.Bus));
        b.Add("RideJeep", () => new RideScene(RideScene.Ride.Jeep));
        b.Add("RideFire", () => new RideScene(RideScene.Ride.Fire));
        b.Add("Playmat", () => new PlaymatScene());
    }
}
