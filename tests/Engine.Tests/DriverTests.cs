/*
 * Exercises the driver, which takes one JSON command per line and gives one JSON answer per line.
 * The types at the top form a small scene whose positions, fields and counts the expected answers
 * rely on, so a change there means changing those answers too. Tests either send commands straight
 * to a DriverSession, or feed whole input texts through DriverLoop, headless or pumped frame by
 * frame as in a window. NewRuntime gives each test its own runtime, and AssertMatches compares the
 * parts of an answer that a test names.
 */
using System.Numerics;
using System.Text.Json;
using LittleWorlds.Engine;
using LittleWorlds.Engine.Driver;
using Xunit;

namespace LittleWorlds.Engine.Tests;

/// <summary>
/// The field commands find these members by their public names, so renaming one breaks the rows
/// that use it. The counters record which pointer callbacks ran, and the other fields cover the
/// value kinds an answer has to express: text, object references, lists, numbers and a static.
/// </summary>
public sealed class DriverBall : Behaviour
{
    public int taps;
    public int drags;
    public string label = "ball";
    public SceneObject partner;
    public Transform[] targets;
    public float[] weights = { 0.5f, 2f };
    public bool spaceHeld;
    public float horizontal;
    public static string mode = "test";

    protected override void Update()
    {
        // Input is copied once per frame, so a key or axis change shows in these fields only after
        // an Update has run.
        spaceHeld = Input.GetKey(KeyCode.Space);
        horizontal = Input.GetAxis("Horizontal");
    }

    /// <summary>
    /// Runs once per frame while the ball is held, which lets a test count the frames of a drag.
    /// </summary>
    protected override void OnMouseDrag() => drags++;

    /// <summary>
    /// Runs when the pointer is released over the ball it was pressed on. A release elsewhere
    /// leaves taps unchanged.
    /// </summary>
    protected override void OnMouseUpAsButton()
    {
        taps++;
        Log($"tapped {taps}");
    }
}

/// <summary>A scene's loader: buttons and the driver change scenes through it.</summary>
public sealed class DriverLoader : Behaviour
{
    public string requested;

    /// <summary>
    /// The driver's load command finds this method in the scene and reports it as
    /// "DriverLoader.LoadScene". The load is asynchronous, so the scene changes in a later frame.
    /// </summary>
    public void LoadScene(string name)
    {
        requested = name;
        Runtime.LoadSceneAsync(name);
    }
}

/// <summary>Stands in for an animation controller: only its member's name matters to the driver.</summary>
public sealed class DriverFakeAnimator : Behaviour
{
    /// <summary>
    /// Appears as "state" in the objects answer, though this class has no link to the real
    /// animator.
    /// </summary>
    public string CurrentState = "Idle";
}

public sealed class DriverFakeSkin
{
    public string Name = "red";
}

/// <summary>
/// AnimationName is reported as "animation", and the Name of the Skin object as "skin", so the
/// answer holds "walk" and "red".
/// </summary>
public sealed class DriverFakeRig : Component
{
    public string AnimationName => "walk";
    public DriverFakeSkin Skin = new();
}

/// <summary>A type of which no object is in the scene.</summary>
public sealed class DriverUnplaced : Behaviour
{
    /// <summary>
    /// The type and field both exist, so asking for this value must fail with "no active
    /// DriverUnplaced" and not with an unknown name.
    /// </summary>
    public int value;
}

/// <summary>
/// Belongs to no scene object. The field command reaches it because NewRuntime registers an
/// instance with the runtime.
/// </summary>
public sealed class DriverTestSettings
{
    public int level = 3;
    public string market = "google";
}

