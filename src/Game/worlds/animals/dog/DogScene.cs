using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The dog: fed on the farm, then it searches the holes the child taps for the one hiding a candy; its own end page follows.</summary>
public sealed class DogScene : ISceneDefinition
{
    public static readonly Vector2[] Holes = { new(-4.2f, -3.4f), new(-0.6f, -2.4f), new(3.0f, -3.4f), new(6.4f, -2.4f) };
    /// <summary>Where the dog stands to search a hole: to its left, so that the candy comes out of the hole 2 units to its right.</summary>
    public static readonly Vector2 StandFromHole = new(-2f, 0f);

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "dog", "animals/maps/farm");
        f.Feeding(DogLook.Shape, -2.6f);
        f.Foods(new Food(1, 4, "bone"), new Food(2, 3, "meat"), new Food(3, 2, "sweet"));

        var bg = f.Stage("animals/backgrounds/barnyard");
        for (int i = 0; i < Holes.Length; i++)
            bg.Child("Hole" + (i + 1), Holes[i].X, Holes[i].Y).Sprite("animals/holes/dig", 5).Box().With<dogChaleh>(c => c.id = i);
        var candy = bg.Child("Candy", 0, 0).Sprite("animals/foods/sweet", 8)
            .With<Animator>(a => a.AddState("found", AnimationClip.Build(0.6f, name: "found")
                .Scale("", Ease.OutQuad, (0f, 0f), (0.35f, 1.4f), (0.6f, 1.1f))))
            .Inactive();

        var dog = DogLook.Digger(s, "DogGame", -5.8f, -3.0f, 20);
        var sounds = dog.SceneObject.Child("Sounds");
        sounds.Child("Call").Audio(AnimalFrame.AudioFolder + "call_dog", playOnAwake: true);
        var tryAgain = sounds.Child("TryAgain").Audio("shell/voice_prompt_try_again").GetComponent<AudioSource>();
        dog.SceneObject.Add<Prompt>(p => p.voice = tryAgain);
        // Not under the dog: the dog is hidden as its end page opens, and its sounds with it.
        var endMusic = s.Find("Sounds").Child("DogEndMusic").Music(AnimalFrame.AudioFolder + "music_dog_end", 0.7f, loop: false, playOnAwake: false).GetComponent<AudioSource>();
        var page = AnimalFrame.EndPage(f.Canvas, f.Animal, 4.5f, withEnd: true);
        page.Name = "dogEnd";
        dog.SceneObject.Add<dogGame>(g =>
        {
            g.Targets = Holes.Select(h => new Vector3(h + StandFromHole, 0)).ToArray();
            g.dogEnd = page;
            g.dogBg = bg;
            g.abnabat = candy;
            g.music = f.Manager.music;
            g.endMusic = endMusic;
        });
        f.FinishOwnEnd(dog.SceneObject, page);
    }
}
