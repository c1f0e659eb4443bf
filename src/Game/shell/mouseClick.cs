using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A tappable item of the job menu: opens its page half a second after the tap.</summary>
public sealed class mouseClick : Behaviour
{
    public int id;
    public menu menu;
    public Animator anim;

    protected override void Awake()
    {
        menu = FindObjectOfType<menu>();
        anim = GetComponent<Animator>();
    }

    protected override void OnMouseUpAsButton()
    {
        Invoke(nameof(Open), 0.5f);
        anim?.CrossFade("click", 0f);
    }

    void Open() => menu.OpenPage(id);
}
