namespace LittleWorlds.Game;

/// <summary>The fruit carousel: pages a strip of fruit buttons and remembers its page under "LastFruit".</summary>
public sealed class FruitsHome : PageCarousel
{
    protected override string PageKey => "LastFruit";
}
