using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// "Seasons": a summer day and its thermometer, then winter; two children to dress, the winter child on the left
/// and the summer child on the right; then toys and things to drag onto their shadows on a screen shared by both
/// seasons.
/// </summary>
public sealed class SeasonsScene : ISceneDefinition
{
    const string Art = "seasons/";
    const string Voice = "worlds/seasons/voice_";
    const float KidScale = 1.4f, KidX = 6.6f, Ground = -3.9f;
    const float ThermoScale = 0.85f;
    static readonly Color ShadowTint = new(0.12f, 0.2f, 0.38f, 0.38f);

    /// <summary>A thing of a matching group: where it waits in a row across the sky, and where its shadow lies.</summary>
    public readonly record struct Thing(string Name, Vector2 Start, Vector2 Shadow);

    /// <summary>The garments (objects under "Clothes"), winter ones first.</summary>
    public static readonly string[] Garments = { "WoollyHat", "Coat", "Boots", "SunHat", "Tshirt", "Sandals" };

    /// <summary>The first group ("Toys"): winter toys belong on the left, summer toys on the right.</summary>
    public static readonly Thing[] Toys =
    {
        new("beach_ball", new(-4.5f, 3f), new(3.1f, -3.1f)),
        new("sled", new(-1.5f, 3f), new(-5.8f, -3.2f)),
        new("bucket", new(1.5f, 3f), new(6.1f, -2.6f)),
        new("snowman", new(4.5f, 3f), new(-2.8f, -2.3f)),
    };

    /// <summary>The second group ("Things").</summary>
    public static readonly Thing[] Things =
    {
        new("cocoa", new(-4.5f, 3f), new(-2.8f, -2.8f)),
        new("ice_cream", new(-1.5f, 3f), new(2.9f, -2.6f)),
        new("mittens", new(1.5f, 3f), new(-5.9f, -2.7f)),
        new("sunglasses", new(4.5f, 3f), new(6f, -3f)),
    };

