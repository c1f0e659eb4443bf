using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The parrot: fed in the jungle, then it names each picture the child taps as it flies onto the board.</summary>
public sealed class ParrotScene : ISceneDefinition
{
    /// <summary>The pictures: their art, word, where they lie at first and their place on the board.</summary>
    public static readonly (string art, string word, Vector2 from, Vector2 to)[] Pictures =
    {
        ("animals/foods/apple", "APPLE", new(-1.6f, -3.5f), new(0.1f, 1.9f)),
        ("animals/foods/fish", "FISH", new(2.1f, -3.7f), new(3.1f, 1.9f)),
        ("animals/foods/carrot", "CARROT", new(5.8f, -3.4f), new(6.1f, 1.9f)),
    };

    /// <summary>The pictures' size where they lie at first (on the board they are 1.2).</summary>
    public const float PictureScale = 1.4f;

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "parrot", "animals/maps/jungle");
        var spot = s.Obj("FeedingSpot", 0, -2.6f).Scaled(4.5f);
        var feeding = ParrotLook.Feeding(s, "Parrot", spot.Transform, 10);
        feeding.SceneObject.Child("Perch", 0, 0.02f).Scaled(0.73f).Sprite(ParrotLook.Art + "/perch", 5);
        f.Feeding(feeding, mouth: new Vector2(-1.8f, 0.95f));
        f.Foods(new Food(1, 4, "apple"), new Food(2, 3, "carrot"), new Food(3, 1, "meat"));

        var bg = f.Stage("animals/backgrounds/glade");
        bg.Child("Board", 3.1f, 1.7f).Sprite(ParrotLook.Art + "/board", -20);
        bg.Child("Perch", -5.6f, -1.6f).Scaled(0.8f).Sprite(ParrotLook.Art + "/perch", -10);
        var parrot = ParrotLook.Talker(s, "ParrotGame", -5.6f, -1.55f, 1.3f, 10);
        var texts = new SceneObject[Pictures.Length];
        for (int i = 0; i < Pictures.Length; i++)
        {
            var (art, word, from, to) = Pictures[i];
            texts[i] = bg.Child("Word_" + word, to.X, to.Y - 1.55f).Inactive()
                .Audio(AnimalFrame.AudioFolder + "voice_parrot_" + word.ToLowerInvariant(), playOnAwake: true);
            texts[i].Add<TextMesh>(t => { t.Text = Texts.Get(s.Runtime, "parrot_" + word.ToLowerInvariant()); t.FontSize = 0.62f; t.Color = Color.Hex("#5B3A22"); t.SortingOrder = -5; });
            int id = i;
            // Drawn bigger on the ground than on the board, so that a child sees and taps them at a glance.
            bg.Child("Picture_" + word, from.X, from.Y).Scaled(PictureScale).Sprite(art, 30).Box()
                .With<Animator>(a => a.AddState("wiggle", Clips.Breathe(PictureScale)))
                .With<parrotFrame>(p =>
                {
                    p.id = id;
                    p.targetPos = new Vector3(to, 0);
                    p.targetScale = new Vector3(1.2f, 1.2f, 1.2f);
                    p.parrotAnim = parrot;
                });
        }
        parrot.SceneObject.Child("Prompt").Audio(AnimalFrame.AudioFolder + "voice_show_the_parrot", playOnAwake: true);
        parrot.SceneObject.Add<Parrot>(p => p.texts = texts);
        f.Finish(parrot.SceneObject);
    }
}
