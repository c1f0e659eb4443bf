using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>
/// A rig: a character made of child objects with sprite renderers (its parts, named by their path below the rig,
/// e.g. "body/head/eyes"). Named animations are clips over the parts; named skins say which sprite each part
/// shows (parts a skin does not name show their setup sprite). The setup pose (every part's transform, sprite,
/// colour and active flag) is taken when the rig first becomes active in a live scene.
/// Events in its clips call methods by name on the behaviours of the rig's object.
/// </summary>
public sealed class SkeletonAnimation : Component, IAnimated
{
    Dictionary<string, AnimationClip> animations = new();
    Dictionary<string, Dictionary<string, string>> skins = new();
    Dictionary<AnimationClip, ClipBinding> bindings = new();
    Dictionary<string, Part> partsByPath;
    Part[] parts;
    Bone[] bones;
    ClipPlayer player;
    string animationName;
    bool loop = true;
    bool startPending;
    string skinName;
    int meshSortingOrder;
    int registryIndex = -1;

    sealed class Part
    {
        public string Path;
        public SpriteRenderer Renderer;
        public Sprite SetupSprite;
        public Color SetupColor;
        public bool SetupEnabled;
        public int OrderOffset;
    }

    sealed class Bone
    {
        public Transform Transform;
        public Vector3 Position, Euler, Scale;
        public bool Active;
    }

    public SkeletonAnimation() { Skeleton = new Skeleton(this); }

    /// <summary>Playback rate of the rig's animations.</summary>
    public float TimeScale = 1f;
    /// <summary>Seconds over which a new animation blends from the current pose (0: at once).</summary>
    public float DefaultMix;

    /// <summary>The skin and setup-pose operations.</summary>
    public Skeleton Skeleton { get; private set; }

    public bool HasAnimation(string name) => name != null && animations.ContainsKey(name);
    public bool HasSkin(string name) => name != null && skins.ContainsKey(name);
    public IEnumerable<string> AnimationNames => animations.Keys;
    public AnimationClip GetAnimation(string name) => name != null && animations.TryGetValue(name, out var c) ? c : null;
    public IEnumerable<string> SkinNames => skins.Keys;
    public bool Loop => loop;
    /// <summary>Seconds into the current animation.</summary>
    public float AnimationTime => player?.LocalTime ?? 0f;

    /// <summary>Adds (or replaces) an animation; its clip's own loop flag is not used (the caller chooses).</summary>
    public SkeletonAnimation AddAnimation(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        animations[name] = clip;
        return this;
    }

    /// <summary>Adds (or replaces) a skin: part path → sprite asset name (null hides the part's sprite).</summary>
    public SkeletonAnimation AddSkin(string name, params (string part, string sprite)[] map)
    {
        ArgumentNullException.ThrowIfNull(name);
        var d = new Dictionary<string, string>();
        foreach (var (part, sprite) in map) d[part ?? ""] = sprite;
        skins[name] = d;
        if (name == skinName && partsByPath != null) ApplySkin();
        return this;
    }

    /// <summary>The animation playing. Setting a different one starts it looping; setting the same one goes on; null stops.</summary>
    public string AnimationName
    {
        get => animationName;
        set
        {
            if (value == animationName && (player?.Binding != null || startPending)) return;
            if (value == null)
            {
                animationName = null;
                startPending = false;
                player?.Stop();
                return;
            }
            SetAnimation(value, true);
        }
    }

    /// <summary>Starts an animation from its beginning.</summary>
    public void SetAnimation(string name, bool loop)
    {
        if (!HasAnimation(name))
        {
            Runtime?.Log.Write($"SkeletonAnimation: animation '{name}' not found on '{SceneObject?.Path}'");
            return;
        }
        animationName = name;
        this.loop = loop;
        if (registryIndex >= 0) StartAnimation(DefaultMix);
        else startPending = true;
    }

    /// <summary>The current skin; setting it is <see cref="SetSkin"/>.</summary>
    public string SkinName
    {
        get => skinName;
        set => SetSkin(value);
    }

    /// <summary>Same as <see cref="SkinName"/>: the skin the rig is (re)built with.</summary>
    public string InitialSkinName
    {
        get => skinName;
        set => SetSkin(value);
    }

    /// <summary>Shows a skin at once. An unknown name is logged and changes nothing.</summary>
    public void SetSkin(string name)
    {
        if (name != null && !skins.ContainsKey(name))
        {
            Runtime?.Log.Write($"SkeletonAnimation: skin '{name}' not found on '{SceneObject?.Path}'");
            return;
        }
        skinName = name;
        if (partsByPath != null) ApplySkin();
    }

