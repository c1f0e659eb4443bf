using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Puzzle": the chosen vehicle's picture in five pieces around its board.</summary>
public sealed class PuzzleScene : ISceneDefinition
{
    /// <summary>One frame pixel of the jigsaw picture in world units.</summary>
    const float Unit = 0.0288f;
    static readonly Vector2 PictureCentre = new(125, 110);
    /// <summary>The pieces' rectangles in the picture's frame pixels (as the art generator cuts them).</summary>
    static readonly (float x0, float y0, float x1, float y1)[] Pieces =
        { (0, -10, 90, 230), (90, -10, 170, 110), (170, -10, 250, 110), (90, 110, 170, 230), (170, 110, 250, 230) };
    /// <summary>
    /// Where the pieces lie free, at <see cref="FreeScale"/>: two columns each side of the board, the outer one as far
    /// out as the view allows with a whole piece inside it. Five of the six places are taken, in a random order.
    /// </summary>
    static Vector2[] Spots(float halfWidth)
    {
        float inner = 5.3f, outer = Math.Clamp(halfWidth - 1.7f, 6.9f, 9.5f);
        return new[] { new Vector2(-outer, 0.9f), new(-inner, 2.6f), new(-inner, -1.3f), new(inner, 2.6f), new(inner, -1.3f), new(outer, 0.9f) };
    }
    const float FreeScale = 0.62f;
    public const float BoardY = 0.9f;
    const float OrthoSize = 5f;

    public void Build(Scene s)
    {
        var cam = s.MainCamera(OrthoSize, "#BDE6FA");
        s.Obj("Hills", 0, -2.6f).Scaled(2.7f, 2.2f).Sprite("cars/hill", -50);
        var footer = s.Obj("Footer", 0, -4.6f).Sprite("cars/puzzle/footer", -10);
        // The meadow under the road, down past the tallest view's bottom; a few clouds high in the sky.
        for (int i = 0; i < 3; i++) footer.Child("Meadow" + i, (i - 1) * 9.4f, -2.9f).Sprite("cars/ground", -11);
        // Far hills in the haze behind the meadow; clouds up into a tall window's extra sky, a balloon and birds in
        // the sky beside the board that the pieces leave free as they are put in.
        foreach (var x in new[] { -11f, 0f, 11f })
            s.Obj("Far", x, -1.2f).Sprite("cars/far", -52);
        foreach (var (x, y, k) in new[] { (-9.5f, 4.6f, 1f), (-3.2f, 5.6f, 1f), (7.8f, 4.9f, 1f), (11.5f, 3.3f, 1f),
                     (-6.4f, 6.3f, 0.8f), (2.8f, 6.4f, 0.9f), (10.2f, 6.1f, 0.8f), (-11.2f, 2.2f, 0.7f) })
            s.Obj("Cloud", x, y).Scaled(k).Sprite("cars/cloud", -48);
        s.Obj("Balloon", -6.4f, 2.9f).Sprite("cars/balloon", -46);
        s.Obj("Birds", 6.3f, 4.1f).Sprite("cars/birds", -47);

        int car = Math.Clamp(PuzzleManager.currentId, 0, CarLook.All.Length - 1);
        var puzzles = new SceneObject[CarLook.All.Length];
        for (int k = 0; k < puzzles.Length; k++)
        {
            puzzles[k] = s.Obj(CarsScenes.GameScenes[k]).Inactive();
            // Only the chosen car's pieces are built: the others are never shown in this visit.
            if (k == car) Jigsaw(s, puzzles[k], CarLook.All[k].key);
        }

        var effects = s.Obj("Effects", 0, BoardY).Inactive();
        effects.Child("Burst", 0, 0, 1).Scaled(1.6f).Sprite("cars/ui/burst", 5)
            .Add<Animator>(a => a.AddState("spin", AnimationClip.Build(12f, loop: true, name: "spin").RotZ("", (0f, 0f), (12f, 360f))));
        (float x, float y, string art)[] bursts = { (-4.6f, 2.6f, "cars/ui/confetti"), (4.6f, 2.6f, "cars/ui/confetti"), (-4.2f, -2.4f, "cars/ui/star"), (4.2f, -2.4f, "cars/ui/star") };
        foreach (var (x, y, art) in bursts)
            effects.Child("Fx" + effects.Transform.ChildCount, x, y).Sprite(art, 40).With<Animator>(a => a.AddState("pop", Clips.PopIn())).Inactive();

        var ui = s.Canvas("UI", 10);
        ShellKit.HomeButton(ui, s.Obj("Back").Add<BackButton>(), nameof(BackButton.Next));

        var managerObj = s.Obj("PuzzleManager").Audio();
        var voice = managerObj.Child("Voice").Audio().GetComponent<AudioSource>();
        managerObj.Child("Prompt").Audio("worlds/cars/voice_puzzle", playOnAwake: true);
        managerObj.Add<PuzzleManager>(m =>
        {
            m.puzzles = puzzles;
            m.matchClips = Enumerable.Range(1, 5).Select(i => s.Clip("worlds/cars/match" + i)).ToArray();
            m.nameVoices = CarLook.All.Select(l => s.Clip("worlds/cars/voice_name_" + l.key)).ToArray();
            m.voiceAud = voice;
            m.effects = effects.Transform;
            m.footer = footer;
            m.camera = cam.SceneObject;
        });
        s.AddLevelLoader();
    }

    void Jigsaw(Scene s, SceneObject puzzle, string key)
    {
        string dir = "cars/puzzle/" + key + "/";
        puzzle.Child("Board", 0, BoardY).Sprite(dir + "board", 0);
        var screen = s.Runtime.Screen;
        float aspect = screen.Width / (float)screen.Height;
        var spots = Spots(OrthoSize * Camera.FitFactor(screen.Width, screen.Height) * aspect);
        var order = Enumerable.Range(0, spots.Length).OrderBy(_ => s.Runtime.Random.Value).ToArray();
        for (int i = 0; i < Pieces.Length; i++)
        {
            var (x0, y0, x1, y1) = Pieces[i];
            var at = new Vector2(((x0 + x1) / 2 - PictureCentre.X) * Unit, BoardY + (PictureCentre.Y - (y0 + y1) / 2) * Unit);
            var slot = puzzle.Child("Slot" + i, at.X, at.Y).Sprite(dir + "slot" + i, 1);
            var spot = spots[order[i]];
            // The tabs stand out of a piece's picture: the collider keeps to the piece itself.
            puzzle.Child("Piece" + i, spot.X, spot.Y).Scaled(FreeScale).Sprite(dir + "piece" + i, 20)
                .Box((x1 - x0) * Unit, (y1 - y0) * Unit)
                .With<drag>(d => d.targetObj = slot);
        }
    }
}