    public void Build(Scene s)
    {
        s.MainCamera(5f, "#FFE08A");
        s.Obj("Music").Music("worlds/seasons/music_seasons", 0.35f);

        // Sceneries: summer, winter, and the summer half that shares the screen with winter.
        var summer = s.Obj("Summer", 0, 0, 5);
        summer.Child("Picture").Sprite(Art + "summer", -100);
        summer.Child("Sun", 5.9f, 3.3f).Sprite(Art + "sun", -90);
        summer.Child("Butterfly", -6f, -0.5f).Scaled(0.8f).Sprite(Art + "butterfly", -85);
        var s1 = summer.Add<Animator>(a => a.AddState("idle", SeasonsClips.SummerIdle()));

        var winter = s.Obj("Winter", 0, 0, 5).Inactive();
        winter.Child("Picture").Sprite(Art + "winter", -100);
        var flakes = new List<(string, float, float)>();
        var snow = winter.Child("Snow");
        // Snow across the widest view (21:9: ±11.85), falling from above the tallest (4:3: ±6.67) to below it.
        const int flakeCount = 22;
        for (int i = 0; i < flakeCount; i++)
        {
            float x = -11.6f + i * 23.2f / (flakeCount - 1), phase = ((i * 7) % flakeCount + 0.5f) / flakeCount;
            snow.Child("Flake" + i, x, 0).Scaled(0.5f + 0.35f * ((i * 5) % 3) / 2f).Sprite(Art + "snowflake", -60);
            flakes.Add(("Snow/Flake" + i, x, phase));
        }
        var s2 = winter.Add<Animator>(a => a.AddState("idle", SeasonsClips.WinterIdle(flakes, 7.3f, -7.3f, 11.5f)));

        var both = s.Obj("BothSeasons", 0, 0, 4).Inactive();
        both.Child("SummerSide", 6.25f, 0).Sprite(Art + "summer_half", -50);

        // The thermometer: a column that climbs red by the sun or sinks blue by the snowflake.
        var thermo = s.Obj("Thermometer", 0, 0.35f).Scaled(ThermoScale).Sprite(Art + "thermo_tube", 10).Box(3f, 7.4f).Inactive();
        thermo.Child("Column", 0, -2.6f).Scaled(1f, SeasonsClips.MildLevel).Sprite(Art + "thermo_column", 11, SeasonsClips.Mild, new Vector2(0.5f, 0f));
        thermo.Child("Bulb", 0, -2.6f).Sprite(Art + "thermo_bulb", 11, SeasonsClips.Mild);
        thermo.Child("Shine").Sprite(Art + "thermo_shine", 12);
        thermo.Child("Sun", 1.85f, 2.5f).Scaled(0.5f).Sprite(Art + "sun", 10);
        thermo.Child("Snow", 1.7f, -1.4f).Scaled(0.6f).Sprite(Art + "icon_snow", 10);
        thermo.With<Thermo>();
        thermo.Add<Animator>(a => a.AddState("def", SeasonsClips.ThermoWaiting(ThermoScale))
            .AddState("thermo1", SeasonsClips.ThermoHot(ThermoScale)).AddState("thermo2", SeasonsClips.ThermoCold(ThermoScale)));

        // The garments: each stands five units from where it is worn, level with it; a tap sends it there.
        var clothes = s.Obj("Clothes").Inactive();
        clothes.Child("SummerSide", 6.25f, 0, 4).Sprite(Art + "summer_half", -50);
        var boy = SeasonKid.Build(s, clothes.Transform, "WinterChild", SeasonKid.Boy, -KidX, Ground, KidScale, 10, cold: true,
            new[] { SeasonKid.WoollyHat, SeasonKid.Coat, SeasonKid.Boots }.Concat(SeasonKid.CoatSleeves).ToArray());
        var girl = SeasonKid.Build(s, clothes.Transform, "SummerChild", SeasonKid.Girl, KidX, Ground, KidScale, 10, cold: false,
            new[] { SeasonKid.SunHat, SeasonKid.Tshirt, SeasonKid.Sandals }.Concat(SeasonKid.TshirtSleeves).ToArray());
        Garment(clothes, "WoollyHat", boy, true, "woolly_hat", SeasonKid.WoollyHat);
        Garment(clothes, "Coat", boy, true, "coat", SeasonKid.Coat, SeasonKid.CoatSleeves, Art + "clothes/coat_whole");
        Garment(clothes, "Boots", boy, true, "boots", SeasonKid.Boots);
        Garment(clothes, "SunHat", girl, false, "sun_hat", SeasonKid.SunHat);
        Garment(clothes, "Tshirt", girl, false, "tshirt", SeasonKid.Tshirt, SeasonKid.TshirtSleeves, Art + "clothes/tshirt_whole");
        Garment(clothes, "Sandals", girl, false, "sandals", SeasonKid.Sandals);

        // Two matching groups over both seasons: winter things belong on the left, summer things on the right.
        var selection1 = s.Obj("Toys").Inactive();
        foreach (var m in Toys) Match(selection1, m);
        var selection2 = s.Obj("Things").Inactive();
        foreach (var m in Things) Match(selection2, m);

        // Voices: the opening, the thermometer and the four stages after it.
        var voices = s.Obj("Voices");
        string[] lines = { "open", "thermo_hot", "winter", "dress", "toys", "things" };
        var voiceClips = lines.Select(l => voices.Child("Voice_" + l).Audio(Voice + l).GetComponent<AudioSource>()).ToArray();

        var game = s.Obj("SeasonsGame").Add<seasons>();

        // Interface: home in the corner, and the next button that each finished stage brings.
        var ui = s.Canvas("UI", 10);
        var home = ShellKit.HomeButton(ui);
        home.Bind(home.Add<back>(), nameof(back.GotoMenu));
        var next = ui.UiButton("NextButton", Art + "button_next", 0, -3.85f, 2f, 2f, game, nameof(seasons.NextButton)).Anchor(null, -1, 0, 1.2f);
        next.Add<Animator>(a => a.AddState("open", Clips.PopIn()));
        next.Audio();
        next.With<Praise>(p => p.clips = new[]
        {
            s.Clip("shell/voice_praise_well_done"), s.Clip("shell/voice_praise_great"), s.Clip("shell/voice_praise_you_did_it"),
            s.Clip(Voice + "praise_super"), s.Clip(Voice + "praise_right_place"),
        });
        next.Inactive();

        s.AddLevelLoader();

        game.thermo = thermo;
        game.nextButton = next;
        game.clothes = clothes;
        game.selection1 = selection1;
        game.selection2 = selection2;
        game.s1 = s1;
        game.s2 = s2;
        game.s3 = both;
        game.voiceClips = voiceClips;
    }

    /// <summary>
    /// A garment level with the part it shows on the child, five units to the side, the same size; a garment with
    /// sleeves lies with them spread (<paramref name="picture"/>) until it is worn.
    /// </summary>
    static void Garment(SceneObject group, string name, SkeletonAnimation child, bool isWinter, string file, RigPart worn,
        RigPart[] more = null, string picture = null)
    {
        more ??= Array.Empty<RigPart>();
        var slot = child.Transform.Find(worn.Path);
        var at = slot.Position + new Vector3(isWinter ? 5f : -5f, 0, 0);
        group.Child(name, at.X, at.Y).Scaled(child.Transform.LocalScale.X).Sprite(picture ?? worn.Sprite, 20).Box()
            .Audio(Voice + "cloth_" + file)
            .With<cloth>(c => c.isWinter = isWinter)
            .With<Wearing>(w =>
            {
                w.wearer = child.SceneObject.GetComponent<Wearer>();
                w.parts = more.Prepend(worn).Select(p => child.Transform.Find(p.Path).SceneObject).ToArray();
            });
    }

    /// <summary>A thing to drag and its shadow, the place where it belongs.</summary>
    static void Match(SceneObject group, Thing m)
    {
        var asset = Art + "things/" + m.Name;
        var shadow = group.Child("Shadow_" + m.Name, m.Shadow.X, m.Shadow.Y).Sprite(asset, 15, ShadowTint);
        group.Child(m.Name, m.Start.X, m.Start.Y).Sprite(asset, 20).Box().Audio("shell/pop").With<ThermoSelect>(t => t.target = shadow.Transform);
    }
}