    /// <summary>
    /// Rebuilds the rig: parts back to their setup pose, the current skin applied again and the current animation
    /// restarted. Without <paramref name="overwrite"/> it only builds a rig not built yet.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        bool fresh = partsByPath == null;
        if (!EnsureSetup()) return;
        if (!overwrite && !fresh) return;
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
        if (animationName != null)
        {
            if (registryIndex >= 0) StartAnimation(0f);
            else startPending = true;
        }
    }

    /// <summary>The sorting order base of the parts: each part draws at this plus its authored order.</summary>
    public int MeshSortingOrder
    {
        get => meshSortingOrder;
        set
        {
            meshSortingOrder = value;
            if (parts != null) ApplySorting();
        }
    }

    /// <summary>The renderer of a part by its path below the rig ("" for the rig's own).</summary>
    public SpriteRenderer FindPart(string path)
    {
        EnsureSetup();
        return partsByPath != null && partsByPath.TryGetValue(path ?? "", out var p) ? p.Renderer : null;
    }

    public void SetSlotsToSetupPose()
    {
        if (!EnsureSetup()) return;
        foreach (var p in parts)
        {
            p.Renderer.Color = p.SetupColor;
            p.Renderer.Enabled = p.SetupEnabled;
        }
        ApplySkin();
    }

    public void SetBonesToSetupPose()
    {
        if (!EnsureSetup()) return;
        foreach (var b in bones)
        {
            if (b.Transform.SceneObject.IsDestroyed) continue;
            b.Transform.LocalPosition = b.Position;
            b.Transform.LocalEulerAngles = b.Euler;
            b.Transform.LocalScale = b.Scale;
            b.Transform.SceneObject.SetActive(b.Active);
        }
    }

    void StartAnimation(float mix)
    {
        startPending = false;
        var clip = animations[animationName];
        player ??= new ClipPlayer(this, "SkeletonAnimation");
        if (!bindings.TryGetValue(clip, out var b))
        {
            b = ClipBinding.Create(Transform, clip, "SkeletonAnimation");
            bindings[clip] = b;
        }
        player.Start(b, loop, mix);
    }

    /// <summary>Takes the setup pose once the rig's children exist (its scene is live).</summary>
    bool EnsureSetup()
    {
        if (partsByPath != null) return true;
        if (SceneObject?.Scene == null || !SceneObject.Scene.IsLive || IsDestroyed) return false;
        partsByPath = new Dictionary<string, Part>();
        var partList = new List<Part>();
        var boneList = new List<Bone>();
        Collect(Transform, "", partList, boneList);
        parts = partList.ToArray();
        bones = boneList.ToArray();
        ApplySorting();
        ApplySkin();
        return true;
    }

    void Collect(Transform t, string path, List<Part> partList, List<Bone> boneList)
    {
        var sr = t.SceneObject.GetComponent<SpriteRenderer>();
        if (sr != null)
        {
            var p = new Part
            {
                Path = path, Renderer = sr, SetupSprite = sr.Sprite, SetupColor = sr.Color, SetupEnabled = sr.Enabled,
                OrderOffset = sr.SortingOrder,
            };
            partList.Add(p);
            partsByPath[path] = p;
        }
        if (t != Transform)
            boneList.Add(new Bone
            {
                Transform = t, Position = t.LocalPosition, Euler = t.LocalEulerAngles, Scale = t.LocalScale, Active = t.SceneObject.ActiveSelf,
            });
        foreach (var c in t.Children)
            Collect(c, path.Length == 0 ? c.Name : path + "/" + c.Name, partList, boneList);
    }

    void ApplySorting()
    {
        foreach (var p in parts) p.Renderer.SortingOrder = meshSortingOrder + p.OrderOffset;
    }

    void ApplySkin()
    {
        Dictionary<string, string> skin = null;
        if (skinName != null) skins.TryGetValue(skinName, out skin);
        foreach (var p in parts)
        {
            if (skin != null && skin.TryGetValue(p.Path, out var asset))
                p.Renderer.Sprite = string.IsNullOrEmpty(asset) ? null : Runtime?.Assets.Sprite(asset);
            else p.Renderer.Sprite = p.SetupSprite;
        }
        if (skin == null) return;
        foreach (var part in skin.Keys)
            if (!partsByPath.ContainsKey(part))
                Runtime?.Log.Write($"SkeletonAnimation: skin '{skinName}' names no part '{part}' on '{SceneObject.Path}'");
    }

    internal override void HandleActivated()
    {
        var rt = Runtime;
        if (rt == null) return;
        EnsureSetup();
        rt.Animation.Register(this, ref registryIndex);
        if (animationName != null && (startPending || player?.Binding == null)) StartAnimation(0f);
    }

    internal override void HandleDeactivated()
    {
        Runtime?.Animation.Unregister(this, ref registryIndex);
        player?.Interrupt();
    }

    internal override void HandleDestroyed()
    {
        Runtime?.Animation.Unregister(this, ref registryIndex);
        player?.Stop();
    }

    void IAnimated.Advance(float dt)
    {
        if (player == null) return;
        player.Advance(TimeScale > 0f ? dt * TimeScale : 0f);
        for (int guard = 0; guard < 8 && player.JustEntered && registryIndex >= 0; guard++) player.Advance(0f);
    }

    ref int IAnimated.RegistryIndex => ref registryIndex;

    protected internal override void ResetCloneState()
    {
        animations = new Dictionary<string, AnimationClip>(animations);
        var copy = new Dictionary<string, Dictionary<string, string>>();
        foreach (var (k, v) in skins) copy[k] = new Dictionary<string, string>(v);
        skins = copy;
        bindings = new Dictionary<AnimationClip, ClipBinding>();
        partsByPath = null;
        parts = null;
        bones = null;
        player = null;
        startPending = animationName != null;
        registryIndex = -1;
        Skeleton = new Skeleton(this);
    }
}

/// <summary>The skin and setup pose of a rig.</summary>
public sealed class Skeleton
{
    readonly SkeletonAnimation rig;
    internal Skeleton(SkeletonAnimation rig) { this.rig = rig; }

    public string Skin => rig.SkinName;
    public void SetSkin(string name) => rig.SetSkin(name);
    /// <summary>Parts' sprites (from the current skin), colours and visibility back to the setup pose.</summary>
    public void SetSlotsToSetupPose() => rig.SetSlotsToSetupPose();
    /// <summary>Parts' transforms and active flags back to the setup pose.</summary>
    public void SetBonesToSetupPose() => rig.SetBonesToSetupPose();
    public void SetToSetupPose() { rig.SetBonesToSetupPose(); rig.SetSlotsToSetupPose(); }
}
