using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>One home button and one back button across the worlds: same picture, size and corner in every scene but the globe and the start.</summary>
public class CornerButtonTests
{
    public static IEnumerable<object[]> GameScenes() =>
        Scenes.Build().Names.Except(new[] { "Startup", "Home", "HomeGP", "Rest" }).Select(n => new object[] { n }); // the rest shows only the grown-ups' gate

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void Every_game_scene_has_the_shared_home_or_back_button_in_its_upper_left_corner(string scene)
    {
        var run = new GameRun(firstScene: scene);
        run.Host.Frames(2);
        var corner = run.Runtime.CurrentScene.AllObjects()
            .Where(o => o.GetComponent<Button>() != null && o.GetComponent<ScreenAnchor>() is { Horizontal: -1, Vertical: 1 })
            .ToList();
        var button = Assert.Single(corner);
        var image = button.GetComponent<Image>();
        Assert.Contains(image.Sprite.AssetName, new[] { "shell/button_home", "shell/button_back" });
        Assert.Equal(new System.Numerics.Vector2(ShellKit.CornerButtonSize), image.DrawnSize);
        var anchor = button.GetComponent<ScreenAnchor>();
        Assert.Equal(new System.Numerics.Vector2(ShellKit.CornerButtonInset, -ShellKit.CornerButtonInset), anchor.Offset);
        run.AssertNoErrors();
    }
}
