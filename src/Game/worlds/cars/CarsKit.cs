using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Pieces the Cars world's scenes are built from: the vehicles, the road, the drive and back buttons.</summary>
public static class CarsKit
{
    /// <summary>Where the wheels meet the road.</summary>
    public const float RoadY = -3.55f;
    /// <summary>A landscape tile's length, and how far apart the two tiles stand (they overlap by half).</summary>
    public const float TileLength = 94f;
    public const float TilePitch = 47f;
    const float StripLength = 9.4f;

    public const string Sky = "#9ED8F6";

    /// <summary>The camera, the sky colour, the road-trip music and the back button's canvas; most vehicle scenes start here.</summary>
    public static (Camera camera, SceneObject ui) Frame(Scene s, float orthoSize = 5f)
    {
        var cam = s.MainCamera(orthoSize, Sky);
        s.Obj("Music").Music("worlds/cars/music_cars", 0.35f);
        var ui = s.Canvas("UI", 10);
        ShellKit.HomeButton(ui, s.Obj("Back").Add<BackButton>(), nameof(BackButton.Next));
        return (cam, ui);
    }

    /// <summary>What every drive scene has: camera, back and drive buttons, the voices and the engine's sounds.</summary>
    public sealed class DriveFrame
    {
        public Camera camera;
        public SceneObject ui, button;
        public AudioSource voice2, engine, horn, praise;

        /// <summary>Hands the frame's pieces to the vehicle's behaviour.</summary>
        public T Wire<T>(T drive) where T : CarDrive
        {
            drive.moveBtn = button;
            drive.voice2 = voice2;
            drive.engine = engine;
            drive.horn = horn;
            drive.praise = praise;
            return drive;
        }

        /// <summary>Makes the camera follow the vehicle as its child, keeping the view's height.</summary>
        public void Follow(SceneObject vehicle, float ahead)
        {
            camera.Transform.SetParent(vehicle.Transform);
            camera.Transform.LocalPosition = new Vector3(ahead, -vehicle.Transform.LocalPosition.Y, -10);
        }
    }

    /// <summary>The tap area of a vehicle (or of its working part), off until it stops at a work place.</summary>
    public static SceneObject TapArea(this SceneObject o, float w, float h, float ox = 0, float oy = 0)
    {
        o.Box(w, h, ox: ox, oy: oy);
        o.GetComponent<BoxCollider2D>().Enabled = false;
        return o;
    }

    public static DriveFrame Drive(Scene s, string voice2 = "worlds/cars/voice_drive_on")
    {
        var (cam, ui) = Frame(s);
        var sounds = s.Obj("Sounds");
        sounds.Child("Prompt").Audio("worlds/cars/voice_hold_to_drive", playOnAwake: true);
        return new DriveFrame
        {
            camera = cam, ui = ui, button = DriveButton(ui),
            voice2 = sounds.Child("Voice2").Audio(voice2).GetComponent<AudioSource>(),
            engine = sounds.Child("Engine").Audio("worlds/cars/engine", loop: true, volume: 0.6f).GetComponent<AudioSource>(),
            horn = sounds.Child("Horn").Audio("worlds/cars/horn").GetComponent<AudioSource>(),
            praise = sounds.Child("Praise").Audio("worlds/cars/voice_great_job").GetComponent<AudioSource>(),
        };
    }

    /// <summary>The hold-to-drive button at the lower right.</summary>
    public static SceneObject DriveButton(SceneObject ui)
    {
        var b = ui.UiButton("Drive", "cars/ui/go", 7.2f, -3.6f, 2.2f, 2.2f).Anchor(1, -1, -1.4f, 1.35f);
        b.GetComponent<Button>().PressedScale = 0.88f;
        b.Add<Animator>(a => a.AddState("idle", Clips.Breathe()));
        return b;
    }

