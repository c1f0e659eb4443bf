using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The pieces every clinic case scene is built from: the room, the camera with its moves, the treatment box with its
/// four tool slots, the task panel, the intro card, the back button and the scanner. A case's scene file places
/// them and sets its controller's fields.
/// </summary>
public static class ClinicKit
{
    /// <summary>Where the patient stands (its feet) and where the treatment box rests.</summary>
    public static readonly Vector2 PatientAt = new(-1.2f, -3.9f);
    public static readonly Vector3 BoxAt = new(5.75f, -1.55f, 0);
    static readonly Vector2[] SlotAt = { new(-1.08f, 0.72f), new(1.08f, 0.72f), new(-1.08f, -0.98f), new(1.08f, -0.98f) };
    /// <summary>The scanner's centre; the camera zooms onto its screen.</summary>
    public static readonly Vector2 ScannerAt = new(-1.2f, -0.75f);

    public const int ToolOrder = 60, DoorOrder = 66, OpenDoorOrder = 50, PatientOrder = 10, ScannerOrder = 80;
    /// <summary>A dress-up accessory while it is held: above the patient and everything in the room.</summary>
    public const int HeldOrder = 90;

    /// <summary>The least width and height of what a child taps or drags (a finger), in world units.</summary>
    public const float MinGrip = 1.2f;

    /// <summary>
    /// A box hit area about the object's picture, at least <see cref="MinGrip"/> wide and high in the world however
    /// thin the picture is (the picture itself is unchanged). Call it once the object is placed and scaled.
    /// </summary>
    public static SceneObject Grip(this SceneObject o)
    {
        var box = o.AddComponent<BoxCollider2D>();
        var size = box.EffectiveSize;
        var centre = Vector2.Zero;
        if (o.GetComponent<SpriteRenderer>() is { Sprite: not null } sr)
        {
            var (min, max) = sr.LocalRect;
            centre = (min + max) / 2;
        }
        var m = o.Transform.LocalToWorld;
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        box.Size = new Vector2(MathF.Max(size.X, MinGrip / sx), MathF.Max(size.Y, MinGrip / sy));
        box.Offset = centre;
        return o;
    }

    /// <summary>A point of the world in the box's space, where the tools' targets are given.</summary>
    public static Vector3 InBox(Vector2 world) => new(world.X - BoxAt.X, world.Y - BoxAt.Y, 0);

    // ---------- camera and room ----------

    /// <summary>
    /// The camera and its controller (disabled until the case starts): the entry state "Start" settles the view on
    /// the room; "ZoomScanner" and "EndScanner" go to the scanner's screen and back; "GotoHats" moves to the cabinet.
    /// </summary>
    public static Animator Camera(Scene s, Vector2? cabinet = null, float cabinetSize = 5f)
    {
        var cam = s.MainCamera(5f, "#E7F6EC");
        var o = cam.SceneObject;
        var home = new Vector2(0, 0);
        var screen = ScannerAt + new Vector2(0, 0.55f);
        var hats = cabinet ?? new Vector2(14, 0);
        var anim = o.Add<Animator>();
        anim.AddState("Start", CameraMove(1.2f, new Vector2(-0.6f, -0.3f), 4.4f, home, 5f));
        anim.AddState("ZoomScanner", CameraMove(0.8f, home, 5f, screen, 3.9f));
        anim.AddState("EndScanner", CameraMove(0.8f, screen, 3.9f, home, 5f));
        anim.AddState("GotoHats", CameraMove(1.2f, home, 5f, hats, cabinetSize));
        anim.Enabled = false;
        return anim;
    }

    static AnimationClip CameraMove(float t, Vector2 from, float fromSize, Vector2 to, float toSize) =>
        AnimationClip.Build(t, name: "camera move")
            .Move("", Ease.InOutSine, (0, from), (t, to))
            .Track("", TrackProperty.OrthographicSize, Ease.InOutSine, (0, fromSize), (t, toSize));

    public static void Room(Scene s) => s.Obj("Room", 0, 0, 1).Sprite("clinic/room", -100);

    // ---------- treatment box ----------

