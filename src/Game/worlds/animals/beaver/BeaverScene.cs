/*
 * Sets up the beaver's feeding, then the river stage with three logs and a hidden pile for each. A
 * tapped BeaverWood passes its log and id to Beaver, which walks there, hides the log, gnaws and
 * shows the pile.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The beaver: fed by the pond, then it gnaws the three logs the child taps on the river bank.</summary>
public sealed class BeaverScene : ISceneDefinition
{
    public static readonly Vector2[] Logs = { new(-2.2f, -0.6f), new(1.8f, -0.2f), new(5.8f, -0.8f) };

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "beaver", "animals/backgrounds/pondside");
        f.Feeding(BeaverLook.Shape, -2.5f, 1.25f);
        f.Foods(new Food(1, 4, "apple"), new Food(2, 3, "carrot"), new Food(3, 1, "meat"));

        var bg = f.Stage("animals/backgrounds/river");
        var piles = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var (x, y) = (Logs[i].X, Logs[i].Y);
            // Ids run from 1: log 2 plays "wood2" and reveals woodDones[1], so piles must keep the
            // order of Logs.
            bg.Child("Log" + (i + 1), x, y).Sprite(BeaverLook.Art + "/log", 5 + i).Box().With<BeaverWood>(w => w.id = i + 1);
            piles[i] = bg.Child("Cut" + (i + 1), x, y - 0.8f).Sprite(BeaverLook.Art + "/log_pile", 5 + i).Inactive();
        }
        var beaver = BeaverLook.Gnawer(s, "BeaverGame", -5.4f, -2.3f, null, 20);
        // The art faces left, so the negative X scale turns the beaver right, towards the logs.
        beaver.Transform.LocalScale = new Vector3(-1.25f, 1.25f, 1);
        beaver.SceneObject.Add<Beaver>(b => b.woodDones = piles);
        beaver.SceneObject.Child("Call").Audio(AnimalFrame.AudioFolder + "call_beaver", playOnAwake: true);
        f.Finish(beaver.SceneObject);
    }
}
