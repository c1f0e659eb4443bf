using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The shop's game ("Shop"): a customer at the counter asks for three items in turn; the sign shows which, the
/// pieces lie on the counter in rows, and the child taps their number on the pad.
/// </summary>
public sealed class ShopScene : ISceneDefinition
{
    /// <summary>One page: its three items (produce pictures) and how many of each lie on the counter.</summary>
    static readonly (string item, int count)[] Page1 = { ("apple", 3), ("carrot", 2), ("orange", 4) };
    static readonly (string item, int count)[] Page2 = { ("tomato", 5), ("pear", 1), ("eggplant", 3) };

    public void Build(Scene s)
    {
        JobsKit.Frame(s, "jobs/shop/room");
        JobsWorkers.Worker(s, "shopkeeper", -7.2f, -2.2f);
        var customer = s.Obj("Customer", 6.9f, -0.4f).Sprite("jobs/shop/customer", 2).GetComponent<SpriteRenderer>();
        var chooser = s.Obj("forooshande").Add<forooshande>();
        chooser.page1 = Page(s, "page1", Page1, customer);
        chooser.page2 = Page(s, "page2", Page2, customer);
    }

    static SceneObject Page(Scene s, string name, (string item, int count)[] items, SpriteRenderer customer)
    {
        var page = s.Obj(name).Inactive();
        var game = JobsKit.Manager<shopGame>(s, page, "worlds/jobs/voice_shopkeeper_intro", "worlds/jobs/voice_shopkeeper_done");

        // What the customer wants, in the speech bubble (which slides away with the page), and the number last
        // tapped beside it.
        page.Child("Bubble", 4.6f, 2.9f).Sprite("jobs/shop/bubble", 1);
        game.dispalyItem = page.Child("Wanted", 4.6f, 3.05f).Scaled(0.9f).Add<SpriteRenderer>(r => r.SortingOrder = 3);
        game.displayNumber = page.Child("Number", 2.6f, 3.0f).Scaled(0.9f).Add<SpriteRenderer>(r => r.SortingOrder = 3);
        game.displayItems = Array.ConvertAll(items, i => s.Art("jobs/produce/" + i.item));
        game.displayNumbers = new[] { 1, 2, 3, 4, 5 }.Select(n => s.Art("jobs/shop/number_" + n)).ToArray();
        game.countingVoices = JobsKit.Clips(s, new[] { 1, 2, 3, 4, 5 }.Select(n => "worlds/jobs/voice_number_" + n).ToArray());
        game.rightAnswers = items.Select(i => i.count).ToArray();
        game.customer = customer;
        game.customerEnd = s.Art("jobs/shop/customer_end");

        // The pieces on the counter, a row an item; each pops into the customer's bag when counted.
        var rows = new Animator[3][];
        for (int r = 0; r < 3; r++)
        {
            var row = page.Child("Row" + r, -3.6f, 1.6f - r * 1.55f);
            rows[r] = new Animator[items[r].count];
            for (int k = 0; k < items[r].count; k++)
                rows[r][k] = row.Child("Piece" + k, k * 1.5f, 0).Sprite("jobs/produce/" + items[r].item, 4)
                    .Add<Animator>(a => a.AddState("still", Clips.Still()).AddState("pop", Pop()));
        }
        game.itemAnims1 = rows[0];
        game.itemAnims2 = rows[1];
        game.itemAnims3 = rows[2];

        // The number pad.
        for (int n = 1; n <= 5; n++)
        {
            int num = n;
            var key = page.Child("Key" + n, -4.6f + (n - 1) * 1.75f, -3.75f).Sprite("jobs/shop/key", 5).Box()
                .With<keypad>(k => { k.num = num; k.pressed = s.Art("jobs/shop/key_pressed"); });
            key.Child("Number", 0, 0.02f).Scaled(0.75f).Sprite("jobs/shop/number_" + n, 6);
        }
        return page;
    }

    /// <summary>A piece hops up with a squash and vanishes into the bag (0.5 s).</summary>
    static AnimationClip Pop() => AnimationClip.Build(0.5f, name: "pop")
        .Scale("", Ease.OutQuad, (0f, 1f), (0.15f, 1.3f), (0.5f, 0f))
        .PosY("", (0f, 0f), (0.2f, 0.5f), (0.5f, 0.9f));
}
