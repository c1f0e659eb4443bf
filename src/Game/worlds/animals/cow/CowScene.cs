/*
 * Sets up the feeding, then a barnyard with bottles and a cow that stays in place. Each cowBottle
 * passes its id to the cow behaviour, which plays the matching milk state made by CowLook.Milker.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The cow: fed on the meadow, then by the barn it fills the four bottles the child taps with milk.</summary>
public sealed class CowScene : ISceneDefinition
{
    public static readonly Vector2 CowAt = new(0.3f, -2.3f);
    public static readonly Vector2[] Bottles = { new(-5.4f, -3.3f), new(-3.2f, -3.5f), new(3.8f, -3.5f), new(6.0f, -3.3f) };

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "cow", "animals/backgrounds/meadow");
        f.Feeding(CowLook.Shape, -2.4f);
        f.Foods(new Food(1, 4, "grass"), new Food(2, 3, "apple"), new Food(3, 1, "meat"));

        var bg = f.Stage("animals/backgrounds/barnyard");
        // Milker aims the stream from these offsets, so they hold only while the cow stands at
        // CowAt at scale 1. Bottle 1 gives (-5.4 - 0.3, -3.3 + 2.3) = (-5.7, -1.0).
        var fromCow = Bottles.Select(b => b - CowAt).ToArray();
        for (int i = 0; i < Bottles.Length; i++)
            bg.Child("Bottle" + (i + 1), Bottles[i].X, Bottles[i].Y).Sprite(CowLook.Art + "/bottle", 30).Box().With<cowBottle>(b => b.id = i + 1);
        var cowAnim = CowLook.Milker(s, "CowGame", CowAt.X, CowAt.Y, fromCow, 10);
        var milk = cowAnim.SceneObject.Child("Milk").Audio(AnimalFrame.AudioFolder + "sfx_milk").GetComponent<AudioSource>();
        cowAnim.SceneObject.Child("Call").Audio(AnimalFrame.AudioFolder + "call_cow", playOnAwake: true);
        cowAnim.SceneObject.Add<cow>(c =>
        {
            c.fullSprite = s.Art(CowLook.Art + "/bottle_full");
            c.milkSfx = milk;
        });
        f.Finish(cowAnim.SceneObject);
    }
}
