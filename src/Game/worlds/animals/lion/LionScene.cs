/*
 * Sets up the lion's feeding and then its grooming, both on the savanna picture. The grooming
 * stage holds a wet lion and two inactive tools, the dryer and the comb, which both measure their
 * distance to the lion's mane. lionGame is given the tools and their sounds, and decides when each
 * tool appears.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The lion: fed in the savanna, then, wet from its bath, dried with the hair dryer and combed.</summary>
public sealed class LionScene : ISceneDefinition
{
    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "lion", "animals/backgrounds/savanna");
        f.Feeding(LionLook.Shape, -2.6f, 1f, LionLook.ManePart());
        f.Foods(new Food(1, 4, "meat"), new Food(2, 3, "fish"), new Food(3, 1, "grass"));

        var bg = f.Stage("animals/backgrounds/savanna");
        var lion = LionLook.Groomable(s, "LionGame", 0.8f, -3.7f, 1.45f, 10);
        // Found by its path in the rig, so the tools aim at the mane itself and not at the lion's
        // root by its feet.
        var mane = lion.Transform.Find(LionLook.Mane);
        var sounds = lion.SceneObject.Child("Sounds");
        var dryerSfx = sounds.Child("Dryer").Audio(AnimalFrame.AudioFolder + "sfx_dryer").GetComponent<AudioSource>();
        var combSfx = sounds.Child("Comb").Audio(AnimalFrame.AudioFolder + "sfx_scrub").GetComponent<AudioSource>();
        sounds.Child("Prompt").Audio(AnimalFrame.AudioFolder + "voice_dry_the_mane", playOnAwake: true);

        var dryer = bg.Child("Dryer", 6.2f, -2.9f).Sprite("animals/tools/dryer", 60).Box().With<lionSeshoar>(t => t.target = mane).Inactive();
        var comb = bg.Child("Comb", 6.1f, -3.4f).Sprite("animals/tools/comb", 60).Box().With<lionShune>(t => t.target = mane).Inactive();
        // Hung under the inactive comb, so this prompt belongs to the combing step, unlike the
        // dryer's prompt under the lion.
        comb.Child("Prompt").Audio(AnimalFrame.AudioFolder + "voice_comb_the_mane", playOnAwake: true);
        lion.SceneObject.Add<lionGame>(g =>
        {
            g.seshoar = dryer;
            g.shune = comb;
            g.seshoarSfx = dryerSfx;
            g.shuneSfx = combSfx;
        });
        f.Finish(lion.SceneObject);
    }
}