/// <summary>
/// Expected answers depend on this layout: paths come from names and parents, bounds from positions
/// and sizes, and the object counts from the number of Create calls.
/// </summary>
sealed class DriverTestScene : ISceneDefinition
{
    public void Build(Scene s)
    {
        var cam = s.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();

        var ball = s.Create("Ball");
        ball.Transform.LocalPosition = new Vector3(2, 1, 0);
        var sr = ball.AddComponent<SpriteRenderer>();
        // A 1 by 1 sprite centred on (2, 1) gives the expected bounds [1.5, 0.5, 2.5, 1.5]. A tap
        // has to fall inside that square to hit the ball.
        sr.Sprite = new Sprite("test/ball", new Vector2(1, 1));
        sr.SortingOrder = 3;
        sr.Color = new Color(1, 1, 1, 0.5f);
        ball.AddComponent<BoxCollider2D>();
        var counter = ball.AddComponent<DriverBall>();

        var loader = s.Create("Loader").AddComponent<DriverLoader>();

        var canvas = s.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var play = s.Create("Play", canvas.Transform);
        // With the size of 2 by 1 set below, the button spans -5 to -3 across and -3.5 to -2.5 up,
        // so a tap at (-4, -3) lands in its middle.
        play.Transform.LocalPosition = new Vector3(-4, -3, 0);
        play.AddComponent<Image>().Size = new Vector2(2, 1);
        // The method is bound by name, and the objects answer lists target, method and argument.
        // Tapping the button therefore asks the loader for "Other".
        play.AddComponent<Button>().Bind(loader, "LoadScene", "Other");
        var title = s.Create("Title", canvas.Transform);
        title.Transform.LocalPosition = new Vector3(0, 4, 0);
        title.AddComponent<Text>().Content = "Hello";

        // Set last because both fields point to objects created above. The driver answers such
        // references with hierarchy paths, for example "Canvas/Title".
        counter.partner = title;
        counter.targets = new[] { cam.Transform, title.Transform };

        // Being inactive, this object is left out of the objects answer, which is then an empty
        // list and not an error. It is also why the stats show 8 objects but 7 active.
        s.Create("Hidden").SetActive(false);
        var puppet = s.Create("Puppet");
        puppet.AddComponent<DriverFakeAnimator>();
        puppet.AddComponent<DriverFakeRig>();
    }
}

/// <summary>
/// Has no DriverLoader, so a load command sent from here falls back to the runtime's own loading.
/// </summary>
sealed class DriverOtherScene : ISceneDefinition
{
    public void Build(Scene s)
    {
        s.Create("Main Camera").AddComponent<Camera>();
        s.Create("Marker");
    }
}

public class DriverTests
{
    static Runtime NewRuntime()
    {
        // The order of the Add calls sets the build index: Test is 0 and Other is 1.
        var build = new BuildList().Add("Test", () => new DriverTestScene()).Add("Other", () => new DriverOtherScene());
        var rt = new Runtime(build);
        rt.Register(new DriverTestSettings());
        // The only stored key, so the store command without a key must answer exactly this value,
        // and any other key must report that it does not exist.
        rt.Store.SetInt("stars", 4);
        rt.LoadSceneNow("Test");
        return rt;
    }

