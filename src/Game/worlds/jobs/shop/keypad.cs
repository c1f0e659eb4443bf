using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A key of the shop's number pad: pressed it goes down; let go it tells the open page its number.</summary>
public sealed class keypad : Behaviour
{
    public int num;
    public Engine.Sprite pressed;
    public Engine.Sprite normal;
    SpriteRenderer look;

    protected override void Awake()
    {
        look = GetComponent<SpriteRenderer>();
        normal = look.Sprite;
    }

    protected override void OnMouseDown() => look.Sprite = pressed;

    protected override void OnMouseUp()
    {
        look.Sprite = normal;
        FindObjectOfType<shopGame>()?.GetKey(num);
    }
}
