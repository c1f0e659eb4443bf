/*
 * Builds the elephant's whole scene in one pass: backdrop, sounds, bamboo, tub, elephant and back
 * button. Play itself runs in elephantGame, which Build adds to the elephant and hands the shoots,
 * the water object and three sounds. Its taps then start the watering and send the shoots into
 * "grow".
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The elephant in the bamboo grove: no feeding here; two taps each have it water a pair of bamboo shoots, which
/// grow, and then it goes back to the forest with its star.
/// </summary>
public sealed class ElephantScene : ISceneDefinition
{
    /// <summary>
    /// X positions, left to right. elephantGame grows indices 0 and 1 after the first tap, 2 and 3
    /// after the second, so it needs four entries.
    /// </summary>
    public static readonly float[] Bamboo = { 1.5f, 2.8f, 4.7f, 6.0f };
    public const float GroundY = -3.3f;

    public void Build(Scene s)
    {
        var animal = AnimalsTable.Get("elephant");
        s.MainCamera(5f, "#BFE9FF");
        s.Obj("Background", 0, 0, 5).Sprite("animals/backgrounds/grove", -100);
        var canvas = s.Canvas("UI", 20);
        var sounds = s.Obj("Sounds");
        sounds.Child("Music").Music(AnimalFrame.AudioFolder + "music_animals", 0.45f);
        sounds.Child("Call").Audio(AnimalFrame.AudioFolder + "call_elephant", playOnAwake: true);

        var shoots = new Animator[Bamboo.Length];
        for (int i = 0; i < Bamboo.Length; i++)
        {
            // Odd indices stand 0.25 lower: shoot 2 is at y -3.55, shoot 1 at -3.3. Sorting orders
            // 5 to 8 keep them behind the elephant's 10.
            shoots[i] = s.Obj("Bamboo" + (i + 1), Bamboo[i], GroundY - (i % 2) * 0.25f).Sprite(ElephantLook.Sprout, 5 + i)
                .Add<Animator>(ElephantLook.BambooStates);
        }
        s.Obj("Tub", -1.4f, GroundY - 0.1f).Sprite(ElephantLook.Art + "/tub", 30);
        var elephant = ElephantLook.Waterer(s, "ElephantGame", -4.75f, GroundY + 0.1f, 1.3f, 10);
        elephant.SceneObject.Box(4.2f, 3.6f, oy: 1.9f);
        var voices = elephant.SceneObject.Child("Sounds");
        voices.Child("Prompt").Audio(AnimalFrame.AudioFolder + "voice_tap_the_elephant", playOnAwake: true);
        var spray = voices.Child("Spray").Audio(AnimalFrame.AudioFolder + "sfx_spray").GetComponent<AudioSource>();
        var grew = voices.Child("Grew").Audio(AnimalFrame.AudioFolder + "voice_the_bamboo_grew").GetComponent<AudioSource>();
        var done = voices.Child("Done").Audio("shell/voice_praise_well_done").GetComponent<AudioSource>();
        // Must sit on the object that holds the elephant's Animator, because elephantGame fetches
        // it from its own object in Awake.
        elephant.SceneObject.Add<elephantGame>(g =>
        {
            g.water = elephant.Transform.Find(ElephantLook.Water).SceneObject;
            g.bamboAnims = shoots;
            g.sfx = spray;
            g.grewVoice = grew;
            g.doneVoice = done;
        });
        AnimalFrame.BackButton(s, canvas, animal.Map);
    }
}
