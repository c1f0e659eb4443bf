using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The home globe ("Home"; "HomeGP" on the google market). For now a placeholder with the scene loader.</summary>
public sealed class HomeScene : ISceneDefinition
{
    readonly bool googlePlay;
    public HomeScene(bool googlePlay) { this.googlePlay = googlePlay; }

    public void Build(Scene s)
    {
        s.MainCamera(5f, "#7EC8F2");
        s.Obj("Background").Sprite("shell/splash_bg", order: -100);
        s.Obj("HomePlaceholder", 0, 0.6f).Sprite("shell/logo").With<SplashIdle>();
        s.AddLevelLoader();
    }
}
