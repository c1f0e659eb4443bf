/*
 * Builds the feeding and the seed-gathering stage on one AnimalFrame; a tapped seed hands itself
 * to mouseGame, which moves the mouse there and counts it.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The mouse: fed in the forest, then it gathers the five seeds the child taps on the meadow.</summary>
public sealed class MouseScene : ISceneDefinition
{
    /// <summary>
    /// mouseGame ends only once seedFound exceeds 4, so with fewer than five positions the game
    /// would never finish.
    /// </summary>
    public static readonly Vector2[] Seeds = { new(-3.5f, -1.6f), new(-0.6f, -3.3f), new(1.8f, -1.2f), new(4.4f, -3.0f), new(6.6f, -1.5f) };

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "mouse", "animals/maps/forest");
        f.Feeding(MouseLook.Shape, -2.3f, 1.5f);
        f.Foods(new Food(1, 4, "cheese"), new Food(2, 3, "apple"), new Food(3, 2, "fish"));

        var bg = f.Stage("animals/backgrounds/meadow");
        // Seeds can precede the mouse because mouseSeed looks up mouseGame only when tapped.
        for (int i = 0; i < Seeds.Length; i++)
            bg.Child("Seed" + (i + 1), Seeds[i].X, Seeds[i].Y).Sprite(MouseLook.Art + "/seed", 5).Box().With<mouseSeed>();
        var mouse = MouseLook.Gatherer(s, "MouseGame", -5.7f, -2.8f, 1.3f, 20);
        mouse.SceneObject.Add<mouseGame>();
        mouse.SceneObject.Child("Call").Audio(AnimalFrame.AudioFolder + "call_mouse", playOnAwake: true);
        f.Finish(mouse.SceneObject);
    }
}
