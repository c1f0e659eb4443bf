using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The home globe ("Home"; "HomeGP" on the google market).</summary>
public sealed class HomeScene : ISceneDefinition
{
    readonly bool googlePlay;
    public HomeScene(bool googlePlay) { this.googlePlay = googlePlay; }

    public void Build(Scene s)
    {
        s.MainCamera(5f, "#7EC8F2");
    }
}
