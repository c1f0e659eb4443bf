using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// An animal scene played headless the way a child plays it: through the pointer and the clock only. The game's
/// own moves are given as a step that looks at the scene and acts once (or waits a frame).
/// </summary>
public sealed class AnimalSession
{
    public readonly GameRun Run;
    public readonly AnimalEntry Animal;
    public HeadlessHost Host => Run.Host;
    public Runtime Runtime => Run.Runtime;
    public IProgressStore Store => Run.Store;

    public AnimalSession(string key, IProgressStore store = null, bool fromMap = true, int seed = 7)
    {
        Animal = AnimalsTable.Get(key);
        Run = new GameRun(store: store, firstScene: fromMap ? Animal.Map : Animal.Scene, seed: seed);
        Host.Frame();
    }

    /// <summary>The animal's scene opened directly, fed its three foods, and its game just started.</summary>
    public static AnimalSession AtGame(string key, int seed = 7)
    {
        var a = new AnimalSession(key, fromMap: false, seed: seed);
        a.Until(() => a.PanelShown, 6, "the food panel never came");
        while (!a.GameOn) { if (!a.FeedOne()) a.Host.Frame(); }
        return a;
    }

    public T Find<T>() where T : class => Runtime.FindObjectOfType<T>();
    public foodManager Frame => Find<foodManager>();
    public SceneObject Obj(string path) => Run.Find(path);
    public Vector2 At(string path) => HeadlessHost.CentreOf(Obj(path));

    /// <summary>From the map, taps the animal's picture and waits for its scene.</summary>
    public void OpenFromMap()
    {
        Assert.Equal(Animal.Map, Run.Scene);
        Run.Tap(Animal.Scene);
        Assert.True(Run.WaitForScene(Animal.Scene, 5), $"the picture did not open '{Animal.Scene}'");
    }

    public bool PanelShown => Frame?.foodsPanel != null && Frame.foodsPanel.ActiveSelf;
    public bool GameOn => Frame?.gameAnimal != null && Frame.gameAnimal.ActiveSelf;
    public bool EndShown => Frame?.endPage != null && Frame.endPage.ActiveSelf;

    int fed;

    /// <summary>Drags the panel's next food up towards the animal, alternately to the left and the right.</summary>
    public bool FeedOne()
    {
        if (!PanelShown) return false;
        var foods = Frame.foodsPanel.GetComponentsInChildren<foodDrag>();
        if (foods.Any(f => f.clicked)) return false; // one is on its way to the mouth
        var food = foods.Select(f => f.SceneObject).FirstOrDefault(o => !o.IsDestroyed);
        if (food == null) return false;
        var from = HeadlessHost.CentreOf(food);
        Host.Drag(from, new Vector2(fed++ % 2 == 0 ? -2f : 2f, 0.5f), 0.3);
        return true;
    }

    /// <summary>
    /// Plays on until the scene has gone back to the map: feeds while the panel shows, runs the game's step while
    /// the game is on, waits through pauses and the end page.
    /// </summary>
    public void PlayToMap(Func<bool> gameStep, double maxSeconds = 180)
    {
        double end = Runtime.Time.Now + maxSeconds;
        while (Runtime.Time.Now < end)
        {
            if (Run.Scene == Animal.Map && !Runtime.IsLoading) return;
            if (Run.Scene == Animal.Scene && !Runtime.IsLoading && !EndShown)
            {
                if (GameOn) { if (gameStep()) continue; }
                else if (FeedOne()) continue;
            }
            Host.Frame();
        }
        Assert.Fail($"'{Animal.Scene}' did not return to '{Animal.Map}' within {maxSeconds} s (game on: {GameOn}, end page: {EndShown})");
    }

    /// <summary>Waits until the condition holds; fails with the message if it does not within the limit.</summary>
    public void Until(Func<bool> condition, double seconds, string what) =>
        Assert.True(Host.Until(condition, seconds), what);

    /// <summary>
    /// Seeded random taps and drags over the whole screen (but not the back button in the upper left) for a while.
    /// </summary>
    public void Mash(int seed, double seconds)
    {
        var rng = new Random(seed);
        double end = Runtime.Time.Now + seconds;
        while (Runtime.Time.Now < end && Run.Scene == Animal.Scene)
        {
            Vector2 P()
            {
                while (true)
                {
                    var p = new Vector2((float)(rng.NextDouble() * 17.6 - 8.8), (float)(rng.NextDouble() * 10 - 5));
                    if (p.X > -5.5f || p.Y < 2.5f) return p;
                }
            }
            switch (rng.Next(4))
            {
                case 0: Host.Tap(P()); break;
                case 1: Host.Drag(P(), P(), rng.NextDouble() * 0.6); break;
                case 2:
                    // Grab whatever has a collider and throw it somewhere.
                    var cols = Runtime.CurrentScene.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<Collider2D>() is { IsActive: true }).ToList();
                    if (cols.Count > 0) Host.Drag(HeadlessHost.CentreOf(cols[rng.Next(cols.Count)]), P(), rng.NextDouble() * 0.8);
                    break;
                default: Host.Frames(rng.Next(1, 40)); break;
            }
        }
    }

    /// <summary>Drags an object onto a point, holding it there for a while before letting go.</summary>
    public void DragTo(SceneObject o, Vector2 to, double hold = 0.2)
    {
        var from = HeadlessHost.CentreOf(o);
        Host.Press(from);
        for (int i = 1; i <= 12; i++) Host.Move(Vector2.Lerp(from, to, i / 12f));
        Host.Seconds(hold);
        Host.Release(to);
    }

    /// <summary>Taps the back button of the scene.</summary>
    public void TapBack() => Run.Tap("UI/BackButton");

    /// <summary>The star keys and the game key of the animal.</summary>
    public int[] Keys() => AnimalsTable.Keys(Animal).Select(k => Store.GetInt(k)).ToArray();

    /// <summary>
    /// The checks after a game: back on the map, the game key is 1, the display awards the three stars (keys at 2);
    /// then played once more, nothing is awarded again.
    /// </summary>
    public void AssertStarsAwardedOnce(Func<bool> gameStep)
    {
        Assert.Equal(1, Store.GetInt("s" + Animal.StarId));
        Host.Seconds(2.6);
        Assert.Equal(new[] { 1, 2, 2, 2 }, Keys());
        var display = Runtime.FindObjectsOfType<StarsMenuAnimal>().Single(d => d.starId == Animal.StarId);
        Assert.All(Enumerable.Range(3, 3), i => Assert.True(display.Transform.GetChild(i).SceneObject.ActiveSelf));

        OpenFromMap();
        PlayToMap(gameStep);
        Host.Frame();
        display = Runtime.FindObjectsOfType<StarsMenuAnimal>().Single(d => d.starId == Animal.StarId);
        // Shown at once as filled, with no award routine left to run.
        Assert.All(Enumerable.Range(3, 3), i => Assert.True(display.Transform.GetChild(i).SceneObject.ActiveSelf));
        Assert.Equal(3, display.current);
        Assert.Equal(new[] { 1, 2, 2, 2 }, Keys());
        Run.AssertNoErrors();
    }
}
