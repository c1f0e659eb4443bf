/*
 * Builds the sheep's scene in a single call: a feeding round on the meadow, then a barnyard stage
 * with three shearable sheep, the clippers and the game object that gets them all. Build only
 * places and wires objects; the play itself is left to the behaviours it adds. Spots on the
 * barnyard are empty marker objects whose transforms those behaviours receive, and the finished
 * game is handed to the frame last.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The sheep: fed on the meadow, then three sheep walk into the barnyard one by one to be shorn.</summary>
public sealed class SheepScene : ISceneDefinition
{
    public static readonly Vector3 ShearSpot = new(0.6f, -2.9f, 0);
    public const float StartX = 14.5f, OffX = -15f;
    const float FlockSize = 1.2f, FeedSize = 3.5f;

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "sheep", "animals/backgrounds/meadow");
        // Fed at 3.5 / 3 of its drawing: 3 units tall.
        var spot = s.Obj("FeedingSpot", 0, -2.45f).Scaled(FeedSize);
        // At 3.5 / 3 this comes to about (-1.87, 1.75); adding the spot's height of -2.45 puts the
        // mouth at y -0.7.
        var mouth = new Vector2(-1.6f, 1.5f) * (FeedSize / 3f);
        f.Feeding(SheepLook.Feeding(s, "Sheep", spot.Transform, 10), mouth: new Vector2(mouth.X, -2.45f + mouth.Y));
        f.Foods(new Food(1, 4, "grass"), new Food(2, 3, "apple"), new Food(3, 1, "fish"));

        var bg = f.Stage("animals/backgrounds/barnyard");
        var target = bg.Child("ShearSpot", ShearSpot.X, ShearSpot.Y);
        var walkOff = bg.Child("WalkOff", OffX, ShearSpot.Y);
        var flock = new Transform[3];
        // The flock stands a fifth bigger than the drawing (3.1 units tall), as big as the other animals.
        var herd = bg.Child("Flock").Scaled(FlockSize);
        // Dividing by the flock's scale cancels it (14.5 / 1.2 = 12.08, times 1.2 is 14.5 again),
        // so the sheep line up with the unscaled markers. Orders 10, 20 and 30 leave room for each
        // sheep's parts and wool tuft (up to +6), below the clippers' 60.
        for (int i = 0; i < 3; i++)
            flock[i] = SheepLook.Shearable(s, "Sheep" + (i + 1), StartX / FlockSize, ShearSpot.Y / FlockSize, herd.Transform, 10 + i * 10).Transform;

        var cutter = bg.Child("Clippers", 6.4f, -3.7f).Sprite("animals/tools/clippers", 60).Box().Audio("worlds/animals/sfx_buzz", loop: true);
        cutter.Add<Animator>(a => a.AddState("buzz", AnimationClip.Build(0.12f, loop: true, name: "buzz")
            .RotZ("", (0f, 0f), (0.03f, 4f), (0.09f, -4f), (0.12f, 0f))));
        cutter.Add<sheepCutter>(c => { c.target = target.Transform; c.cutterSfx = cutter.GetComponent<AudioSource>(); });
        cutter.Inactive();

        var game = s.Obj("SheepGame");
        game.Child("Prompt").Audio(AnimalFrame.AudioFolder + "voice_shear_the_sheep", playOnAwake: true);
        var chime = game.Child("Shorn").Audio(AnimalFrame.AudioFolder + "sfx_shorn").GetComponent<AudioSource>();
        game.Add<sheepGame>(g =>
        {
            (g.sheep1, g.sheep2, g.sheep3) = (flock[0], flock[1], flock[2]);
            g.target = target.Transform;
            g.targetEnd = walkOff.Transform;
            g.cutter = cutter;
            g.endSfx = chime;
            // Sharing the fleece's pivot keeps a shorn picture on the same body joint when swapped
            // in.
            g.sheepSprites = Enumerable.Range(1, 3).Select(i => s.Runtime.Assets.Sprite(SheepLook.Art + "/shorn_" + i, SheepLook.FleecePivot)).ToArray();
        });
        f.Finish(game);
    }
}
