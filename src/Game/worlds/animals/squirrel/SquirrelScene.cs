/*
 * Builds the squirrel's feeding scene and the acorn hunt in the meadow. A tap on an item goes
 * through squirrelItem to squirrel.CheckItem, which tells acorns from the rest by object name
 * alone. The store holds three hidden acorns in the tree, and squirrel shows one per trip home.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The squirrel: fed in the forest, then it fetches the three acorns among the things on the ground into its tree.</summary>
public sealed class SquirrelScene : ISceneDefinition
{
    public static readonly Vector2 Home = new(-5.6f, -2.9f);
    /// <summary>
    /// The name "baloot" is what makes an item fetchable, whatever its art. There are three,
    /// matching the store's three slots and the count at which squirrel ends the game.
    /// </summary>
    public static readonly (string name, string art, Vector2 at)[] Items =
    {
        ("baloot", "acorn", new(-1.6f, -2.2f)), ("pinecone", "pinecone", new(0.6f, -3.2f)), ("baloot", "acorn", new(2.6f, -2.0f)),
        ("mushroom", "mushroom", new(4.4f, -3.3f)), ("baloot", "acorn", new(6.4f, -2.4f)),
    };

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "squirrel", "animals/maps/forest");
        f.Feeding(SquirrelLook.Shape, -2.4f, 1.5f);
        f.Foods(new Food(1, 3, "apple"), new Food(2, 2, "sweet"), new Food(3, 1, "cheese"));

        var bg = f.Stage("animals/backgrounds/meadow");
        bg.Child("Tree", -7.0f, 0.9f).Sprite(SquirrelLook.Art + "/tree", -50);
        var store = new SceneObject[3];
        Vector2[] stored = { new(-7.25f, 0.8f), new(-6.85f, 0.75f), new(-7.05f, 1.1f) };
        for (int i = 0; i < 3; i++)
            store[i] = bg.Child("Stored" + (i + 1), stored[i].X, stored[i].Y).Scaled(0.55f).Sprite(SquirrelLook.Art + "/acorn", -40).Inactive();
        foreach (var (name, art, at) in Items)
            bg.Child(name, at.X, at.Y).Sprite(SquirrelLook.Art + "/" + art, 5).Box().With<squirrelItem>();

        var spotGame = s.Obj("SquirrelSpot").Scaled(3f);
        // The parent is scaled by 3, so Home is divided by 3 to land where it says: -5.6 / 3 * 3 =
        // -5.6.
        var sq = SquirrelLook.Fetcher(s, "SquirrelGame", Home.X / 3f, Home.Y / 3f, spotGame.Transform, 20);
        // 0.33 under the parent's 3 gives a size of about 1. squirrel writes the same 0.33, with
        // its sign flipped on x, to turn around, so change them together.
        sq.Transform.LocalScale = new Vector3(0.33f, 0.33f, 0.33f);
        sq.SceneObject.Add<squirrel>(q => q.balootEnds = store);
        var nope = sq.SceneObject.Child("NotThatOne").Audio("shell/voice_prompt_not_that_one").GetComponent<AudioSource>();
        // The "wrong" state fires an event named after Prompt.Say, so this component must sit on
        // the same object as the Animator.
        sq.SceneObject.Add<Prompt>(p => p.voice = nope);
        sq.SceneObject.Child("Call").Audio(AnimalFrame.AudioFolder + "call_squirrel", playOnAwake: true);
        f.Finish(sq.SceneObject);
    }
}
