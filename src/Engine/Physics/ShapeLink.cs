using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace LittleWorlds.Engine;

/// <summary>A box or circle in the space of the body that carries it.</summary>
internal struct ShapeGeometry
{
    public bool Circle;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Centre;
    public float Radius;

    const float Tolerance = 1e-4f;

    public readonly float Area => Circle ? MathF.PI * Radius * Radius : MathF.Abs(SignedArea);

    public readonly float SignedArea =>
        0.5f * (Cross(P0, P1) + Cross(P1, P2) + Cross(P2, P3) + Cross(P3, P0));

    /// <summary>Big enough for the simulation to take (it welds points closer than a few millimetres).</summary>
    public readonly bool Valid => Circle
        ? Radius > 0.005f
        : Vector2.Distance(P0, P1) > 0.01f && Vector2.Distance(P1, P2) > 0.01f && Vector2.Distance(P2, P3) > 0.01f
          && Vector2.Distance(P3, P0) > 0.01f && MathF.Abs(SignedArea) > 1e-4f;

    public readonly bool SameAs(in ShapeGeometry o) => Circle == o.Circle && (Circle
        ? Vector2.DistanceSquared(Centre, o.Centre) < Tolerance * Tolerance && MathF.Abs(Radius - o.Radius) < Tolerance
        : Vector2.DistanceSquared(P0, o.P0) < Tolerance * Tolerance && Vector2.DistanceSquared(P1, o.P1) < Tolerance * Tolerance
          && Vector2.DistanceSquared(P2, o.P2) < Tolerance * Tolerance && Vector2.DistanceSquared(P3, o.P3) < Tolerance * Tolerance);

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

/// <summary>What the simulation holds for one collider or wheel: its fixture, and for scenery its own static body.</summary>
internal sealed class ShapeLink
{
    /// <summary>The body the fixture hangs on.</summary>
    public ABody body;
    public AFixture fixture;
    /// <summary>The static body made for a collider that has no rigid body.</summary>
    public ABody own;
    /// <summary>The rigid body whose mass this shape is part of (null for scenery).</summary>
    public Rigidbody2D owner;
    /// <summary>Counts toward the owner's mass.</summary>
    public bool solid;
    public float area;
    public ShapeGeometry geometry;
}
