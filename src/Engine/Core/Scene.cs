namespace LittleWorlds.Engine;

/// <summary>A tree of scene objects, built by a scene definition and shown while it is the current scene.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Runtime Runtime { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    /// <summary>True once the scene is shown; before that, building objects runs no engine calls.</summary>
    public bool IsLive { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => roots;
    internal List<SceneObject> RootList => roots;

    /// <summary>Creates an object (active by default) as a root or under a parent.</summary>
    public SceneObject Create(string name, Transform parent = null)
    {
        var o = new SceneObject(name, this);
        if (parent != null) o.Transform.SetParent(parent);
        else roots.Add(o);
        if (IsLive && o.ActiveInHierarchy) o.Activate();
        return o;
    }

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
        o.Scene = this;
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int IndexOfRoot(SceneObject o) => roots.IndexOf(o);

    /// <summary>All objects of the scene in list order (preorder).</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var r in roots.ToArray())
            foreach (var o in r.SelfAndDescendants()) yield return o;
    }

    public SceneObject Find(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var r in roots)
            if (r.Name == parts[0] && !r.IsDestroyed)
                return parts.Length == 1 ? r : r.Transform.Find(parts[1])?.SceneObject;
        return null;
    }
}

/// <summary>Builds the objects of one scene.</summary>
public interface ISceneDefinition
{
    void Build(Scene scene);
}

/// <summary>The scenes of the build, in build order.</summary>
public sealed class BuildList
{
    readonly List<(string name, Func<ISceneDefinition> factory)> scenes = new();

    public BuildList Add(string name, Func<ISceneDefinition> factory)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene '{name}' is already in the build");
        scenes.Add((name, factory));
        return this;
    }

    public int Count => scenes.Count;
    public int IndexOf(string name) => scenes.FindIndex(s => s.name == name);
    public string NameAt(int index) => scenes[index].name;
    public ISceneDefinition Create(int index) => scenes[index].factory();
    public IEnumerable<string> Names => scenes.Select(s => s.name);
}
