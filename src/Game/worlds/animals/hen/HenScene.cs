/*
 * Builds the hen's two steps through one AnimalFrame: feeding in the barnyard, then laying in the
 * hen house. The second stage gets a nest, a row of hidden eggs and the hen that is tapped. The
 * chicken component receives the eggs and both sounds, and activates the eggs one by one in array
 * order.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The hen: fed in the farmyard, then in the hen house she lays an egg every two taps, four in all.</summary>
public sealed class HenScene : ISceneDefinition
{
    public static readonly Vector2 HenAt = new(-2.2f, -3.5f);
    /// <summary>
    /// chicken ends the game only when its count passes 3, so with fewer than four places a later
    /// tap would index past the array.
    /// </summary>
    public static readonly Vector2[] Eggs = { new(1.4f, -3.4f), new(3.1f, -3.4f), new(4.8f, -3.4f), new(6.5f, -3.4f) };

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "hen", "animals/backgrounds/barnyard");
        var spot = s.Obj("FeedingSpot", 0, -2.6f).Scaled(4.5f);
        f.Feeding(HenLook.Shape.Feeding(s, "Hen", spot.Transform, 10), mouth: new Vector2(-2.4f, 0.5f));
        f.Foods(new Food(1, 4, "corn"), new Food(2, 3, "worm"), new Food(3, 1, "meat"));

        var bg = f.Stage("animals/backgrounds/henhouse");
        bg.Child("Nest", HenAt.X, HenAt.Y + 0.75f).Scaled(1.35f, 1.6f).Sprite(HenLook.Art + "/nest", 22);
        var eggs = new SceneObject[Eggs.Length];
        // Comes to (-1.3, -3.1), in the stage's own space like the resting places, because Lay
        // moves an egg within its parent.
        var from = HenAt + new Vector2(0.9f, 0.4f);
        for (int i = 0; i < Eggs.Length; i++)
        {
            // One name serves as both the animator state and animname, lay1 for the first egg; the
            // egg starts inactive because its OnEnable plays that state.
            string clip = "lay" + (i + 1);
            eggs[i] = bg.Child("Egg" + (i + 1), Eggs[i].X, Eggs[i].Y).Sprite(HenLook.Art + "/egg_" + (i + 1), 30)
                .Audio(AnimalFrame.AudioFolder + "voice_egg_" + (i + 1))
                .With<Animator>(a => a.AddState(clip, HenLook.Lay(clip, from, Eggs[i], 1.1f)))
                .With<eggAnimPlayer>(e => e.animname = clip)
                .Inactive();
        }
        var hen = HenLook.Layer(s, "HenGame", HenAt.X, HenAt.Y, 1.7f, 20);
        hen.SceneObject.Box(2.6f, 3f, oy: 1.4f);
        var sounds = hen.SceneObject.Child("Sounds");
        var cluck = sounds.Child("Cluck").Audio(AnimalFrame.AudioFolder + "voice_cluck").GetComponent<AudioSource>();
        var chime = sounds.Child("Egg").Audio(AnimalFrame.AudioFolder + "sfx_shorn").GetComponent<AudioSource>();
        sounds.Child("Prompt").Audio(AnimalFrame.AudioFolder + "voice_tap_the_hen", playOnAwake: true);
        hen.SceneObject.Add<chicken>(c =>
        {
            c.eggs = eggs;
            c.clickSfx = cluck;
            c.eggSfx = chime;
        });
        f.Finish(hen.SceneObject);
    }
}