    // Each row runs against a fresh session; an expected string starting with "~" only has to be contained.
    [Theory]
    [InlineData("""{"cmd":"scene"}""", """{"ok":true,"time":0,"scene":"Test","buildIndex":0,"loading":false}""")]
    [InlineData("""{"cmd":"scenes"}""", """{"ok":true,"scenes":[{"name":"Test","buildIndex":0},{"name":"Other","buildIndex":1}]}""")]
    [InlineData("""{"cmd":"step","frames":6}""", """{"ok":true,"time":0.1,"frames":6}""")]
    [InlineData("""{"cmd":"step","seconds":0.5}""", """{"ok":true,"time":0.5,"frames":30}""")]
    [InlineData("""{"cmd":"step","frames":2,"id":"a7"}""", """{"ok":true,"frames":2,"id":"a7"}""")]
    [InlineData("""{"cmd":"objects","under":"Ball"}""", """{"ok":true,"objects":[{"path":"Ball","name":"Ball","tag":"Untagged","world":[2,1,0],"screen":[784,288],"bounds":[1.5,0.5,2.5,1.5], "components":[{"type":"SpriteRenderer","sprite":"test/ball","enabled":true,"alpha":0.5,"sortingOrder":3}, {"type":"BoxCollider2D","enabled":true,"isTrigger":false},{"type":"DriverBall","enabled":true}]}]}""")]
    [InlineData("""{"cmd":"objects","under":"Canvas/Play"}""", """{"ok":true,"objects":[{"path":"Canvas/Play","bounds":[-5,-3.5,-3,-2.5], "components":[{"type":"Image","sprite":null,"enabled":true,"fill":1}, {"type":"Button","interactable":true,"onClick":[{"target":"DriverLoader","targetPath":"Loader","method":"LoadScene","argument":"Other"}]}]}]}""")]
    [InlineData("""{"cmd":"objects","under":"Canvas"}""", """{"ok":true,"objects":[{"path":"Canvas"},{"path":"Canvas/Play"},{"path":"Canvas/Title","components":[{"type":"Text","text":"Hello"}]}]}""")]
    [InlineData("""{"cmd":"objects","under":"Puppet"}""", """{"ok":true,"objects":[{"path":"Puppet","bounds":[0,0,0,0],"components":[{"type":"DriverFakeAnimator","state":"Idle"},{"type":"DriverFakeRig","animation":"walk","skin":"red"}]}]}""")]
    [InlineData("""{"cmd":"objects","under":"Hidden"}""", """{"ok":true,"objects":[]}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall.taps"}""", """{"ok":true,"value":0}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall.label"}""", """{"ok":true,"value":"ball"}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall.partner"}""", """{"ok":true,"value":"Canvas/Title"}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall.targets"}""", """{"ok":true,"value":["Main Camera","Canvas/Title"]}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall.targets[1]"}""", """{"ok":true,"value":"Canvas/Title"}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall.weights"}""", """{"ok":true,"value":[0.5,2]}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall.partner.Name"}""", """{"ok":true,"value":"Title"}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall.mode"}""", """{"ok":true,"value":"test"}""")]
    [InlineData("""{"cmd":"field","path":"DriverTestSettings.level"}""", """{"ok":true,"value":3}""")]
    [InlineData("""{"cmd":"store","key":"stars"}""", """{"ok":true,"value":4,"exists":true}""")]
    [InlineData("""{"cmd":"store","key":"s271"}""", """{"ok":true,"value":0,"exists":false}""")]
    [InlineData("""{"cmd":"store"}""", """{"ok":true,"values":{"stars":4}}""")]
    [InlineData("""{"cmd":"load","scene":"Other"}""", """{"ok":true,"scene":"Other","via":"DriverLoader.LoadScene","loading":true}""")]
    [InlineData("""{"cmd":"press","x":2,"y":1}""", """{"ok":true,"hit":"Ball"}""")]
    [InlineData("""{"cmd":"tap","x":-4,"y":-3}""", """{"ok":true,"hit":"Canvas/Play"}""")]
    [InlineData("""{"cmd":"tap","x":784,"y":288,"space":"screen"}""", """{"ok":true,"hit":"Ball"}""")]
    [InlineData("""{"cmd":"tap","x":0,"y":-4}""", """{"ok":true,"hit":null}""")]
    [InlineData("""{"cmd":"key","name":"space","down":true}""", """{"ok":true,"key":"Space"}""")]
    [InlineData("""{"cmd":"fly"}""", """{"ok":false,"time":0,"error":"~unknown command 'fly'"}""")]
    [InlineData("""{not json""", """{"ok":false,"error":"~malformed JSON"}""")]
    [InlineData("""[1,2]""", """{"ok":false,"error":"~must be a JSON object"}""")]
    [InlineData("""{"seconds":1}""", """{"ok":false,"error":"~missing \"cmd\""}""")]
    [InlineData("""{"cmd":3}""", """{"ok":false,"error":"~\"cmd\" must be a string"}""")]
    [InlineData("""{"cmd":"step"}""", """{"ok":false,"error":"~either \"seconds\" or \"frames\""}""")]
    [InlineData("""{"cmd":"step","frames":1.5}""", """{"ok":false,"error":"~whole number"}""")]
    [InlineData("""{"cmd":"step","seconds":"1"}""", """{"ok":false,"error":"~\"seconds\" must be a number"}""")]
    [InlineData("""{"cmd":"field","path":"Nope.x"}""", """{"ok":false,"error":"~no type named 'Nope'"}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall.nope"}""", """{"ok":false,"error":"~no public field or property 'nope'"}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall.targets[5]"}""", """{"ok":false,"error":"~has 2 items; [5] is out of range"}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall.taps[0]"}""", """{"ok":false,"error":"~is not a list"}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall"}""", """{"ok":false,"error":"~bad path"}""")]
    [InlineData("""{"cmd":"field","path":"DriverBall.targets[x]"}""", """{"ok":false,"error":"~bad path"}""")]
    [InlineData("""{"cmd":"field","path":"DriverUnplaced.value"}""", """{"ok":false,"error":"~no active DriverUnplaced"}""")]
    [InlineData("""{"cmd":"field"}""", """{"ok":false,"error":"~\"path\" must be a non-empty string"}""")]
    [InlineData("""{"cmd":"load","scene":"Nowhere"}""", """{"ok":false,"error":"~scene 'Nowhere' is not in the build"}""")]
    [InlineData("""{"cmd":"objects","under":"Nope"}""", """{"ok":false,"error":"~no object at 'Nope'"}""")]
    [InlineData("""{"cmd":"key","name":"Banana","down":true}""", """{"ok":false,"error":"~unknown key 'Banana'"}""")]
    [InlineData("""{"cmd":"key","name":"3","down":true}""", """{"ok":false,"error":"~unknown key '3'"}""")]
    [InlineData("""{"cmd":"key","name":"Space"}""", """{"ok":false,"error":"~\"down\" must be true or false"}""")]
    [InlineData("""{"cmd":"tap","y":1}""", """{"ok":false,"error":"~\"x\" must be a number"}""")]
    [InlineData("""{"cmd":"tap","x":1,"y":1,"space":"sky"}""", """{"ok":false,"error":"~\"space\" must be"}""")]
    [InlineData("""{"cmd":"drag","from":[0,0],"to":[1]}""", """{"ok":false,"error":"~\"to\" must be [x, y]"}""")]
    [InlineData("""{"cmd":"screenshot","path":"shot.png"}""", """{"ok":false,"error":"~needs a window"}""")]
    public void Answers(string command, string expected)
    {
        // Each row gets its own runtime, so time starts at 0 and no row sees the input of another.
        // Steps run at 60 frames a second: 6 frames answer 0.1 s, and 0.5 s answers 30 frames.
        var session = new DriverSession(NewRuntime());
        var line = session.Handle(command);
        // Readers split the output at line breaks, so a break inside an answer would look like two
        // answers.
        Assert.DoesNotContain('\n', line);
        using var doc = JsonDocument.Parse(line);
        var answer = doc.RootElement;
        Assert.Equal(JsonValueKind.Object, answer.ValueKind);
        // Success or failure, an answer carries a boolean "ok" and a numeric "time". These are
        // checked here because most rows do not name the time.
        Assert.True(answer.GetProperty("ok").ValueKind is JsonValueKind.True or JsonValueKind.False, line);
        Assert.Equal(JsonValueKind.Number, answer.GetProperty("time").ValueKind);
        using var want = JsonDocument.Parse(expected);
        AssertMatches(want.RootElement, answer, "$", line);
        // A refused command is reported to the caller alone and must not count as an error of the
        // game.
        Assert.Empty(session.Runtime.Errors);
    }

