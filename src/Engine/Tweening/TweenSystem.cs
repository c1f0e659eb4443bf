namespace LittleWorlds.Engine;

/// <summary>Runs the tweens of a run once a frame.</summary>
public sealed class TweenSystem
{
    readonly Runtime runtime;
    internal TweenSystem(Runtime runtime) { this.runtime = runtime; }

    internal void Update(float dt)
    {
    }
}