    /// <summary>
    /// The box (inactive until a start routine shows it) with its door rig: "0" opens it, "1" closes it. It comes in
    /// from and goes off past the right edge of the widest view.
    /// </summary>
    public static (SceneObject box, SkeletonAnimation door) Box(Scene s)
    {
        var box = s.Obj("Box", BoxAt.X, BoxAt.Y).Sprite("clinic/box_back", 40);
        box.Add<Animator>(a => a
            .AddState("BoxIn", AnimationClip.Build(0.6f, name: "box in").Track("", TrackProperty.PositionX, Ease.OutBack, (0, BoxAt.X + 10), (0.6f, BoxAt.X)))
            .AddState("BoxGo", AnimationClip.Build(0.7f, name: "box go").Track("", TrackProperty.PositionX, Ease.InBack, (0, BoxAt.X), (0.7f, BoxAt.X + 12))));
        // The closed panel covers the tools; once it has swung open, its edge (the "open" strip) is drawn behind them,
        // so that a tool taken out passes over it.
        var doorRig = box.Child("Door", -2.3f, -0.25f);
        doorRig.Child("panel").Sprite("clinic/box_door", DoorOrder, pivot: new Vector2(0, 0.5f));
        doorRig.Child("open").Scaled(-0.12f, 1f).Sprite("clinic/box_door", OpenDoorOrder, new Color(0.8f, 1f, 1f, 1f), new Vector2(0, 0.5f)).Inactive();
        var door = doorRig.Add<SkeletonAnimation>();
        door.AddAnimation("0", AnimationClip.Build(0.6f, name: "door opens")
            .ScaleX("panel", (0, 1f), (0.45f, -0.08f), (0.6f, -0.12f))
            .Track("panel", TrackProperty.ColorR, (0, 1f), (0.45f, 0.8f))
            .Active("panel", (0, true), (0.6f, false))
            .Active("open", (0, false), (0.6f, true)));
        door.AddAnimation("1", AnimationClip.Build(0.5f, name: "door closes")
            .ScaleX("panel", (0, -0.12f), (0.4f, 1.05f), (0.5f, 1f))
            .Track("panel", TrackProperty.ColorR, (0, 0.8f), (0.4f, 1f))
            .Active("panel", (0, true))
            .Active("open", (0, false)));
        box.Inactive();
        return (box, door);
    }

    /// <summary>A tool in a slot of the box: its sprite, collider, "pop"/"def" looks, its prompt and its behaviour.</summary>
    public static SceneObject Tool<T>(SceneObject box, int slot, string name, string asset, string prompt, Action<T> init = null, float scale = 1f)
        where T : Component, new()
    {
        var at = SlotAt[slot];
        var o = box.Child(name, at.X, at.Y).Sprite(asset, ToolOrder).Scaled(scale).Grip();
        o.Add<Animator>(a => a.AddState("def", Clips.Still(scale)).AddState("pop", ToolPop(scale)));
        o.Audio(prompt);
        o.Add(init);
        return o;
    }

    /// <summary>A tool in a slot aimed at a point of the patient (a world point); <paramref name="more"/> sets the rest.</summary>
    public static SceneObject Aimed<T>(SceneObject box, int slot, string name, string asset, string prompt, Animator patient, Vector2 at,
        Action<T> more = null) where T : ClinicTool, new() =>
        Tool<T>(box, slot, name, asset, prompt, t =>
        {
            t.targetAnimator = patient;
            t.targetPos = InBox(at);
            more?.Invoke(t);
        });

