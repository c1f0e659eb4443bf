using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A food of the panel: its id (1 to 3), how much the animal likes it (1 hate to 4 love), its picture and spoken name.</summary>
public sealed record Food(int Id, int Wish, string Name);

/// <summary>
/// Builds what every animal scene shares, top to bottom: the feeding background, the animal's voice and call, the
/// music, the food panel, the game stage (background and the game's own objects, inactive until the third food),
/// the end page and the back button. A scene file calls <see cref="Begin"/>, <see cref="Feeding"/>,
/// <see cref="Foods"/>, <see cref="Stage"/>, builds its game under <see cref="GameBG"/>, then <see cref="Finish"/>.
/// </summary>
public sealed class AnimalFrame
{
    /// <summary>The world's sounds: voices, calls, effects and music.</summary>
    public const string AudioFolder = "worlds/animals/";
    public const float PanelY = -3.95f;
    public const int FoodOrder = 40;

    public Scene Scene { get; }
    public AnimalEntry Animal { get; }
    public foodManager Manager { get; }
    public SceneObject GameBG { get; private set; }
    public SceneObject Canvas { get; }
    Transform mouth;

    AnimalFrame(Scene s, AnimalEntry animal)
    {
        Scene = s;
        Animal = animal;
        s.MainCamera(5f, "#BFE9FF");
        Canvas = s.Canvas("UI", 20);
        var managerObject = s.Obj("FoodManager");
        Manager = managerObject.Add<foodManager>();
    }

    /// <summary>The camera, the feeding background, the sounds of the frame and the animal's voice.</summary>
    public static AnimalFrame Begin(Scene s, string key, string background)
    {
        var f = new AnimalFrame(s, AnimalsTable.Get(key));
        s.Obj("Background", 0, 0, 5).Sprite(background, -100);
        var sounds = s.Obj("Sounds");
        var m = f.Manager;
        m.music = sounds.Child("Music").Music(AudioFolder + "music_animals", 0.45f).GetComponent<AudioSource>();
        m.endMusic = sounds.Child("EndMusic").Music(AudioFolder + "music_end", 0.7f, loop: false, playOnAwake: false).GetComponent<AudioSource>();
        m.animalSound = sounds.Child("AnimalSound").Audio(AudioFolder + "call_" + key).GetComponent<AudioSource>();
        var voice = sounds.Child("Voice").Audio().Add<VoiceEmotions>(v =>
        {
            v.hateClips = VoiceClips(s, "voice_hate_1", "voice_hate_2");
            v.badClips = VoiceClips(s, "voice_bad_1", "voice_bad_2");
            v.goodClips = VoiceClips(s, "voice_good_1", "voice_good_2");
            v.loveClips = VoiceClips(s, "voice_love_1", "voice_love_2");
        });
        return f;
    }

    static AudioClip[] VoiceClips(Scene s, params string[] names) => names.Select(n => s.Clip(AudioFolder + n)).ToArray();

    /// <summary>
    /// The animal while it is fed, standing at x = 0 so that its two mouth positions mirror each other; its object
    /// carries the eating states "food1" to "food3". <paramref name="mouth"/> is where food meets it facing left.
    /// </summary>
    public AnimalFrame Feeding(Animator animal, Vector2 mouth)
    {
        Manager.animalAnimator = animal;
        animal.Transform.LocalScale = new Vector3(0.33f, 0.33f, 0.33f);
        this.mouth = Scene.Obj("MouthLeft", mouth.X, mouth.Y).Transform;
        return this;
    }

    /// <summary>
    /// A four-legged animal fed standing at (0, <paramref name="y"/>), shown at <paramref name="size"/> times its
    /// drawing (its spot is scaled so that the frame's 0.33 comes out right); its mouth follows from its shape.
    /// </summary>
    public AnimalFrame Feeding(Quadruped shape, float y, float size = 1f, params RigPart[] extra)
    {
        var spot = Scene.Obj("FeedingSpot", 0, y).Scaled(size / 0.33f);
        var mouth = (shape.Head + shape.Mouth) * size;
        return Feeding(shape.Feeding(Scene, Animal.Scene, spot.Transform, 10, extra), new Vector2(mouth.X, y + mouth.Y));
    }

