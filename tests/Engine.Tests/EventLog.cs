/*
 * Records engine calls as text lines so that tests can compare a stretch of a run with an expected
 * list. A Probe turns the callbacks it overrides into lines in the EventLog it was given, and
 * probes sharing one log leave their lines in the order the calls arrived. Tests clear the log
 * between phases to look at one stretch alone.
 */
namespace LittleWorlds.Engine.Tests;

/// <summary>Which engine calls ran, in order ("who.Call").</summary>
public sealed class EventLog
{
    public readonly List<string> Lines = new();
    public void Add(string line) => Lines.Add(line);
    public void Clear() => Lines.Clear();
    /// <summary>
    /// The dot belongs to the prefix, so "o" does not pick up "other.Start"; prefix and dot are
    /// then cut off, and "hidden.Start" comes back as "Start".
    /// </summary>
    public List<string> Of(string who) => Lines.Where(l => l.StartsWith(who + ".")).Select(l => l[(who.Length + 1)..]).ToList();
    public int Count(string line) => Lines.Count(l => l == line);
    public override string ToString() => string.Join(", ", Lines);
}

/// <summary>A behaviour that writes every engine call it gets into the log, as "Id.Call".</summary>
public class Probe : Behaviour
{
    public EventLog Events;
    public string Id;
    /// <summary>Logs per-frame calls (Update, LateUpdate, FixedUpdate, OnMouseDrag) only while set.</summary>
    public bool LogFrames = true;
    public Action<Probe> OnUpdate;

    /// <summary>
    /// Without a log the call is dropped silently; a null Id falls back to Name.
    /// </summary>
    protected void Add(string call) => Events?.Add($"{Id ?? Name}.{call}");
    void Frame(string call) { if (LogFrames) Add(call); }

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void OnDisable() => Add("OnDisable");
    protected override void Start() => Add("Start");
    /// <summary>
    /// The hook runs after the log line, and also while LogFrames is off.
    /// </summary>
    protected override void Update() { Frame("Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Frame("LateUpdate");
    protected override void FixedUpdate() => Frame("FixedUpdate");
    protected override void OnMouseDown() => Add("OnMouseDown");
    protected override void OnMouseDrag() => Frame("OnMouseDrag");
    protected override void OnMouseUp() => Add("OnMouseUp");
    protected override void OnMouseUpAsButton() => Add("OnMouseUpAsButton");
    protected override void OnTriggerEnter2D(Collider2D other) => Add("OnTriggerEnter2D");
    protected override void OnTriggerExit2D(Collider2D other) => Add("OnTriggerExit2D");
    protected override void OnDestroy() => Add("OnDestroy");

    // Targets of delayed calls.
    public void Ping() => Add("Ping");
    public void A() => Add("A");
    public void B() => Add("B");
    public void C() => Add("C");
}
