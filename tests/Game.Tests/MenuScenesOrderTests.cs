using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// The menu music plays in build indices 0 to 8, so those must be the menu scenes: the ones in the build come first,
/// in the order of <see cref="Scenes.MenuScenes"/>, and once all nine are there they are exactly indices 0 to 8.
/// </summary>
public class MenuScenesOrderTests
{
    [Fact]
    public void The_menu_scenes_in_the_build_come_first_and_in_their_order()
    {
        Assert.Equal(9, Scenes.MenuScenes.Length);
        Assert.Equal(Scenes.MenuScenes.Length, Scenes.MenuScenes.Distinct().Count());

        var build = Scenes.Build().Names.ToList();
        var present = Scenes.MenuScenes.Where(build.Contains).ToList();
        Assert.Equal(present, build.Take(present.Count));
        if (present.Count == Scenes.MenuScenes.Length) Assert.Equal(Scenes.MenuScenes, build.Take(9));
    }
}
