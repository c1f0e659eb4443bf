/*
 * Answers Android class, field and method names, passed as strings, with small in-memory objects.
 * On the usual path CallStatic turns text into a DesktopUri, New builds a DesktopIntent, its
 * setters fill it in through Call, and startActivity on the activity records it and hands the
 * address text to the opener. The intent and the activity keep a reference to the bridge, so calls
 * they don't know end in the same log. Names must match exactly, case included, and a name with no
 * match gives null instead of an exception.
 */
namespace LittleWorlds.Engine;

/// <summary>
/// The bridge to Android classes on a desktop: intents and addresses are recorded, and starting an intent opens
/// its data address with the given opener (normally <see cref="Application.OpenURL"/>). Anything else is logged
/// and answers null.
/// </summary>
public sealed class DesktopAndroidBridge : IAndroidBridge
{
    public const string IntentClass = "android.content.Intent";
    public const string UriClass = "android.net.Uri";

    /// <summary>
    /// Maps a field name to the text an intent carries as its Action: asking GetStatic for
    /// "ACTION_VIEW" yields "android.intent.action.VIEW", which can go straight into New as the
    /// first argument.
    /// </summary>
    static readonly Dictionary<string, string> IntentActions = new(StringComparer.Ordinal)
    {
        ["ACTION_VIEW"] = "android.intent.action.VIEW",
        ["ACTION_EDIT"] = "android.intent.action.EDIT",
        ["ACTION_MAIN"] = "android.intent.action.MAIN",
        ["ACTION_SEND"] = "android.intent.action.SEND",
    };

    readonly GameLog log;

    public DesktopAndroidBridge(Func<string, bool> openUrl, GameLog log = null)
    {
        // With no log given, a private one is used, so the writes below need no null test.
        this.log = log ?? new GameLog();
        Activity = new DesktopActivity(this, openUrl);
    }

    /// <summary>Every intent passed to the activity's startActivity, in order.</summary>
    public List<DesktopIntent> StartedIntents { get; } = new();

    public DesktopActivity Activity { get; }
    public AndroidObject CurrentActivity => Activity;

    /// <summary>
    /// Arguments count by position and type: a string first becomes the action, a DesktopUri second
    /// becomes the data. One of another type is skipped without a log line and leaves its property
    /// null.
    /// </summary>
    public AndroidObject New(string className, params object[] args)
    {
        switch (className)
        {
            case IntentClass:
                var intent = new DesktopIntent(this);
                if (args is { Length: > 0 } && args[0] is string action) intent.Action = action;
                if (args is { Length: > 1 } && args[1] is DesktopUri uri) intent.Data = uri;
                return intent;
            default:
                log.Write($"Android bridge: no class '{className}' on this platform");
                return null;
        }
    }

    public object GetStatic(string className, string field)
    {
        // A dictionary lookup throws on a null key, so a null field is looked up as empty text,
        // which is not in the table and falls through to the log.
        if (className == IntentClass && IntentActions.TryGetValue(field ?? "", out var action)) return action;
        log.Write($"Android bridge: no static field '{className}.{field}' on this platform");
        return null;
    }

    public object CallStatic(string className, string method, params object[] args)
    {
        // The text is kept as given, with no check of its form; a bad address shows only when the
        // opener gets it.
        if (className == UriClass && method == "parse" && args is { Length: 1 } && args[0] is string text)
            return new DesktopUri(text);
        log.Write($"Android bridge: no static method '{className}.{method}' on this platform");
        return null;
    }

    internal object Unknown(AndroidObject target, string method)
    {
        log.Write($"Android bridge: no method '{target.ClassName}.{method}' on this platform");
        return null;
    }

    internal void Log(string line) => log.Write(line);
}

/// <summary>An intent: action, data address and target package.</summary>
public sealed class DesktopIntent : AndroidObject
{
    readonly DesktopAndroidBridge bridge;
    internal DesktopIntent(DesktopAndroidBridge bridge) { this.bridge = bridge; }

    public override string ClassName => DesktopAndroidBridge.IntentClass;
    public string Action { get; set; }
    public DesktopUri Data { get; set; }
    public string Package { get; set; }

    public override object Call(string method, params object[] args)
    {
        // A call with no argument or several leaves arg null, which matches no type pattern, so
        // such a setter call, or one passing null, changes nothing and is logged as an unknown
        // method.
        object arg = args is { Length: 1 } ? args[0] : null;
        switch (method)
        {
            // Setters return the intent itself so that calls can be chained.
            case "setAction" when arg is string a: Action = a; return this;
            case "setData" when arg is DesktopUri u: Data = u; return this;
            case "setPackage" when arg is string p: Package = p; return this;
            case "getAction": return Action;
            case "getData": return Data;
            case "getPackage": return Package;
            default: return bridge.Unknown(this, method);
        }
    }

    public override string ToString() => $"Intent(action={Action}, data={Data}, package={Package})";
}

/// <summary>An address parsed by android.net.Uri.</summary>
public sealed class DesktopUri : AndroidObject
{
    public DesktopUri(string text) { Text = text; }
    public string Text { get; }
    public override string ClassName => DesktopAndroidBridge.UriClass;
    /// <summary>
    /// Other methods give null without a log line, as this object holds no bridge.
    /// </summary>
    public override object Call(string method, params object[] args) => method == "toString" ? Text : null;
    public override string ToString() => Text;
}

/// <summary>The app's activity: starting an intent opens its data address.</summary>
public sealed class DesktopActivity : AndroidObject
{
    readonly DesktopAndroidBridge bridge;
    readonly Func<string, bool> openUrl;
    internal DesktopActivity(DesktopAndroidBridge bridge, Func<string, bool> openUrl) { this.bridge = bridge; this.openUrl = openUrl; }

    public override string ClassName => "android.app.Activity";

    public override object Call(string method, params object[] args)
    {
        if (method != "startActivity") return bridge.Unknown(this, method);
        if (args is not { Length: 1 } || args[0] is not DesktopIntent intent)
        {
            bridge.Log("Android bridge: startActivity needs one intent");
            return null;
        }
        // Recorded before the address is looked at, so the list also holds intents that had no
        // address or that the opener turned down.
        bridge.StartedIntents.Add(intent);
        var address = intent.Data?.Text;
        if (string.IsNullOrEmpty(address))
        {
            bridge.Log($"Android bridge: {intent} has no address to open");
            return null;
        }
        // On a device a missing store app throws; here the game simply carries on.
        bool opened = openUrl?.Invoke(address) ?? false;
        // A missing opener counts as not opened. The caller gets null either way, so only the log
        // tells the two outcomes apart.
        if (!opened) bridge.Log($"Android bridge: no app opened {intent}");
        return null;
    }
}
