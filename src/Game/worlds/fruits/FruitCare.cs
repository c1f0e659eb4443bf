/*
 * Turns a FruitPlan into a complete scene: objects are made and wired once here, and components
 * and animation clips run the play afterwards. Build creates the plant, caretaker, tools and
 * pests, then hands them to the plant's Apple component as arrays that share the step index. The
 * growth clip ends by calling Apple.EndGrow, dragged tools call EndItem, and tapped pests report
 * to Apple as well. The end chain is built backwards, because Harvest needs Cheer as its
 * successor. Clips address children by path, so object names and clip paths must change together.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The care game every fruit scene plays, built from the fruit's plan: the orchard, the plant that grows and
/// ripens, the caretaker, three care steps with their tools and pests, the end chain and the way home.
/// </summary>
public static class FruitCare
{
    /// <summary>
    /// The height where plant, stand and caretaker have their feet; the ground picture's top edge
    /// lies 0.55 above it, so they stand inside the ground, not on its rim.
    /// </summary>
    const float GroundY = -3.4f;
    /// <summary>
    /// Where a tool lies until dragged: CareItemMove reads this local position in Awake and glides
    /// back to it. The stand takes only its x.
    /// </summary>
    static readonly Vector2 ToolRest = new(6.7f, -1.1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>
    /// Layers from back to front: plant, fruit, pests, tools. The caretaker's 18 falls between
    /// fruit and pests, and the end stages use 50 and up to cover them all.
    /// </summary>
    const int PlantOrder = 10, FruitOrder = 14, PestOrder = 30, ToolOrder = 40;

    /// <summary>
    /// The lower-case name serves as caretaker state, voice file suffix and part of the tool
    /// object's name, so renaming a CareTool member also changes which assets are looked up.
    /// </summary>
    public static string AnimName(CareTool t) => t.ToString().ToLowerInvariant();

    /// <summary>
    /// Needs at least three steps in the plan: the loop below reads Steps[0] to Steps[2], and a
    /// shorter array throws.
    /// </summary>
    public static void Build(Scene s, FruitPlan p)
    {
        // Background
        s.MainCamera(5f, "#C8F0FF");
        s.Obj("Sky", 0, 0.6f, 5).Sprite("fruits/sky", -100);
        s.Obj("Ground", 0, GroundY + 0.55f, 4).Sprite("fruits/ground", -90, pivot: new Vector2(0.5f, 1f));
        s.Obj("Music", 0, 0, 0).Music("worlds/fruits/music_fruits", 0.35f);
        var stand = s.Obj("ToolStand", ToolRest.X, GroundY, 0).Sprite("fruits/tool_stand", 2, pivot: Bottom);

        // The plant: it grows, blooms and sets fruit, which ripens with every step done.
        var plant = s.Obj("Plant", p.PlantX, GroundY, 0).Scaled(p.PlantScale);
        plant.Audio("worlds/fruits/voice_grow_" + p.Art, playOnAwake: true);
        plant.Child("Sprout").Scaled(0).Sprite("fruits/sprout", PlantOrder, pivot: Bottom);
        plant.Child("Body").Sprite($"fruits/{p.Art}/plant", PlantOrder, pivot: Bottom).Inactive();
        var blossoms = plant.Child("Blossoms").Inactive();
        var fruits = plant.Child("Fruits").Inactive();
        // Green to ripe. FruitRipen caps the step count at the last index, so the ripe picture
        // already shows when itemsDone reaches 2; the harvest uses the same picture.
        var stages = new[] { s.Art($"fruits/{p.Art}/fruit_0"), s.Art($"fruits/{p.Art}/fruit_1"), s.Art($"fruits/{p.Art}/fruit_2") };
        // Spots are in the plant's own units, so PlantScale spreads them too. GrowthClip finds
        // these children as B0, F0 and so on, and must be given the same count.
        for (int i = 0; i < p.FruitSpots.Length; i++)
        {
            var at = p.FruitSpots[i];
            blossoms.Child("B" + i, at.X, at.Y).Scaled(0).Sprite(p.Blossom, FruitOrder);
            fruits.Child("F" + i, at.X, at.Y).Scaled(0).Sprite($"fruits/{p.Art}/fruit_0", FruitOrder + i % 2);
        }
        var tree = plant.Add<Apple>();
        plant.Add<Animator>(a => a.AddState("grow", GrowthClip(p.FruitSpots.Length, p.FruitScale)));
        fruits.Add<FruitRipen>(r => { r.plant = tree; r.stages = stages; });

        var caretaker = Caretaker(s, p.Steps);

        // The three care steps: a tool to drag (with its voice) and the pests that come with it.
        var tools = new SceneObject[3];
        var pests = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var step = p.Steps[i];
            tools[i] = s.Obj("Step" + i).Audio("worlds/fruits/voice_step_" + AnimName(step.Tool), playOnAwake: true).Inactive();
            Tool(tools[i], step.Tool);
            // Made even for a step without pests, so that the hazard array keeps an object at each
            // step's index.
            pests[i] = s.Obj("Pests" + i).Inactive();
            if (step.Pest == PestKind.None) continue;
            // Not played on awake: VoiceCue starts it 2.2 seconds after the group first wakes,
            // leaving the step's own voice time to speak.
            pests[i].Audio("worlds/fruits/voice_pest_" + step.Pest.ToString().ToLowerInvariant()).With<VoiceCue>(v => v.delay = 2.2f);
            for (int k = 0; k < step.Spots.Length; k++) Pest(pests[i], step.Pest, k, step.Spots[k]);
        }

        // The end: the harvest in a basket with the fruit's name, then the ripe fruit cheering; then home.
        var cheer = Cheer(s, p);
        var harvest = Harvest(s, p, stages[2], cheer);

        // The state name must equal the one added to the plant's Animator above. Of the arrays
        // below, caringItems, hazardItems and caringAnimNames belong together by index.
        tree.treeName = "grow";
        tree.caringItems = tools;
        tree.hazardItems = pests;
        tree.caringAnimNames = Array.ConvertAll(p.Steps, st => AnimName(st.Tool));
        tree.caringAnims = caretaker;
        tree.object1 = stand;
        tree.object2 = fruits;
        tree.stb1 = harvest;

        var ui = s.Canvas("UI", 10);
        var home = ui.Add<back>();
        ShellKit.HomeButton(ui, home, nameof(back.GotoMenu));
        // StbNext looks up this loader to go home after the cheer.
        s.AddLevelLoader();
    }

    /// <summary>Sprout, then the plant shooting up, blossoms, and the green fruit setting; its last event calls EndGrow.</summary>
    static AnimationClip GrowthClip(int fruitCount, float fruitScale)
    {
        // The sprout shrinks away between 0.9 and 1.1 seconds while the body, switched on at 0.9,
        // shoots up past full size and settles at 2.9. Blossoms and fruit overlap from 3.6 to 4.0.
        var c = AnimationClip.Build(4.6f, name: "grow")
            .Scale("Sprout", Ease.OutQuad, (0f, 0f), (0.4f, 1.15f), (0.6f, 1f), (0.9f, 1f), (1.1f, 0f))
            .Active("Body", (0f, false), (0.9f, true))
            .ScaleX("Body", (0.9f, 0.15f), (2.6f, 1.04f), (2.9f, 1f))
            .ScaleY("Body", Ease.OutQuad, (0.9f, 0.1f), (2.6f, 1.06f), (2.9f, 1f))
            .Active("Blossoms", (0f, false), (2.8f, true), (4.0f, false))
            .Active("Fruits", (0f, false), (3.6f, true));
        for (int i = 0; i < fruitCount; i++)
        {
            // Each starts a little after the one before. With seven fruits the last starts at 3.96
            // and settles at 4.41, inside the 4.6 seconds; an eleventh would settle only at 4.65,
            // after the clip's end.
            float b = 2.8f + 0.08f * i, f = 3.6f + 0.06f * i;
            c.Scale("Blossoms/B" + i, Ease.OutQuad, (b, 0f), (b + 0.25f, 1.2f), (b + 0.4f, 1f));
            c.Scale("Fruits/F" + i, Ease.OutQuad, (f, 0f), (f + 0.3f, 1.15f * fruitScale), (f + 0.45f, fruitScale));
        }
        return c.Event(4.6f, nameof(Apple.EndGrow));
    }

    /// <summary>What the caretaker holds and how it moves its arm, per tool.</summary>
    static readonly Dictionary<CareTool, (string sprite, float swing, float period)> Acts = new()
    {
        [CareTool.Water] = ("fruits/tool_water", -28f, 1.4f),
        [CareTool.Spray] = ("fruits/tool_spray", -10f, 0.5f),
        [CareTool.Prune] = ("fruits/tool_prune", 18f, 0.6f),
        [CareTool.Feed] = ("fruits/tool_feed", -35f, 1.2f),
    };

    static SceneObject Caretaker(Scene s, CareStep[] steps)
    {
        // Distinct keeps a tool used in two steps from adding its state twice. A tool without an
        // entry in Acts throws here.
        var anim = CaretakerFigure.Build(s, -5.9f, GroundY, 18, steps.Select(st => st.Tool).Distinct().Select(t =>
        {
            var (sprite, swing, period) = Acts[t];
            return (AnimName(t), sprite, swing, period);
        }));
        var who = anim.SceneObject;
        // The source gets no clip here; CarePraise.Cheer picks one when the "happy" state fires
        // its event.
        who.Audio().Add<CarePraise>(c => c.clips = new[]
        {
            s.Clip("shell/voice_praise_great"), s.Clip("shell/voice_praise_well_done"), s.Clip("shell/voice_praise_yes"),
            s.Clip("worlds/fruits/voice_praise_gardener"),
        });
        return who.Inactive();
    }

    static void Tool(SceneObject step, CareTool kind)
    {
        // Per tool: picture, particle, the point on the tool where the effect starts, and the way
        // the particles travel. Feed is the default arm, so a new tool would look like feed until
        // it gets its own.
        var (sprite, effect, from, dir) = kind switch
        {
            CareTool.Water => ("fruits/tool_water", "fruits/fx_drop", new Vector2(0.75f, 0.45f), new Vector2(0.15f, -1.1f)),
            CareTool.Spray => ("fruits/tool_spray", "fruits/fx_mist", new Vector2(-0.45f, 0.55f), new Vector2(-1.1f, -0.2f)),
            CareTool.Prune => ("fruits/tool_prune", "fruits/fx_leaf", new Vector2(0.55f, 0.25f), new Vector2(0.2f, -1.2f)),
            _ => ("fruits/tool_feed", "fruits/fx_grain", new Vector2(-0.5f, 0.35f), new Vector2(-0.6f, -1.1f)),
        };
        var tool = step.Child("Tool_" + AnimName(kind), ToolRest.X, ToolRest.Y).Sprite(sprite, ToolOrder).Box(1.6f, 1.6f);
        // Inactive until CareItemMove switches it on at mouse down; mouse up switches it off
        // again.
        var fx = tool.Child("Effect", from.X, from.Y).Inactive();
        var clip = AnimationClip.Build(0.6f, loop: true, name: "effect");
        for (int i = 0; i < 3; i++)
        {
            fx.Child("P" + i).Sprite(effect, ToolOrder + 1);
            Flow(clip, "P" + i, i / 3f, dir, 0.6f);
        }
        fx.Add<Animator>(a => a.AddState("flow", clip));
        tool.Add<CareItemMove>(m => m.particle = fx);
    }

    /// <summary>A particle moving from the effect's origin along dir and fading, over and over, a phase apart from its fellows.</summary>
    static void Flow(AnimationClip clip, string path, float phase, Vector2 dir, float length)
    {
        // The moment the particle reaches the end and jumps back. With phase 1/3 and length 0.6 it
        // starts a third of the way at alpha 0.67, fades out at 0.4, restarts at the origin, and
        // is back at a third by 0.6, so the loop has no seam.
        float wrap = (1f - phase) * length;
        clip.Move(path, (0f, dir * phase), (wrap, dir), (wrap + 0.001f, Vector2.Zero), (length, dir * phase))
            .Alpha(path, (0f, 1f - phase), (wrap, 0f), (wrap + 0.001f, 1f), (length, 1f - phase));
    }

    static void Pest(SceneObject group, PestKind kind, int k, Vector2 at)
    {
        switch (kind)
        {
            case PestKind.Worm:
            case PestKind.Caterpillar:
            {
                bool worm = kind == PestKind.Worm;
                var o = group.Child((worm ? "Worm" : "Caterpillar") + k, at.X, at.Y).Box(1.6f, 1.3f).Audio("shell/boing");
                // An extra level between pest and picture: the crawl clip scales only Look/Body,
                // which leaves Look's own transform to the crawling component.
                var look = o.Child("Look");
                look.Child("Body").Sprite(worm ? "fruits/pest_worm" : "fruits/pest_caterpillar", PestOrder);
                o.Add<Animator>(a => a.AddState("crawl", AnimationClip.Build(0.8f, loop: true, name: "crawl")
                    .Track("Look/Body", TrackProperty.ScaleX, Ease.InOutSine, (0f, 1f), (0.4f, 0.86f), (0.8f, 1f))
                    .ScaleY("Look/Body", Ease.InOutSine, (0f, 1f), (0.4f, 1.12f), (0.8f, 1f))));
                if (worm) o.Add<CareKerm>(c => c.look = look.Transform);
                else o.Add<CareKerm2>(c => c.look = look.Transform);
                break;
            }
            case PestKind.Bug:
            {
                var o = group.Child("Bug" + k, at.X, at.Y).Box(1.4f, 1.3f).Audio("shell/pop");
                // Neighbouring bugs tilt opposite ways. The buzz bobs this child, not the bug
                // itself, whose position CarePest sets when it flies off.
                var body = o.Child("Body").Rotated(k % 2 == 0 ? 8 : -8);
                body.Sprite("fruits/pest_bug", PestOrder);
                body.Child("WingL", -0.1f, 0.3f).Sprite("fruits/pest_bug_wing", PestOrder + 1);
                body.Child("WingR", 0.15f, 0.32f).Sprite("fruits/pest_bug_wing", PestOrder + 1);
                o.Add<Animator>(a => a.AddState("buzz", AnimationClip.Build(0.5f, loop: true, name: "buzz")
                    .PosY("Body", Ease.InOutSine, (0f, 0f), (0.25f, 0.12f), (0.5f, 0f))
                    .RotZ("Body/WingL", (0f, 20f), (0.06f, -20f), (0.12f, 20f))
                    .RotZ("Body/WingR", (0f, -20f), (0.06f, 20f), (0.12f, -20f))));
                o.Add<CareInsect>();
                break;
            }
            case PestKind.Bird:
            {
                // Birds come in from the right, one after another, from beyond the widest view (21:9 shows ±11.85).
                var start = new Vector2(12.6f + 1.6f * k, 3.6f - 0.5f * k);
                // Birds 0, 1 and 2 start at (12.6, 3.6), (14.2, 3.1) and (15.8, 2.6). Here the
                // plan's spot is not the start but goes to CareBird as its target.
                var o = group.Child("Bird" + k, start.X, start.Y).Box(1.6f, 1.4f).Audio("shell/whoosh");
                var body = o.Child("Body");
                body.Sprite("fruits/pest_bird", PestOrder);
                body.Child("Wing", 0.05f, 0.2f).Sprite("fruits/pest_bird_wing", PestOrder + 1, pivot: new Vector2(0.1f, 0.75f));
                o.Add<Animator>(a =>
                {
                    a.AddState("fly", AnimationClip.Build(0.3f, loop: true, name: "fly")
                        .RotZ("Body/Wing", Ease.InOutSine, (0f, -30f), (0.15f, 35f), (0.3f, -30f))
                        .PosY("Body", Ease.InOutSine, (0f, 0f), (0.15f, 0.1f), (0.3f, 0f)));
                    // The wing's single key holds it level, so it doesn't keep the angle the fly
                    // clip left it at.
                    a.AddState("attack", AnimationClip.Build(0.5f, loop: true, name: "attack")
                        .RotZ("Body", Ease.InOutSine, (0f, 0f), (0.15f, 28f), (0.3f, 0f), (0.5f, 0f))
                        .RotZ("Body/Wing", (0f, 0f)));
                });
                o.Add<CareBird>(b => b.targetPos = new Vector3(at, 0));
                break;
            }
        }
    }

    static SceneObject Harvest(Scene s, FruitPlan p, Engine.Sprite ripe, SceneObject next)
    {
        var stage = s.Obj("Harvest", p.PlantX, GroundY + 0.1f, 0).Inactive();
        stage.Audio("worlds/fruits/voice_name_" + p.Art, playOnAwake: true);
        stage.Child("BasketBack", 0, 0f).Sprite("fruits/basket_back", 50, pivot: Bottom);
        var heap = stage.Child("Heap", 0, 1.2f);
        var clip = AnimationClip.Build(1.6f, name: "fill");
        // Three to five fruits whatever the plant bears: a single pineapple fills the basket with
        // three, seven oranges with five.
        int n = Math.Min(5, Math.Max(3, p.FruitSpots.Length));
        // Shrinks wide fruit to fit the basket but never enlarges: at width 1, five fruits get 2.2
        // / 2.5 = 0.88, while three would get 1.47 and stay at 1.
        float size = Math.Min(1f, 2.2f / (ripe.Size.X * n / 2f));
        for (int i = 0; i < n; i++)
        {
            float x = (i - (n - 1) / 2f) * 0.55f, y = i % 2 == 0 ? 0.1f : 0.35f;
            var f = heap.Child("F" + i, x, y + 3f).Scaled(size);
            f.AddComponent<SpriteRenderer>().Sprite = ripe;
            // 51 or 52, between the basket's back at 50 and its front at 53, so the fruit drops
            // inside.
            f.GetComponent<SpriteRenderer>().SortingOrder = 51 + i % 2;
            // Fruits fall 0.2 seconds apart, each for half a second; the fifth lands at 1.3,
            // before the clip ends at 1.6 and well before StbNext moves on at 3.5.
            float t = 0.2f * i;
            clip.Active("Heap/F" + i, (0f, false), (t, true))
                .PosY("Heap/F" + i, Ease.OutQuad, (0f, y + 3f), (t, y + 3f), (t + 0.5f, y));
        }
        stage.Child("BasketFront", 0, 0f).Sprite("fruits/basket_front", 53, pivot: Bottom);
        stage.Add<Animator>(a => a.AddState("fill", clip));
        stage.Add<StbNext>(b => { b.delay = 3.5f; b.nextStb = next; });
        return stage;
    }

    static SceneObject Cheer(Scene s, FruitPlan p)
    {
        var stage = s.Obj("Cheer", 0, 0.2f, 0).Inactive();
        stage.Audio("worlds/fruits/voice_praise_gardener", playOnAwake: true);
        var hero = stage.Child("Hero").Scaled(p.HeroScale);
        hero.Sprite($"fruits/{p.Art}/fruit_2", 60);
        hero.Child("Face", 0, -0.05f).Sprite("fruits/face", 61);
        var sparkles = stage.Child("Sparkles");
        // The clip sets the scale outright, so its keys carry HeroScale; plain 1 and 1.08 would
        // shrink the fruit to its unscaled size.
        var clip = AnimationClip.Build(0.9f, loop: true, name: "cheer")
            .Scale("Hero", Ease.InOutSine, (0f, p.HeroScale), (0.45f, p.HeroScale * 1.08f), (0.9f, p.HeroScale));
        for (int i = 0; i < 6; i++)
        {
            // Six sparkles 60 degrees apart on an ellipse 3.2 wide and 2.4 high from the centre.
            float a = i * MathF.PI / 3f;
            sparkles.Child("S" + i, 3.2f * MathF.Cos(a), 2.4f * MathF.Sin(a)).Sprite("fruits/sparkle", 62);
            // Only tells even from odd: even sparkles start large, odd ones small, so neighbours
            // twinkle in turn.
            float ph = i % 2 == 0 ? 0f : 0.45f;
            clip.Scale("Sparkles/S" + i, (0f, ph == 0 ? 1.2f : 0.4f), (0.45f, ph == 0 ? 0.4f : 1.2f), (0.9f, ph == 0 ? 1.2f : 0.4f));
        }
        stage.Add<Animator>(a => a.AddState("cheer", clip));
        // The last stage: StbNext stores three stars under this id and loads Home, so two fruits
        // sharing an Index would share their stars.
        stage.Add<StbNext>(b => { b.delay = 3f; b.isEnd = true; b.starId = HomeScene.FruitStarId(p.Index); });
        return stage;
    }
}
