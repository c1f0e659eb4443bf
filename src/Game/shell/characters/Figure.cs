using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A character's description: its parts and which of them play the standard roles the <see cref="Motions"/>
/// move (body, head, eyes, mouth, arms, legs), with the sprites those motions swap. The character object itself
/// is left to the game (position, scale, travel); motions move "body" and below.
/// Sprite names default to <c>Art + "/eyes_open"</c>, <c>Art + "/mouth_smile"</c> and so on.
/// </summary>
public sealed class Figure
{
    readonly Dictionary<string, RigPart> byPath = new();

    public Figure(string art, params RigPart[] parts)
    {
        Art = art;
        Parts = parts;
        foreach (var p in parts)
        {
            if (string.IsNullOrEmpty(p.Path)) throw new ArgumentException("a part has a path below the character");
            if (!byPath.TryAdd(p.Path, p)) throw new ArgumentException($"part '{p.Path}' given twice");
        }
    }

    /// <summary>The asset folder of the character's sprites, e.g. "shell/characters/kid".</summary>
    public string Art { get; }
    public IReadOnlyList<RigPart> Parts { get; }

    /// <summary>The joint that bobs, squashes, breathes and jumps; it sits on the ground between the feet.</summary>
    public string Body = "body";
    public string Head = "body/head";
    public string Eyes = "body/head/eyes";
    public string Mouth = "body/head/mouth";
    /// <summary>Legs in stepping order: even ones swing forward while odd ones swing back.</summary>
    public string[] Legs = { "body/leg_l", "body/leg_r" };
    /// <summary>Arms, screen-left first; they swing against the legs of the same side.</summary>
    public string[] Arms = { "body/arm_l", "body/arm_r" };

    /// <summary>Seen from the front: walking lifts the legs in turn instead of swinging them (which would cross them).</summary>
    public bool FrontView;

    string eyesOpen, eyesClosed, mouthSmile, mouthOpen, mouthSad, mouthChew, mouthO;
    public string EyesOpen { get => eyesOpen ?? Sprite("eyes_open"); set => eyesOpen = value; }
    public string EyesClosed { get => eyesClosed ?? Sprite("eyes_closed"); set => eyesClosed = value; }
    /// <summary>The mouth at rest (every motion that does not swap the mouth shows this one).</summary>
    public string MouthSmile { get => mouthSmile ?? Sprite("mouth_smile"); set => mouthSmile = value; }
    public string MouthOpen { get => mouthOpen ?? Sprite("mouth_open"); set => mouthOpen = value; }
    public string MouthSad { get => mouthSad ?? Sprite("mouth_sad"); set => mouthSad = value; }
    public string MouthChew { get => mouthChew ?? Sprite("mouth_chew"); set => mouthChew = value; }
    public string MouthO { get => mouthO ?? Sprite("mouth_o"); set => mouthO = value; }

    /// <summary>A sprite of the character's folder by its part file name.</summary>
    public string Sprite(string file) => Art + "/" + file;

    /// <summary>True when the role's part is one of the figure's parts.</summary>
    public bool Has(string path) => path != null && byPath.ContainsKey(path);

    /// <summary>The joint position of a part in its parent's space (zero for an unknown one).</summary>
    public Vector2 Rest(string path) => path != null && byPath.TryGetValue(path, out var p) ? new Vector2(p.X, p.Y) : Vector2.Zero;

    /// <summary>The roles' parts that exist, in the order given.</summary>
    internal IEnumerable<string> Present(IEnumerable<string> paths) => (paths ?? Array.Empty<string>()).Where(Has);

    /// <summary>
    /// Makes the character object at (x, y) with every part as a child object with its sprite renderer.
    /// Parts not listed but named as parents (a bare "body") are made as empty joints at their parent's origin.
    /// Sorting orders are <paramref name="order"/> plus each part's own.
    /// </summary>
    public SceneObject Build(Scene scene, string name, float x = 0, float y = 0, Transform parent = null, int order = 0)
    {
        var root = scene.Create(name, parent);
        root.Transform.LocalPosition = new Vector3(x, y, 0);
        var made = new Dictionary<string, SceneObject> { [""] = root };
        SceneObject Joint(string path)
        {
            if (made.TryGetValue(path, out var o)) return o;
            var part = byPath.TryGetValue(path, out var p) ? p : new RigPart(path, null, 0, 0);
            o = Joint(part.Parent).Child(part.Name, part.X, part.Y);
            if (part.Sprite != null) o.Sprite(part.Sprite, order + part.Order, pivot: part.Pivot);
            made[path] = o;
            return o;
        }
        foreach (var p in Parts) Joint(p.Path);
        return root;
    }

    /// <summary>
    /// Builds the character with a skeletal rig whose part orders are relative to <see cref="SkeletonAnimation.MeshSortingOrder"/>
    /// (set to <paramref name="order"/>). Add animations and skins to the returned rig.
    /// </summary>
    public SkeletonAnimation BuildRig(Scene scene, string name, float x = 0, float y = 0, Transform parent = null, int order = 0)
    {
        var rig = Build(scene, name, x, y, parent).AddComponent<SkeletonAnimation>();
        rig.MeshSortingOrder = order;
        return rig;
    }

    /// <summary>Builds the character with an animation controller; add states to the returned animator.</summary>
    public Animator BuildAnimator(Scene scene, string name, float x = 0, float y = 0, Transform parent = null, int order = 0)
        => Build(scene, name, x, y, parent, order).AddComponent<Animator>();
}
