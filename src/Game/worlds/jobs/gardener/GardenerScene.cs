/*
 * Builds the gardener's scene: JobsKit.Game supplies the baghban manager and the sounds, and
 * Leaves makes two alternative layouts, page1 with seven places and page2 with ten. Each layout
 * pairs every faded spot on the tree with one loose leaf on the grass. Both layouts start inactive
 * and are handed to the manager, which exposes them as its two variants.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The gardener's game ("Gardener"): leaves lie on the grass; each goes to its faded place on the tree.</summary>
public sealed class GardenerScene : ISceneDefinition
{
    static readonly string[] Colours = { "green", "yellow", "orange", "red" };

    /// <summary>Places on the tree: (x, y, turn of the leaf).</summary>
    static readonly (float x, float y, float turn)[] Seven =
        { (-2.9f, 1.3f, 60), (-1.7f, 3.0f, 20), (-0.3f, 3.9f, 0), (1.0f, 2.9f, -25), (2.3f, 1.4f, -60), (-0.9f, 1.6f, 35), (0.5f, 1.5f, -35) };
    /// <summary>
    /// The lengths of these tables must match baghban's targetCount, 7 for page1 and 10 for page2,
    /// since each entry yields exactly one leaf to place.
    /// </summary>
    static readonly (float x, float y, float turn)[] Ten =
        { (-3.2f, 1.0f, 70), (-2.4f, 2.4f, 45), (-1.3f, 3.5f, 20), (0.0f, 4.1f, 0), (1.3f, 3.4f, -20), (2.3f, 2.2f, -45),
          (3.0f, 0.9f, -70), (-1.1f, 1.7f, 30), (0.3f, 2.5f, -10), (1.2f, 1.4f, -40) };

    public void Build(Scene s)
    {
        var (game, sounds) = JobsKit.Game<baghban>(s, "gardener", "jobs/gardener/garden", "#9ED8F6", 6.9f, -3.0f);
        game.page1 = Leaves(s, "page1", Seven, sounds);
        game.page2 = Leaves(s, "page2", Ten, sounds);
    }

    static SceneObject Leaves(Scene s, string name, (float x, float y, float turn)[] places, (AudioSource, AudioSource) sounds)
    {
        var variant = s.Obj(name).Inactive();
        float spacing = 11.4f / places.Length;
        for (int i = 0; i < places.Length; i++)
        {
            var (x, y, turn) = places[i];
            var colour = Colours[i % Colours.Length];
            var spot = JobsKit.Target(variant, "Spot" + i, "jobs/gardener/spot_" + colour, x, y);
            spot.SceneObject.Rotated(turn);
            // Leaves spread evenly from x -7.2 to 4.2 whatever their number: seven give a spacing
            // of about 1.63, so the first lies near -6.39 and the last near 3.39. Alternate leaves
            // sit one unit lower.
            float gx = -7.2f + spacing * (i + 0.5f), gy = i % 2 == 0 ? -3.2f : -4.2f;
            JobsKit.Item<leaf, baghban>(variant, "Leaf" + i, "jobs/gardener/leaf_" + colour, gx, gy, spot, sounds)
                .SceneObject.Rotated(turn);
        }
        return variant;
    }
}
