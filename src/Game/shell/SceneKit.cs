using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The small builder API that scene files use to lay out their objects top to bottom.</summary>
public static class SceneKit
{
    public static SceneObject Obj(this Scene s, string name, float x = 0, float y = 0, float z = 0)
    {
        var o = s.Create(name);
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o;
    }

    public static SceneObject Child(this SceneObject parent, string name, float x = 0, float y = 0, float z = 0)
    {
        var o = parent.Scene.Create(name, parent.Transform);
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o;
    }

    public static SceneObject At(this SceneObject o, float x, float y, float z = 0)
    {
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o;
    }

    public static SceneObject Scaled(this SceneObject o, float s) { o.Transform.LocalScale = new Vector3(s, s, 1); return o; }
    public static SceneObject Scaled(this SceneObject o, float sx, float sy) { o.Transform.LocalScale = new Vector3(sx, sy, 1); return o; }
    public static SceneObject Rotated(this SceneObject o, float z) { o.Transform.LocalEulerAngles = new Vector3(0, 0, z); return o; }
    public static SceneObject Tagged(this SceneObject o, string tag) { o.Tag = tag; return o; }

    /// <summary>Leaves the object inactive in the scene (it gets no calls until activated).</summary>
    public static SceneObject Inactive(this SceneObject o) { o.SetActive(false); return o; }

    /// <summary>Adds a sprite renderer showing the SVG asset (e.g. "shell/star").</summary>
    public static SceneObject Sprite(this SceneObject o, string asset, int order = 0, Color? color = null, Vector2? pivot = null)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = o.Scene.Runtime.Assets.Sprite(asset, pivot);
        sr.SortingOrder = order;
        if (color.HasValue) sr.Color = color.Value;
        return o;
    }

    /// <summary>Adds a box collider; zero size takes the sprite's size.</summary>
    public static SceneObject Box(this SceneObject o, float w = 0, float h = 0, bool trigger = false, float ox = 0, float oy = 0)
    {
        var c = o.AddComponent<BoxCollider2D>();
        c.Size = new Vector2(w, h);
        c.IsTrigger = trigger;
        c.Offset = new Vector2(ox, oy);
        return o;
    }

    /// <summary>A kinematic body so that the object's trigger contacts are reported.</summary>
    public static SceneObject Body(this SceneObject o) { o.AddComponent<Rigidbody2D>(); return o; }

    /// <summary>Adds a component and lets the caller set its fields; returns the object for chaining.</summary>
    public static SceneObject With<T>(this SceneObject o, Action<T> init = null) where T : Component, new()
    {
        var c = o.AddComponent<T>();
        init?.Invoke(c);
        return o;
    }

    /// <summary>Adds a component and returns it.</summary>
    public static T Add<T>(this SceneObject o, Action<T> init = null) where T : Component, new()
    {
        var c = o.AddComponent<T>();
        init?.Invoke(c);
        return c;
    }

    public static SceneObject Audio(this SceneObject o, string clip = null, bool loop = false, bool playOnAwake = false, float volume = 1f)
    {
        var a = o.AddComponent<AudioSource>();
        if (clip != null) a.Clip = o.Scene.Runtime.Assets.Clip(clip);
        a.Loop = loop; a.PlayOnAwake = playOnAwake; a.Volume = volume;
        return o;
    }

    /// <summary>A game scene's own music: a looping source playing from the start, silent while the music switch is off.</summary>
    public static SceneObject Music(this SceneObject o, string clip, float volume, bool loop = true, bool playOnAwake = true) =>
        o.Audio(clip, loop: loop, playOnAwake: playOnAwake, volume: volume).With<GameMusic>();

    public static AudioClip Clip(this Scene s, string name) => s.Runtime.Assets.Clip(name);
    public static Engine.Sprite Art(this Scene s, string name) => s.Runtime.Assets.Sprite(name);

    /// <summary>The main camera: orthographic, at z -10.</summary>
    public static Camera MainCamera(this Scene s, float orthoSize = 5f, string background = "#7EC8F2")
    {
        var o = s.Obj("Main Camera", 0, 0, -10).Tagged("MainCamera");
        var cam = o.AddComponent<Camera>();
        cam.OrthographicSize = orthoSize;
        cam.Background = Color.Hex(background);
        return cam;
    }

    /// <summary>A screen canvas (drawn over the world, follows the camera).</summary>
    public static SceneObject Canvas(this Scene s, string name = "Canvas", int sortingOrder = 0)
    {
        var o = s.Obj(name);
        o.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return o;
    }

    /// <summary>An interface picture; without an asset, a plain rectangle of the colour.</summary>
    public static SceneObject UiImage(this SceneObject parent, string name, string asset, float x = 0, float y = 0,
        float w = 0, float h = 0, Color? color = null, bool raycast = true)
    {
        var o = parent.Child(name, x, y);
        var img = o.AddComponent<Image>();
        if (asset != null) img.Sprite = o.Scene.Runtime.Assets.Sprite(asset);
        if (w > 0 && h > 0) img.Size = new Vector2(w, h);
        if (color.HasValue) img.Color = color.Value;
        img.RaycastTarget = raycast;
        return o;
    }

    public static SceneObject UiText(this SceneObject parent, string name, string content, float x = 0, float y = 0,
        float size = 0.5f, Color? color = null)
    {
        var o = parent.Child(name, x, y);
        var t = o.AddComponent<Text>();
        t.Content = content;
        t.FontSize = size;
        if (color.HasValue) t.Color = color.Value;
        return o;
    }

    /// <summary>A button: an image that takes presses, with a method bound by name (and an optional argument).</summary>
    public static SceneObject UiButton(this SceneObject parent, string name, string asset, float x, float y, float w, float h,
        Behaviour target = null, string method = null, object argument = null)
    {
        var o = parent.UiImage(name, asset, x, y, w, h);
        var b = o.AddComponent<Button>();
        b.ClickSound = o.Scene.Runtime.Assets.Clip("shell/click");
        if (target != null && method != null) b.Bind(target, method, argument);
        return o;
    }

    public static SceneObject Bind(this SceneObject o, Behaviour target, string method, object argument = null)
    {
        o.GetComponent<Button>().Bind(target, method, argument);
        return o;
    }

    public static SceneObject Anchor(this SceneObject o, int? horizontal, int? vertical, float ox = 0, float oy = 0)
    {
        var a = o.AddComponent<ScreenAnchor>();
        a.Horizontal = horizontal; a.Vertical = vertical; a.Offset = new Vector2(ox, oy);
        return o;
    }
}
