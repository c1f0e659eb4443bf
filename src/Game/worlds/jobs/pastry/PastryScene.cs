using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The pastry chef's game ("Pastry"): four cakes on the counter (cupcakes, or little round cakes on the next play),
/// each wanting the cream its cup or plate shows; the bags of cream on two trays above, then the cherries and
/// strawberries in their place.
/// </summary>
public sealed class PastryScene : ISceneDefinition
{
    static readonly float[] CakeX = { -3.2f, -0.6f, 2.0f, 4.6f };
    const float CakeY = -1.5f;
    /// <summary>The cream each cake wants, per set.</summary>
    static readonly int[] CupcakeWants = { 0, 1, 2, 3 };
    static readonly int[] CakeWants = { 2, 0, 3, 1 };

    public void Build(Scene s)
    {
        var (game, sounds) = JobsKit.Game<shirinipaz>(s, "pastry", "jobs/pastry/bakery", "#FDE8C8", -7.3f, -3.3f);
        game.decorate = s.Clip("worlds/jobs/voice_pastry_decorate");
        game.fruits = Cakes(s, "fruits", "cupcake", CupcakeWants);
        game.vegs = Cakes(s, "vegs", "cake", CakeWants);

        // The cream bags, two trays of two.
        game.khamehPanel = Tray(s, "khamehPanel", -1.9f);
        game.khamehPanel2 = Tray(s, "khamehPanel2", 3.3f);
        for (int i = 0; i < 4; i++)
        {
            var tray = i < 2 ? game.khamehPanel : game.khamehPanel2;
            JobsKit.Item<khameh, shirinipaz>(tray, "Cream" + i, "jobs/pastry/bag" + i, i % 2 == 0 ? -1.1f : 1.1f, 0.1f, null, sounds)
                .id = i;
        }

        // The places the decorations go (one on each cake), and a decoration for each pair of places.
        var places = new Transform[4];
        var toppings = s.Obj("Toppings");
        for (int i = 0; i < 4; i++)
        {
            var place = toppings.Child("Place" + i, CakeX[i], CakeY + 0.75f).Scaled(0.8f);
            place.Add<SpriteRenderer>(r => { r.Sprite = s.Art(i < 2 ? "jobs/pastry/cherry" : "jobs/pastry/strawberry"); r.SortingOrder = 6; r.Enabled = false; });
            places[i] = place.Transform;
        }
        game.birdPanel = Decoration(s, "birdPanel", -1.9f, "cherry", places[0], places[1], sounds);
        game.birdPanel2 = Decoration(s, "birdPanel2", 3.3f, "strawberry", places[2], places[3], sounds);
    }

    static SceneObject Cakes(Scene s, string name, string kind, int[] wants)
    {
        var set = s.Obj(name).Inactive();
        for (int i = 0; i < 4; i++)
        {
            int want = wants[i];
            var o = set.Child("Cake" + i, CakeX[i], CakeY).Tagged("cupcake").Sprite("jobs/pastry/" + kind + want, 4);
            o.Add<Animator>(a => a.AddState("still", Clips.Still()).AddState("pop", AnimationClip.Build(0.45f, name: "pop")
                .Scale("", Ease.OutQuad, (0f, 1f), (0.18f, 1.15f), (0.45f, 1f))));
            o.Add<cupcake>(c =>
            {
                c.correctId = want;
                c.cupcakeSprites = Enumerable.Range(0, 4).Select(k => s.Art("jobs/pastry/" + kind + want + "_" + k)).ToArray();
            });
        }
        return set;
    }

    static SceneObject Tray(Scene s, string name, float x) => s.Obj(name, x, 3.05f).Sprite("jobs/pastry/tray", 1);

    static SceneObject Decoration(Scene s, string name, float x, string art, Transform first, Transform second,
        (AudioSource, AudioSource) sounds)
    {
        var tray = Tray(s, name, x).Inactive();
        var item = JobsKit.Item<bird, shirinipaz>(tray, "Decoration", "jobs/pastry/" + art, 0f, 0.1f, null, sounds);
        item.correctTargets = new[] { first, second };
        return tray;
    }
}
