using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The cat: fed by the pond, then mice pop up out of four holes in the meadow and the cat pounces on the ones the child presses.</summary>
public sealed class CatScene : ISceneDefinition
{
    public static readonly Vector2[] Holes = { new(-5.6f, -3.3f), new(-2.2f, -2.3f), new(1.4f, -3.3f), new(4.6f, -2.3f) };
    /// <summary>Where the cat stands to pat a hole: just to its right, facing it.</summary>
    public static readonly Vector2 PoseFromHole = new(2.3f, -0.55f);

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "cat", "animals/backgrounds/pondside");
        f.Feeding(CatLook.Shape, -2.5f);
        f.Foods(new Food(1, 4, "fish"), new Food(2, 3, "cheese"), new Food(3, 1, "carrot"));

        var bg = f.Stage("animals/backgrounds/meadow");
        var mice = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            var h = Holes[i];
            int order = 10 + i * 4;
            bg.Child("Hole" + (i + 1), h.X, h.Y).Sprite("animals/holes/hole", order);
            mice[i] = CatLook.PopUpMouse(bg, "Mouse" + (i + 1), h.X, h.Y + 0.25f, order + 1);
            mice[i].Add<catMouse>(m => m.id = i);
            mice[i].Inactive();
            bg.Child("HoleFront" + (i + 1), h.X, h.Y - 0.3f).Sprite("animals/holes/hole_front", order + 3);
        }
        var poses = Holes.Select(h => new Vector3(h + PoseFromHole, 0)).ToArray();
        var cat = CatLook.Pouncer(s, "CatGame", 6.6f, -2.8f, 40);
        var bop = cat.SceneObject.Child("Hit").Audio("shell/boing").GetComponent<AudioSource>();
        cat.SceneObject.Child("Call").Audio(AnimalFrame.AudioFolder + "call_cat", playOnAwake: true);
        cat.SceneObject.Add<catGame>(g => { g.catPoses = poses; g.mouses = mice; g.hitSfx = bop; });
        f.Finish(cat.SceneObject);
    }
}