    /// <summary>The wooden tray of foods along the bottom, hidden until the opening pause is over.</summary>
    public AnimalFrame Foods(params Food[] foods)
    {
        var panel = Scene.Obj("FoodsPanel", 0, PanelY).Inactive();
        panel.Child("Tray").Sprite("animals/foods/tray", FoodOrder - 1);
        var sounds = Scene.Find("Sounds");
        for (int i = 0; i < foods.Length; i++)
        {
            var food = foods[i];
            float x = (i - (foods.Length - 1) / 2f) * 3.2f;
            panel.Child("Food_" + food.Name, x, 0.15f).Sprite("animals/foods/" + food.Name, FoodOrder).Box()
                .With<foodDrag>(d =>
                {
                    d.id = food.Id;
                    d.wish = food.Wish;
                    d.nameVoice = Scene.Clip(AudioFolder + "voice_food_" + food.Name);
                    d.TargetPos = mouth;
                });
            Manager.foodSounds[food.Id - 1] = sounds.Child("Munch" + food.Id).Audio(AudioFolder + "sfx_munch").GetComponent<AudioSource>();
            Manager.foodSoundDelays[food.Id - 1] = 0.25f;
        }
        Manager.foodsPanel = panel;
        return this;
    }

    /// <summary>The game's background, inactive until the game starts; the game builds its objects under it.</summary>
    public SceneObject Stage(string background)
    {
        GameBG = Scene.Obj("GameBG").Inactive();
        GameBG.Child("Picture", 0, 0, 4).Sprite(background, -90);
        Manager.gameBG = GameBG;
        return GameBG;
    }

    /// <summary>
    /// Names the game's animal (inactive until the game starts) and adds the end page, which marks the game finished
    /// and returns to the animal's map, and the back button to the map.
    /// </summary>
    public void Finish(SceneObject gameAnimal, float endDelay = 4.5f)
    {
        gameAnimal.Inactive();
        Manager.gameAnimal = gameAnimal;
        Manager.gameItems = new[] { GameBG, gameAnimal };
        Manager.endPage = EndPage(Canvas, Animal, endDelay, withEnd: true);
        BackButton();
    }

    /// <summary>As <see cref="Finish"/> for a game that opens an end page of its own (the dog's).</summary>
    public void FinishOwnEnd(SceneObject gameAnimal, SceneObject ownEndPage)
    {
        gameAnimal.Inactive();
        Manager.gameAnimal = gameAnimal;
        Manager.gameItems = new[] { GameBG, gameAnimal };
        Manager.endPage = ownEndPage;
        BackButton();
    }

    /// <summary>The back button to the animal's map, at the upper left.</summary>
    public void BackButton() => BackButton(Scene, Canvas, Animal.Map);

    /// <summary>A back button to <paramref name="map"/> at the upper left of <paramref name="canvas"/>, with the scene's loader.</summary>
    public static void BackButton(Scene s, SceneObject canvas, string map)
    {
        var loader = s.AddLevelLoader();
        ShellKit.BackButton(canvas, loader, nameof(LevelLoader.LoadScene), map);
    }

    /// <summary>
    /// An end page: the happy animal on a sunny card with confetti and a word of praise; with <paramref name="withEnd"/>
    /// it carries the <see cref="AnimalEnd"/> that marks the game finished and goes back to the map.
    /// </summary>
    public static SceneObject EndPage(SceneObject canvas, AnimalEntry animal, float delay, bool withEnd)
    {
        var page = canvas.Child("EndPage").Inactive();
        page.UiImage("Backdrop", "animals/end_backdrop", 0, 0, 22f, 12.4f, raycast: true);
        var picture = page.UiImage("Animal", "animals/maps/picture_" + animal.Key, 0, 0.2f, 5.2f, 5.2f, raycast: false);
        picture.Add<Animator>(a => a.AddState("in", Clips.PopIn()).AddState("idle", Clips.Breathe()));
        page.Audio().Add<RandomVoice>(v => v.clips = new[]
        {
            page.Scene.Clip("shell/voice_praise_well_done"), page.Scene.Clip("shell/voice_praise_you_did_it"),
            page.Scene.Clip("shell/voice_praise_great"),
        });
        if (withEnd) page.Add<AnimalEnd>(e => { e.delay = delay; e.LevelName = animal.Map; e.starId = animal.StarId; });
        return page;
    }
}