    /// <summary>
    /// A syrup bottle in a slot: the bottle as held (first child, tipped towards the mouth, with its dosing cap, which
    /// comes off on "open") and its spout (second child), aimed at the patient's mouth (a world point).
    /// </summary>
    public static SceneObject Bottle<T>(SceneObject box, int slot, string prompt, Animator patient, Vector2 mouth, Action<T> init = null)
        where T : SyrupBottle, new()
    {
        var bottle = Tool<T>(box, slot, "Syrup", "clinic/tool_syrup", prompt, t =>
        {
            t.targetAnimator = patient;
            t.targetPos = new Vector3(mouth, 0);
            init?.Invoke(t);
        });
        var inHand = bottle.Child("InHand", -0.1f, 0.1f).Sprite("clinic/tool_syrup_held", ToolOrder + 1).Inactive();
        bottle.Child("Spout", -0.6f, 0.38f);
        var cap = inHand.Child("Cap", -0.6f, 0.35f).Rotated(60).Sprite("clinic/syrup_cap", ToolOrder + 2);
        bottle.GetComponent<T>().mixtureAnim = cap.Add<Animator>(a => a
            .AddState("def", AnimationClip.Build(0f).Move("", (0, new Vector2(-0.6f, 0.35f))).RotZ("", (0, 60f)).Alpha("", (0, 1f)))
            .AddState("open", AnimationClip.Build(0.3f, name: "cap off").Move("", Ease.OutQuad, (0, new Vector2(-0.6f, 0.35f)), (0.3f, new Vector2(0.3f, 1.2f)))
                .RotZ("", (0, 60f), (0.3f, 0f)).Alpha("", (0, 1f), (0.3f, 0f)))
            .AddState("close", AnimationClip.Build(0.25f, name: "cap on").Move("", (0, new Vector2(0.3f, 1.2f)), (0.25f, new Vector2(-0.6f, 0.35f)))
                .RotZ("", (0, 0f), (0.25f, 60f)).Alpha("", (0, 0f), (0.25f, 1f))));
        return bottle;
    }

    /// <summary>Ready to be taken: a pop, then a little call every 1.6 s.</summary>
    static AnimationClip ToolPop(float s) =>
        AnimationClip.Build(1.6f, loop: true, name: "tool ready")
            .Scale("", Ease.OutQuad, (0, s), (0.18f, 1.18f * s), (0.36f, s), (1.6f, s))
            .RotZ("", (0, 0), (0.5f, 0), (0.62f, -6), (0.74f, 6), (0.86f, 0));

    // ---------- task panel ----------

    /// <summary>
    /// The task panel (inactive until shown) with one cell per task icon: a bar that fills from the bottom behind the
    /// icon and a tick in the corner. Returns the bars and ticks as arrays of four (unused places null).
    /// </summary>
    public static (SceneObject panel, SpriteRenderer[] bars, SceneObject[] ticks) Panel(Scene s, params string[] icons)
    {
        const float cellW = 1.71f, gap = 0.16f, y = 3.45f;
        float w = icons.Length * cellW + (icons.Length + 1) * gap;
        float x = -8.3f + w / 2 + 1.6f;
        var panel = s.Obj("Tasks", x, y).Sprite("clinic/panel", 70);
        panel.GetComponent<SpriteRenderer>().DrawSize = new Vector2(w, 2.7f);
        panel.Add<Animator>(a => a
            .AddState("TasksIn", AnimationClip.Build(0.5f, name: "tasks in").PosY("", Ease.OutBack, (0, y + 6), (0.5f, y)))
            .AddState("TasksGo", AnimationClip.Build(0.6f, name: "tasks go").PosY("", Ease.InBack, (0, y), (0.6f, y + 6))));
        var bars = new SpriteRenderer[4];
        var ticks = new SceneObject[4];
        for (int i = 0; i < icons.Length; i++)
        {
            float cx = -w / 2 + gap + cellW / 2 + i * (cellW + gap);
            var cell = panel.Child("Cell" + i, cx, 0).Sprite("clinic/cell", 71);
            var bar = cell.Child("Bar", 0, -0.95f).Sprite("clinic/bar", 72, pivot: new Vector2(0.5f, 0));
            bars[i] = bar.GetComponent<SpriteRenderer>();
            bars[i].DrawSize = new Vector2(FillBar.Width, 0);
            var icon = cell.Child("Icon", 0, 0.05f).Sprite(icons[i], 73);
            var size = icon.GetComponent<SpriteRenderer>().Sprite.Size;
            icon.Scaled(1.25f / MathF.Max(size.X, size.Y));
            ticks[i] = cell.Child("Tick", 0.62f, 0.9f).Sprite("clinic/tick", 74).Scaled(0.75f);
            ticks[i].Add<Animator>(a => a.AddState("in", Clips.PopIn(0.75f)));
            ticks[i].Audio("shell/pop", playOnAwake: true, volume: 0.7f);
            ticks[i].Inactive();
        }
        panel.Inactive();
        return (panel, bars, ticks);
    }

