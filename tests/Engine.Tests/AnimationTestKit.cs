using LittleWorlds.Engine;

namespace LittleWorlds.Engine.Tests;

/// <summary>A one-scene run built by a lambda, stepped by a headless host at 60 frames a second.</summary>
sealed class AnimationWorld
{
    sealed class LambdaScene : ISceneDefinition
    {
        readonly Action<Scene> build;
        public LambdaScene(Action<Scene> build) { this.build = build; }
        public void Build(Scene scene) => build(scene);
    }

    public AnimationWorld(Action<Scene> build)
    {
        Runtime = new Runtime(new BuildList().Add("Test", () => new LambdaScene(build)), new RuntimeServices { Seed = 1 });
        Runtime.LoadSceneNow("Test");
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public long Frame => Runtime.Time.FrameCount;
    public SceneObject Find(string path) => Runtime.FindPath(path);
    public void Frames(int n) => Host.Frames(n);
}

/// <summary>Receives animation events and records them with the frame they came in.</summary>
public sealed class AnimEventLog : Behaviour
{
    public readonly List<(string method, object arg, long frame)> Calls = new();
    void Note(string m, object arg = null) => Calls.Add((m, arg, Time.FrameCount));

    public void OnEnd() => Note(nameof(OnEnd));
    public void OnMark() => Note(nameof(OnMark));
    public void Hit(int n) => Note(nameof(Hit), n);
    public void Weigh(float f) => Note(nameof(Weigh), f);
    public void Say(string s) => Note(nameof(Say), s);

    /// <summary>Ends a one-shot state by moving to "idle" from its own event.</summary>
    public void Land()
    {
        Note(nameof(Land));
        GetComponent<Animator>().CrossFade("idle", 0f);
    }

    public int Count(string method) => Calls.Count(c => c.method == method);
    public long[] FramesOf(string method) => Calls.Where(c => c.method == method).Select(c => c.frame).ToArray();
}
