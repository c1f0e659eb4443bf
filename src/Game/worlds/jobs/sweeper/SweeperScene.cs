/*
 * Builds the litter game: Build gets the game and its sounds from JobsKit, then calls Litter once
 * per variant. Each variant is an inactive group with its own bin and kinds of litter, laid out
 * over the same Spots. The two groups go into fruits and vegs, which roftegar hands to its base as
 * a pair.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The street sweeper's game ("Sweeper"): litter lies on the pavement and the road, and goes in the bin.</summary>
public sealed class SweeperScene : ISceneDefinition
{
    static readonly string[] Leftovers = { "banana_peel", "apple_core", "orange_peel", "juice_box" };
    static readonly string[] Rubbish = { "can", "bottle", "paper_ball", "crisp_packet" };
    static readonly (float x, float y)[] Spots =
        { (-6.6f, -2.0f), (-4.9f, -3.9f), (-3.2f, -1.9f), (-1.4f, -4.1f), (0.2f, -2.2f), (1.8f, -3.8f), (-1.6f, -1.9f), (2.2f, -2.0f) };

    public void Build(Scene s)
    {
        var (game, sounds) = JobsKit.Game<roftegar>(s, "sweeper", "jobs/sweeper/street", "#9ED8F6", 7.1f, -2.5f);
        game.fruits = Litter(s, "fruits", Leftovers, "jobs/sweeper/bin_green", sounds);
        game.vegs = Litter(s, "vegs", Rubbish, "jobs/sweeper/bin_blue", sounds);
    }

    static SceneObject Litter(Scene s, string name, string[] kinds, string bin, (AudioSource, AudioSource) sounds)
    {
        var variant = s.Obj(name).Inactive();
        var target = variant.Child("Bin", 4.9f, -1.3f).Sprite(bin, 2).Transform;
        var litter = JobsKit.Scatter<ashghal, roftegar>(variant, "Litter", kinds.Select(k => "jobs/sweeper/" + k).ToArray(), Spots, target, sounds);
        // Tilt depends only on the index, so it repeats on each build and stays within -30 to 29:
        // piece 1 gets 47 - 30 = 17, piece 2 gets 94 % 60 - 30 = 4.
        for (int i = 0; i < litter.Count; i++) litter[i].SceneObject.Rotated(i * 47 % 60 - 30);
        return variant;
    }
}