    /// <summary>
    /// Gives a case controller the frame every case shares (camera, box and door, panel with bars and ticks, the four
    /// tools, the back button and the intro card), the clinic's music and the scene's loader.
    /// </summary>
    public static void Frame(Scene s, ClinicCase c, Animator camera, (SceneObject box, SkeletonAnimation door) box,
        (SceneObject panel, SpriteRenderer[] bars, SceneObject[] ticks) tasks, SceneObject[] tools, string picture, string storyVoice)
    {
        c.cameraAnim = camera;
        c.box = box.box;
        c.boxDoorAnim = box.door;
        c.tasks = tasks.panel;
        c.taskDoneSprites = tasks.bars;
        c.ticks = tasks.ticks;
        c.taskObjs = tools;
        c.backButtonAnim = BackButton(s);
        c.story = Story(s, picture, storyVoice, c);
        s.Obj("Music").Music("worlds/clinic/music_clinic", 0.35f);
        s.AddLevelLoader();
    }

    /// <summary>
    /// A case's stage: the camera (with its move to the accessory cabinet when the case ends in a dress-up), the room
    /// and the patient at its place.
    /// </summary>
    public static (Animator camera, Patient patient) Stage(Scene s, PatientKind kind, bool dressUp = false)
    {
        var camera = dressUp ? Camera(s, CabinetView, CabinetViewSize) : Camera(s);
        Room(s);
        return (camera, ClinicPatients.Build(s, kind, PatientAt));
    }

    /// <summary>A voice of the case on a child object of its own.</summary>
    public static AudioSource Voice(SceneObject o, string name, string clip) => o.Child(name).Audio(clip).GetComponent<AudioSource>();

    // ---------- accessory cabinet ----------

    /// <summary>Where the accessory cabinet stands (behind the box, shown once the box goes), and the camera's view of it.</summary>
    public static readonly Vector2 CabinetAt = new(7.35f, -1.55f);
    public static readonly Vector2 CabinetView = new(1.1f, -0.35f);
    public const float CabinetViewSize = 4.7f;
    const int CabinetOrder = -60;
    static readonly Vector2[] ShelfAt = { new(0, 1.45f), new(0, -0.05f), new(0, -1.5f) };

    /// <summary>
    /// The accessory cabinet, hidden until the dress-up shows it, with its door rig ("0" opens it and brings out what is
    /// on its shelves) and three things to wear, one a shelf, each as wide or tall as the item size, with its accessory
    /// behaviour: id 1 to 3, aimed at a point of the world.
    /// </summary>
    public static (SceneObject cabinet, SkeletonAnimation door) Cabinet<T>(Scene s, string[] items, float itemSize, Animator patient,
        Animator backButton, string wornState, Vector2 target)
        where T : Accessory, new() =>
        Cabinet(s, items.Select(i => (i, (Func<SceneObject, Accessory>)(o => o.Add<T>()))).ToArray(), itemSize, patient, backButton, wornState, target);

