using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The home globe ("Home"; "HomeGP" on the google market, whose play button loads the world's scene directly).</summary>
public sealed class HomeScene : ISceneDefinition
{
    readonly bool googlePlay;
    public HomeScene(bool googlePlay) { this.googlePlay = googlePlay; }

    public static readonly string[] WorldKeys = { "animals", "jobs", "seasons", "fruits", "cars", "clinic" };
    public static readonly string[] WorldVoices =
    {
        "shell/voice_world_animals", "shell/voice_world_jobs", "shell/voice_world_seasons",
        "shell/voice_world_fruits", "shell/voice_world_cars", "shell/voice_world_forest_clinic",
    };
    /// <summary>Where a world's base stands on the globe, in the globe picture's own units.</summary>
    public const float RimRadius = 5.22f;
    /// <summary>The globe's size and place: with its worlds standing on the rim it reaches 4.67 from its centre, so a
    /// world at the bottom stays inside the 16:9 area (±5) and the one on top clears the corner buttons.</summary>
    public const float GlobeScale = 0.58f;
    public static readonly Vector3 GlobeCentre = new(0, -0.3f, 0);

    public void Build(Scene s)
    {
        s.Obj("Children").With<ChildPicker>();
        // Background
        s.MainCamera(5f, "#7EC8F2");
        s.Obj("Sky", 0, 0, 5).Sprite("home/sky", -100);
        var clouds = s.Obj("Clouds", 0, 0, 4);
        // Their paths run above and below the sun (7.3, 2.2), so no cloud hides its face.
        (float x, float y, float scale, float speed)[] cloudSpots = { (-6.5f, 3.7f, 1f, 0.22f), (1.5f, 4.1f, 0.8f, 0.16f), (4.6f, 3.9f, 0.9f, 0.26f), (-2.5f, 0.8f, 0.6f, 0.12f) };
        for (int i = 0; i < cloudSpots.Length; i++)
        {
            var (x, y, sc, sp) = cloudSpots[i];
            clouds.Child("Cloud" + i, x, y).Scaled(sc).Sprite("home/cloud", -90).With<CloudDrift>(c => c.speed = sp);
        }

        // The globe and its six worlds: world i stands on top when the globe is turned to 60 × i degrees.
        var earth = s.Obj("Earth", GlobeCentre.X, GlobeCentre.Y, 0).Scaled(GlobeScale).Sprite("home/globe", 0);
        for (int i = 0; i < 6; i++)
        {
            float a = 60f * i * MathF.PI / 180f;
            earth.Child("World_" + WorldKeys[i], RimRadius * MathF.Sin(a), RimRadius * MathF.Cos(a), -0.1f)
                .Rotated(-60f * i)
                .Sprite("home/world_" + WorldKeys[i], 1, pivot: new Vector2(0.5f, 0.12f))
                .With<Animator>(a => a.AddState("idle", Clips.Breathe()));
        }

        // Sounds: the world names, and the empty voice that replaces a name once it has played.
        var voices = s.Obj("Voices");
        var voiceSources = new AudioSource[6];
        for (int i = 0; i < 6; i++)
            voiceSources[i] = voices.Child("Voice_" + WorldKeys[i]).Audio(WorldVoices[i]).GetComponent<AudioSource>();
        var noAudio = voices.Child("NoAudio").Add<AudioSource>();

        var managerObj = s.Obj("HomeManager");
        var home = managerObj.Add<HomeManager>();
        var links = s.Obj("Links").Add<intent>();

        // Interface
        var ui = s.Canvas("UI", 10);
        var play = ui.UiButton("PlayButton", "shell/button_play", GlobeCentre.X, GlobeCentre.Y, 2.1f, 2.1f, home, googlePlay ? nameof(HomeManager.LoadSceneGP) : nameof(HomeManager.LoadScene));
        play.Add<Animator>(a => { a.AddState("idle", Clips.Breathe()); a.AddState("open", Clips.PopIn()); });
        var whoosh = s.Clip("shell/whoosh");
        ui.UiButton("Prev", "home/arrow_left", -5.4f, GlobeCentre.Y, 1.9f, 1.9f, home, nameof(HomeManager.Prev)).GetComponent<Button>().ClickSound = whoosh;
        ui.UiButton("Next", "home/arrow_right", 5.4f, GlobeCentre.Y, 1.9f, 1.9f, home, nameof(HomeManager.Next)).GetComponent<Button>().ClickSound = whoosh;

        // Buttons that leave the game ask a grown-up first.
        var corner = ui.Child("Corner");
        var grownups = GrownupsCorner.Build(s.Canvas("Grownups", 20));
        bool kiosk = s.Runtime.Get<GameSettings>() is { Kiosk: true };
        var settingsPanel = SettingsPanel(ui, links, grownups);
        var settings = corner.UiButton("Settings", "shell/button_settings", -7.0f, 4.0f, 1.3f, 1.3f).Anchor(-1, 1, 0.95f, -0.95f);
        if (kiosk)
        {
            // A kiosk keeps the child in: the settings only behind the gate, no way out to a store or a page.
            var gate = settings.Add<ParentalGate>(g => { g.target = grownups; g.method = nameof(GrownupsCorner.Open); });
            settings.Bind(gate, nameof(ParentalGate.Ask));
        }
        else settings.Bind(settingsPanel.GetComponent<Popup>(), nameof(Popup.Open));
        if (!kiosk)
        {
            Gated(corner, "More", "shell/button_more", 1, -3.95f, links, nameof(intent.More)).With<StoreLinkButton>();
            Gated(corner, "Social", "shell/button_social", 1, -2.45f, links, nameof(intent.OpenInsta));
        }
        Gated(corner, "Quit", "shell/button_quit", 1, -0.95f, links, nameof(intent.Quit));

        // The six world popups.
        home.animalPopup = AnimalsPopup(ui, home);
        home.jobsPopup = JobsPopup(ui, home);
        home.seasonsPopup = SeasonsPopup(ui, home);
        home.fruitsPopup = FruitsPopup(ui, home);
        home.carsPopup = CarsPopup(ui, home);
        home.drPopup = ClinicPopup(ui, home);

        s.AddLevelLoader();

        home.earth = earth.Transform;
        home.playButton = play;
        home.voiceClips = voiceSources;
        home.noAudio = noAudio;
        home.levelNamesGP = new[] { "_forest", "menu", "Seasons", "Apple", "Puzzle", "OwlBackache" };
    }

    /// <summary>
    /// Makes a corner button whose click reaches the gate instead of the target. The gate holds the
    /// real target and method name; binding the button straight to them would skip the grown-ups'
    /// question. The callers' offsets lie 1.5 apart for buttons 1.3 wide, which leaves a gap of
    /// 0.2.
    /// </summary>
    static SceneObject Gated(SceneObject parent, string name, string asset, int side, float offsetX, Behaviour target, string method)
    {
        var b = parent.UiButton(name, asset, 0, 4.0f, 1.3f, 1.3f).Anchor(side, 1, offsetX, -0.95f);
        var gate = b.Add<ParentalGate>(g => { g.target = target; g.method = method; });
        b.Bind(gate, nameof(ParentalGate.Ask));
        return b;
    }

    static SceneObject SettingsPanel(SceneObject ui, intent links, GrownupsCorner grownups)
    {
        var panel = ShellKit.Popup(ui, "SettingsPanel", "shell/panel_settings", 8.5f, 6f);
        var corner = panel.UiButton("Grownups", "shell/corner_grownups", -3.0f, 1.9f, 1.2f, 1.2f);
        var cornerGate = corner.Add<ParentalGate>(g => { g.target = grownups; g.method = nameof(GrownupsCorner.Open); });
        corner.Bind(cornerGate, nameof(ParentalGate.Ask));
        var rate = panel.UiButton("Rate", "shell/button_rate", -1.8f, -0.3f, 2.2f, 2.2f);
        var gate = rate.Add<ParentalGate>(g => { g.target = links; g.method = nameof(intent.RateInSetting); });
        rate.Bind(gate, nameof(ParentalGate.Ask));
        var music = panel.UiButton("Music", "shell/button_music", 1.8f, -0.3f, 2.2f, 2.2f);
        rate.With<StoreLinkButton>(b => b.alone = music);
        music.Add<MusicToggle>();
        music.Bind(music.GetComponent<MusicToggle>(), nameof(MusicToggle.Toggle));
        return panel;
    }

    static SceneObject Header(SceneObject popup, string icon)
    {
        // The popup must have a child called "Card"; a missing one would fail here. The icon
        // ignores the pointer so that it cannot take clicks meant for buttons.
        var card = popup.Transform.Find("Card").SceneObject;
        card.UiImage("Icon", icon, 0, 2.92f, 2.2f, 2.2f, raycast: false);
        return card;
    }

    static SceneObject AnimalsPopup(SceneObject ui, HomeManager home)
    {
        var popup = ShellKit.Popup(ui, "AnimalsPopup", "home/card_animals");
        var card = Header(popup, "home/world_animals_icon");
        (string scene, string icon)[] habitats = { ("_forest", "forest"), ("_farm", "farm"), ("_jungle", "jungle"), ("_pond", "pond") };
        // Four entries 3.1 apart stand at -4.65, -1.55, 1.55 and 4.65, centred on the card.
        // Another number of habitats needs another starting offset.
        for (int i = 0; i < habitats.Length; i++)
            ShellKit.Entry(card, "Habitat_" + habitats[i].icon, "home/habitat_" + habitats[i].icon, -4.65f + i * 3.1f, -0.1f, 2.8f,
                home, nameof(HomeManager.LoadSceneName), habitats[i].scene);
        return popup;
    }

    /// <summary>
    /// The position is the job id passed to LoadSceneJobs and used in JobStarIds, so reordering
    /// would attach saved stars to other jobs.
    /// </summary>
    public static readonly string[] JobIcons =
        { "firefighter", "farmer", "plumber", "gardener", "shopkeeper", "mechanic", "teacher", "doctor", "police", "postman", "sweeper", "pastry" };

    /// <summary>Star ids of job j: "2" + j + "1" to "3" (job 10: 2101, 2102, 2103).</summary>
    public static int[] JobStarIds(int job) => StarIds("2" + job);

    /// <summary>The ids of a game's three stars: its id with the star number 1 to 3 joined on.</summary>
    static int[] StarIds(string gameId) => new[] { int.Parse(gameId + "1"), int.Parse(gameId + "2"), int.Parse(gameId + "3") };

    static SceneObject JobsPopup(SceneObject ui, HomeManager home)
    {
        var popup = ShellKit.Popup(ui, "JobsPopup", "home/card_jobs");
        var card = Header(popup, "home/world_jobs_icon");
        // Twelve jobs at four a page fill the three pages that CarouselTargets provides; further
        // jobs would land on a page with no target.
        PagedEntries<JobsHome>(card, "JobsRow", home, nameof(HomeManager.LoadSceneJobs), "Job_", "home/job_", JobIcons, JobStarIds,
            perPage: 4, spacing: 2.8f, size: 2.5f);
        return popup;
    }

    /// <summary>
    /// Three pages of entry buttons (each with its star display) on a strip that a carousel slides behind a mask;
    /// entry i is called with i.
    /// </summary>
    static T PagedEntries<T>(SceneObject card, string stripName, HomeManager home, string method, string namePrefix, string assetPrefix,
        string[] icons, Func<int, int[]> starIds, int perPage, float spacing, float size, Action<SceneObject, int> entry = null) where T : PageCarousel, new()
    {
        // Wider than the mask's 11.6, so that the entries of the neighbouring pages stay out of
        // view while a page is at rest.
        const float pageWidth = 12f;
        var viewport = card.Child("Viewport", 0, -0.3f);
        viewport.Add<RectMask>(m => m.Size = new Vector2(11.6f, 6.2f));
        var strip = viewport.Child(stripName);
        for (int i = 0; i < icons.Length; i++)
        {
            // Job 10 at four a page goes to page 2, slot 2, and stands at x = (2 - 1.5) × 2.8 =
            // 1.4.
            int page = i / perPage, k = i % perPage;
            // The first entry of a page creates it and later ones find it by name, so the page
            // names must stay unique within the strip.
            var p = strip.Transform.Find("Page" + page)?.SceneObject ?? strip.Child("Page" + page, page * pageWidth, 0);
            float x = (k - (perPage - 1) / 2f) * spacing;
            var e = ShellKit.Entry(p, namePrefix + icons[i], assetPrefix + icons[i], x, 0.55f, size, home, method, i);
            // Must run before the stars are made: the callback may rename the entry, and the star
            // display takes its name from e.Name.
            entry?.Invoke(e, i);
            ShellKit.Stars(p, ShellKit.StarsName(e.Name), x, 0.55f - size / 2 - 0.55f, starIds(i));
        }
        var carousel = strip.Add<T>();
        CarouselArrows(card, carousel, nameof(PageCarousel.Prev), nameof(PageCarousel.Next));
        // The strip sits at the viewport's origin, so the viewport's position is also the strip's
        // place for page 0.
        carousel.targets = CarouselTargets(viewport, pageWidth);
        return carousel;
    }

    /// <summary>World positions of a row for pages 0..2, from where its viewport stands when the popup is built.</summary>
    static Vector3[] CarouselTargets(SceneObject viewport, float pageWidth)
    {
        // Moving the strip left brings later pages into view: 0, 12 and 24 units for a width of
        // 12. These are world units while the pages are spaced in local ones, so the two agree
        // only when the parents keep a scale of 1.
        var v = viewport.Transform.Position;
        return new[] { v, v - new Vector3(pageWidth, 0, 0), v - new Vector3(2 * pageWidth, 0, 0) };
    }

    static void CarouselArrows(SceneObject card, Behaviour carousel, string prev, string next)
    {
        card.UiButton("PagePrev", "home/arrow_left", -6.35f, -0.3f, 1.35f, 1.35f, carousel, prev);
        card.UiButton("PageNext", "home/arrow_right", 6.35f, -0.3f, 1.35f, 1.35f, carousel, next);
    }

    static SceneObject SeasonsPopup(SceneObject ui, HomeManager home)
    {
        var popup = ShellKit.Popup(ui, "SeasonsPopup", "home/card_seasons");
        var card = Header(popup, "home/world_seasons_icon");
        ShellKit.Entry(card, "Seasons", "home/seasons_game", 0, 0.1f, 3.8f, home, nameof(HomeManager.LoadSceneName), "Seasons");
        // The single seasons game has five stars with ids written out, unlike the three that
        // StarIds joins to a game id.
        ShellKit.Stars(card, ShellKit.StarsName("Seasons"), 0, -2.55f, 31, 32, 33, 34, 35);
        return popup;
    }

    /// <summary>
    /// Must keep the order of HomeManager.fruitsSceneNames, because FruitsPopup uses one index for
    /// icon, scene name and stars.
    /// </summary>
    public static readonly string[] FruitIcons = { "apple", "strawberry", "watermelon", "orange", "cherries", "banana", "grapes", "mango", "pineapple" };

    /// <summary>The star id of fruit i (its keys are "s4" + i + "1" to "3").</summary>
    public static int FruitStarId(int fruit) => 40 + fruit;

    static SceneObject FruitsPopup(SceneObject ui, HomeManager home)
    {
        var popup = ShellKit.Popup(ui, "FruitsPopup", "home/card_fruits");
        var card = Header(popup, "home/world_fruits_icon");
        // Each fruit's entry is its FrutClick button, named like the scene it opens.
        PagedEntries<FruitsHome>(card, "FruitsStrip", home, null, "Fruit_", "home/fruit_", FruitIcons,
            fruit => StarIds(FruitStarId(fruit).ToString()), perPage: 3, spacing: 3.6f, size: 2.8f,
            entry: (e, fruit) =>
            {
                // Renamed before PagedEntries makes the stars, so their display is named after
                // "Apple" and not after "Fruit_apple".
                e.Name = home.fruitsSceneNames[fruit];
                e.Bind(e.Add<FrutClick>(), nameof(FrutClick.Open));
            });
        return popup;
    }

    /// <summary>
    /// The position is the puzzle id passed to LoadSceneCarPuzzle and the number in the star ids;
    /// car 11 has 5111 to 5113.
    /// </summary>
    public static readonly string[] CarIcons =
        { "ambulance", "mixer", "crane", "excavator", "garbage", "bus", "tank", "jeep", "firetruck", "roller", "icecream", "foodtruck" };

    /// <summary>Star ids of car k: "5" + k + "1" to "3".</summary>
    public static int[] CarStarIds(int car) => StarIds("5" + car);

    static SceneObject CarsPopup(SceneObject ui, HomeManager home)
    {
        var popup = ShellKit.Popup(ui, "CarsPopup", "home/card_cars");
        var card = Header(popup, "home/world_cars_icon");
        EntryGrid(card, home, nameof(HomeManager.LoadSceneCarPuzzle), "Car_", "home/car_", CarIcons, CarStarIds,
            perRow: 6, spacing: 2.04f, size: 1.85f, starsBelow: 1.2f, starScale: 0.72f);
        // Free driving in the car park, without stars.
        card.UiButton("Car_park", "cars/ui/ride", -5.65f, 2.9f, 1.3f, 1.3f, home, nameof(HomeManager.LoadSceneName), "CarsPark");
        return popup;
    }

    /// <summary>Rows of entry buttons, each with its star display below it; entry i is called with i.</summary>
    static void EntryGrid(SceneObject card, HomeManager home, string method, string namePrefix, string assetPrefix, string[] icons,
        Func<int, int[]> starIds, int perRow, float spacing, float size, float starsBelow, float starScale)
    {
        for (int i = 0; i < icons.Length; i++)
        {
            // Car 7 at six a row falls in row 1, column 1, so x = (1 - 2.5) × 2.04 = -3.06 and y =
            // 1.2 - 2.95 = -1.75. A last row that is not full starts at the left and is not
            // centred.
            int row = i / perRow, col = i % perRow;
            float x = (col - (perRow - 1) / 2f) * spacing, y = 1.2f - row * 2.95f;
            ShellKit.Entry(card, namePrefix + icons[i], assetPrefix + icons[i], x, y, size, home, method, i);
            ShellKit.Stars(card, ShellKit.StarsName(namePrefix + icons[i]), x, y - starsBelow, starIds(i)).Scaled(starScale);
        }
    }

    /// <summary>
    /// Same order as HomeManager.drSceneNames, which LoadSceneDr indexes with the entry's number.
    /// </summary>
    public static readonly string[] CaseIcons =
        { "bat_cold", "bat_cut", "fox_cold", "fox_stomach", "hedgehog_bath", "hedgehog_bees", "mole_burn", "mole_lump", "owl_back", "owl_cook" };

    /// <summary>Star ids of clinic case d: "6" + (d + 1) + "1" to "3".</summary>
    public static int[] CaseStarIds(int d) => StarIds("6" + (d + 1));

    static SceneObject ClinicPopup(SceneObject ui, HomeManager home)
    {
        var popup = ShellKit.Popup(ui, "ClinicPopup", "home/card_clinic");
        var card = Header(popup, "home/world_clinic_icon");
        // Ten cases fill two rows of five, with the middle column at x = 0 and the outer ones at
        // -4.9 and 4.9.
        EntryGrid(card, home, nameof(HomeManager.LoadSceneDr), "Case_", "home/case_", CaseIcons, CaseStarIds,
            perRow: 5, spacing: 2.45f, size: 2.1f, starsBelow: 1.3f, starScale: 0.8f);
        return popup;
    }
}
