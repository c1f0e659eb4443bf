namespace LittleWorlds.Game;

/// <summary>The star display of one animal game: expands the game's single key into three stars, then awards them.</summary>
public sealed class StarsMenuAnimal : StarDisplay
{
    public int starId;
    public string[] starIds;

    protected override int Count => 3;
    protected override string KeyAt(int i) => starIds[i];

    protected override void Awake()
    {
        starIds = new[] { "s" + starId + "1", "s" + starId + "2", "s" + starId + "3" };
        if (Store.GetInt("s" + starId) == 1 && Store.GetInt(starIds[0]) == 0)
            foreach (var k in starIds) Store.SetInt(k, 1);
        ShowAwarded();
        StartCoroutine(Award());
    }
}
