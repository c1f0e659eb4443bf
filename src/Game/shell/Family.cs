using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// Up to four children on one computer, each with a progress of their own, as a layer over the one progress store:
/// the first child's keys are the store's keys as they always were (so a progress kept before there were children
/// is the first child's, with nothing moved); another child's keys carry a prefix. A reset or a removal starts the
/// child on a fresh prefix and leaves the old keys where they are, kept aside. The household's own keys (the
/// children and their pictures, the play time, the rating asked, the adverts seen) are shared by every child.
/// </summary>
public sealed class Family
{
    public const int Most = 4;
    /// <summary>The animal faces a child is chosen by (asset "animals/maps/picture_" + face).</summary>
    public static readonly string[] Faces = { "cat", "dog", "rabbit", "lion", "frog", "sheep", "elephant", "parrot" };

    readonly IProgressStore store;

    public Family(IProgressStore store) { this.store = store; }

    /// <summary>The runtime's family, made over its store the first time it is asked for.</summary>
    public static Family Of(Runtime rt)
    {
        var f = rt.Get<Family>();
        if (f != null) return f;
        f = new Family(rt.Store is ChildStore c ? c.Household : rt.Store);
        rt.Register(f);
        return f;
    }

    /// <summary>The child playing now (1 to 4); 0 until one is chosen this run.</summary>
    public int Current { get; private set; }

    /// <summary>Keys every child shares.</summary>
    public static bool Shared(string key) =>
        key == "rate" || key.StartsWith("seen") || key.StartsWith("child") || key.StartsWith("play.");

    static string FaceKey(int child) => "child" + child + ".face";
    static string RoundKey(int child) => "child" + child + ".round";

    public bool Exists(int child) => child == 1 || child is > 1 and <= Most && store.GetInt(FaceKey(child), -1) >= 0;

    /// <summary>The children there are, in order.</summary>
    public IReadOnlyList<int> Children => Enumerable.Range(1, Most).Where(Exists).ToList();

    public int Face(int child) => Math.Clamp(store.GetInt(FaceKey(child), child == 1 ? 0 : -1), 0, Faces.Length - 1);
    public string Picture(int child) => "animals/maps/picture_" + Faces[Face(child)];

    public void SetFace(int child, int face)
    {
        if (!Exists(child)) return;
        store.SetInt(FaceKey(child), Math.Clamp(face, 0, Faces.Length - 1));
    }

    /// <summary>Adds a child with the first face no other child has; returns their number, or 0 with four already.</summary>
    public int Add()
    {
        int slot = Enumerable.Range(2, Most - 1).FirstOrDefault(c => !Exists(c));
        if (slot == 0) return 0;
        var taken = Children.Select(Face).ToHashSet();
        int face = Enumerable.Range(0, Faces.Length).FirstOrDefault(f => !taken.Contains(f));
        store.SetInt(FaceKey(slot), face);
        store.Update(RoundKey(slot), r => r + 1);  // a child added again starts afresh
        return slot;
    }

    /// <summary>Removes a child (not the first); their progress is kept aside.</summary>
    public void Remove(int child)
    {
        if (child <= 1 || !Exists(child)) return;
        store.SetInt(FaceKey(child), -1);
        if (Current == child) Current = 0;
    }

    /// <summary>Starts the child's progress afresh; the old one stays in the store, aside.</summary>
    public void Reset(int child)
    {
        if (!Exists(child)) return;
        store.Update(RoundKey(child), r => r + 1);
    }

    /// <summary>The progress of one child.</summary>
    public IProgressStore StoreOf(int child)
    {
        int round = store.GetInt(RoundKey(child));
        return new ChildStore(store, child == 1 && round == 0 ? "" : "c" + child + "." + round + ":");
    }

    /// <summary>The child plays from now on: the runtime's store becomes theirs.</summary>
    public void Choose(Runtime rt, int child)
    {
        if (!Exists(child)) child = 1;
        Current = child;
        rt.Store = StoreOf(child);
        rt.Log.Write("Children: child " + child + " plays");
    }

    /// <summary>Stars of each world (in the globe's order) and how many it has, for one child.</summary>
    public (int earned, int total)[] Stars(int child)
    {
        var s = StoreOf(child);
        int Count(IEnumerable<string> keys, out int total)
        {
            var list = keys.ToList();
            total = list.Count;
            return list.Count(k => s.GetInt(k) > 0);
        }
        var worlds = new IEnumerable<string>[]
        {
            AnimalsTable.All.Where(a => a.Game != null).Select(a => "s" + a.StarId),
            Enumerable.Range(0, HomeScene.JobIcons.Length).SelectMany(HomeScene.JobStarIds).Select(id => "s" + id),
            Enumerable.Range(1, 5).Select(i => "s3" + i),
            Enumerable.Range(0, HomeScene.FruitIcons.Length).SelectMany(f => Enumerable.Range(1, 3).Select(k => "s" + HomeScene.FruitStarId(f) + k)),
            Enumerable.Range(0, HomeScene.CarIcons.Length).SelectMany(HomeScene.CarStarIds).Select(id => "s" + id),
            Enumerable.Range(0, HomeScene.CaseIcons.Length).SelectMany(HomeScene.CaseStarIds).Select(id => "s" + id),
        };
        return worlds.Select(w => { int e = Count(w, out int t); return (e, t); }).ToArray();
    }
}

/// <summary>One child's view of the progress store: their keys under a prefix, the household's shared.</summary>
public sealed class ChildStore : IProgressStore
{
    public readonly IProgressStore Household;
    public readonly string Prefix;

    public ChildStore(IProgressStore household, string prefix) { Household = household; Prefix = prefix; }

    string K(string key) => Family.Shared(key) ? key : Prefix + key;

    public int GetInt(string key, int defaultValue = 0) => Household.GetInt(K(key), defaultValue);
    public void SetInt(string key, int value) => Household.SetInt(K(key), value);
    public bool HasKey(string key) => Household.HasKey(K(key));
    public void SetIfAbsent(string key, int value) => Household.SetIfAbsent(K(key), value);
    public int Update(string key, Func<int, int> change, int defaultValue = 0) => Household.Update(K(key), change, defaultValue);

    public IReadOnlyDictionary<string, int> All()
    {
        var all = Household.All();
        if (Prefix.Length == 0) return all.Where(kv => !kv.Key.Contains(':')).ToDictionary(kv => kv.Key, kv => kv.Value);
        var mine = all.Where(kv => kv.Key.StartsWith(Prefix)).ToDictionary(kv => kv.Key[Prefix.Length..], kv => kv.Value);
        foreach (var kv in all) if (Family.Shared(kv.Key)) mine[kv.Key] = kv.Value;
        return mine;
    }
}