    [Fact]
    public void A_session_plays_through_the_pointer_keys_and_scene_changes()
    {
        var session = new DriverSession(NewRuntime());
        // Reads a counter through the field command, so the checks see the game the same way a
        // driver client does.
        int Int(string path) => session.Send(new { cmd = "field", path }).GetProperty("value").GetInt32();

        Assert.Equal("Ball", session.Send(new { cmd = "tap", x = 2, y = 1 }).GetProperty("hit").GetString());
        Assert.Equal(1, Int("DriverBall.taps"));
        var log = session.Send(new { cmd = "log" }).GetProperty("lines").EnumerateArray().Select(l => l.GetString()).ToList();
        Assert.Contains("tapped 1", log);
        // Reading the log empties it: the second request has no lines because the first one
        // already took "tapped 1".
        Assert.Empty(session.Send(new { cmd = "log" }).GetProperty("lines").EnumerateArray());

        // Released away from the ball: a drag, not a tap. One drag call per frame between press and release.
        var drag = session.Send(new { cmd = "drag", from = new[] { 2f, 1f }, to = new[] { 5f, -3f }, seconds = 0.25 });
        Assert.True(drag.GetProperty("ok").GetBoolean());
        Assert.Equal(1, Int("DriverBall.taps"));
        // 0.25 s at 60 frames a second makes 15 frames, with one drag call in each.
        Assert.Equal(15, Int("DriverBall.drags"));

        // Press and release as separate commands, released over the ball: a tap.
        session.Send(new { cmd = "press", x = 2, y = 1 });
        // (2.2, 1.1) is still inside the ball's square, which runs from 1.5 to 2.5 across and 0.5
        // to 1.5 up, so the release counts as a tap.
        session.Send(new { cmd = "move", x = 2.2, y = 1.1 });
        session.Send(new { cmd = "release", x = 2.2, y = 1.1 });
        Assert.Equal(2, Int("DriverBall.taps"));

        session.Send(new { cmd = "key", name = "Space", down = true });
        // No step is sent between the two commands. The field changes only in Update, so the key
        // command must itself run a frame before it answers.
        Assert.True(session.Send(new { cmd = "field", path = "DriverBall.spaceHeld" }).GetProperty("value").GetBoolean());
        session.Send(new { cmd = "key", name = "Space", down = false });
        Assert.False(session.Send(new { cmd = "field", path = "DriverBall.spaceHeld" }).GetProperty("value").GetBoolean());
        session.Send(new { cmd = "axis", name = "Horizontal", value = -0.5 });
        Assert.Equal(-0.5, session.Send(new { cmd = "field", path = "DriverBall.horizontal" }).GetProperty("value").GetDouble());
        // A null value drops the driven axis, which then reads 0 again. It is sent as raw text
        // because an anonymous object cannot take a bare null.
        session.Send("""{"cmd":"axis","name":"Horizontal","value":null}""");
        Assert.Equal(0, session.Send(new { cmd = "field", path = "DriverBall.horizontal" }).GetProperty("value").GetDouble());

        // The button goes through the scene's loader; the scene changes between frames.
        session.Send(new { cmd = "tap", x = -4, y = -3 });
        // The tap only requests the load. The old scene stays current, with "loading" true, until
        // later frames complete the change.
        Assert.True(session.Send(new { cmd = "scene" }).GetProperty("loading").GetBoolean());
        session.Send(new { cmd = "step", frames = 3 });
        var scene = session.Send(new { cmd = "scene" });
        Assert.Equal("Other", scene.GetProperty("scene").GetString());
        Assert.Equal(1, scene.GetProperty("buildIndex").GetInt32());
        Assert.False(scene.GetProperty("loading").GetBoolean());

        // No loader in this scene: the runtime loads.
        Assert.Equal("Runtime.LoadSceneAsync", session.Send(new { cmd = "load", scene = "Test" }).GetProperty("via").GetString());
        session.Send(new { cmd = "step", seconds = 0.1 });
        Assert.Equal("Test", session.Send(new { cmd = "scene" }).GetProperty("scene").GetString());
        // Loading builds the scene anew, so the ball's earlier two taps are gone.
        Assert.Equal(0, Int("DriverBall.taps"));

        var stats = session.Send(new { cmd = "stats" });
        Assert.True(stats.GetProperty("frames").GetInt32() > 20);
        Assert.True(stats.GetProperty("updateMs").GetProperty("max").GetDouble() >= stats.GetProperty("updateMs").GetProperty("mean").GetDouble());
        // This session has no HostStats, so there is no draw time to report and it stays 0.
        Assert.Equal(0, stats.GetProperty("drawMs").GetProperty("max").GetDouble());
        Assert.Equal(3, stats.GetProperty("drawItems").GetInt32()); // the ball, the play button and the title
        // The eight are the camera, ball, loader, canvas, play button, title, hidden object and
        // puppet.
        Assert.Equal(8, stats.GetProperty("objects").GetInt32());
        Assert.Equal(7, stats.GetProperty("activeObjects").GetInt32());
        Assert.True(stats.GetProperty("heapBytes").GetInt64() > 0);
        Assert.True(stats.GetProperty("residentBytes").GetInt64() > 0);
        Assert.Equal(0, stats.GetProperty("errors").GetInt32());

        Assert.False(session.QuitRequested);
        // Quit is answered like other commands and only raises a flag. Whoever runs the session
        // has to check it and stop.
        Assert.True(session.Send(new { cmd = "quit" }).GetProperty("ok").GetBoolean());
        Assert.True(session.QuitRequested);
        Assert.Empty(session.Runtime.Errors);
    }

