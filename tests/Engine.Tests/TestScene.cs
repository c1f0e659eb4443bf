/*
 * Builds small scenes from delegates and runs them without a window, for the engine's tests.
 * TestWorld registers the delegates by name, creates the Runtime and its HeadlessHost, and loads
 * the first scene before its constructor returns. The SceneBuild extensions are called inside
 * those delegates and return what they made, so calls can be chained.
 */
using System.Numerics;

namespace LittleWorlds.Engine.Tests;

/// <summary>A scene built by a delegate.</summary>
public sealed class SceneOf : ISceneDefinition
{
    readonly Action<Scene> build;
    public SceneOf(Action<Scene> build) { this.build = build; }
    public void Build(Scene scene) => build(scene);
}

/// <summary>A headless run of scenes given as delegates; the first one is shown at once.</summary>
public sealed class TestWorld
{
    public readonly EventLog Events = new();
    public readonly Runtime Runtime;
    public readonly HeadlessHost Host;

    public TestWorld(params (string name, Action<Scene, TestWorld> build)[] scenes) : this(null, scenes) { }

    public TestWorld(RuntimeServices services, params (string name, Action<Scene, TestWorld> build)[] scenes)
    {
        var list = new BuildList();
        // The delegate is only stored here and runs when the runtime builds the scene. It is
        // handed this world, whose Runtime and Host are set further down.
        foreach (var (name, build) in scenes) list.Add(name, () => new SceneOf(s => build(s, this)));
        services ??= new RuntimeServices();
        // A fixed seed makes runs repeatable unless the caller chose one; it is set on the
        // caller's own object.
        services.Seed ??= 1;
        Runtime = new Runtime(list, services);
        Host = new HeadlessHost(Runtime);
        // Must stay last, since the build delegate may use Runtime and Host. At least one scene
        // has to be given.
        Runtime.LoadSceneNow(scenes[0].name);
    }

    /// <summary>One scene, shown at once.</summary>
    public static TestWorld Of(Action<Scene, TestWorld> build) => new(("Main", build));

    public Scene Scene => Runtime.CurrentScene;

    public void Frame() => Host.Frame();
    public void Frames(int n) => Host.Frames(n);

    /// <summary>Runs frames until the scene load is done (at most two seconds).</summary>
    public void Finish(SceneLoadOperation op) => Assert.True(Host.Until(() => op.IsDone, 2), $"load of {op.SceneName} did not finish");
}

public static class SceneBuild
{
    public static readonly Sprite Square = new("test/square", new Vector2(1, 1));

    public static SceneObject Obj(this Scene s, string name, float x = 0, float y = 0, float z = 0, Transform parent = null)
    {
        var o = s.Create(name, parent);
        // The position is local, so with a parent x, y and z count from that parent.
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o;
    }

    public static Probe Probe(this SceneObject o, TestWorld w, string id = null)
    {
        var p = o.AddComponent<Probe>();
        p.Events = w.Events;
        // The id prefixes the probe's log lines, as in "a.OnTriggerEnter2D", so it should be
        // unique within a test.
        p.Id = id ?? o.Name;
        return p;
    }

    public static T Probe<T>(this SceneObject o, TestWorld w, string id = null) where T : Probe, new()
    {
        var p = o.AddComponent<T>();
        p.Events = w.Events;
        p.Id = id ?? o.Name;
        return p;
    }

    /// <summary>The main camera at z -10, view 10 units high.</summary>
    public static Camera Camera(this Scene s, float x = 0, float y = 0)
    {
        var o = s.Obj("Main Camera", x, y, -10);
        o.Tag = "MainCamera";
        return o.AddComponent<Camera>();
    }

    /// <summary>A unit-square sprite with a collider of the same size.</summary>
    public static SceneObject Pickable(this SceneObject o, int order = 0, float size = 1)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = Square;
        sr.SortingOrder = order;
        // The size changes only the collider; the sprite stays one unit square.
        o.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        return o;
    }

    public static SceneObject Inactive(this SceneObject o) { o.SetActive(false); return o; }
}
