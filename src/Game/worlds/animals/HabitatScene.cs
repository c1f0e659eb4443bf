using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A habitat map: its landscape, a picture of each animal living there whose game is in the build (tapping it opens
/// the animal's scene), the animal's stars under its picture, and the way back to the globe.
/// </summary>
public sealed class HabitatScene : ISceneDefinition
{
    readonly string map;
    public HabitatScene(string map) { this.map = map; }

    /// <summary>Where the pictures stand: one row up to four, two rows from five on.</summary>
    public static (float x, float y)[] Slots(int count)
    {
        if (count <= 4) return Row(count, -0.1f, 3.9f);
        int top = (count + 1) / 2;
        return Row(top, 1.7f, 3.9f).Concat(Row(count - top, -2.3f, 3.9f)).ToArray();
    }

    static (float, float)[] Row(int n, float y, float step) =>
        Enumerable.Range(0, n).Select(i => ((i - (n - 1) / 2f) * step, y)).ToArray();

    public void Build(Scene s)
    {
        string land = map.TrimStart('_');
        s.MainCamera(5f, "#BFE9FF");
        s.Obj("Background", 0, 0, 5).Sprite("animals/maps/" + land, -100);

        var animals = AnimalsTable.Playable(map).ToArray();
        var slots = Slots(animals.Length);
        var ui = s.Canvas("UI", 10);
        for (int i = 0; i < animals.Length; i++)
        {
            var (x, y) = slots[i];
            s.Obj(animals[i].Scene, x, y + 0.35f)
                .Sprite("animals/maps/picture_" + animals[i].Key, 0)
                .Box()
                .With<AnimalClick>()
                .With<Animator>(a => a.AddState("idle", Clips.Breathe()));
            // The stars stand on a soft dark shelf, so that the empty ones show on any ground.
            s.Obj("StarShelf_" + animals[i].Key, x, y - 1.3f).Sprite("animals/maps/star_plaque", 5);
            ShellKit.AnimalStars(ui, x, y - 1.35f, animals[i].StarId);
        }

        var back = s.Obj("Back").Add<habitatBack>();
        ShellKit.HomeButton(ui, back, nameof(habitatBack.GotoHome), name: "BackButton");
        s.AddLevelLoader();
    }
}