    [Fact]
    public void Stats_time_the_draw_callback_and_report_the_host()
    {
        var host = new HeadlessHost(NewRuntime());
        int drawn = 0;
        // The spin takes up measurable time, so the drawListMs maximum checked below cannot round
        // down to zero.
        host.Draw = list => { drawn++; Thread.SpinWait(1000); };
        var session = new DriverSession(host) { HostStats = new FixedHostStats() };
        session.Send(new { cmd = "step", frames = 4 });
        var stats = session.Send(new { cmd = "stats" });
        Assert.Equal(4, drawn);
        Assert.True(stats.GetProperty("drawListMs").GetProperty("max").GetDouble() > 0);
        // The draw time comes from HostStats, not from timing the callback, whose cost is reported
        // as drawListMs.
        Assert.Equal(1.5, stats.GetProperty("drawMs").GetProperty("last").GetDouble());
        // Headless, the whole frame is the sum of its parts.
        Assert.True(stats.GetProperty("frameMs").GetProperty("last").GetDouble() > 1.5);
        Assert.Equal(12, stats.GetProperty("textures").GetInt32());
        Assert.Equal(4096, stats.GetProperty("textureBytes").GetInt64());
        Assert.Equal(3, stats.GetProperty("sounds").GetInt32());
        Assert.NotNull(host.Draw); // the host's own callback is put back
    }

