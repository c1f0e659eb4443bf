using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The first scene of the build.</summary>
public sealed class StartupScene : ISceneDefinition
{
    public void Build(Scene s)
    {
        s.MainCamera(5f, "#7EC8F2");
    }
}
