using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A cupcake that takes only the cream it wants, and pops with it on.</summary>
public sealed class cupcake : Behaviour
{
    public int correctId;
    public Engine.Sprite[] cupcakeSprites = Array.Empty<Engine.Sprite>();
    shirinipaz game;

    protected override void Awake() => game = FindObjectOfType<shirinipaz>();

    public void SetSprite(int id)
    {
        if (id != correctId)
        {
            game.PlayError();
            return;
        }
        GetComponent<SpriteRenderer>().Sprite = cupcakeSprites[id];
        GetComponent<Animator>().CrossFade("pop", 0f);
        game.PlayCorrect();
        game.PutKhameh();
    }
}
