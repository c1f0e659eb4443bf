/*
 * Runs SceneTour over four tiny scenes, two healthy, one that throws while being built and one
 * that throws in its frames, and checks the report, the JSON, the HTML sheet and the progress text
 * that come out. NewGame makes a fresh Runtime, SessionLink lets the tour send it commands, and
 * the tour receives a factory so that it can ask for another game when one is lost. The second
 * test wraps the first link in DiesOnLoad to force exactly that. Counting the factory calls tells
 * a survived error from a restart.
 */
using System.Numerics;
using System.Text.Json;
using LittleWorlds.Engine;
using LittleWorlds.Tour;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The scene tour over a small build list in this process, headless, through the same driver commands.</summary>
public class TourTests
{
    /// <summary>
    /// Lets a scene be written as a lambda in the build list instead of needing a class of its own.
    /// </summary>
    sealed class Built : ISceneDefinition
    {
        readonly Action<Scene> build;
        public Built(Action<Scene> build) { this.build = build; }
        public void Build(Scene scene) => build(scene);
    }

    sealed class Spin : Behaviour
    {
        /// <summary>
        /// Turns by a fixed 0.01 radian per frame, whatever the frame time, so the scene has
        /// something to update.
        /// </summary>
        protected override void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.01f);
    }

    /// <summary>
    /// Throws in its update, not while the scene is built, so its scene loads and then fails while
    /// running.
    /// </summary>
    sealed class Grumpy : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("grumpy frame");
    }

    /// <summary>
    /// The smallest scene the tests use: a tagged camera ten units back and one spinning object,
    /// with the throwing behaviour added on request.
    /// </summary>
    static void Small(Scene s, bool grumpy = false)
    {
        var cam = s.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var thing = s.Create("thing");
        thing.AddComponent<Spin>();
        if (grumpy) thing.AddComponent<Grumpy>();
    }

    /// <summary>
    /// The order of this list is tested, both in the JSON and in "scene 4/4 'Pond'". Broken's
    /// factory succeeds and its Build throws, so the failure falls inside the load. Meadow is
    /// loaded before the tour gets the game, which is why it never counts as a cold load.
    /// </summary>
    static Runtime NewGame()
    {
        var build = new BuildList()
            .Add("Meadow", () => new Built(s => Small(s)))
            .Add("Broken", () => new Built(_ => throw new InvalidOperationException("no meadow here")))
            .Add("Grumpy", () => new Built(s => Small(s, grumpy: true)))
            .Add("Pond", () => new Built(s => Small(s)));
        var rt = new Runtime(build, new RuntimeServices { Seed = 1 });
        rt.LoadSceneNow("Meadow");
        return rt;
    }

    [Fact]
    public void The_tour_measures_every_scene_and_goes_on_past_one_that_throws()
    {
        var dir = Directory.CreateTempSubdirectory("lw-tour-");
        try
        {
            var options = new TourOptions { OutDir = dir.FullName, Rounds = 2, Shots = new() { 0.5, 1 } };
            var progress = new StringWriter();
            int starts = 0;
            var report = new SceneTour(options, _ => { starts++; return new SessionLink(NewGame()); }, progress).Run();
            TourOutput.Write(report, dir.FullName);

            // One start for the whole tour: neither a failed load nor throwing frames may cost a
            // new game.
            Assert.Equal(1, starts);
            Assert.False(report.Ok);
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir.FullName, "tour.json")));
            // ToDictionary throws on a repeated name, so this also proves that a scene has one
            // entry however many rounds visit it.
            var scenes = json.RootElement.GetProperty("scenes").EnumerateArray().ToDictionary(s => s.GetProperty("name").GetString());
            Assert.Equal(new[] { "Meadow", "Broken", "Grumpy", "Pond" }, scenes.Keys);

            foreach (var name in new[] { "Meadow", "Pond" })
            {
                var scene = scenes[name];
                Assert.True(scene.GetProperty("ok").GetBoolean(), progress.ToString());
                var visits = scene.GetProperty("visits").EnumerateArray().ToList();
                Assert.Equal(2, visits.Count);
                foreach (var v in visits)
                {
                    Assert.Equal(name, v.GetProperty("arrived").GetString());
                    Assert.True(v.GetProperty("loadMs").GetDouble() > 0);
                    Assert.True(v.GetProperty("loadFrames").GetInt64() >= 1);
                    var stats = v.GetProperty("stats");
                    Assert.InRange(stats.GetProperty("frames").GetInt32(), 55, 70); // a one-second stay at 60 frames a second
                    // A frame's time includes its update, so the slowest frame cannot be shorter
                    // than the slowest update.
                    Assert.True(stats.GetProperty("frameMs").GetProperty("max").GetDouble() >= stats.GetProperty("updateMs").GetProperty("max").GetDouble());
                    Assert.True(stats.GetProperty("residentBytes").GetInt64() > 0);
                    Assert.True(stats.GetProperty("heapBytes").GetInt64() > 0);
                    Assert.Equal(2, v.GetProperty("shots").GetArrayLength());
                    // Without a window a shot is still listed, but has no picture file.
                    Assert.All(v.GetProperty("shots").EnumerateArray(), s => Assert.False(s.TryGetProperty("file", out _)));
                }
                // Warm figures come from visits to a scene this game has already shown: both of
                // Meadow's, but only the second of Pond's.
                Assert.True(scene.GetProperty("warmLoadMs").GetProperty("max").GetDouble() > 0);
                Assert.Equal(0, scene.GetProperty("errors").GetInt32());
            }
            // Meadow was on screen when the tour began: it has no cold load; Pond's first visit is cold.
            Assert.False(scenes["Meadow"].TryGetProperty("coldLoadMs", out _));
            Assert.True(scenes["Pond"].GetProperty("coldLoadMs").GetDouble() > 0);

            // The scene whose building throws fails to load; the one whose frames throw is shown but reported.
            var broken = report.Scenes.Single(s => s.Name == "Broken");
            // Both rounds must report the failure together with the exception's own text, so a
            // second try at the scene does not pass silently.
            Assert.All(broken.Visits, v => Assert.Contains(v.Problems, p => p.StartsWith("FAILED to load") && p.Contains("no meadow here")));
            var grumpy = report.Scenes.Single(s => s.Name == "Grumpy");
            Assert.All(grumpy.Visits, v =>
            {
                // Arriving and failing are separate findings: the scene was reached, and its
                // errors are counted on top.
                Assert.Equal("Grumpy", v.Arrived);
                Assert.True(v.Errors > 0);
                Assert.Contains(v.Problems, p => p.StartsWith("EXCEPTION") && p.Contains("grumpy frame"));
            });
            // The exception repeats over a whole visit yet makes a single problem per visit,
            // otherwise this count would run with the frames.
            Assert.Equal(4, report.Problems.Count); // two scenes, two rounds
            Assert.Contains("PROBLEM: round 2, 'Grumpy'", progress.ToString());
            Assert.Contains("scene 4/4 'Pond'", progress.ToString());

            var sheet = File.ReadAllText(Path.Combine(dir.FullName, "index.html"));
            Assert.Contains("Pond", sheet);
            // The sheet must open offline, so it may not contain a web address of any sort.
            Assert.DoesNotContain("http", sheet);
            Assert.Contains("Grumpy", TourOutput.Table(report));
        }
        finally
        {
            // A file still in use must not turn a finished test into a failure.
            try { dir.Delete(recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>A game that dies when told to load one scene, once.</summary>
    sealed class DiesOnLoad : IGameLink
    {
        readonly IGameLink inner;
        readonly string scene;
        /// <summary>
        /// Once set, this link stays dead, as a process that has exited would; only a new link from
        /// the factory can go on.
        /// </summary>
        bool died;
        public DiesOnLoad(IGameLink inner, string scene) { this.inner = inner; this.scene = scene; }
        public bool HasWindow => inner.HasWindow;
        public IReadOnlyList<string> LastLogLines(int count) => inner.LastLogLines(count);
        public void Dispose() => inner.Dispose();

        public JsonElement Send(string command)
        {
            if (died) throw new GameLost("the game exited with code 134");
            // Looks at the raw command text: the quoted word "load" and the scene name must both
            // occur, so other commands still reach the inner game.
            if (command.Contains("\"load\"") && command.Contains(scene)) { died = true; throw new GameLost("the game exited with code 134"); }
            return inner.Send(command);
        }
    }

    [Fact]
    public void A_game_that_dies_is_started_again_and_the_tour_goes_on()
    {
        var dir = Directory.CreateTempSubdirectory("lw-tour-");
        try
        {
            // The list picks scenes from the build list and adds one, Nowhere, that is not in it.
            var options = new TourOptions { OutDir = dir.FullName, Rounds = 2, Shots = new() { 0.5 }, Scenes = new() { "Pond", "Grumpy", "Nowhere" } };
            var starts = 0;
            // The first game dies on loading Pond; later ones are plain links, so the restart can
            // succeed.
            var report = new SceneTour(options, _ => ++starts == 1 ? new DiesOnLoad(new SessionLink(NewGame()), "Pond") : new SessionLink(NewGame()),
                TextWriter.Null).Run();

            Assert.Equal(2, starts);
            var pond = report.Scenes.Single(s => s.Name == "Pond").Visits;
            // Round one's visit to Pond is lost with the first game and keeps the exit code in its
            // problem. Round two succeeds in the second game, and is cold because that game never
            // got to show Pond before.
            Assert.Contains(pond[0].Problems, p => p.Contains("the game was lost") && p.Contains("code 134"));
            Assert.True(pond[1].Ok);
            Assert.True(pond[1].Cold);
            Assert.True(report.Scenes.Single(s => s.Name == "Grumpy").Visits[0].Cold); // the new game had shown nothing yet
            // An unknown name is a problem of the tour as a whole and gets no scene entry of its
            // own.
            Assert.Contains(report.Problems, p => p.Contains("'Nowhere' is not in the build list"));
            Assert.DoesNotContain(report.Scenes, s => s.Name == "Nowhere");
        }
        finally
        {
            try { dir.Delete(recursive: true); } catch (IOException) { }
        }
    }
}
