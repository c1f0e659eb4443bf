/*
 * Checks the table of animals against itself and against the scenes built from it. The key test
 * gathers the star keys of the other worlds from the home scene and looks for clashes in the
 * shared store. The map tests open the maps through GameRun and follow the taps between home, map
 * and animal, so a table entry whose scene, picture or star display is missing shows up here.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class AnimalsTableTests
{
    /// <summary>Every star key the other worlds' displays list, read from the home scene's popups as built.</summary>
    static List<string> OtherWorldsKeys()
    {
        // The static state is reset first and the settings are registered before Home loads, so
        // the popups are built as in a fresh start.
        RunStatics.ResetAll();
        var rt = new Runtime(Scenes.Build(), new RuntimeServices { Seed = 1 });
        rt.Register(new GameSettings());
        rt.LoadSceneNow("Home");
        return rt.CurrentScene.AllObjects().SelectMany(o => o.GetComponents<StarsMenu>()).SelectMany(d => d.starIds).Select(id => "s" + id).ToList();
    }

    [Fact]
    public void No_key_of_any_world_equals_another()
    {
        // The sum is 36 + 5 + 27 + 36 + 30 = 134. Without this check an empty or partly read list
        // would let the uniqueness test pass unnoticed; a new job, fruit or car changes the sum.
        var others = OtherWorldsKeys();
        // The popups list every job, season stage, fruit, car and clinic case.
        Assert.Equal(12 * 3 + 5 + 9 * 3 + 12 * 3 + 10 * 3, others.Count);
        var animals = AnimalsTable.All.SelectMany(AnimalsTable.Keys).ToList();
        var all = others.Concat(animals).ToList();
        // Grouping the joined list also finds a key repeated within one world or one animal, and
        // the message names each such key.
        var twice = all.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(twice.Count == 0, "keys used twice: " + string.Join(", ", twice));
        // The elephant's game writes "s133" itself: its display's third star.
        Assert.Contains("s133", AnimalsTable.Keys(AnimalsTable.Get("elephant")));
    }

    [Fact]
    public void Each_map_holds_four_to_six_animals_and_the_elephant_lives_in_the_forest()
    {
        Assert.Equal(17, AnimalsTable.All.Length);
        foreach (var map in AnimalsTable.Maps)
            Assert.InRange(AnimalsTable.All.Count(a => a.Map == map), 4, 6);
        Assert.Equal("_forest", AnimalsTable.Get("elephant").Map);
        // Scene names must differ because the name also identifies the animal's picture on its
        // map, which the tests look up and tap by it.
        Assert.Equal(AnimalsTable.All.Length, AnimalsTable.All.Select(a => a.Scene).Distinct().Count());
    }

    public static IEnumerable<object[]> MapNames() => AnimalsTable.Maps.Select(m => new object[] { m });

    [Theory]
    [MemberData(nameof(MapNames))]
    public void A_map_shows_a_picture_with_stars_for_each_playable_animal_and_its_back_button_reopens_the_animals_popup(string map)
    {
        var run = new GameRun(firstScene: map);
        run.Host.Frame();
        var playable = AnimalsTable.Playable(map).ToList();
        foreach (var a in playable)
        {
            var picture = run.Find(a.Scene);
            Assert.NotNull(picture.GetComponent<AnimalClick>());
            Assert.NotNull(picture.GetComponent<Collider2D>());
        }
        // Both sides are sorted, so the order of pictures on the map does not matter, while a
        // missing or surplus display still fails.
        var displays = run.Runtime.FindObjectsOfType<StarsMenuAnimal>().Select(d => d.starId).OrderBy(i => i);
        Assert.Equal(playable.Select(a => a.StarId).OrderBy(i => i), displays);
        // Animals whose game is not made yet have no picture.
        foreach (var a in AnimalsTable.All.Where(x => x.Map == map && x.Game == null))
            Assert.Null(run.Runtime.FindPath(a.Scene));
        Assert.Equal(map, run.Scene);
        Assert.True(run.Runtime.Build.IndexOf(map) < 9, "the maps are menu scenes");

        run.Tap("UI/BackButton");
        Assert.True(run.WaitForScene("Home", 5));
        run.Host.Seconds(0.5);
        Assert.Equal(0, HomeManager.currentLevel);
        Assert.True(run.Find("UI/AnimalsPopup").ActiveSelf);
        run.AssertNoErrors();
    }

    [Fact]
    public void From_the_globe_the_animals_popup_opens_a_map_and_a_picture_opens_its_animal()
    {
        // No scene is named, so the run begins at the game's own first scene and has up to 8 s to
        // arrive at Home.
        var run = new GameRun();
        Assert.True(run.WaitForScene("Home", 8));
        run.Host.Seconds(0.5);
        run.Tap("UI/PlayButton");
        run.Host.Seconds(1.2);
        var farm = run.Runtime.CurrentScene.AllObjects().First(o => o.Name == "Habitat_farm");
        run.Host.Tap(HeadlessHost.CentreOf(farm));
        Assert.True(run.WaitForScene("_farm", 5));
        run.Tap("Sheep");
        Assert.True(run.WaitForScene("Sheep", 5));
        // The maps stand together in the menu scenes, in the popup's order; the animals' scenes come after them.
        var build = run.Runtime.Build;
        var maps = AnimalsTable.Maps.Select(build.IndexOf).ToArray();
        // The four indices must rise by one in the order of Maps: if the first is 5, they are 5,
        // 6, 7 and 8.
        Assert.Equal(Enumerable.Range(maps[0], 4), maps);
        // The current scene is Sheep by now, and maps[3] is the highest map index because the run
        // was just shown to be ascending.
        Assert.True(run.Runtime.CurrentScene.BuildIndex > maps[3]);
        run.AssertNoErrors();
    }
}
