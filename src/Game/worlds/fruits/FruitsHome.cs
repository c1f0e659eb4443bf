using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The fruit carousel: pages a strip of fruit buttons and remembers its page under "LastFruit".</summary>
public sealed class FruitsHome : Behaviour
{
    public Vector3[] targets = Array.Empty<Vector3>();
    public int current;
    public Vector3 currentTarget;
    public bool moving;

    protected override void Awake()
    {
        if (!Store.HasKey("LastFruit")) Store.SetInt("LastFruit", 0);
        current = Store.GetInt("LastFruit");
        Transform.Position = targets[current];
    }

    public void Next()
    {
        if (current > 1) return;
        current++;
        Store.SetInt("LastFruit", current);
        currentTarget = targets[current];
        moving = true;
    }

    public void Prev()
    {
        if (current <= 0) return;
        current--;
        Store.SetInt("LastFruit", current);
        currentTarget = targets[current];
        moving = true;
    }

    protected override void Update()
    {
        if (!moving) return;
        var p = Transform.Position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(currentTarget.X, currentTarget.Y)) <= 0.2f)
        {
            moving = false;
            return;
        }
        float t = Math.Clamp(2.5f * Time.DeltaTime, 0f, 1f);
        Transform.Position = p + (currentTarget - p) * t;
    }
}