    /// <summary>
    /// Fixed figures that the stats answer must repeat unchanged, which shows that they come from
    /// the host.
    /// </summary>
    sealed class FixedHostStats : IDriverStats
    {
        public double DrawMilliseconds => 1.5;
        public int Textures => 12;
        public long TextureBytes => 4096;
        public int Sounds => 3;
    }

    [Fact]
    public void The_stats_window_keeps_the_last_frames()
    {
        var stats = new FrameStats();
        // Records 1, 2, 3 and so on, ten more than the window holds, so the values 1 to 10 must
        // drop out.
        for (int i = 1; i <= FrameStats.Window + 10; i++) stats.Record(i, 0, 0);
        Assert.Equal(FrameStats.Window, stats.Count);
        Assert.Equal(FrameStats.Window + 10, stats.Update.Last);
        Assert.Equal(FrameStats.Window + 10, stats.Update.Max);
        // The values left run from 11 to Window + 10, and their mean is half the sum of the two
        // ends. With a window of 100 that would be (11 + 110) / 2 = 60.5. Last and Max would be
        // the same without any dropping, so this line is the one that proves it.
        Assert.Equal((11 + FrameStats.Window + 10) / 2.0, stats.Update.Mean, 6);
    }

    [Fact]
    public void The_headless_loop_answers_every_line_and_stops_on_quit()
    {
        // Six lines give four answers: the step, an error for the text that is not JSON, the scene
        // and the quit. The command after quit must stay unanswered.
        var input = new StringReader(string.Join("\n",
            """{"cmd":"step","frames":60}""",
            "",
            "not json",
            """{"cmd":"scene"}""",
            """{"cmd":"quit"}""",
            """{"cmd":"scene"}"""));
        var output = new StringWriter();
        var rt = NewRuntime();
        Assert.Equal(0, DriverLoop.RunHeadless(rt, input, output));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, lines.Length); // the blank line has no answer; nothing after quit
        var answers = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Sixty frames make one second. The tolerance of four decimals allows for rounding in the
        // summed frame times.
        Assert.Equal(1.0, answers[0].GetProperty("time").GetDouble(), 4);
        Assert.False(answers[1].GetProperty("ok").GetBoolean());
        Assert.Equal("Test", answers[2].GetProperty("scene").GetString());
        Assert.True(answers[3].GetProperty("ok").GetBoolean());
    }

    // Lines a reader cannot take as they are: lone surrogate escapes anywhere, and lines past the length cap.
    static readonly string[] Unreadable =
    {
        """{"cmd":"\ud800"}""",
        """{"cmd":"scene","id":"\udfff"}""",
        """{"cmd":"scene","\ud800x":1}""",
        """{"cmd":"field","path":"DriverBall.\ud800"}""",
        """{"cmd":"store","key":"a\udc00b"}""",
        """{"cmd":"scene","id":{"\ud800":[1]}}""",
    };

    [Fact]
    public void Every_line_gets_exactly_one_answer_headless_even_one_that_cannot_be_read()
    {
        // The padding alone is longer than the cap, so the line is refused for its length although
        // its JSON is well formed.
        var longLine = "{\"cmd\":\"scene\",\"pad\":\"" + new string('x', DriverLineReader.MaxLineChars + 10) + "\"}";
        // The good command goes last to show that the loop still reads and answers normally after
        // a run of bad lines.
        var lines = Unreadable.Append(longLine).Append("""{"cmd":"scene","id":7}""").ToList();
        var output = new StringWriter();
        var rt = NewRuntime();
        Assert.Equal(0, DriverLoop.RunHeadless(rt, new StringReader(string.Join("\n", lines)), output));

        var answers = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(lines.Count, answers.Count);
        // All lines but the last must be refused, each with a non-empty error text.
        for (int i = 0; i < lines.Count - 1; i++)
        {
            Assert.False(answers[i].GetProperty("ok").GetBoolean(), lines[i].Length < 200 ? lines[i] : "long line");
            Assert.False(string.IsNullOrEmpty(answers[i].GetProperty("error").GetString()));
        }
        // The second answer from the end belongs to the overlong line, which must be told apart
        // from malformed JSON.
        Assert.Contains("longer than", answers[^2].GetProperty("error").GetString());
        Assert.True(answers[^1].GetProperty("ok").GetBoolean());
        // The id comes back with its own JSON type, here a number and in the window test a string.
        Assert.Equal(7, answers[^1].GetProperty("id").GetInt32());
        Assert.Empty(rt.Errors);
    }

    [Fact]
    public void Every_line_gets_exactly_one_answer_in_a_window_even_one_that_cannot_be_read()
    {
        var rt = NewRuntime();
        var output = new StringWriter();
        var lines = Unreadable.Append("""{"cmd":"scene","id":"last"}""").ToList();
        var driver = DriverLoop.ForWindow(rt, new StringReader(string.Join("\n", lines)), output, _ => null);
        // The input holds no quit command, so the driver has to stop by itself once the lines run
        // out. The limit of 5000 rounds turns a driver that never stops into a failed assertion
        // instead of a hang.
        for (int i = 0; i < 5000 && !driver.QuitRequested; i++) { driver.Pump(); rt.Tick(1 / 60f); Thread.Sleep(1); }
        Assert.True(driver.QuitRequested);
        var answers = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(lines.Count, answers.Count);
        Assert.All(answers.SkipLast(1), a => Assert.False(a.GetProperty("ok").GetBoolean()));
        Assert.Equal("last", answers[^1].GetProperty("id").GetString());
    }

    /// <summary>
    /// The rows sit on both sides of the limit: a line of exactly 2000 characters passes a cap of
    /// 2000, and one of 2001 is refused.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(3000, 2000)]
    [InlineData(2000, 2000)]
    [InlineData(2001, 2000)]
    public void A_line_past_the_cap_is_refused_without_being_read_whole(int length, int cap)
    {
        // The three lines end in a line feed, in a carriage return with line feed, and in the end
        // of the text. None of these endings may show up in the result.
        var text = new string('a', length) + "\n" + "next\r\n" + "last";
        var reader = new DriverLineReader(new StringReader(text), cap);
        Assert.True(reader.TryRead(out var first, out var tooLong));
        // TryRead returns true for an overlong line too, with a null text and tooLong set, so the
        // caller can still answer it. False means that the input has ended.
        Assert.Equal(length > cap, tooLong);
        Assert.Equal(length > cap ? null : new string('a', length), first);
        // The rest of a refused line must be skipped, or this read would return its remaining
        // letters instead of "next".
        Assert.True(reader.TryRead(out var second, out tooLong));
        Assert.Equal(("next", false), (second, tooLong));
        Assert.True(reader.TryRead(out var third, out _));
        Assert.Equal("last", third);
        Assert.False(reader.TryRead(out _, out _));
    }

    [Fact]
    public void The_headless_loop_ends_with_its_input()
    {
        var output = new StringWriter();
        // Without a quit command the loop ends when the reader runs out, and it still returns 0.
        Assert.Equal(0, DriverLoop.RunHeadless(NewRuntime(), new StringReader("""{"cmd":"scene"}"""), output));
        Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void In_a_window_commands_wait_for_their_frames_and_answer_in_order()
    {
        var rt = NewRuntime();
        var shots = new List<string>();
        var input = new StringReader(string.Join("\n",
            """{"cmd":"step","frames":3}""",
            """{"cmd":"step","seconds":0.1}""",
            """{"cmd":"tap","x":2,"y":1}""",
            """{"cmd":"field","path":"DriverBall.taps"}""",
            """{"cmd":"screenshot","path":"/tmp/driver-shot.png"}""",
            """{"cmd":"screenshot","path":"/tmp/fail.png"}""",
            """{"cmd":"quit"}""",
            """{"cmd":"scene"}"""));
        var output = new StringWriter();
        // The callback returns null when the picture was saved, or a text that the driver passes
        // on as the error of the command.
        var driver = DriverLoop.ForWindow(rt, input, output, path =>
        {
            shots.Add(path);
            return path.EndsWith("fail.png") ? "no frame yet" : null;
        });
        // Remembers whether the driver held the pointer in any round, as it must during the tap.
        // It is gathered inside the loop because the tap is over by the time the loop ends.
        bool drove = false;
        for (int i = 0; i < 5000 && !driver.QuitRequested; i++)
        {
            driver.Pump();
            drove |= driver.DrivesPointer;
            if (!driver.DrivesPointer) rt.Input.SetPointer(new Vector2(10, 10), false); // the real mouse, left alone
            // Frames go through the driver here and not through rt.Tick, and the session's frame
            // statistics, checked at the end, must have recorded them.
            driver.Tick(1 / 60f, null);
            Thread.Sleep(1);
        }
        Assert.True(driver.QuitRequested);
        Assert.True(drove);
        var answers = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Eight lines are sent, but the one after quit gets no answer. The other seven are read by
        // position, so the answers must keep the order of the commands.
        Assert.Equal(7, answers.Count);
        Assert.Equal(3, answers[0].GetProperty("frames").GetInt32());
        Assert.Equal(6, answers[1].GetProperty("frames").GetInt32());
        // The second step covers 0.1 s, or 6 frames. The bound is slightly lower to leave room for
        // floating-point rounding.
        Assert.True(answers[1].GetProperty("time").GetDouble() - answers[0].GetProperty("time").GetDouble() >= 0.0999);
        Assert.Equal("Ball", answers[2].GetProperty("hit").GetString());
        Assert.Equal(1, answers[3].GetProperty("value").GetInt32());
        Assert.Equal("/tmp/driver-shot.png", answers[4].GetProperty("path").GetString());
        Assert.Contains("no frame yet", answers[5].GetProperty("error").GetString());
        // Both screenshot commands reach the callback, so the failed one was really tried.
        Assert.Equal(2, shots.Count);
        Assert.True(driver.Session.Frames.Count > 0);
        Assert.Empty(rt.Errors);
    }

    [Fact]
    public void In_a_window_the_end_of_input_ends_the_driver_after_the_last_answer()
    {
        var rt = NewRuntime();
        var output = new StringWriter();
        var driver = DriverLoop.ForWindow(rt, new StringReader("""{"cmd":"step","frames":2}"""), output, _ => null);
        // One step and then the end of the input: the driver may ask to quit only after the step
        // has had its two frames and its answer is written.
        for (int i = 0; i < 5000 && !driver.QuitRequested; i++) { driver.Pump(); rt.Tick(1 / 60f); Thread.Sleep(1); }
        Assert.True(driver.QuitRequested);
        Assert.Contains("\"frames\":2", output.ToString());
    }

    /// <summary>Every property of the expected object must be in the actual one; lists match item by item.</summary>
    static void AssertMatches(JsonElement want, JsonElement got, string at, string line)
    {
        // Walks the expected value and descends into the actual one beside it. The "at" argument
        // grows along the way, for example "$.objects[0].path", so a failure names the exact spot.
        switch (want.ValueKind)
        {
            case JsonValueKind.Object:
                Assert.True(got.ValueKind == JsonValueKind.Object, $"{at}: expected an object in {line}");
                // Only the expected properties are visited, so extra ones in the answer are
                // ignored and a row can name just what it checks.
                foreach (var p in want.EnumerateObject())
                {
                    Assert.True(got.TryGetProperty(p.Name, out var g), $"{at}.{p.Name} missing in {line}");
                    AssertMatches(p.Value, g, $"{at}.{p.Name}", line);
                }
                break;
            case JsonValueKind.Array:
                // Unlike objects, lists must have equal length, so an expected [] accepts nothing
                // but an empty list.
                Assert.True(got.ValueKind == JsonValueKind.Array && got.GetArrayLength() == want.GetArrayLength(),
                    $"{at}: expected {want.GetArrayLength()} items in {line}");
                for (int i = 0; i < want.GetArrayLength(); i++) AssertMatches(want[i], got[i], $"{at}[{i}]", line);
                break;
            case JsonValueKind.Number:
                // Numbers may differ by less than 0.001, which absorbs rounding in times and
                // positions and makes 2 equal to 2.0.
                Assert.True(got.ValueKind == JsonValueKind.Number && Math.Abs(got.GetDouble() - want.GetDouble()) < 1e-3,
                    $"{at}: expected {want.GetDouble()} in {line}");
                break;
            // Only expected strings with the "~" mark come here, and the mark is cut off before
            // the search. Other strings fall through to the exact comparison below.
            case JsonValueKind.String when want.GetString()!.StartsWith('~'):
                Assert.True(got.ValueKind == JsonValueKind.String && got.GetString()!.Contains(want.GetString()![1..]),
                    $"{at}: expected text containing '{want.GetString()![1..]}' in {line}");
                break;
            default:
                // Handles plain strings, true, false and null, which must match exactly. An
                // expected null needs a property that is present and null, since a missing one has
                // already failed above.
                Assert.True(JsonElement.DeepEquals(want, got), $"{at}: expected {want.GetRawText()} in {line}");
                break;
        }
    }
}