    /// <summary>A landscape tile: 94 units of road with hills, trees and houses, centred on its x.</summary>
    public static SceneObject Tile(Scene s, string name, float x, int seed)
    {
        var tile = s.Obj(name, x, 0);
        int strips = (int)(TileLength / StripLength);
        for (int i = 0; i < strips; i++)
            Road(tile, i, -TileLength / 2 + StripLength * (i + 0.5f));
        // Scenery only on the tile's front half: the back half lies under the other tile.
        Scenery(tile, 0f, TilePitch, seed);
        var rng = new System.Random(seed);
        var kinds = new System.Random(seed + 50);
        for (float sx = 1f; sx < TilePitch; sx += 9.5f)
        {
            tile.Child("Hill" + (int)sx, sx + 2f, RoadY + 2.1f).Sprite("cars/hill", -40);
            var prop = rng.Next(3) == 0 ? "cars/house" : "cars/tree";
            float px = sx + (float)rng.NextDouble() * 4f;
            // Nothing stands right behind where the vehicles start (the tile's first 4.5 units).
            if (px < 4.5f) px += 4.5f;
            // Now and then a fir or a windmill in a tree's place.
            int kind = kinds.Next(5);
            if (prop == "cars/tree" && kind == 0) Windmill(tile, "Prop" + (int)sx, px);
            else if (prop == "cars/tree" && kind <= 2) tile.Child("Prop" + (int)sx, px, RoadY + 2f).Scaled(0.9f).Sprite("cars/pine", -30);
            else tile.Child("Prop" + (int)sx, px, RoadY + 1.3f + (prop == "cars/house" ? 0.45f : 0.2f)).Scaled(0.9f).Sprite(prop, -30);
        }
        return tile;
    }

    /// <summary>A windmill by the road at x, its foot behind the verge, its sails turning slowly.</summary>
    public static SceneObject Windmill(SceneObject parent, string name, float x)
    {
        var mill = parent.Child(name, x, RoadY + 1.9f).Sprite("cars/windmill", -30);
        var sails = mill.Child("Sails", 0, 0.58f).Sprite("cars/windmill_sails", -29);
        sails.Add<Animator>(a => a.AddState("turn", AnimationClip.Build(8f, loop: true, name: "turn").RotZ("", (0f, 0f), (8f, 360f))));
        return mill;
    }

    /// <summary>
    /// The two leapfrogging tiles bg1 and bg2, and still scenery behind the start: the first tile's back half has only
    /// road, and the view at the start reaches back over it.
    /// </summary>
    public static (SceneObject bg1, SceneObject bg2) Landscape(Scene s, float x0 = 0)
    {
        var behind = s.Obj("Behind", x0, 0);
        var rng = new System.Random(9);
        for (float sx = -TilePitch; sx < 0; sx += 9.5f)
        {
            behind.Child("Hill" + (int)-sx, sx + 5f, RoadY + 2.1f).Sprite("cars/hill", -40);
            behind.Child("Tree" + (int)-sx, sx + 3f + (float)rng.NextDouble() * 3f, RoadY + 1.5f).Scaled(0.9f).Sprite("cars/tree", -30);
        }
        Scenery(behind, -TilePitch, 0f, 9);
        Distant(s);
        return (Tile(s, "bg1", x0, 1), Tile(s, "bg2", x0 + TilePitch, 2));
    }

    /// <summary>
    /// A still backdrop for the scenes that do not scroll: hills, trees and a road across the view and beyond. No tree
    /// stands within 2.6 of an x in <paramref name="clear"/> (the work places on the verge stand out on the hills).
    /// </summary>
    public static SceneObject Backdrop(Scene s, float from, float to, int seed = 3, params float[] clear)
    {
        var bg = s.Obj("Backdrop");
        int i = 0;
        for (float x = from; x < to + StripLength; x += StripLength, i++)
            Road(bg, i, x);
        Scenery(bg, from, to, seed);
        Distant(s);
        var rng = new System.Random(seed);
        for (float x = from; x < to; x += 9.5f)
        {
            bg.Child("Hill" + (int)(x - from), x + 3f, RoadY + 2.1f).Sprite("cars/hill", -40);
            float tx = x + (float)rng.NextDouble() * 3f;
            if (clear.All(c => MathF.Abs(tx - c) >= 2.6f))
                bg.Child("Tree" + (int)(x - from), tx, RoadY + 1.5f).Scaled(0.9f).Sprite("cars/tree", -30);
        }
        return bg;
    }

