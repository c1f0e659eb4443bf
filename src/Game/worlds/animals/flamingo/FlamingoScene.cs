/*
 * Builds the feeding spot and then the lagoon stage, where the flamingo behaviour plays one dance
 * per tap and after the third calls foodManager's GotoEnd.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The flamingo: fed in the jungle, then in the lagoon it dances a figure for each tap, three in all.</summary>
public sealed class FlamingoScene : ISceneDefinition
{
    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "flamingo", "animals/maps/jungle");
        var spot = s.Obj("FeedingSpot", 0, -4.4f).Scaled(3f);
        f.Feeding(FlamingoLook.Shape.Feeding(s, "Flamingo", spot.Transform, 10), mouth: new Vector2(-1.35f, 0.15f));
        f.Foods(new Food(1, 4, "shrimp"), new Food(2, 3, "fish"), new Food(3, 1, "meat"));

        f.Stage("animals/backgrounds/lagoon");
        var dancer = FlamingoLook.Dancer(s, "FlamingoGame", 0.5f, -4.6f, 1.25f, 10);
        var sounds = dancer.SceneObject.Child("Sounds");
        sounds.Child("Prompt").Audio(AnimalFrame.AudioFolder + "voice_tap_to_dance", playOnAwake: true);
        var cheer = sounds.Child("Cheer").Audio(AnimalFrame.AudioFolder + "voice_what_a_dance").GetComponent<AudioSource>();
        // The behaviour must sit on the dancer's own object, since its Awake looks there for the
        // Animator holding "part1" to "part3"; the cheer sounds only after the first two.
        dancer.SceneObject.Add<flamingo>(g => g.cheer = cheer);
        f.Finish(dancer.SceneObject);
    }
}
