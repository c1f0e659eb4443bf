/*
 * Checks what the runtime's lookups by type, tag and path return, depending on whether objects are
 * active, where they are listed and which scene they came from. Lookups by type and tag pass over
 * inactive objects, including those under an inactive parent, whereas a path reaches them. The
 * tests build scenes through TestWorld, switch objects on or off or change the scene, and then
 * query the runtime. The empty behaviours serve as types to search for.
 */
namespace LittleWorlds.Engine.Tests;

public class LookupTests
{
    sealed class Manager : Behaviour { }
    sealed class Music : Behaviour { }

    /// <summary>Looks up a behaviour listed after its own object, in its creation call.</summary>
    sealed class Seeker : Behaviour
    {
        public Music Found;
        protected override void Awake() => Found = FindObjectOfType<Music>();
    }

    [Fact]
    public void FindObjectOfType_sees_active_objects_only()
    {
        SceneObject hidden = null, shutParent = null;
        var w = TestWorld.Of((s, w) =>
        {
            hidden = s.Obj("hidden").Inactive();
            hidden.AddComponent<Manager>();
            shutParent = s.Obj("shut").Inactive();
            s.Obj("music", parent: shutParent.Transform).AddComponent<Music>();
        });
        Assert.Null(w.Runtime.FindObjectOfType<Manager>());
        // The music object is active itself; its inactive parent is what hides it from the search.
        Assert.Null(w.Runtime.FindObjectOfType<Music>());
        hidden.SetActive(true);
        shutParent.SetActive(true);
        Assert.Same(hidden.GetComponent<Manager>(), w.Runtime.FindObjectOfType<Manager>());
        Assert.NotNull(w.Runtime.FindObjectOfType<Music>());
        hidden.SetActive(false);
        Assert.Null(w.Runtime.FindObjectOfType<Manager>());
    }

    [Fact]
    public void A_creation_call_finds_a_behaviour_listed_after_it()
    {
        Seeker seeker = null;
        var w = TestWorld.Of((s, w) =>
        {
            seeker = s.Obj("seeker").AddComponent<Seeker>();
            s.Obj("music").AddComponent<Music>();
        });
        // This holds only if the whole scene is listed before the first Awake runs; creating
        // objects one at a time would leave Found null.
        Assert.NotNull(seeker.Found);
    }

    [Fact]
    public void FindWithTag_finds_an_active_tagged_object()
    {
        SceneObject a = null, b = null;
        var w = TestWorld.Of((s, w) =>
        {
            a = s.Obj("a").Inactive(); a.Tag = "Player";
            var parent = s.Obj("p");
            b = s.Obj("b", parent: parent.Transform); b.Tag = "Player";
            s.Obj("c").Tag = "Other";
        });
        Assert.Same(b, w.Runtime.FindWithTag("Player"));
        Assert.Single(w.Runtime.FindGameObjectsWithTag("Player"));
        a.SetActive(true);
        // The result follows the scene list and not the order of activation: "a" became active
        // last but comes first.
        Assert.Equal(new[] { a, b }, w.Runtime.FindGameObjectsWithTag("Player"));
        Assert.Null(w.Runtime.FindWithTag("Nobody"));
    }

    [Fact]
    public void Kept_objects_are_found_after_a_scene_change()
    {
        var w = new TestWorld(
            ("First", (s, w) =>
            {
                var m = s.Obj("manager"); m.Tag = "GameController";
                m.AddComponent<Manager>();
                m.AddComponent<Keep>();
                s.Obj("music").AddComponent<Music>();
            }),
            ("Second", (s, w) => s.Obj("other")));
        // The load is asynchronous, so the checks below mean something only once it has been run
        // to its end.
        w.Finish(w.Runtime.LoadSceneAsync("Second"));
        Assert.Equal("Second", w.Scene.Name);
        Assert.NotNull(w.Runtime.FindObjectOfType<Manager>());
        // Music carries no Keep and goes away with the first scene, which shows that the manager
        // survived because of Keep.
        Assert.Null(w.Runtime.FindObjectOfType<Music>());
        Assert.Equal("manager", w.Runtime.FindWithTag("GameController")?.Name);
        Assert.NotNull(w.Runtime.FindPath("manager"));
    }

    sealed class Keep : Behaviour
    {
        /// <summary>
        /// Marks the object during its creation call, well before the scene change.
        /// </summary>
        protected override void Awake() => DontDestroyOnLoad(GameObject);
    }

    [Fact]
    public void FindPath_reaches_inactive_objects_by_their_path()
    {
        var w = TestWorld.Of((s, w) =>
        {
            var panel = s.Obj("Canvas");
            // Only "panel" is switched off; "bar" is inactive through it, so the path has to pass
            // through an inactive object.
            s.Obj("bar", parent: s.Obj("panel", parent: panel.Transform).Inactive().Transform);
        });
        Assert.Equal("Canvas/panel/bar", w.Runtime.FindPath("Canvas/panel/bar")?.Path);
        Assert.Null(w.Runtime.FindPath("Canvas/nothing"));
    }
}
