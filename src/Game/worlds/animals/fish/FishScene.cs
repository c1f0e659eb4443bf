using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The goldfish: fed at the pond, then it leaps out of the water for each sweet tapped as the pond slides by.</summary>
public sealed class FishScene : ISceneDefinition
{
    public static readonly Vector2 FishHome = new(0.6f, -3.4f);
    public static readonly Vector2 SweetAt = new(-0.8f, 1.9f);
    /// <summary>How far the pond slides on for each sweet.</summary>
    public const float Pan = 4f;
    public const float Surface = -0.2f;
    /// <summary>Height of the water layers' pictures, from just above the surface down.</summary>
    const float WaterDepth = 7.2f;
    const int Sweets = 3;

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "fish", "animals/maps/pond");
        var spot = s.Obj("FeedingSpot", 0, -2.3f).Scaled(4.5f);
        f.Feeding(FishLook.Feeding(s, "Fish", spot.Transform, 10), mouth: new Vector2(-1.3f, -1.5f));
        f.Foods(new Food(1, 4, "sweet"), new Food(2, 3, "worm"), new Food(3, 1, "bone"));

        var bg = f.Stage("animals/backgrounds/fishpond");
        var picture = bg.Transform.Find("Picture").SceneObject;
        // The pond goes on at both sides as its mirror image, so that it joins seamlessly as it slides and fills the
        // widest window all the way.
        picture.Child("Mirror", 20f, 0).Scaled(-1f, 1f).Sprite("animals/backgrounds/fishpond", -90);
        picture.Child("MirrorLeft", -20f, 0).Scaled(-1f, 1f).Sprite("animals/backgrounds/fishpond", -90);
        // The water's tint lies behind the fish and only a faint sheen in front, so that it stays bright orange; both
        // reach from just above the surface to below the bottom of the tallest window.
        for (int i = -1; i < 2; i++)
        {
            float flip = i == 0 ? 1f : -1f, y = Surface + 0.3f - WaterDepth / 2f;
            picture.Child("WaterBack" + i, 20f * i, y).Scaled(flip, 1f).Sprite(FishLook.Art + "/water_back", 15);
            picture.Child("WaterFront" + i, 20f * i, y).Scaled(flip, 1f).Sprite(FishLook.Art + "/water_front", 40);
        }
        var pond = picture.Add<Animator>();
        pond.AddState("still", AnimationClip.Build(0f).PosX("", (0f, 0f)));
        for (int id = 1; id <= Sweets; id++)
            pond.AddState("part" + id, AnimationClip.Build(3f, name: "part" + id)
                .Track("", TrackProperty.PositionX, Ease.InOutSine, (0f, -Pan * (id - 1)), (0.6f, -Pan * (id - 1)), (3f, -Pan * id)));

        var fish = FishLook.Jumper(s, "FishGame", FishHome, SweetAt + new Vector2(1.15f, -0.75f), 1.3f, 20);
        var sounds = fish.SceneObject.Child("Sounds");
        sounds.Child("Prompt").Audio(AnimalFrame.AudioFolder + "voice_tap_the_sweet", playOnAwake: true);
        var jump = sounds.Child("Jump").Audio(AnimalFrame.AudioFolder + "sfx_hop").GetComponent<AudioSource>();
        var water = sounds.Child("Water").Audio(AnimalFrame.AudioFolder + "sfx_splash").GetComponent<AudioSource>();

        SceneObject next = null;
        for (int id = Sweets; id >= 1; id--)
        {
            int n = id;
            var splash = bg.Child("Splash" + n, FishHome.X - 0.6f, Surface).Sprite(FishLook.Art + "/splash", 41)
                .With<Animator>(a => a.AddState("splash", FishLook.Splash())).Inactive();
            var sweet = bg.Child("Sweet" + n, SweetAt.X, SweetAt.Y).Sprite(FishLook.Art + "/sweet_" + n, 30).Box()
                .With<Animator>(a => FishLook.SweetStates(a, SweetAt, n == 1 ? 0.5f : 1.2f));
            sweet.Child("String", 0, 0.55f).Sprite(FishLook.Art + "/string", 29);
            var following = next;
            sweet.Add<fishCandy>(c =>
            {
                c.id = n;
                c.bgAnim = pond;
                c.fishAnim = fish;
                c.nextCandy = following;
                c.splash = splash;
                c.jumpSfx = jump;
                c.waterSfx = water;
            });
            if (n > 1) sweet.Inactive();
            next = sweet;
        }
        f.Finish(fish.SceneObject);
    }
}
