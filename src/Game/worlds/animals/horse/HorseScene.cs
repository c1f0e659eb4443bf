using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The horse: fed on the meadow, then on its track it gallops to three jumps and leaps each at a tap.</summary>
public sealed class HorseScene : ISceneDefinition
{
    public const float HorseX = -6f, GroundY = -3.5f, Leap = 5f, Ahead = 2.3f;
    /// <summary>Where the obstacles stand on the scrolling field, and what they are.</summary>
    public static readonly (float x, string art)[] Obstacles = { (8f, "hurdle"), (16f, "hay"), (24f, "hurdle_blue") };

    /// <summary>The field's x at which each obstacle stands <see cref="Ahead"/> of the horse, which is <see cref="Leap"/> further on after each jump.</summary>
    public static float[] JumpPoses() => Obstacles.Select((o, i) => HorseX + Leap * i + Ahead - o.x).ToArray();

    public void Build(Scene s)
    {
        var f = AnimalFrame.Begin(s, "horse", "animals/backgrounds/meadow");
        var spot = s.Obj("FeedingSpot", 0, -2.6f).Scaled(3f);
        f.Feeding(HorseLook.Shape.Feeding(s, "Horse", spot.Transform, 10), mouth: new Vector2(-2.45f, 0f));
        f.Foods(new Food(1, 4, "apple"), new Food(2, 3, "carrot"), new Food(3, 1, "meat"));

        var bg = f.Stage("animals/backgrounds/paddock");
        var picture = bg.Transform.Find("Picture"); // widened for the camera's move at the end
        picture.LocalPosition = new Vector3(2.5f, 0, 4);
        picture.LocalScale = new Vector3(1.3f, 1f, 1);
        var field = bg.Child("Field");
        for (int i = -1; i < 4; i++) field.Child("Track" + i, i * 12f, -3.3f, 3).Sprite(HorseLook.Art + "/track", -80);
        foreach (var (x, art) in Obstacles) field.Child("Jump_" + art, x, GroundY).Scaled(0.65f).Sprite(HorseLook.Art + "/" + art, 5);

        var horse = HorseLook.Jumper(s, "HorseGame", HorseX, GroundY, 0.9f, Leap, 10);
        var sounds = horse.SceneObject.Child("Sounds");
        AudioSource Sound(string clip, bool loop = false) => sounds.Child(clip).Audio(AnimalFrame.AudioFolder + clip, loop).GetComponent<AudioSource>();
        sounds.Child("Prompt").Audio(AnimalFrame.AudioFolder + "voice_tap_to_run", playOnAwake: true);
        horse.SceneObject.Add<horseGame>(g =>
        {
            g.field = field.Transform;
            g.jumpPoses = JumpPoses();
            g.runSfx = Sound("sfx_gallop", loop: true);
            g.jumpSfx = Sound("sfx_hop");
            g.waitVoice = Sound("voice_tap_to_jump");
            g.jumpedVoice = Sound("voice_good_jump");
        });
        f.Finish(horse.SceneObject);
    }
}
