/*
 * Checks the way from one scene to another through LevelLoader: its progress panel, its bar and
 * the scene change that follows. Home builds the real Home scene with a StepPreparer, so a test
 * decides which loading fraction each frame reports, and HeadlessHost advances the frames by hand.
 * The last test uses small scenes of its own to press the two kinds of back button. Frame counts
 * matter here, since a load begins one frame after LoadScene is called.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class LevelLoaderTests
{
    /// <summary>Reports the fractions the test queues, one a frame; the last one repeats.</summary>
    sealed class StepPreparer : IAssetPreparer
    {
        public readonly Queue<float> Fractions = new();
        float last;
        /// <summary>
        /// An empty queue repeats the last fraction, which is 0 until something has been dequeued.
        /// </summary>
        public float Prepare(Scene scene) => last = Fractions.Count > 0 ? Fractions.Dequeue() : last;
    }

    /// <summary>
    /// The static manager state is reset first, so that nothing from an earlier test reaches this
    /// runtime.
    /// </summary>
    static (Runtime rt, HeadlessHost host, LevelLoader loader, StepPreparer preparer) Home()
    {
        myAddManager.ResetForTests();
        var preparer = new StepPreparer();
        var rt = new Runtime(Scenes.Build(), new RuntimeServices { Preparer = preparer, Seed = 1 });
        rt.LoadSceneNow("Home");
        return (rt, new HeadlessHost(rt), rt.FindObjectOfType<LevelLoader>(), preparer);
    }

    [Fact]
    public void The_panel_shows_at_once_the_load_starts_a_frame_later_and_the_bar_follows_the_progress()
    {
        var (rt, host, loader, preparer) = Home();
        var panel = loader.bar.Parent.SceneObject;
        var fill = loader.bar.SceneObject.GetComponent<Image>();
        Assert.False(panel.ActiveSelf);

        loader.LoadScene("HomeGP");
        Assert.True(panel.ActiveSelf);
        Assert.False(rt.IsLoading);

        // One fraction is used per loading frame. Frame 1 starts the load, frames 2 to 4 show 0,
        // 0.5 and 1, and frame 5 changes the scene.
        preparer.Fractions.Enqueue(0f);
        preparer.Fractions.Enqueue(0.5f);
        preparer.Fractions.Enqueue(1f);
        host.Frame();
        Assert.True(rt.IsLoading);

        host.Frame();
        Assert.Equal(0f, fill.FillAmount, 4);
        host.Frame();
        Assert.Equal(0.5f, fill.FillAmount, 4);
        host.Frame();
        Assert.Equal(1f, fill.FillAmount, 4);
        // A full bar is still drawn in the old scene; the change comes a frame later.
        Assert.Equal("Home", rt.CurrentScene.Name);

        host.Frame();
        Assert.Equal("HomeGP", rt.CurrentScene.Name);
        Assert.Empty(rt.Errors);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    public void The_bar_stays_between_empty_and_full(float fraction, float shown)
    {
        var (_, host, loader, preparer) = Home();
        var fill = loader.bar.SceneObject.GetComponent<Image>();
        preparer.Fractions.Enqueue(fraction);
        loader.LoadScene("HomeGP");
        // The first frame starts the load and the second puts the queued fraction on the bar, so
        // -0.5 shows as 0 and 1.5 as 1.
        host.Frames(2);
        Assert.Equal(shown, fill.FillAmount, 4);
    }

    [Fact]
    public void A_name_outside_the_build_leaves_the_child_where_they_were()
    {
        var (rt, host, loader, _) = Home();
        var scene = rt.CurrentScene;
        // The failed load must leave the same scene object in place and the panel hidden, or the
        // child would be stuck behind it.
        loader.LoadScene("Nowhere");
        host.Frames(3);
        Assert.Same(scene, rt.CurrentScene);
        Assert.False(loader.bar.Parent.SceneObject.ActiveSelf);
        Assert.Contains(rt.Log.Lines, l => l.Contains("'Nowhere' couldn't be loaded"));
    }

    sealed class ButtonScene<T> : ISceneDefinition where T : Behaviour, new()
    {
        public void Build(Scene s)
        {
            s.MainCamera();
            var canvas = s.Canvas();
            var b = canvas.Add<T>();
            // The button finds its handler by method name, and the two behaviours name theirs
            // differently, so the type parameter picks it.
            canvas.UiButton("Back", null, -6, 3.5f, 1.2f, 1.2f, b, typeof(T) == typeof(back) ? nameof(back.GotoMenu) : nameof(BackButton.Next));
            s.AddLevelLoader();
        }
    }

    /// <summary>
    /// Factories are passed instead of scenes, so each scene is built by the runtime inside its
    /// test.
    /// </summary>
    public static IEnumerable<object[]> BackButtons() => new[]
    {
        new object[] { (Func<ISceneDefinition>)(() => new ButtonScene<back>()) },
        new object[] { (Func<ISceneDefinition>)(() => new ButtonScene<BackButton>()) },
    };

    [Theory]
    [MemberData(nameof(BackButtons))]
    public void The_back_buttons_return_home(Func<ISceneDefinition> scene)
    {
        myAddManager.ResetForTests();
        // Both buttons must reach the scene listed as Home, whichever behaviour handles the tap.
        var build = new BuildList().Add("Game", scene).Add("Home", () => new HomeScene(false));
        var rt = new Runtime(build, new RuntimeServices { Seed = 1 });
        rt.LoadSceneNow("Game");
        var host = new HeadlessHost(rt);
        host.Tap(rt.CurrentScene.Find("Canvas/Back"));
        Assert.True(rt.CurrentScene.Find("LevelLoader/ProgressPanel").ActiveSelf);
        // The panel is checked straight after the tap, then frames run until the scene has changed
        // or the limit is reached.
        Assert.True(host.Until(() => rt.CurrentScene.Name == "Home", 1));
        Assert.Empty(rt.Errors);
    }
}