    /// <summary>The meadow under the road reaches this far down: below the tallest view (4:3, ±6.67) with room to spare.</summary>
    public const float GroundBottom = RoadY - 1.1f - GroundHeight;
    const float GroundHeight = 3.6f;

    /// <summary>One strip of road with the meadow under it, centred on x.</summary>
    static void Road(SceneObject parent, int i, float x)
    {
        parent.Child("Road" + i, x, RoadY - 0.1f).Sprite("cars/road", -20);
        parent.Child("Meadow" + i, x, RoadY - 1.1f - GroundHeight / 2).Sprite("cars/ground", -21);
    }

    /// <summary>
    /// What fills the sky over a stretch of road from x0 to x1 (in the parent's space): far hills in the haze behind
    /// the near ones, clouds at several heights up to the top of the tallest view, now and then a balloon or birds.
    /// </summary>
    public static void Scenery(SceneObject parent, float x0, float x1, int seed)
    {
        var rng = new System.Random(seed * 31 + 7);
        int n = 0;
        for (float x = x0; x < x1; x += 11f, n++)
            parent.Child("Far" + (int)(x - x0), x + 5f, RoadY + 2.3f).Sprite(FarHills[n % FarHills.Length], -45);
        int k = 0;
        for (float x = x0 + 1f; x < x1; x += 4.5f + (float)rng.NextDouble() * 2f, k++)
        {
            float y = 1.8f + (float)rng.NextDouble() * 3.8f;
            parent.Child("Cloud" + k, x, y).Scaled(0.8f + (float)rng.NextDouble() * 0.5f).Sprite("cars/cloud", -48);
            if (k % 4 == 2) parent.Child("Birds" + k, x + 2.2f, y - 1.1f).Sprite("cars/birds", -47);
            if (k % 7 == 5) parent.Child("Balloon" + k, x + 2.6f, 3.2f).Sprite("cars/balloon", -46);
        }
    }

    /// <summary>
    /// The far hills in turn: a little town on them, bare, a farm with a windmill, bare, bare. A stretch of road holds
    /// five, so the town and the farm stay well apart where stretches meet.
    /// </summary>
    static readonly string[] FarHills = { "cars/far_town", "cars/far", "cars/far_farm", "cars/far", "cars/far" };

    /// <summary>How far apart the copies of the far mountains lie (one picture's width).</summary>
    const float RangeSpan = 24f;

    /// <summary>
    /// What is far away over every road: snowy mountains that drift by slower than the road, and the sun, still in
    /// the upper right of the view at every screen shape.
    /// </summary>
    public static void Distant(Scene s)
    {
        var range = s.Obj("Mountains", 0, RoadY + 3.3f).With<Distance>(d => { d.follow = 0.85f; d.span = RangeSpan; });
        for (int i = -1; i <= 2; i++)
            range.Child("Range" + (i + 1), i * RangeSpan, 0).Sprite("cars/mountains", -50);
        s.Obj("Sun", 0, 0).Anchor(1, 1, -2.5f, -1.7f).Child("Picture").Scaled(0.72f).Sprite("shell/sun", -47);
    }

    /// <summary>The vehicle's root height that puts its wheels on the road.</summary>
    public static float StandY => RoadY - CarLook.GroundY;

    /// <summary>
    /// The vehicle of that car number standing on the road at x: its pictures under the child "Drawing", and an
    /// animation controller with "Idle" and "Run" (wheels turning at speed units a second). A vehicle with a working
    /// double adds it as child 0 before calling this.
    /// </summary>
    public static SceneObject Vehicle(Scene s, int car, float x, float speed, string name = null)
        => Vehicle(s.Obj(name ?? CarLook.All[car].key, x, StandY), CarLook.All[car], speed);

    public static SceneObject Vehicle(SceneObject o, CarLook look, float speed)
    {
        Parts(o.Child("Drawing"), look);
        o.Add<Animator>(a => a.AddState("Idle", Idle(look, "Drawing/")).AddState("Run", Run(look, speed, "Drawing/")));
        return o;
    }

