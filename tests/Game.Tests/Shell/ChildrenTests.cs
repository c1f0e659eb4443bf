/*
 * Checks that several children can share one progress store without touching each other's keys,
 * through the grown-ups' corner and the picture chooser at the start. Runtime.Store is the view of
 * the child now playing, Family.StoreOf gives the view of a chosen child, and run.Store is the
 * household's store beneath them with every key. Tests tap the real buttons and then compare these
 * views. Restarts are played by closing the SQLite store and opening the same path in a new run.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>Children in the grown-ups' corner, the pictures at the start, and a progress file of today's format.</summary>
public class ChildrenTests
{
    const string Kids = "Grownups/GrownupsCorner/Card/Children/";

    /// <summary>
    /// Works on a copy in a new temporary directory, because the test writes to the database and
    /// the fixture must stay as it is. The repository's root is taken as the parent of the asset
    /// folder.
    /// </summary>
    static string FixtureCopy()
    {
        var dir = Directory.CreateTempSubdirectory("lw-children-").FullName;
        var root = Path.GetDirectoryName(AssetLibrary.FindRoot());
        var path = Path.Combine(dir, "progress.db");
        File.Copy(Path.Combine(root, "tests", "Game.Tests", "Fixtures", "progress-today.db"), path);
        return path;
    }

    /// <summary>
    /// Leaves out the keys the family shares, so that two snapshots compare one child's progress
    /// alone.
    /// </summary>
    static Dictionary<string, int> Own(IProgressStore s) => s.All().Where(kv => !Family.Shared(kv.Key)).ToDictionary(kv => kv.Key, kv => kv.Value);

    /// <summary>
    /// Returns the corner so that a test can read from shown which child's card is open.
    /// </summary>
    static GrownupsCorner OpenChildren(GameRun run)
    {
        var corner = GrownupsCornerTests.Open(run);
        run.Tap("Grownups/GrownupsCorner/Card/TabChildren");
        return corner;
    }

    [Fact]
    public void A_progress_file_of_todays_format_is_the_first_childs_with_nothing_lost_and_a_second_child_starts_empty()
    {
        var path = FixtureCopy();
        Dictionary<string, int> before;
        // The snapshot is taken straight from the database before any game code has run on it, and
        // the store is closed before the next one opens the same path.
        using (var today = new SqliteStore(path, new GameLog())) before = today.All().ToDictionary(kv => kv.Key, kv => kv.Value);
        // Guards the fixture itself: with few or no keys, the later "nothing lost" comparisons
        // would prove little.
        Assert.True(before.Count > 30 && before.ContainsKey("LastJobs") && before.ContainsKey("s2101"));

        using (var store = new SqliteStore(path, new GameLog()))
        {
            var (run, _) = GrownupsCornerTests.Home(store: store);
            Assert.Null(run.Runtime.FindPath("ChildPicker"));                 // one child: the start is as it was
            Assert.Equal(before, Own(run.Runtime.Store));
            var corner = OpenChildren(run);
            var jobs = Family.Of(run.Runtime).Stars(1)[1];
            // Each key beginning with "s2" counts as one star of the jobs world, "s2101" among
            // them.
            Assert.Equal(before.Keys.Count(k => k.StartsWith("s2")), jobs.earned);
            Assert.Equal(run.Find(Kids + "Worlds/World_jobs/Count").GetComponent<Text>().Content, Texts.Number(run.Runtime, jobs.earned));
            run.Tap(Kids + "Kids/Add");
            // Adding a child also selects it, so the card now shows the second child, whose count
            // is blank and not a zero.
            Assert.Equal(2, corner.shown);
            Assert.True(run.Find(Kids + "Kids/Child2").ActiveSelf);
            Assert.Equal("", run.Find(Kids + "Worlds/World_jobs/Count").GetComponent<Text>().Content);
            Assert.Equal(before, Own(run.Runtime.Store));                     // the first child's keys untouched
            run.AssertNoErrors();
        }

        // The next start shows both pictures after the splash; the second child plays on an empty progress.
        using (var store = new SqliteStore(path, new GameLog()))
        {
            var run = new GameRun(new GameSettings { AdsEnabled = false }, store);
            Assert.True(run.WaitForScene("Home"));
            run.Host.Seconds(0.5);
            Assert.True(run.Find("ChildPicker").ActiveSelf);
            Assert.True(run.Find("ChildPicker/Child1").ActiveSelf && run.Find("ChildPicker/Child2").ActiveSelf);
            // The position is taken before the first tap, because the chooser may already be gone
            // when the second tap needs it.
            var other = HeadlessHost.CentreOf(run.Find("ChildPicker/Child1"));
            run.Tap("ChildPicker/Child2");
            run.Host.Tap(other);                                                  // a second picture mashed at once
            Assert.True(run.Host.Until(() => run.Runtime.FindPath("ChildPicker") == null && !run.Runtime.IsLoading, 5));
            // The first tap decides; the one on the other picture right after it must not switch
            // back to child 1.
            Assert.Equal(2, Family.Of(run.Runtime).Current);
            Assert.Empty(Own(run.Runtime.Store));
            // The same key names the first child uses, written through the second child's view: if
            // the views were not kept apart, the comparison below would fail.
            run.Runtime.Store.SetInt("s2101", 1);                                // the second child earns a star
            run.Runtime.Store.SetInt("LastJobs", 0);
            Assert.Equal(before, Own(Family.Of(run.Runtime).StoreOf(1)));
            run.AssertNoErrors();
        }
        using (var store = new SqliteStore(path, new GameLog()))
        {
            var run = new GameRun(new GameSettings { AdsEnabled = false }, store);
            Assert.True(run.WaitForScene("Home"));
            run.Host.Seconds(0.5);
            run.Tap("ChildPicker/Child1");
            Assert.True(run.Host.Until(() => run.Runtime.FindPath("ChildPicker") == null && !run.Runtime.IsLoading, 5));
            Assert.Equal(before, Own(run.Runtime.Store));
            // The second child stored 0 under this name in the previous run; the first child still
            // reads the 2 from the fixture.
            Assert.Equal(2, run.Runtime.Store.GetInt("LastJobs"));
        }
    }

    [Fact]
    public void Up_to_four_children_each_by_a_picture_of_their_own()
    {
        var (run, _) = GrownupsCornerTests.Home();
        var corner = OpenChildren(run);
        // One child is there from the start, so three taps reach the limit of four.
        for (int i = 0; i < 3; i++) run.Tap(Kids + "Kids/Add");
        Assert.Equal(new[] { 1, 2, 3, 4 }, Family.Of(run.Runtime).Children);
        Assert.False(run.Find(Kids + "Kids/Add").ActiveSelf);                    // four at most
        var faces = Enumerable.Range(1, 4).Select(c => run.Find(Kids + "Kids/Child" + c).GetComponent<Image>().Sprite.AssetName).ToList();
        Assert.Equal(4, faces.Distinct().Count());
        run.Tap(Kids + "Kids/Child3");
        Assert.Equal(3, corner.shown);
        // The action applies to the child shown, here the third, whose old picture is faces[2]
        // because the list counts from 0.
        run.Tap(Kids + "Actions/Picture");
        var now = run.Find(Kids + "Kids/Child3").GetComponent<Image>().Sprite.AssetName;
        Assert.NotEqual(faces[2], now);
        Assert.DoesNotContain(now, faces.Where((_, i) => i != 2));              // never another child's picture
        run.AssertNoErrors();
    }

    [Theory]
    [InlineData("Reset")]
    [InlineData("Remove")]
    public void Reset_and_remove_ask_twice_and_keep_the_old_progress_aside(string action)
    {
        var (run, _) = GrownupsCornerTests.Home();
        var family = Family.Of(run.Runtime);
        OpenChildren(run);
        run.Tap(Kids + "Kids/Add");
        // Gives the second child one star, so that there is something to lose and to find again
        // afterwards.
        family.StoreOf(2).SetInt("s2101", 1);
        // The household's store shows keys in their stored form, a prefix and a colon before the
        // child's own name, which is why the check at the end looks for ":s2101".
        var household = run.Store;
        int keysBefore = household.All().Count;
        run.Tap(Kids + "Actions/" + action);
        Assert.True(run.Find(Kids + "Ask").ActiveSelf);                           // asked once: nothing done yet
        Assert.Equal(1, family.StoreOf(2).GetInt("s2101"));
        // Answering No must leave the star alone; only the second round, answered with Yes, acts.
        run.Tap(Kids + "Ask/No");
        Assert.Equal(1, family.StoreOf(2).GetInt("s2101"));
        run.Tap(Kids + "Actions/" + action);
        run.Tap(Kids + "Ask/Yes");
        Assert.False(run.Find(Kids + "Ask").ActiveSelf);
        if (action == "Reset") Assert.Equal(0, family.StoreOf(2).GetInt("s2101"));
        else Assert.Equal(new[] { 1 }, family.Children);
        Assert.Contains(household.All(), kv => kv.Key.EndsWith(":s2101") && kv.Value == 1);   // kept aside
        // Old keys are set aside and not deleted, so the number of keys must not fall, even after
        // a removal.
        Assert.True(household.All().Count >= keysBefore);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_first_child_is_never_removed_but_can_start_afresh()
    {
        var (run, _) = GrownupsCornerTests.Home();
        // Written through the first child's view, this key lands in the household's store under
        // its plain name, as the last check on it relies on.
        run.Runtime.Store.SetInt("s31", 1);
        OpenChildren(run);
        Assert.False(run.Find(Kids + "Actions/Remove").ActiveSelf);
        run.Tap(Kids + "Actions/Reset");
        run.Tap(Kids + "Ask/Yes");
        // After the reset the first child reads from fresh keys and gets 0, while the household's
        // store still holds the 1: starting afresh changes where the child looks and erases
        // nothing.
        Assert.Equal(0, run.Runtime.Store.GetInt("s31"));
        Assert.Equal(1, run.Store.GetInt("s31"));                                 // the old key, aside, where it was
        Assert.Equal("", run.Find(Kids + "Worlds/World_seasons/Count").GetComponent<Text>().Content);
        run.AssertNoErrors();
    }
}
