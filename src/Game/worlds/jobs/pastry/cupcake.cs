using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A cupcake that takes only the cream it wants, once, and pops with it on.</summary>
public sealed class cupcake : Behaviour
{
    public int correctId;
    public Engine.Sprite[] cupcakeSprites = Array.Empty<Engine.Sprite>();
    /// <summary>Set once it has its cream: the same cream again only makes it hop, and counts no more.</summary>
    public bool creamed;
    shirinipaz game;

    protected override void Awake() => game = FindObjectOfType<shirinipaz>();

    public void SetSprite(int id)
    {
        if (id != correctId)
        {
            game.PlayError();
            return;
        }
        GetComponent<Animator>().CrossFade("pop", 0f);
        if (creamed) return;
        creamed = true;
        GetComponent<SpriteRenderer>().Sprite = cupcakeSprites[id];
        game.PlayCorrect();
        game.PutKhameh();
    }
}
