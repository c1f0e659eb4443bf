namespace LittleWorlds.Game;

/// <summary>A bug sitting on the plant; the step ends at the third chased away.</summary>
public sealed class CareInsect : CarePest
{
    protected override void Approach() { }
    protected override void Report(Apple plant) => plant.HitInsect();
}
