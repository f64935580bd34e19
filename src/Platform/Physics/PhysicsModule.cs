/*
 * Ties transforms to an Aether world in both directions, using change stamps to tell when a
 * transform has moved. Registering a collider only records it; Sync later finds its body, or gives
 * it a static one, and builds its fixtures relative to that body. FixedStep runs Sync, Prepare,
 * the solver and WriteBack, then lets the two trackers compare overlaps and flushes the messages.
 * The dirty flags and the Synced values on bodies and colliders are shared by these steps, so code
 * that moves a body must keep them in line with it.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Space2D = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Platform;

/// <summary>
/// The physics world of one host (on Aether.Physics2D). Bodies and colliders register while enabled. Each fixed step:
/// bodies and colliders whose transforms the game moved are placed where their transforms are; the world steps;
/// dynamic and moving kinematic bodies write their pose back into their transforms; contacts and trigger overlaps
/// are compared with the previous step and their messages sent. No fixed step runs at time scale 0, so nothing moves.
/// Queries bring the world up to date with the transforms first, so a pick sees what is drawn.
/// </summary>
public sealed class PhysicsModule : EngineModule, IDrawPass
{
    internal readonly Space2D Space;
    internal readonly List<Rigidbody2D> Bodies = new();
    internal readonly List<Collider2D> Colliders = new();
    internal readonly List<DistanceJoint2D> Joints = new();
    internal readonly PhysicsMessages Messages = new();
    readonly ContactTracker _contacts;
    readonly TriggerTracker _triggers;
    /// <summary>
    /// Scratch list for Rebuild, cleared at each use; nothing in it outlives one call.
    /// </summary>
    readonly List<Shape> _shapes = new();
    /// <summary>
    /// Set when a body comes or goes, since that can change the nearest body of any collider; the
    /// next Sync then looks them all up again.
    /// </summary>
    bool _attachAllDirty;
    /// <summary>
    /// Set when Bodies may no longer run from parents to children; WriteBack sorts the list and
    /// clears it.
    /// </summary>
    bool _depthDirty;
    Body _ground;

    public PhysicsModule()
    {
        Space = new Space2D(new AVector2(0f, -9.81f));
        // Triggers are found by TriggerTracker for every pair that has a body, which Aether's own sensor
        // contacts would miss (it makes none between kinematic and static bodies).
        Space.ContactManager.ContactFilter = (a, b) => !a.IsSensor && !b.IsSensor;
        _contacts = new ContactTracker(this);
        _triggers = new TriggerTracker(this);
    }

    public Vector2 Gravity
    {
        get => PhysicsMath.FromA(Space.Gravity);
        set => Space.Gravity = PhysicsMath.ToA(value);
    }

    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Fixed steps taken so far.</summary>
    public int StepCount { get; private set; }

    public int DrawPassOrder => 100000;

    // ---- registration ----

    internal void Register(Collider2D c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.AttachDirty = c.ShapeDirty = true;
        // ChainStamp starts at 0 and only goes up, so -1 can't match and the next Sync is sure to
        // place this collider.
        c.SyncedStamp = -1;
        Colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.Registered) return;
        // Must come before Remove: a message reads Attached when it is made, to find the object
        // carrying the body, and Detach clears that field.
        Forget(c, report: true);
        Remove(c);
        Messages.Flush();
    }

    void Forget(Collider2D c, bool report)
    {
        _contacts.Forget(c, report);
        _triggers.Forget(c, report);
    }

    /// <summary>
    /// Pass fromList as false while looping over Colliders, which must not change under a foreach;
    /// the caller then drops the unregistered entries itself.
    /// </summary>
    void Remove(Collider2D c, bool fromList = true)
    {
        RemoveFixtures(c, forgotten: true);
        Detach(c);
        c.Registered = false;
        if (fromList) Colliders.Remove(c);
    }

    internal void Register(Rigidbody2D rb)
    {
        if (rb.Registered) return;
        var t = rb.Transform;
        // The body is created at this very pose, so recording it with its stamp keeps the next
        // Sync from teleporting a body that is already in place.
        rb.SyncedPosition = t.Position.XY();
        rb.SyncedAngle = PhysicsMath.FrameAngle(t.Rotation);
        rb.SyncedStamp = PhysicsMath.ChainStamp(t);
        rb.Depth = DepthOf(t);
        var b = Space.CreateBody(PhysicsMath.ToA(rb.SyncedPosition), rb.SyncedAngle, ToAether(rb.BodyType));
        b.Tag = rb;
        // Any scale but 1 switches off the world's own gravity for this body; Prepare then applies
        // the scaled pull as a force.
        b.IgnoreGravity = rb.GravityScale != 1f;
        b.LinearDamping = rb.Drag;
        b.AngularDamping = rb.AngularDrag;
        b.FixedRotation = rb.FreezeRotation;
        rb.KeepMotion(out var v, out float w);
        b.LinearVelocity = PhysicsMath.ToA(v);
        b.AngularVelocity = w;
        b.Enabled = rb.Simulated;
        rb.Body = b;
        rb.Registered = true;
        // No collider is attached yet, so this sets the bare mass; Rebuild spreads it once shapes
        // exist.
        ApplyMass(rb);
        Bodies.Add(rb);
        _attachAllDirty = true;
        _depthDirty = true;
    }

    internal void Unregister(Rigidbody2D rb)
    {
        if (!rb.Registered) return;
        foreach (var c in rb.Colliders)
        {
            // The collider itself stays registered, so its fixtures keep their tags and its
            // contacts are not forgotten. The next Sync attaches it to a body further up or to a
            // static one of its own.
            RemoveFixtures(c, forgotten: false);
            c.Attached = null;
            c.Body = null;
            c.AttachDirty = true;
        }
        rb.Colliders.Clear();
        // Joints and motion are dealt with while the Aether body still exists; after Space.Remove
        // the reference is dropped.
        ReleaseJoints(rb.Body);
        rb.StoreMotion();
        Space.Remove(rb.Body);
        rb.Body = null;
        rb.HasMove = false;
        rb.Registered = false;
        Bodies.Remove(rb);
        _attachAllDirty = true;
    }

    internal void Register(DistanceJoint2D j) { if (!Joints.Contains(j)) Joints.Add(j); }

    internal void Unregister(DistanceJoint2D j)
    {
        j.Release(this);
        Joints.Remove(j);
    }

    /// <summary>A static body at the origin, for joints anchored to the world.</summary>
    internal Body Ground => _ground ??= Space.CreateBody(AVector2.Zero, 0f, ABodyType.Static);

    /// <summary>
    /// Releases only the Aether joints that use this body; the components stay in Joints, so each
    /// Sync still visits them.
    /// </summary>
    void ReleaseJoints(Body body)
    {
        foreach (var j in Joints)
            if (j.Joint != null && (j.Joint.BodyA == body || j.Joint.BodyB == body)) j.Release(this);
    }

    // ---- settings changed at run time ----

    internal void BodyTypeChanged(Rigidbody2D rb)
    {
        // Without an Aether body there is nothing to update; Register reads the type when it makes
        // one.
        if (rb.Body == null) return;
        rb.Body.BodyType = ToAether(rb.BodyType);
        ApplyMass(rb);
    }

    internal void SimulatedChanged(Rigidbody2D rb)
    {
        if (rb.Body == null) return;
        if (!rb.Simulated)
        {
            foreach (var c in rb.Colliders) Forget(c, report: true);
            rb.Body.Enabled = false;
            Messages.Flush();
        }
        else
        {
            // Forces a fresh comparison with the transform, so the body is back in place before it
            // takes part again.
            rb.SyncedStamp = -1;
            SyncBody(rb);
            rb.Body.Enabled = true;
        }
    }

    /// <summary>Spreads the body's mass over its colliders by area (a body without area keeps the mass at its origin).</summary>
    internal void ApplyMass(Rigidbody2D rb)
    {
        var b = rb.Body;
        if (b == null || b.BodyType != ABodyType.Dynamic) return;
        float area = 0f;
        foreach (var c in rb.Colliders) if (c.Fixtures.Count > 0) area += c.Area;
        // One density for all shapes gives each its share by area: mass 2 over areas 1 and 3 is
        // density 0.5, so they weigh 0.5 and 1.5.
        if (area > 1e-6f)
        {
            float density = rb.Mass / area;
            foreach (var c in rb.Colliders)
                foreach (var f in c.Fixtures) f.Shape.Density = density;
            b.ResetMassData();
        }
        else
        {
            // Reset comes first because it works the mass out from the shapes and would overwrite
            // the value set next.
            b.ResetMassData();
            b.Mass = rb.Mass;
        }
    }

    internal void FollowTransformNow(Rigidbody2D rb)
    {
        // Drops a pending move, which would otherwise carry the body off to its old target in the
        // next step.
        rb.HasMove = false;
        SyncBody(rb);
    }

    // ---- the step ----

    public override void FixedStep(float dt)
    {
        // With no bodies and nothing tracked there is nothing to simulate, and StepCount stays put
        // as well. Colliders wait for a query or a later step to be placed.
        if (Bodies.Count == 0 && _contacts.Idle && _triggers.Idle) return;
        Sync();
        // Needs the positions Sync has just set, since a move's velocity is measured from them.
        foreach (var rb in Bodies) Prepare(rb, dt);
        Space.Step(dt);
        StepCount++;
        WriteBack();
        _contacts.Evaluate();
        _triggers.Scan();
        // Goes last, when transforms are written back and no loop over Bodies is running, because
        // handlers may switch bodies and colliders on or off.
        Messages.Flush();
    }

    void Prepare(Rigidbody2D rb, float dt)
    {
        var b = rb.Body;
        if (!b.Enabled) { rb.HasMove = false; return; }
        if (rb.HasMove)
        {
            if (b.BodyType == ABodyType.Static) { Teleport(b, rb.MoveTarget, b.Rotation); rb.HasMove = false; }
            else
            {
                rb.SavedVelocity = PhysicsMath.FromA(b.LinearVelocity);
                // Picks the speed that covers the way in one step: from x = 1 to 1.5 with dt 0.02
                // is 25 units a second. The body thus sweeps along and meets others instead of
                // jumping; WriteBack puts the saved velocity back.
                b.LinearVelocity = PhysicsMath.ToA((rb.MoveTarget - PhysicsMath.FromA(b.Position)) / dt);
                b.Awake = true;
            }
        }
        float g = rb.GravityScale;
        // Scale 1 is left to the world and 0 needs no force. A sleeping body gets none either, so
        // it can stay asleep. Acting at the centre of mass, the force causes no spin: scale 2 and
        // mass 3 under -9.81 give -58.86.
        if (g != 1f && g != 0f && b.BodyType == ABodyType.Dynamic && b.Awake)
        {
            var f = Space.Gravity * (g * b.Mass);
            var c = b.WorldCenter;
            b.ApplyForce(ref f, ref c);
        }
    }

    void WriteBack()
    {
        if (_depthDirty)
        {
            // parents first, so a child body is placed after the parent that carries it
            for (int i = 1; i < Bodies.Count; i++)
            {
                var x = Bodies[i];
                int j = i - 1;
                // Insertion sort, cheap on a list that is nearly in order. The strict comparison
                // keeps bodies of equal depth in their present order: depths 2, 0, 1 become 0, 1,
                // 2.
                while (j >= 0 && Bodies[j].Depth > x.Depth) { Bodies[j + 1] = Bodies[j]; j--; }
                Bodies[j + 1] = x;
            }
            _depthDirty = false;
        }
        foreach (var rb in Bodies)
        {
            var b = rb.Body;
            if (rb.HasMove)
            {
                rb.HasMove = false;
                // Contacts may have held the body short of its target, so it is set there exactly,
                // and the velocity used for the trip is replaced by the one it had before.
                b.SetTransform(PhysicsMath.ToA(rb.MoveTarget), b.Rotation);
                b.LinearVelocity = PhysicsMath.ToA(rb.SavedVelocity);
            }
            if (!b.Enabled || b.BodyType == ABodyType.Static) continue;
            var p = PhysicsMath.FromA(b.Position);
            float a = b.Rotation;
            // A body at rest leaves its transform untouched, so its stamp doesn't rise and the
            // next Sync can skip it.
            if (p == rb.SyncedPosition && a == rb.SyncedAngle) continue;
            var t = rb.Transform;
            var q = t.Rotation;
            t.Position = new Vector3(p, t.Position.Z);
            // A flat rotation is rebuilt from the angle. A tilted one is only turned about world z
            // by the change since the last sync, which keeps its tilt.
            if (a != rb.SyncedAngle)
                t.Rotation = q.X == 0f && q.Y == 0f
                    ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a)
                    : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a - rb.SyncedAngle) * q;
            rb.SyncedPosition = p;
            rb.SyncedAngle = a;
            // Taken after the writes above, so the next Sync doesn't mistake them for a move made
            // by the game.
            long stamp = PhysicsMath.ChainStamp(t);
            // the colliders on the body's own object kept their place on the body
            foreach (var c in rb.Colliders)
                if (ReferenceEquals(c.GameObject, rb.GameObject) && c.SyncedStamp == rb.SyncedStamp) c.SyncedStamp = stamp;
            // Set after the loop, which needs the old stamp to tell the colliders that were up to
            // date.
            rb.SyncedStamp = stamp;
        }
    }

    // ---- following the transforms ----

    /// <summary>Places every body and collider where its transform is, rebuilding shapes whose size or place on their body changed.</summary>
    internal void Sync()
    {
        if (_attachAllDirty)
        {
            foreach (var c in Colliders) c.AttachDirty = true;
            _attachAllDirty = false;
        }
        // Bodies come first because a collider's frame is measured from its body's synced pose;
        // joints come last, when both ends are in place.
        foreach (var rb in Bodies) SyncBody(rb);
        for (int i = 0; i < Colliders.Count; i++) SyncCollider(Colliders[i]);
        foreach (var j in Joints) j.Sync(this);
    }

    void SyncBody(Rigidbody2D rb)
    {
        var t = rb.Transform;
        long stamp = PhysicsMath.ChainStamp(t);
        if (stamp == rb.SyncedStamp) return;
        rb.SyncedStamp = stamp;
        int depth = DepthOf(t);
        if (depth != rb.Depth) { rb.Depth = depth; _depthDirty = true; }
        var p = t.Position.XY();
        // Takes the turn nearest to the angle held, so that crossing pi is no jump: from 3.1 to a
        // reading of -3.1 the difference -6.2 wraps to about 0.083, giving 3.183.
        float a = rb.SyncedAngle + PhysicsMath.WrapPi(PhysicsMath.FrameAngle(t.Rotation) - rb.SyncedAngle);
        // Rounding in the parent chain must not teleport, and so wake, a resting body. The synced
        // pose is left alone here, so small drifts add up until they pass the tolerance.
        if (Vector2.DistanceSquared(p, rb.SyncedPosition) <= PhysicsMath.PositionTolerance * PhysicsMath.PositionTolerance
            && MathF.Abs(a - rb.SyncedAngle) <= PhysicsMath.AngleTolerance) return;
        rb.SyncedPosition = p;
        rb.SyncedAngle = a;
        Teleport(rb.Body, p, a);
    }

    void SyncCollider(Collider2D c)
    {
        var t = c.Transform;
        long stamp = PhysicsMath.ChainStamp(t);
        bool moved = stamp != c.SyncedStamp;
        if (!moved && !c.AttachDirty && !c.ShapeDirty) return;
        c.SyncedStamp = stamp;
        // A changed chain can also mean a new parent, so the nearest body is looked up again.
        if (moved || c.AttachDirty)
        {
            var rb = FindBody(t);
            if (!ReferenceEquals(rb, c.Attached) || c.Body == null) Attach(c, rb);
            c.AttachDirty = false;
        }
        Vector2 origin; float angle;
        if (c.Attached is null)
        {
            var p = t.Position.XY();
            float a = c.OwnAngle + PhysicsMath.WrapPi(PhysicsMath.FrameAngle(t.Rotation) - c.OwnAngle);
            if (Vector2.DistanceSquared(p, c.OwnPosition) > PhysicsMath.PositionTolerance * PhysicsMath.PositionTolerance
                || MathF.Abs(a - c.OwnAngle) > PhysicsMath.AngleTolerance)
            {
                c.OwnPosition = p;
                c.OwnAngle = a;
                Teleport(c.OwnBody, p, a);
            }
            origin = c.OwnPosition; angle = c.OwnAngle;
        }
        else { origin = c.Attached.SyncedPosition; angle = c.Attached.SyncedAngle; }
        // The collider's placement as seen from its body. When both move together it stays the
        // same within the tolerance, so the fixtures and their contacts are kept; a new scale or
        // local offset leads to Rebuild.
        var frame = Affine2.Of(t).InFrame(origin, angle);
        if (c.ShapeDirty || !frame.NearlyEquals(c.ShapeFrame, 1e-5f)) Rebuild(c, frame);
    }

    void Attach(Collider2D c, Rigidbody2D rb)
    {
        RemoveFixtures(c, forgotten: false);
        Detach(c);
        if (rb is null)
        {
            var t = c.Transform;
            c.OwnPosition = t.Position.XY();
            c.OwnAngle = PhysicsMath.FrameAngle(t.Rotation);
            c.OwnBody = Space.CreateBody(PhysicsMath.ToA(c.OwnPosition), c.OwnAngle, ABodyType.Static);
            c.OwnBody.Tag = c;
            c.Body = c.OwnBody;
        }
        else
        {
            rb.Colliders.Add(c);
            c.Body = rb.Body;
        }
        c.Attached = rb;
        // The old fixtures are gone, so SyncCollider must rebuild even if the new frame equals the
        // old one.
        c.ShapeDirty = true;
    }

    void Detach(Collider2D c)
    {
        if (c.Attached is not null)
        {
            c.Attached.Colliders.Remove(c);
            // Runs after the collider has left the list, so the remaining ones take over its share
            // of the mass.
            ApplyMass(c.Attached);
            c.Attached = null;
        }
        if (c.OwnBody != null)
        {
            Space.Remove(c.OwnBody);
            c.OwnBody = null;
        }
        c.Body = null;
    }

    void Rebuild(Collider2D c, in Affine2 frame)
    {
        RemoveFixtures(c, forgotten: false);
        _shapes.Clear();
        float area = 0f;
        c.ShapeFrame = frame;
        // Frame and flag are settled before building, so an outline that throws isn't tried again
        // at every Sync.
        c.ShapeDirty = false;
        try
        {
            c.BuildShapes(frame, _shapes, ref area);
            foreach (var s in _shapes)
            {
                var f = c.Body.CreateFixture(s);
                f.IsSensor = c.IsTrigger;
                f.Friction = c.Friction;
                f.Restitution = c.Bounciness;
                f.Tag = c;
                c.Fixtures.Add(f);
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            // one broken outline must not stop the world; the collider stays without a shape until it changes
            Log.Once("shape:" + c.Id, LogLevel.Error, $"{c.Name}: {c.GetType().Name} has no usable shape: {e.Message}");
            // Takes out the fixtures made before the failure, so no half-built collider remains.
            RemoveFixtures(c, forgotten: false);
            area = 0f;
        }
        c.Area = area;
        if (c.Attached is not null) ApplyMass(c.Attached);
    }

    /// <summary>Takes a collider's shapes out of the world; a forgotten collider's ending contacts are not counted.</summary>
    static void RemoveFixtures(Collider2D c, bool forgotten)
    {
        foreach (var f in c.Fixtures)
        {
            if (forgotten) f.Tag = null;
            f.Body?.Remove(f);
        }
        c.Fixtures.Clear();
    }

    static void Teleport(Body b, Vector2 p, float angle)
    {
        b.SetTransform(PhysicsMath.ToA(p), angle);
        // Moving a static body doesn't wake what rests on it, so each touching body is woken;
        // otherwise a sleeper could hang in the air where the floor used to be.
        if (b.BodyType != ABodyType.Static) b.Awake = true;
        else for (var ce = b.ContactList; ce != null; ce = ce.Next) ce.Other.Awake = true;
    }

    static int DepthOf(Transform t) { int d = 0; for (var p = t.Parent; p != null; p = p.Parent) d++; return d; }

    static ABodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => ABodyType.Kinematic,
        RigidbodyType2D.Static => ABodyType.Static,
        _ => ABodyType.Dynamic,
    };

    /// <summary>The nearest body in use on an object or its ancestors.</summary>
    internal static Rigidbody2D FindBody(Transform t)
    {
        for (; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && rb.Registered) return rb;
        }
        return null;
    }

    // ---- scene changes ----

    public override void SceneUnloading()
    {
        // the outgoing scene's objects leave without messages; survivors keep their bodies and contacts
        foreach (var c in Colliders) if (!Survives(c)) { Forget(c, report: false); Remove(c, fromList: false); }
        Colliders.RemoveAll(c => !c.Registered);
        // Works on a copy because Unregister takes entries out of the list; joints go before the
        // bodies they hold.
        foreach (var j in Joints.ToArray()) if (!Survives(j)) Unregister(j);
        foreach (var rb in Bodies.ToArray()) if (!Survives(rb)) Unregister(rb);
        // Drops whatever is still queued, so no message about the old scene is delivered later.
        Messages.Clear();
    }

    /// <summary>
    /// Only the root's flag counts, so a whole hierarchy stays or goes together.
    /// </summary>
    static bool Survives(Component c) => c.Transform.Root.GameObject.Persistent;

    // ---- debug drawing ----

    public void Emit(DrawList list, Camera camera)
    {
        if (PhysicsDebug.Enabled && camera is not null) PhysicsDebug.Draw(this, list, camera);
    }
}