    /// <summary>The part pictures of a look under an object: body, moving parts, driver, wheels.</summary>
    public static void Parts(SceneObject o, CarLook look)
    {
        string dir = "cars/" + look.key + "/";
        o.Child("Body").Sprite(dir + "body", 10);
        foreach (var p in look.parts)
        {
            var at = CarLook.Local(p.x, p.y);
            o.Child(p.name, at.X, at.Y).Rotated(p.rest).Sprite(dir + p.name, p.order);
        }
        var d = DriverAt(look);
        var driver = o.Child("Driver", d.X, d.Y).Scaled(DriverScale);
        var f = DriverFigure(look.cap);
        var anim = f.BuildAnimator(o.Scene, "Kid", 0, 0, driver.Transform, order: 8);
        anim.AddState("idle", Motions.Idle(f));
        for (int i = 0; i < look.wheels.Length; i++)
        {
            var (wx, wy, r) = look.wheels[i];
            var at = CarLook.Local(wx, wy);
            o.Child("Wheel" + i, at.X, at.Y).Sprite(dir + "wheel_" + (int)r, 13);
        }
    }

    /// <summary>The driver's head in the cab window is the house child's, about a third of its size.</summary>
    public const float DriverScale = 0.34f;

    /// <summary>Where the driver's neck stands so that the face fills the window.</summary>
    static Vector2 DriverAt(CarLook look) => CarLook.Local(look.driver.x, look.driver.y) - new Vector2(0, 0.62f * DriverScale);

    /// <summary>The house child's head, eyes and mouth (blinking at rest), with or without the cap.</summary>
    public static Figure DriverFigure(bool cap) => Kid.Measures.HeadOnly(Kid.Art, cap ? "head_cap" : "head");

    /// <summary>Standing with the engine on: the body and the driver sway a little.</summary>
    public static AnimationClip Idle(CarLook look, string prefix = "")
    {
        var d = DriverAt(look);
        return AnimationClip.Build(1.6f, loop: true, name: "Idle")
            .PosY(prefix + "Body", Ease.InOutSine, (0f, 0f), (0.8f, -0.02f), (1.6f, 0f))
            .PosY(prefix + "Driver", Ease.InOutSine, (0f, d.Y), (0.8f, d.Y - 0.03f), (1.6f, d.Y));
    }

    /// <summary>
    /// Driving: every wheel turns forward at the road's speed, the body bumps along, the driver nods. One pass is one
    /// turn of the first wheel; the others turn whole turns in it, so the loop has no jump.
    /// </summary>
    public static AnimationClip Run(CarLook look, float speed, string prefix = "")
    {
        var d = DriverAt(look);
        // A vehicle backing up (negative speed) turns its wheels the other way.
        float length = 360f / MathF.Abs(TurnDegrees(speed, look.wheels[0].r));
        float q = length / 4;
        var clip = AnimationClip.Build(length, loop: true, name: "Run")
            .PosY(prefix + "Body", (0f, 0f), (q, 0.035f), (2 * q, 0f), (3 * q, 0.035f), (length, 0f))
            .PosY(prefix + "Driver", (0f, d.Y), (q, d.Y + 0.05f), (2 * q, d.Y), (3 * q, d.Y + 0.05f), (length, d.Y));
        for (int i = 0; i < look.wheels.Length; i++)
        {
            float turns = MathF.Max(1f, MathF.Round(look.wheels[0].r / look.wheels[i].r));
            clip.RotZ(prefix + "Wheel" + i, (0f, 0f), (length, -MathF.Sign(speed) * 360f * turns));
        }
        return clip;
    }

    /// <summary>Degrees a wheel of that frame radius turns in a second rolling at speed units a second.</summary>
    public static float TurnDegrees(float speed, float frameRadius) => speed / (frameRadius * CarLook.Unit) * 180f / MathF.PI;

    /// <summary>A bouncing arrow over what to tap (inactive until shown).</summary>
    public static SceneObject Hint(SceneObject parent, float x, float y)
    {
        var h = parent.Child("Hint", x, y).Sprite("cars/ui/hint", 40);
        h.Add<Animator>(a => a.AddState("bob", AnimationClip.Build(0.8f, loop: true, name: "bob").PosY("", Ease.InOutSine, (0f, y), (0.4f, y + 0.3f), (0.8f, y))));
        return h.Inactive();
    }
}
