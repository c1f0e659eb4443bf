using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The star display of one animal game: expands the game's single key into three stars, then awards them.</summary>
public sealed class StarsMenuAnimal : Behaviour
{
    public int starId;
    public string[] starIds;
    public int current;

    protected override void Awake()
    {
        starIds = new[] { "s" + starId + "1", "s" + starId + "2", "s" + starId + "3" };
        if (Store.GetInt("s" + starId) == 1 && Store.GetInt(starIds[0]) == 0)
            foreach (var k in starIds) Store.SetInt(k, 1);
        for (int i = 0; i < 3; i++)
            if (Store.GetInt(starIds[i]) == 2) Transform.GetChild(3 + i).SceneObject.SetActive(true);
        StartCoroutine(StarAward.Run(this, 3, i => starIds[i], () => current, v => current = v));
    }
}
