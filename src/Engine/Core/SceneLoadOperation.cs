namespace LittleWorlds.Engine;

/// <summary>An asynchronous scene load. Progress stands at 0.9 once the scene is built and prepared; done after it is shown.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal enum Stage { Waiting, Preparing, Ready, Done }
    internal Stage stage;
    internal Scene scene;
    internal float progress;

    internal SceneLoadOperation(string name, int buildIndex) { SceneName = name; BuildIndex = buildIndex; }

    public string SceneName { get; }
    public int BuildIndex { get; }
    /// <summary>True when the name is not a scene of the build; such an operation is done at once.</summary>
    public bool Failed { get; internal set; }
    public override bool IsDone => stage == Stage.Done;
    public override float Progress => progress;
}
