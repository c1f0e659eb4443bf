namespace LittleWorlds.Engine;

/// <summary>Advances animation controllers and rigs once a frame; their events fire here.</summary>
public sealed class AnimationSystem
{
    readonly Runtime runtime;
    internal AnimationSystem(Runtime runtime) { this.runtime = runtime; }

    internal void Update(float dt)
    {
    }
}
