using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A candy in the fox's tummy on the scanner picture: a tap pops it (once).</summary>
public sealed class FoxCandy : Behaviour
{
    protected override void OnMouseUp()
    {
        var col = GetComponent<Collider2D>();
        if (col == null || col.IsDestroyed) return;
        Destroy(col);
        GetComponent<Animator>().Enabled = true;
        GetComponent<AudioSource>()?.Play();
        FindObjectOfType<FoxStomache>().PopCandy();
    }
}
