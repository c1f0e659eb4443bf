/*
 * Works out scale and height each frame from the pose stored in Awake, so the changes never add
 * up.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A gentle idle for splash art: breathes (scale ±2% over 2 s) and bobs a little.</summary>
public sealed class SplashIdle : Behaviour
{
    public float breath = 0.02f;
    public float bob = 0.08f;
    public float period = 2f;
    Vector3 restPosition, restScale;

    protected override void Awake()
    {
        restPosition = Transform.LocalPosition;
        restScale = Transform.LocalScale;
    }

    protected override void Update()
    {
        float phase = (float)(Time.Now * 2 * Math.PI / period);
        float s = 1f + breath * MathF.Sin(phase);
        Transform.LocalScale = new Vector3(restScale.X * s, restScale.Y * s, restScale.Z);
        // Half the phase makes one bob last two breaths: with a period of 2, that is 4 s.
        Transform.LocalPosition = restPosition + new Vector3(0, bob * MathF.Sin(phase * 0.5f), 0);
    }
}
