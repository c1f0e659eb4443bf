/*
 * Tests single shell behaviours: menu and game music, menu items, the spinner and the delayed
 * voices. Small behaviours run in a LambdaScene, built from a lambda and advanced by a
 * HeadlessHost, while the tests of music across the real scenes use a whole GameRun. Sound is
 * judged by the state of each AudioSource and by the list of clips that SilentAudio has played, so
 * nothing needs to be heard. Times are simulated, and a test moves them on by asking the host for
 * frames or seconds.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>Builds scenes from a lambda, for tests of single behaviours.</summary>
sealed class LambdaScene : ISceneDefinition
{
    readonly Action<Scene> build;
    public LambdaScene(Action<Scene> build) { this.build = build; }
    /// <summary>
    /// The camera is added before the lambda runs, so a test's scene needs to list only its own
    /// objects.
    /// </summary>
    public void Build(Scene s) { s.MainCamera(); build(s); }

    /// <summary>
    /// Static state is cleared before the runtime exists, then the scene is loaded and a host
    /// returned to drive it. The fixed seed makes random choices repeat from run to run.
    /// </summary>
    public static (Runtime, HeadlessHost) Run(Action<Scene> build, IProgressStore store = null, int seed = 3)
    {
        RunStatics.ResetAll();
        var rt = new Runtime(new BuildList().Add("Test", () => new LambdaScene(build)), new RuntimeServices { Store = store, Seed = seed });
        rt.LoadSceneNow("Test");
        return (rt, new HeadlessHost(rt));
    }
}

public class ShellBehaviourTests
{
    [Fact]
    public void Music_plays_in_menu_scenes_and_stops_in_game_scenes()
    {
        RunStatics.ResetAll();
        var build = new BuildList();
        // Thirteen scenes give each one a build position equal to the number in its name, from S0
        // to S12.
        for (int i = 0; i < 13; i++)
        {
            // The scene lambdas run later and would all share the loop variable, by then 13, so no
            // scene would get the music. A copy per turn keeps each number.
            int index = i;
            build.Add("S" + i, () => new LambdaScene(s =>
            {
                if (index == 0) s.Obj("Music").Audio("shell/music_home", loop: true).With<MusicHome>();
            }));
        }
        var rt = new Runtime(build);
        rt.LoadSceneNow("S0");
        var host = new HeadlessHost(rt);
        var music = rt.FindObjectOfType<MusicHome>().GetComponent<AudioSource>();
        var audio = (SilentAudio)rt.Audio;
        // Loads as the game does and runs frames until the load is over, so the checks after it
        // see the new scene.
        void Go(string scene) { rt.LoadSceneAsync(scene); host.Until(() => !rt.IsLoading, 2); }
        Assert.True(music.IsPlaying);
        Go("S3");
        // The count is taken while the music plays in S3. Going to S5 must not start the clip
        // again; stopping in S12 and returning to S2 must start it exactly once.
        int starts = audio.Played.Count;
        Go("S5");
        Assert.True(music.IsPlaying);
        Assert.Equal(starts, audio.Played.Count);
        Go("S12");
        Assert.False(music.IsPlaying);
        Go("S2");
        Assert.True(music.IsPlaying);
        Assert.Equal(starts + 1, audio.Played.Count);
        Assert.False(music.Mute);
    }

    /// <summary>From the real start-up: a game scene plays its world's loop under its voices, a menu scene only the menu music.</summary>
    [Theory]
    [InlineData("Apple", "worlds/fruits/music_fruits")]
    [InlineData("Paper", "worlds/jobs/music_jobs")]
    [InlineData("Doctor", "worlds/jobs/music_jobs")]
    [InlineData("Seasons", "worlds/seasons/music_seasons")]
    [InlineData("Tank", "worlds/cars/music_cars")]
    [InlineData("OwlBackache", "worlds/clinic/music_clinic")]
    [InlineData("menu", null)]
    [InlineData("Puzzle", null)]
    public void A_game_scene_loops_its_worlds_music_below_the_voices_and_the_menu_music_stops(string scene, string music)
    {
        var run = new GameRun();
        Assert.True(run.WaitForScene("Home"));
        // The menu music is found while Home is open and kept, because it lives on after the scene
        // has changed.
        var menuMusic = run.Runtime.FindObjectOfType<MusicHome>().GetComponent<AudioSource>();
        run.Runtime.LoadSceneAsync(scene);
        Assert.True(run.WaitForScene(scene), $"'{scene}' did not open");
        run.Host.Seconds(2);

        // Looks only at the objects of the current scene. The persistent menu music is not among
        // them, although its clip name would match the filter below.
        var sources = run.Runtime.CurrentScene.AllObjects().SelectMany(o => o.GetComponents<AudioSource>()).ToList();
        // A source without a clip gives null here, which does not equal true, so it is left out.
        var loops = sources.Where(a => a.Clip?.Name.Contains("/music_") == true).ToList();
        if (music == null)
        {
            Assert.Empty(loops);
            Assert.True(menuMusic.IsPlaying);
            return;
        }
        var world = Assert.Single(loops);
        Assert.Equal(music, world.Clip.Name);
        // A path shows that the clip was found as a file and is more than a name.
        Assert.NotNull(world.Clip.Path);
        Assert.True(world.Loop && world.IsPlaying);
        Assert.False(menuMusic.IsPlaying);
        // Voice sources carry a voice clip, or none when the game hands them one clip after another.
        var voices = sources.Where(a => a != world && (a.Clip == null || a.Clip.Name.Contains("/voice_"))).ToList();
        Assert.NotEmpty(voices);
        // Each voice must be strictly louder than the loop, or the child could miss what is said.
        Assert.All(voices, v => Assert.True(v.Volume > world.Volume, $"'{v.SceneObject.Path}' is not above the music"));
        run.AssertNoErrors();
    }

    /// <summary>The settings' music switch silences the games' own music too, in the scenes opened after it and back.</summary>
    [Fact]
    public void The_music_switch_silences_the_games_music_as_well_as_the_menu_music()
    {
        var run = new GameRun(new GameSettings { AdsEnabled = false });   // an advert between scenes would cover the corner
        Assert.True(run.WaitForScene("Home"));
        run.Tap("UI/Corner/Settings");
        run.Host.Seconds(1);
        run.Tap("UI/SettingsPanel/Music");
        run.Host.Seconds(0.5);
        // The switch mutes the source and does not stop it, so the tests read Mute.
        Assert.True(run.Runtime.FindObjectOfType<MusicHome>().GetComponent<AudioSource>().Mute);

        // Opens a game scene and returns the source of its one GameMusic; none or two would fail
        // the test.
        AudioSource GameMusicOf(string scene)
        {
            run.Runtime.LoadSceneAsync(scene);
            Assert.True(run.WaitForScene(scene), $"'{scene}' did not open");
            run.Host.Seconds(1);
            return Assert.Single(run.Runtime.FindObjectsOfType<GameMusic>()).GetComponent<AudioSource>();
        }
        foreach (var scene in new[] { "Apple", "Doctor", "Tank" })
        {
            var music = GameMusicOf(scene);
            // Muted music must go on playing, so a scene opened after the switch is silent without
            // being stopped.
            Assert.True(music.IsPlaying && music.Mute, $"'{scene}' music is not silent");
        }

        run.Runtime.LoadSceneAsync("Home");
        Assert.True(run.WaitForScene("Home"));
        run.Host.Seconds(1);
        run.Tap("UI/Corner/Settings");
        run.Host.Seconds(1);
        run.Tap("UI/SettingsPanel/Music");
        run.Host.Seconds(0.5);
        Assert.False(run.Runtime.FindObjectOfType<MusicHome>().GetComponent<AudioSource>().Mute, "the switch did not turn back on");
        // A scene opened only after the switch is back on shows that the setting is read anew for
        // a new scene.
        Assert.False(GameMusicOf("Seasons").Mute);
        run.AssertNoErrors();
    }

    [Fact]
    public void Music_is_muted_on_the_google_market()
    {
        var run = new GameRun(new GameSettings { Market = markets.google });
        var music = run.Runtime.FindObjectOfType<MusicHome>().GetComponent<AudioSource>();
        Assert.True(music.Mute);
        // The source still runs on this market; only its sound is off.
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Ten_menu_items_open_at_scattered_times_between_0_4_and_0_9_s()
    {
        var opened = new Dictionary<string, double>();
        var (rt, host) = LambdaScene.Run(s =>
        {
            // The parent starts inactive, so the items begin their wait when the test activates it
            // and the start time can be taken at that moment.
            var parent = s.Obj("Items").Inactive();
            for (int i = 0; i < 10; i++)
            {
                var item = parent.Child("Item" + i).Sprite("shell/star_full");
                // The test tells an open item by its animator reaching the state named enable.
                item.Add<Animator>(a => { a.AddState("def", Clips.Still(0)); a.AddState("enable", Clips.PopIn()); a.AddState("click", Clips.Click()); });
                item.With<uiItem>();
            }
        });
        rt.FindPath("Items").SetActive(true);
        double start = rt.Time.Now;
        for (int f = 0; f < 70; f++)
        {
            host.Frame();
            foreach (var o in rt.FindPath("Items").Transform.Children)
                if (!opened.ContainsKey(o.Name) && o.SceneObject.GetComponent<Animator>().CurrentState == "enable")
                    opened[o.Name] = rt.Time.Now - start;
        }
        Assert.Equal(10, opened.Count);
        // Openings are seen only at whole frames, so the range is a little wider than 0.4 to 0.9.
        Assert.All(opened.Values, t => Assert.InRange(t, 0.39, 0.92));
        // Some items may share a frame, so five different times among the ten are enough.
        Assert.True(opened.Values.Distinct().Count() > 4, "openings are not scattered");
    }

    [Fact]
    public void Rotate_spins_about_the_vertical_axis_at_100_degrees_a_second()
    {
        // Transform3 is added before Rotate so that its angle is in place first. One second at 100
        // degrees takes y from 30 to 130, while x must stay at 10.
        var (rt, host) = LambdaScene.Run(s => s.Obj("Spinner").With<Transform3>().With<Rotate>());
        host.Seconds(1);
        var e = rt.FindPath("Spinner").Transform.EulerAngles;
        Assert.Equal(130f, e.Y, 0);
        Assert.Equal(10f, e.X, 1);
    }

    /// <summary>Puts the object at a starting y angle of 30 before the spinner reads it.</summary>
    sealed class Transform3 : Behaviour
    {
        protected override void Awake() => Transform.EulerAngles = new Vector3(10, 30, 0);
    }

    [Fact]
    public void Emotions_follow_3_s_later_with_the_latest_wish_and_unknown_wishes_say_nothing()
    {
        var (rt, host) = LambdaScene.Run(s => s.Obj("Voice").Audio().With<VoiceEmotions>(v =>
        {
            v.hateClips = new[] { s.Clip("shell/voice_prompt_try_again"), s.Clip("shell/voice_prompt_not_that_one") };
            // Hate and bad share their clips, but good and love have different ones, so the name
            // of a played clip shows which wish was used.
            v.badClips = v.hateClips;
            v.goodClips = new[] { s.Clip("shell/voice_praise_great"), s.Clip("shell/voice_praise_yes") };
            v.loveClips = new[] { s.Clip("shell/voice_praise_well_done"), s.Clip("shell/voice_praise_you_did_it") };
        }));
        var v = rt.FindObjectOfType<VoiceEmotions>();
        var audio = (SilentAudio)rt.Audio;
        // Wish 1 is made at 0 s and wish 4 at 1 s. The first voice is due at 3 s and already
        // follows wish 4, so it must come from loveClips.
        v.PlayEmotion(1);
        host.Seconds(1);
        v.PlayEmotion(4);
        host.Seconds(2.05);
        Assert.Single(audio.Played);
        Assert.Contains(audio.Played[0], new[] { "shell/voice_praise_well_done", "shell/voice_praise_you_did_it" });
        // At 4.1 s the second request has come due as well: each call gives one voice of its own,
        // and neither cancels the other.
        host.Seconds(1.05);
        Assert.Equal(2, audio.Played.Count);
        Assert.Contains(audio.Played[1], new[] { "shell/voice_praise_well_done", "shell/voice_praise_you_did_it" });
        v.PlayEmotion(0);
        v.PlayEmotion(5);
        // Waits beyond the 3 s delay, so a voice for wish 0 or 5 would have been counted by now.
        host.Seconds(3.5);
        Assert.Equal(2, audio.Played.Count);
        v.PlayAudio(rt.Assets.Clip("shell/voice_praise_great"));
        // PlayAudio has no delay: the source plays before another frame has run.
        Assert.True(v.aud.IsPlaying);
        Assert.Empty(rt.Errors);
    }
}
