/*
 * Keeps an Aether world in step with the registered rigid bodies, colliders, wheels and joints.
 * The Add methods only register an object; its body or fixture is made later, when StepSimulation
 * first syncs it. Each step runs in a fixed order: bodies, shapes, masses and pending forces,
 * joints, wheels, the world step, then poses written back to the transforms. Every registered
 * collider or wheel has a ShapeLink recording its fixture, carrying body and geometry, so a shape
 * is rebuilt only when one of these changes. Shape changes set the owner's massDirty, which is
 * settled before forces are applied.
 */
using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVertices = nkast.Aether.Physics2D.Common.Vertices;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace LittleWorlds.Engine;

/// <summary>
/// The rigid-body half of the physics: the active rigid bodies, colliders, wheel joints and wheel colliders are
/// mirrored into an Aether world and stepped with it. Nothing is simulated while no dynamic body is active
/// (kinematic bodies then only follow their transforms), so scenes without physics pay nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    AWorld world;
    ABody anchorBody;
    readonly List<Rigidbody2D> bodies = new();
    readonly List<Collider2D> liveColliders = new();
    readonly List<WheelJoint2D> joints = new();
    readonly List<WheelCollider> wheels = new();
    static readonly DepthOrder ParentsFirst = new();

    partial void InitBodies() => world = new AWorld(new nkast.Aether.Physics2D.Common.Vector2(0f, -9.81f));

    /// <summary>World gravity in units per second squared; each body scales it by its GravityScale.</summary>
    public Vector2 Gravity
    {
        get => Physics2DMath.ToNum(world.Gravity);
        set => world.Gravity = Physics2DMath.ToAether(value);
    }

    /// <summary>How many bodies the simulation holds (rigid bodies and fixed scenery).</summary>
    public int SimulatedBodyCount => world.BodyList.Count;

    internal AWorld Simulation => world;

    /// <summary>A fixed body at the origin, for joints that hold an object to the world.</summary>
    internal ABody AnchorBody => anchorBody ??= world.CreateBody(default, 0f, ABodyType.Static);

    // ---------- registration (object activation, deactivation, destruction) ----------

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.registered) return;
        rb.registered = true;
        bodies.Add(rb);
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        // Deactivation and destruction both lead here, so a repeated call must do nothing.
        if (!rb.registered) return;
        rb.registered = false;
        bodies.Remove(rb);
        if (rb.body != null && rb.body.World == world) world.Remove(rb.body);
        // Also saves a dynamic body's velocity, which SyncBefore gives to the new body if the
        // object is activated again. Links of its colliders still point at the removed body;
        // Detach copes by checking the body's World.
        rb.DropBody();
    }

    internal void AddCollider(Collider2D c)
    {
        // A non-null link doubles as the mark that the collider is registered.
        if (c.link != null) return;
        c.link = new ShapeLink();
        liveColliders.Add(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (c.link == null) return;
        // Must come before the link is cleared, or the fixture and any static body would stay in
        // the world with nothing left to find them by.
        Release(c.link);
        liveColliders.Remove(c);
        c.link = null;
    }

    internal void AddJoint(WheelJoint2D j) { if (!joints.Contains(j)) joints.Add(j); }

    internal void RemoveJoint(WheelJoint2D j)
    {
        joints.Remove(j);
        j.DropJoint(world);
    }

    internal void AddWheel(WheelCollider w)
    {
        if (w.link != null) return;
        w.link = new ShapeLink();
        wheels.Add(w);
    }

    internal void RemoveWheel(WheelCollider w)
    {
        if (w.link == null) return;
        Release(w.link);
        wheels.Remove(w);
        w.link = null;
    }

    // ---------- the step ----------

    bool reportedFailure;

    partial void StepBodies(float dt)
    {
        // An exception abandons the rest of the step, pose write-back included, but Step still
        // goes on to detect triggers and the next call tries again.
        try { StepSimulation(dt); }
        catch (Exception e)
        {
            // A broken shape or joint must not stop the game; report it once.
            if (reportedFailure) return;
            reportedFailure = true;
            var line = $"Physics step failed: {e}";
            runtime.Errors.Add(line);
            runtime.Log.Write(line);
        }
    }

    void StepSimulation(float dt)
    {
        int dynamic = 0;
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].BodyType == RigidbodyType2D.Dynamic) dynamic++;
        // Bodies already mirrored stay in the world unstepped. Once a dynamic body appears,
        // SyncFollowerBefore compares them with their transforms and catches up.
        if (dynamic == 0)
        {
            for (int i = 0; i < bodies.Count; i++) bodies[i].StepUnsimulated(dt);
            return;
        }

        // Depths are recounted each step because objects can be reparented. Comparing neighbours
        // is enough to spot disorder: depths 0, 2, 1 fail at the last pair.
        bool sorted = true;
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].depth = Depth(bodies[i].Transform);
            if (i > 0 && bodies[i].depth < bodies[i - 1].depth) sorted = false;
        }
        // Moving a parent's transform carries its children along, so a child that wrote its world
        // pose first would be displaced by the parent's later write.
        if (!sorted) bodies.Sort(ParentsFirst); // parents write their pose back before their children
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncBefore(world, dt);
        // Runs after the bodies are synced, since a shape whose owner has no body yet is detached.
        for (int i = 0; i < liveColliders.Count; i++) SyncCollider(liveColliders[i]);
        for (int i = 0; i < wheels.Count; i++) SyncWheelShape(wheels[i]);
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            // Needs the current fixtures, and must precede the forces because gravity scaling
            // multiplies by the body's mass.
            if (rb.massDirty) rb.UpdateMass();
            rb.ApplyPendingForces(world);
        }
        for (int i = 0; i < joints.Count; i++) joints[i].Sync(this);
        for (int i = 0; i < wheels.Count; i++) wheels[i].BeforeStep(dt);

        world.Step(dt);

        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncAfter();
        for (int i = 0; i < wheels.Count; i++) wheels[i].AfterStep(dt);
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    sealed class DepthOrder : IComparer<Rigidbody2D>
    {
        public int Compare(Rigidbody2D a, Rigidbody2D b) => a.depth.CompareTo(b.depth);
    }

    // ---------- shapes ----------

    void SyncCollider(Collider2D c)
    {
        var l = c.link;
        // The collider stays in liveColliders, so enabling it again rebuilds its shape at the next
        // step.
        if (!c.Enabled) { Release(l); return; }
        var owner = c.SceneObject.GetComponentInParent<Rigidbody2D>();
        ABody target;
        Transform frame;
        if (owner != null)
        {
            // A collider that has gained a rigid body above it stops being scenery, and its static
            // body must not stay behind.
            ReleaseOwn(l);
            if (owner.body == null) { Detach(l); return; }
            target = owner.body;
            frame = owner.Transform;
        }
        else
        {
            // With the collider's own transform as frame, moving or turning scenery moves only the
            // static body and leaves the geometry equal.
            frame = c.Transform;
            target = EnsureOwnBody(l, frame);
        }

        // A further collider type needs its own branch here, as the cast would throw.
        var g = c is CircleCollider2D circle ? CircleIn(circle.Transform, circle.Offset, circle.Radius, frame) : BoxIn((BoxCollider2D)c, frame);
        if (!g.Valid) { Detach(l); return; }
        // The comparison is with the geometry stored at the last attach, so slow drift adds up
        // until it passes the tolerance and forces a rebuild.
        if (l.fixture == null || l.body != target || l.owner != owner || !l.geometry.SameAs(g))
            Attach(l, target, owner, g, solid: true);

        var f = l.fixture;
        // UpdateMass leaves sensors out, so switching the trigger flag changes how the mass is
        // spread.
        if (f.IsSensor != c.IsTrigger) { f.IsSensor = c.IsTrigger; if (owner != null) owner.massDirty = true; }
        if (f.Friction != c.Friction) f.Friction = c.Friction;
        if (f.Restitution != c.Restitution) f.Restitution = c.Restitution;
    }

    void SyncWheelShape(WheelCollider w)
    {
        var l = w.link;
        var owner = w.SceneObject.GetComponentInParent<Rigidbody2D>();
        w.attached = owner != null && owner.body != null && owner.BodyType == RigidbodyType2D.Dynamic ? owner : null;
        if (w.attached == null) { Release(l); return; }
        var g = CircleIn(w.Transform, Vector2.Zero, w.Radius, owner.Transform);
        if (!g.Valid) { Detach(l); return; }
        // Attached as not solid, so UpdateMass gives the wheel zero density and its area takes no
        // share of the mass.
        if (l.fixture == null || l.body != owner.body || l.owner != owner || !l.geometry.SameAs(g))
            Attach(l, owner.body, owner, g, solid: false);
        // The wheel rolls freely; grip and braking come from the wheel collider itself.
        l.fixture.Friction = 0f;
        l.fixture.Restitution = 0f;
    }

    ABody EnsureOwnBody(ShapeLink l, Transform t)
    {
        var p = t.Position;
        var pos = new Vector2(p.X, p.Y);
        float angle = t.EulerAngles.Z * Physics2DMath.DegToRad;
        if (l.own == null || l.own.World != world)
        {
            l.own = world.CreateBody(Physics2DMath.ToAether(pos), angle, ABodyType.Static);
        }
        else if (!Physics2DMath.Near(pos, Physics2DMath.ToNum(l.own.Position)) || MathF.Abs(Physics2DMath.AngleDelta(l.own.Rotation, angle)) > 1e-5f)
        {
            l.own.SetTransform(Physics2DMath.ToAether(pos), angle);
        }
        return l.own;
    }

    void Attach(ShapeLink l, ABody target, Rigidbody2D owner, in ShapeGeometry g, bool solid)
    {
        // Marks the previous owner dirty too, so a shape moving between bodies updates both
        // masses.
        Detach(l);
        if (g.Circle)
        {
            // Density starts at zero; UpdateMass sets the real one once all shapes are known.
            l.fixture = target.CreateCircle(g.Radius, 0f, Physics2DMath.ToAether(g.Centre));
        }
        else
        {
            var v = new AVertices(4);
            // Polygons go in counter-clockwise, and a mirroring scale reverses the corners. For
            // (0,0), (0,1), (1,1), (1,0) the signed area is -1, so they are added from P3 back to
            // P0.
            if (g.SignedArea >= 0) { v.Add(Physics2DMath.ToAether(g.P0)); v.Add(Physics2DMath.ToAether(g.P1)); v.Add(Physics2DMath.ToAether(g.P2)); v.Add(Physics2DMath.ToAether(g.P3)); }
            else { v.Add(Physics2DMath.ToAether(g.P3)); v.Add(Physics2DMath.ToAether(g.P2)); v.Add(Physics2DMath.ToAether(g.P1)); v.Add(Physics2DMath.ToAether(g.P0)); }
            l.fixture = target.CreatePolygon(v, 0f);
        }
        // UpdateMass reads the link back from the tag to learn the shape's area and whether it is
        // solid.
        l.fixture.Tag = l;
        l.body = target;
        l.owner = owner;
        l.solid = solid;
        l.area = g.Area;
        l.geometry = g;
        if (owner != null) owner.massDirty = true;
    }

    /// <summary>Takes the shape out of the simulation (a body already removed took its fixtures with it).</summary>
    void Detach(ShapeLink l)
    {
        if (l.fixture != null && l.body != null && l.body.World == world)
        {
            l.body.Remove(l.fixture);
            // If the owner has since got another body, SyncBefore already marked that one dirty.
            if (l.owner != null && l.owner.body == l.body) l.owner.massDirty = true;
        }
        // The stored geometry may go stale, since a null fixture alone forces the next attach.
        l.fixture = null;
        l.body = null;
        l.owner = null;
    }

    void ReleaseOwn(ShapeLink l)
    {
        if (l.own == null) return;
        // Removing the body takes its fixtures along, so the link must let go first. A fixture on
        // a rigid body is left alone.
        if (l.fixture != null && l.body == l.own) Detach(l);
        if (l.own.World == world) world.Remove(l.own);
        l.own = null;
    }

    void Release(ShapeLink l)
    {
        Detach(l);
        ReleaseOwn(l);
    }

    /// <summary>
    /// The map from an object's own space into a body frame (the frame object's position and z angle, unscaled):
    /// the local matrices up to the frame, then the frame's world rotation and scale without its translation,
    /// so far-away bodies lose no precision.
    /// </summary>
    static Matrix4x4 IntoFrame(Transform t, Transform frame, out float frameAngle)
    {
        var m = Matrix4x4.Identity;
        // Row-vector order: the innermost matrix applies first. When the object is the frame
        // itself the loop adds nothing.
        for (var x = t; x != null && x != frame; x = x.Parent) m *= x.LocalMatrix;
        var f = frame.LocalToWorld;
        f.M41 = f.M42 = f.M43 = 0;
        frameAngle = frame.EulerAngles.Z * Physics2DMath.DegToRad;
        return m * f;
    }

    /// <summary>
    /// Turning by -a removes the rotation the body will apply itself, leaving the scale baked in.
    /// With a frame turned 90° and scaled by 2, corner (1,0) maps to (0,2) and turns back to (2,0).
    /// </summary>
    static ShapeGeometry BoxIn(BoxCollider2D box, Transform frame)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        box.LocalCorners(c);
        var m = IntoFrame(box.Transform, frame, out float a);
        return new ShapeGeometry
        {
            P0 = Physics2DMath.Rotate(Vector2.Transform(c[0], m), -a),
            P1 = Physics2DMath.Rotate(Vector2.Transform(c[1], m), -a),
            P2 = Physics2DMath.Rotate(Vector2.Transform(c[2], m), -a),
            P3 = Physics2DMath.Rotate(Vector2.Transform(c[3], m), -a),
        };
    }

    static ShapeGeometry CircleIn(Transform t, Vector2 offset, float radius, Transform frame)
    {
        var m = IntoFrame(t, frame, out float a);
        // A circle stays a circle under uneven scale by taking the larger axis: radius 0.5 at
        // scale (2,-3) gives 1.5.
        var s = t.LossyScale;
        return new ShapeGeometry
        {
            Circle = true,
            Centre = Physics2DMath.Rotate(Vector2.Transform(offset, m), -a),
            Radius = radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)),
        };
    }
}
