using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A tick or a cross button of a box: let go after a press, it marks its box and clicks.</summary>
public sealed class TikCross : Behaviour
{
    public bool isTik;
    public box box;

    protected override void OnMouseUp()
    {
        if (isTik) box.Tik(); else box.Cross();
        GetComponent<AudioSource>()?.Play();
    }
}
