using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Marks the second advert network's object; it has no operations of its own.</summary>
public sealed class myTapsell : Behaviour
{
}
