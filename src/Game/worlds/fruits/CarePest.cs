using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// What the pests share: a tap (a release on the pest) chases it away once, with its sound, and tells the plant's
/// counter of its kind; from then on it leaves.
/// </summary>
public abstract class CarePest : Behaviour
{
    public Vector3 startPos;
    public bool going;

    protected override void Awake() => startPos = Transform.Position;

    protected override void Update()
    {
        if (going) Leave();
        else Approach();
    }

    /// <summary>What the pest does before it is tapped.</summary>
    protected abstract void Approach();

    /// <summary>Where it goes once tapped: straight up out of the picture, fast.</summary>
    protected virtual void Leave() => MoveTowards(startPos + new Vector3(0, 10, 0), 9.5f);

    /// <summary>Its reaction to the tap, before the counter hears of it.</summary>
    protected virtual void Tapped() { }

    /// <summary>Tells the plant that one of this kind was chased away.</summary>
    protected abstract void Report(Apple plant);

    protected override void OnMouseUpAsButton()
    {
        if (going) return;
        SceneObject.GetComponent<AudioSource>()?.Play();
        going = true;
        Tapped();
        Report(FindObjectOfType<Apple>());
    }

    /// <summary>Straight towards the point by at most speed × frame time, arriving exactly.</summary>
    protected void MoveTowards(Vector3 target, float speed)
    {
        var p = Transform.Position;
        var d = target - p;
        float step = speed * Time.DeltaTime, left = d.Length();
        Transform.Position = left <= step || left == 0f ? target : p + d / left * step;
    }

    protected static float DistanceXY(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
