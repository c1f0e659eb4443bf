/*
 * Turns live game state into JSON for the driver. Objects walks the active objects and Describe
 * gives each its place, bounds and components. ReadField splits a dotted path, picks a type by
 * reflection, then follows the remaining steps one value at a time; the raw result can be passed
 * to ToJson, which maps game types to plain JSON. A path that cannot be followed is thrown as a
 * DriverError whose message becomes the command's answer. The cache of types by name is the one
 * thing kept between calls, and it is used under its own lock.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;

namespace LittleWorlds.Engine.Driver;

/// <summary>Reads scene objects, their components and behaviour fields back as JSON for the driver.</summary>
public static class DriverProbe
{
    /// <summary>
    /// Collections at depths 0 to 3 are written out, and one at depth 4 falls through to its
    /// ToString text. This also ends the recursion when a collection contains itself.
    /// </summary>
    const int MaxDepth = 4;
    /// <summary>
    /// Counted for each sequence by itself, so a list of lists may hold 1000 at every level. Items
    /// past the cap are dropped with no sign in the answer.
    /// </summary>
    const int MaxItems = 1000;

    // ---------- objects ----------

    /// <summary>Every active object (or every active one at and below <paramref name="under"/>), in list order.</summary>
    public static JsonArray Objects(Runtime runtime, SceneObject under = null)
    {
        // Read once, so that all screen positions in one answer come from the same camera.
        var cam = runtime.MainCamera;
        var list = new JsonArray();
        foreach (var o in runtime.ActiveObjects())
            if (under == null || IsAtOrBelow(o, under)) list.Add(Describe(o, cam));
        return list;
    }

    /// <summary>
    /// Climbs from the object through its parents until it meets the root's transform, so the root
    /// itself counts as inside. Running out of parents means the object lies elsewhere.
    /// </summary>
    static bool IsAtOrBelow(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t == root.Transform) return true;
        return false;
    }

    /// <summary>
    /// Positions and bounds are rounded to four decimals by Array. Without a camera "screen" is
    /// still present, as null.
    /// </summary>
    public static JsonObject Describe(SceneObject o, Camera cam)
    {
        var p = o.Transform.Position;
        JsonNode screen = null;
        if (cam != null)
        {
            var s = cam.WorldToScreenPoint(p);
            screen = Array(s.X, s.Y);
        }
        // The list order is min x, min y, max x, max y.
        var (min, max) = BoundsOf(o);
        var components = new JsonArray();
        // A destroyed component can still be in the object's list, so it is filtered out here and
        // again in BoundsOf.
        foreach (var c in o.Components)
            if (!c.IsDestroyed) components.Add(DescribeComponent(c));
        return new JsonObject
        {
            ["path"] = o.Path,
            ["name"] = o.Name,
            ["tag"] = o.Tag,
            ["world"] = Array(p.X, p.Y, p.Z),
            ["screen"] = screen,
            ["bounds"] = Array(min.X, min.Y, max.X, max.Y),
            ["components"] = components,
        };
    }

    /// <summary>World bounds of what the object draws and its colliders; the object's position when it has neither.</summary>
    public static (Vector2 min, Vector2 max) BoundsOf(SceneObject o)
    {
        // Add sets both together, so testing min alone is enough to know that max has a value too.
        Vector2? min = null, max = null;
        // Grows the box to take in another one: (0,0)-(2,1) joined with (1,-1)-(3,0) gives
        // (0,-1)-(3,1).
        void Add((Vector2 a, Vector2 b) r)
        {
            min = min.HasValue ? Vector2.Min(min.Value, r.a) : r.a;
            max = max.HasValue ? Vector2.Max(max.Value, r.b) : r.b;
        }
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed) continue;
            // A renderer whose Bounds is null adds nothing, so an object with only such renderers
            // falls back to its position.
            if (c is Renderer r && r.Bounds is { } rb) Add(rb);
            else if (c is Collider2D col) Add(col.Bounds);
        }
        if (min.HasValue) return (min.Value, max.Value);
        // A box of zero size at the position, so that "bounds" always has four numbers.
        var p = o.Transform.Position;
        return (new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
    }

    /// <summary>
    /// The first matching case wins, so types with keys of their own stand ahead of the general
    /// Renderer and Behaviour cases; put a new specific type above those. A component that matches
    /// no case still gets its "type" and whatever the named members below yield.
    /// </summary>
    public static JsonObject DescribeComponent(Component c)
    {
        var d = new JsonObject { ["type"] = c.GetType().Name };
        switch (c)
        {
            case SpriteRenderer sr:
                // A missing sprite gives the key a null value; the key is not left out.
                d["sprite"] = sr.Sprite?.AssetName;
                d["enabled"] = sr.Enabled;
                d["alpha"] = Round(sr.Color.A);
                d["sortingOrder"] = sr.SortingOrder;
                break;
            case Image img:
                d["sprite"] = img.Sprite?.AssetName;
                d["enabled"] = img.Enabled;
                d["alpha"] = Round(img.Color.A);
                d["sortingOrder"] = img.SortingOrder;
                d["filled"] = img.Filled;
                d["fill"] = Round(img.FillAmount);
                break;
            case Text t:
                d["text"] = t.Content;
                d["enabled"] = t.Enabled;
                break;
            case TextMesh tm:
                d["text"] = tm.Text;
                d["enabled"] = tm.Enabled;
                break;
            case Renderer r:
                d["enabled"] = r.Enabled;
                d["sortingOrder"] = r.SortingOrder;
                break;
            case Button b:
                d["interactable"] = b.Interactable;
                var actions = new JsonArray();
                // A binding made with a delegate has no target to name, so its target and path are
                // null and its method reads "(code)". Otherwise the target's type, path and method
                // name are given.
                foreach (var bind in b.OnClick)
                    actions.Add(new JsonObject
                    {
                        ["target"] = bind.Action != null ? null : bind.Target?.GetType().Name,
                        ["targetPath"] = bind.Action != null ? null : bind.Target?.SceneObject?.Path,
                        ["method"] = bind.Action != null ? "(code)" : bind.Method,
                        ["argument"] = ToJson(bind.Argument),
                    });
                d["onClick"] = actions;
                break;
            case Collider2D col:
                d["enabled"] = col.Enabled;
                d["isTrigger"] = col.IsTrigger;
                break;
            case AudioSource au:
                d["clip"] = au.Clip?.Name;
                d["playing"] = au.IsPlaying;
                d["loop"] = au.Loop;
                d["mute"] = au.Mute;
                break;
            case Camera cam:
                d["orthographicSize"] = Round(cam.OrthographicSize);
                break;
            case Behaviour bh:
                d["enabled"] = bh.Enabled;
                break;
        }
        // Animation controllers and rigs, read by their members' names.
        AddNamed(d, c, "state", "CurrentState");
        AddNamed(d, c, "animation", "AnimationName");
        // "Skin" is tried only when SkinName is absent or its getter throws. A SkinName that reads
        // as null counts as found, and the key is then null.
        if (!AddNamed(d, c, "skin", "SkinName")) AddNamed(d, c, "skin", "Skin");
        return d;
    }

    /// <summary>
    /// Copies a public member, found by name on the component's run-time type, into the
    /// description. Returns false, leaving the key out, when there is no such member or reading it
    /// throws.
    /// </summary>
    static bool AddNamed(JsonObject d, object c, string key, string member)
    {
        if (!TryGetMember(c.GetType(), member, out var m)) return false;
        object v;
        // A getter that throws costs the description this one key, not the whole answer.
        try { v = m.Get(m.IsStatic ? null : c); }
        catch (Exception) { return false; }
        d[key] = NameOf(v);
        return true;
    }

    /// <summary>A state, animation or skin as its name: a string itself, else its Name, else its text.</summary>
    static string NameOf(object v)
    {
        if (v == null) return null;
        if (v is string s) return s;
        var name = v.GetType().GetProperty("Name", BindingFlags.Public | BindingFlags.Instance);
        // Name is used only when it is a plain string property; a Name of another type is passed
        // over, and the field and then ToString are tried.
        if (name != null && name.PropertyType == typeof(string) && name.GetIndexParameters().Length == 0)
            return name.GetValue(v) as string;
        var field = v.GetType().GetField("Name", BindingFlags.Public | BindingFlags.Instance);
        if (field != null && field.FieldType == typeof(string)) return field.GetValue(v) as string;
        return v.ToString();
    }

    // ---------- fields ----------

    /// <summary>
    /// Reads "Type.member", then any ".member" or "[i]" after it. Static members are read directly; an instance
    /// member is read on the first active component of that type, else on a registered service of that type.
    /// Returns the value and how many active components of the type there were.
    /// </summary>
    public static (object value, int instances) ReadField(Runtime runtime, string path)
    {
        // ParsePath lets through only paths with a type and a member name, so steps 0 and 1 both
        // exist and both carry names.
        var steps = ParsePath(path);
        string typeName = steps[0].name, first = steps[1].name;
        // Type and member are chosen together, because among several types of the same name only
        // those having the member are candidates.
        var type = FindType(typeName, first, out var member);
        object value;
        int instances = 0;
        if (member.IsStatic) value = member.Get(null);
        else
        {
            object target = null;
            if (typeof(Component).IsAssignableFrom(type))
            {
                // IsInstanceOfType also matches subclasses, so they are counted as instances, and
                // the first one in active-object order is the one read.
                var found = runtime.ActiveObjects().SelectMany(o => o.Components).Where(c => !c.IsDestroyed && type.IsInstanceOfType(c)).ToList();
                instances = found.Count;
                if (found.Count == 0) throw new DriverError($"field: no active {typeName} in the scene");
                target = found[0];
            }
            else
            {
                // The type is known only at run time, so the generic Get is closed over it by
                // reflection. Anything Get throws arrives wrapped in a TargetInvocationException,
                // which Job.NeedsFrame unwraps.
                target = typeof(Runtime).GetMethod(nameof(Runtime.Get))!.MakeGenericMethod(type).Invoke(runtime, null);
                if (target == null) throw new DriverError($"field: {typeName} is not a component or a registered service; only its static members can be read");
            }
            value = member.Get(target);
        }
        // The path as far as it has been read, such as "Player.items[2]", so that an error can say
        // which part failed.
        var sofar = typeName + "." + first;
        for (int i = 2; i < steps.Count; i++)
        {
            var (name, index) = steps[i];
            // Checked before each further step: null is a valid final value but cannot be stepped
            // into.
            if (value == null) throw new DriverError($"field: {sofar} is null");
            // Named steps carry index -1, so zero or more marks an "[i]" step.
            if (index >= 0)
            {
                value = ItemAt(value, index, sofar);
                sofar += $"[{index}]";
            }
            else
            {
                // The lookup uses the value's run-time type, so members that only a subclass has
                // can be reached through a field of the base type.
                if (!TryGetMember(value.GetType(), name, out var m))
                    throw new DriverError($"field: {sofar} ({value.GetType().Name}) has no public field or property '{name}'");
                value = m.Get(m.IsStatic ? null : value);
                sofar += "." + name;
            }
        }
        return (value, instances);
    }

    /// <summary>
    /// Splits the path into steps: "Player.items[2].name" becomes (Player, -1), (items, -1), (null,
    /// 2), (name, -1). An index is accepted only after the first member, so "Player[0]" is refused.
    /// </summary>
    static List<(string name, int index)> ParsePath(string path)
    {
        var steps = new List<(string, int)>();
        int i = 0;
        // Takes a name starting at i and moves i past it. Returns null, with i unmoved, when no
        // letter or underscore stands there.
        string Ident()
        {
            int start = i;
            if (i < path.Length && (char.IsLetter(path[i]) || path[i] == '_')) i++;
            else return null;
            while (i < path.Length && (char.IsLetterOrDigit(path[i]) || path[i] == '_')) i++;
            return path[start..i];
        }
        var typeName = Ident();
        if (typeName == null || i >= path.Length || path[i] != '.') throw BadPath(path);
        steps.Add((typeName, -1));
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                i++;
                var name = Ident() ?? throw BadPath(path);
                steps.Add((name, -1));
            }
            else if (path[i] == '[' && steps.Count >= 2)
            {
                int close = path.IndexOf(']', i);
                // NumberStyles.None takes digits alone, so "[]", "[-1]", "[ 1]" and a number too
                // big for int are refused. A parsed index is therefore never negative and cannot
                // be mistaken for the -1 of a named step.
                if (close < 0 || !int.TryParse(path.AsSpan(i + 1, close - i - 1), System.Globalization.NumberStyles.None, null, out var index))
                    throw BadPath(path);
                steps.Add((null, index));
                i = close + 1;
            }
            else throw BadPath(path);
        }
        if (steps.Count < 2) throw BadPath(path);
        return steps;
    }

    static DriverError BadPath(string path) => new($"field: bad path '{path}' (expected Type.field, Type.field[i] or Type.field.member)");

    /// <summary>
    /// Expects an index of zero or more, as ParsePath gives, and so checks only the upper end.
    /// </summary>
    static object ItemAt(object value, int index, string sofar)
    {
        switch (value)
        {
            // A string is also an IEnumerable and would otherwise be indexed by character, so its
            // case has to come first.
            case string:
                throw new DriverError($"field: {sofar} is a string, not a list");
            case IList list:
                if (index >= list.Count) throw new DriverError($"field: {sofar} has {list.Count} items; [{index}] is out of range");
                return list[index];
            // Walks from the start, so n is the item count when the index is not reached, and the
            // message can state it. A generic dictionary comes this way too: "[0]" is its first
            // pair by enumeration, not the entry with key 0.
            case IEnumerable seq:
                int n = 0;
                foreach (var item in seq) { if (n == index) return item; n++; }
                throw new DriverError($"field: {sofar} has {n} items; [{index}] is out of range");
            default:
                throw new DriverError($"field: {sofar} ({value.GetType().Name}) is not a list");
        }
    }

    /// <summary>
    /// Simple type name to the types bearing it; read and written only under its own lock.
    /// </summary>
    static readonly Dictionary<string, Type[]> typesByName = new();

    /// <summary>
    /// Compares the name without its namespace, so unrelated types may come back together; FindType
    /// chooses between them. Open generic types are left out, since their members cannot be read.
    /// </summary>
    static Type[] TypesNamed(string name)
    {
        lock (typesByName)
        {
            if (typesByName.TryGetValue(name, out var cached)) return cached;
            var found = new List<Type>();
            foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (asm.IsDynamic) continue;
                Type[] types;
                // When some types of an assembly cannot be loaded, the exception still carries
                // those that could, with nulls in the gaps.
                try { types = asm.GetTypes(); }
                catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray(); }
                foreach (var t in types)
                    if (t.Name == name && !t.IsGenericTypeDefinition) found.Add(t);
            }
            var result = found.ToArray();
            // Remember only hits: a game assembly may be loaded after a miss.
            if (result.Length > 0) typesByName[name] = result;
            return result;
        }
    }

    /// <summary>
    /// Gives separate errors for an unknown type name and for a known name where no candidate has
    /// the member.
    /// </summary>
    static Type FindType(string typeName, string memberName, out Member member)
    {
        var named = TypesNamed(typeName);
        if (named.Length == 0) throw new DriverError($"field: no type named '{typeName}'");
        var withMember = new List<(Type t, Member m)>();
        foreach (var t in named)
            if (TryGetMember(t, memberName, out var m)) withMember.Add((t, m));
        if (withMember.Count == 0) throw new DriverError($"field: {typeName} has no public field or property '{memberName}'");
        // Components win over other types, then assemblies whose name starts with "LittleWorlds".
        // The sort is stable, so a remaining tie goes to the type found first.
        var best = withMember
            .OrderByDescending(x => typeof(Component).IsAssignableFrom(x.t))
            .ThenByDescending(x => x.t.Assembly.GetName().Name?.StartsWith("LittleWorlds", StringComparison.Ordinal) == true)
            .First();
        member = best.m;
        return best.t;
    }

    /// <summary>A public field or property without parameters, instance or static.</summary>
    internal readonly record struct Member(FieldInfo Field, PropertyInfo Property)
    {
        /// <summary>
        /// One of Field and Property is set in each member that TryGetMember returns with true; a
        /// default Member has neither and must not be read.
        /// </summary>
        public bool IsStatic => Field?.IsStatic ?? Property.GetMethod!.IsStatic;
        public object Get(object target) => Field != null ? Field.GetValue(target) : Property.GetValue(target);
    }

    /// <summary>
    /// Looks for a field first, then a property. On false the member is left at its default.
    /// </summary>
    static bool TryGetMember(Type t, string name, out Member member)
    {
        // FlattenHierarchy brings in public static members of base classes, which a lookup on the
        // derived type would otherwise miss.
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        member = default;
        var f = t.GetField(name, flags);
        if (f != null) { member = new Member(f, null); return true; }
        PropertyInfo p;
        // The lookup is ambiguous when, for example, a subclass hides a property with one of
        // another type; the first one listed is then taken.
        try { p = t.GetProperty(name, flags); }
        catch (AmbiguousMatchException) { p = t.GetProperties(flags).FirstOrDefault(x => x.Name == name); }
        // A property with a private getter, without a getter, or with index parameters counts as
        // not found.
        if (p != null && p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
        {
            member = new Member(null, p);
            return true;
        }
        return false;
    }

    // ---------- values ----------

    /// <summary>
    /// A value as JSON: numbers, booleans and strings as themselves, enums by name, vectors and colours as lists,
    /// scene objects, transforms and components as their object's path (null once destroyed), lists as lists.
    /// </summary>
    public static JsonNode ToJson(object v) => ToJson(v, 0);

    /// <summary>
    /// Cases run from special to general: strings, components and dictionaries must be met before
    /// the IEnumerable case. Depth rises by one for each collection entered.
    /// </summary>
    static JsonNode ToJson(object v, int depth)
    {
        switch (v)
        {
            case null: return null;
            case string s: return s;
            case char ch: return ch.ToString();
            case bool b: return b;
            case Enum e: return e.ToString();
            // Decimal holds every value of these types exactly, up to the largest ulong, so one
            // conversion serves them all.
            case int or long or short or sbyte or byte or ushort or uint or ulong:
                return JsonValue.Create(Convert.ToDecimal(v));
            // JSON has no NaN or infinity, so these go out as text. A single number keeps its full
            // precision here, unlike vector parts, which Array rounds.
            case float f: return float.IsFinite(f) ? JsonValue.Create(f) : f.ToString();
            case double d: return double.IsFinite(d) ? JsonValue.Create(d) : d.ToString();
            case decimal m: return m;
            case Vector2 v2: return Array(v2.X, v2.Y);
            case Vector3 v3: return Array(v3.X, v3.Y, v3.Z);
            case Vector4 v4: return Array(v4.X, v4.Y, v4.Z, v4.W);
            case Color c: return Array(c.R, c.G, c.B, c.A);
            case SceneObject o: return o.IsDestroyed ? null : o.Path;
            case Transform t: return t.SceneObject.IsDestroyed ? null : t.SceneObject.Path;
            case Component c: return c.IsDestroyed || c.SceneObject == null ? null : c.SceneObject.Path;
            case Sprite sp: return sp.AssetName;
            case AudioClip clip: return clip.Name;
            case Delegate del: return del.Method.Name;
            case IDictionary dict when depth < MaxDepth:
            {
                var o = new JsonObject();
                // Keys are written as their text, and a later key with the same text as an earlier
                // one replaces its value.
                foreach (DictionaryEntry kv in dict) o[kv.Key?.ToString() ?? "null"] = ToJson(kv.Value, depth + 1);
                return o;
            }
            case IEnumerable seq when depth < MaxDepth:
            {
                var arr = new JsonArray();
                foreach (var item in seq)
                {
                    // Checked before adding, so exactly MaxItems are kept and a sequence without
                    // an end still stops.
                    if (arr.Count >= MaxItems) break;
                    arr.Add(ToJson(item, depth + 1));
                }
                return arr;
            }
            // Reached by types with no case of their own and by collections nested MaxDepth deep.
            default: return v.ToString();
        }
    }

    /// <summary>
    /// 1.23456 becomes 1.2346. NaN and infinity become 0, since JSON cannot hold them as numbers.
    /// </summary>
    static double Round(float v) => float.IsFinite(v) ? Math.Round(v, 4) : 0;

    static JsonArray Array(params float[] values)
    {
        var a = new JsonArray();
        foreach (var v in values) a.Add(Round(v));
        return a;
    }
}
