using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The farmer's game ("Farmer"): the harvest falls onto the field and the child gathers it.</summary>
public sealed class FarmerScene : ISceneDefinition
{
    static readonly string[] Fruits = { "apple", "pear", "orange" };
    static readonly string[] Vegs = { "carrot", "tomato", "eggplant" };

    public void Build(Scene s)
    {
        var (game, sounds) = JobsKit.Game<keshavarz>(s, "farmer", "jobs/farmer/farm", "#9ED8F6", 6.9f, -2.9f);
        game.fruits = Harvest(s, "fruits", Fruits, "jobs/farmer/basket", sounds);
        game.vegs = Harvest(s, "vegs", Vegs, "jobs/farmer/crate", sounds);
    }

    /// <summary>Nine pieces hanging high above the field, and the basket they are gathered into.</summary>
    static SceneObject Harvest(Scene s, string name, string[] kinds, string holder, (AudioSource, AudioSource) sounds)
    {
        var variant = s.Obj(name).Inactive();
        // The holder draws over the gathered pieces (order -12) and under the ones still on the field.
        var basket = variant.Child("Basket", 4.1f, -3.1f).Sprite(holder, -10);
        var target = JobsKit.Target(basket, "Target", null, 0, 0.2f);
        var hanging = Enumerable.Range(0, 9).Select(i => (-7.2f + i * 1.12f, i % 2 == 0 ? 8.6f : 7.7f)).ToArray();
        JobsKit.Scatter<miveh, keshavarz>(variant, "Piece", kinds.Select(k => "jobs/produce/" + k).ToArray(), hanging, target, sounds);
        return variant;
    }
}