    /// <summary>A cabinet with things of several kinds (each made by its function); with more than three, two a shelf.</summary>
    public static (SceneObject cabinet, SkeletonAnimation door) Cabinet(Scene s, (string sprite, Func<SceneObject, Accessory> add)[] items,
        float itemSize, Animator patient, Animator backButton, string wornState, Vector2 target)
    {
        var cab = s.Obj("Cabinet", CabinetAt.X, CabinetAt.Y).Sprite("clinic/cabinet", CabinetOrder);
        var hinge = cab.Child("Hinge", -1.4f, -0.05f);
        hinge.Child("panel").Sprite("clinic/cabinet_door", CabinetOrder + 20, pivot: new Vector2(0, 0.5f));
        var shelves = cab.Child("Items").Inactive();
        bool pairs = items.Length > 3;
        // Per kind, ids count 1, 2, 3 in the order given.
        var ids = new Dictionary<Type, int>();
        for (int i = 0; i < items.Length; i++)
        {
            var at = pairs ? ShelfAt[i / 2] + new Vector2(i % 2 == 0 ? -0.62f : 0.62f, 0) : ShelfAt[i];
            var item = shelves.Child("Item" + (i + 1), at.X, at.Y).Sprite(items[i].sprite, CabinetOrder + 10);
            var size = item.GetComponent<SpriteRenderer>().Sprite.Size;
            item.Scaled(itemSize / MathF.Max(size.X, size.Y)).Grip();
            var a = items[i].add(item);
            ids[a.GetType()] = a.id = ids.GetValueOrDefault(a.GetType()) + 1;
            a.targetAnimator = patient;
            a.backButtonAnim = backButton;
            a.targetAnimName = wornState;
            // The caps and glasses measure in their parent's space, the others in the world.
            a.targetPos = a is MoleCap or MoleHat ? new Vector3(target - CabinetAt, 0) : new Vector3(target, 0);
        }
        var door = cab.Add<SkeletonAnimation>();
        door.AddAnimation("0", AnimationClip.Build(0.6f, name: "cabinet opens")
            .ScaleX("Hinge", (0, 1f), (0.45f, -0.08f), (0.6f, -0.12f))
            .Active("Items", (0, true)));
        cab.SetActive(false);
        return (cab, door);
    }

    // ---------- intro, back button, scanner ----------

    /// <summary>The intro card: the patient's picture, its story spoken, and a play button that starts the case.</summary>
    public static SceneObject Story(Scene s, string picture, string voice, ClinicCase controller)
    {
        var story = s.Canvas("Story", sortingOrder: 20);
        story.UiImage("Dim", null, 0, 0, 60, 30, new Color(0.08f, 0.3f, 0.26f, 0.35f));
        var card = story.UiImage("Card", "clinic/story_card", 0, 0.2f);
        card.UiImage("Picture", picture, -0.9f, 0.1f, 4.4f, 4.4f, raycast: false);
        card.UiButton("Play", "shell/button_play", 2.45f, -1.2f, 1.9f, 1.9f, controller, nameof(ClinicCase.StartGame))
            .Add<Animator>(a => a.AddState("call", AnimationClip.Build(1.4f, loop: true, name: "play calls")
                .Scale("", Ease.InOutSine, (0, 1f), (0.35f, 1.12f), (0.7f, 1f), (1.4f, 1f))));
        card.Add<Animator>(a => a.AddState("in", Clips.PopIn()));
        story.Audio(voice, playOnAwake: true);
        return story;
    }

    /// <summary>The back button (top left, always there); its controller, disabled, makes it call when the case is over.</summary>
    public static Animator BackButton(Scene s)
    {
        var ui = s.Canvas("UI", sortingOrder: 30);
        var back = ShellKit.HomeButton(ui);
        back.Bind(back.Add<BackButton>(), nameof(Game.BackButton.Next));
        var anim = back.Add<Animator>(a => a.AddState("call", AnimationClip.Build(1.2f, loop: true, name: "back calls")
            .Scale("", Ease.InOutSine, (0, 1f), (0.3f, 1.25f), (0.6f, 1f), (1.2f, 1f))
            .RotZ("", (0, 0), (0.15f, -10), (0.3f, 10), (0.45f, 0))));
        anim.Enabled = false;
        return anim;
    }

    /// <summary>The scanner (inactive until shown): "ScannerIn" rises in front of the patient, "ScannerOut" takes it away.</summary>
    public static SceneObject Scanner(Scene s, string xray)
    {
        var at = ScannerAt;
        var scanner = s.Obj("Scanner", at.X, at.Y).Sprite("clinic/scanner", ScannerOrder);
        scanner.Add<Animator>(a => a
            .AddState("ScannerIn", AnimationClip.Build(0.6f, name: "scanner in").PosY("", Ease.OutBack, (0, at.Y - 12), (0.6f, at.Y)))
            .AddState("ScannerOut", AnimationClip.Build(0.7f, name: "scanner out").PosY("", Ease.InBack, (0, at.Y), (0.7f, at.Y - 12))));
        scanner.Child("Xray", 0, 0.6f).Sprite(xray, ScannerOrder + 1);
        scanner.Inactive();
        return scanner;
    }
}
