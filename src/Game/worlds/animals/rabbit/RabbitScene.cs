/*
 * Builds the rabbit's feeding scene and its carrot field. Each planted carrot gets a collider and
 * a rabbitCarrot, whose tap passes the carrot and its layer to the rabbit component on the hopper.
 * That component walks, pulls and counts, and it ends the game at the second carrot, so Carrots
 * must hold at least two.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The rabbit: fed in the forest, then it hops to the two carrots the child taps in the field and pulls them out.</summary>
public sealed class RabbitScene : ISceneDefinition
{
    public static readonly (Vector2 at, int layer)[] Carrots = { (new(-0.8f, -2.4f), 10), (new(3.4f, -3.3f), 12) };

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "rabbit", "animals/maps/forest");
        f.Feeding(RabbitLook.Shape, -2.5f, 1.5f);
        f.Foods(new Food(1, 4, "carrot"), new Food(2, 3, "grass"), new Food(3, 1, "bone"));

        var bg = f.Stage("animals/backgrounds/meadow");
        for (int i = 0; i < Carrots.Length; i++)
        {
            var (at, layer) = Carrots[i];
            bg.Child("Carrot" + (i + 1), at.X, at.Y).Sprite(RabbitLook.Art + "/carrot_planted", 6).Box().With<rabbitCarrot>(c => c.layer = layer);
        }
        // The draw order -3 is also what rabbit.EndPulling restores after a pull, so change both
        // together.
        var hopper = RabbitLook.Hopper(s, "RabbitGame", -5.2f, -2.7f, -3);
        // The mirroring sits on the "look" child, so this positive scale enlarges the rabbit and
        // leaves it facing right.
        hopper.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        var boing = hopper.SceneObject.Child("Hop").Audio(AnimalFrame.AudioFolder + "sfx_hop").GetComponent<AudioSource>();
        hopper.SceneObject.Add<rabbit>(r => r.jumpSfx = boing);
        hopper.SceneObject.Child("Call").Audio(AnimalFrame.AudioFolder + "call_rabbit", playOnAwake: true);
        f.Finish(hopper.SceneObject);
    }
}
