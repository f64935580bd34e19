using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Platform;

/// <summary>
/// Keeps a point of this object's body (<see cref="Anchor"/>, in the object's local space) at <see cref="Distance"/>
/// from a point of <see cref="ConnectedBody"/> (<see cref="ConnectedAnchor"/>, local to it), or from a world point
/// when no body is connected. With <see cref="AutoConfigureDistance"/> the distance is measured when the joint is
/// first made after it is switched on or joined to another body (at the next fixed step or query), so settings
/// made right after adding it count. Switching the joint off releases the bodies; switching it on binds them again
/// at the distance they are then. Needs a <see cref="Rigidbody2D"/> on the same object.
/// </summary>
public sealed class DistanceJoint2D : Component
{
    public Rigidbody2D ConnectedBody;
    public Vector2 Anchor;
    public Vector2 ConnectedAnchor;
    public bool AutoConfigureConnectedAnchor;
    public bool AutoConfigureDistance = true;
    public float Distance = 1f;
    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision;

    /// <summary>The body this joint moves (on the same object).</summary>
    public Rigidbody2D AttachedRigidbody => GetComponent<Rigidbody2D>();

    protected override void OnEnable()
    {
        _configured = false;
        World.Current.Module<PhysicsModule>().Register(this);
    }

    protected override void OnDisable() => World.Current.ModuleIfExists<PhysicsModule>()?.Unregister(this);

    internal DistanceJoint Joint;
    Rigidbody2D _connected;
    Vector2 _anchor, _connectedAnchor;
    bool _configured;

    /// <summary>Makes, updates or drops the joint to match the bodies and settings (before a step or query).</summary>
    internal void Sync(PhysicsModule m)
    {
        var own = GetComponent<Rigidbody2D>();
        if (own is null || own.Body == null)
        {
            if (own is null) Log.Once("joint-body:" + GetHashCode(), LogLevel.Warning, $"{Name}: DistanceJoint2D needs a Rigidbody2D on the same object");
            Release(m);
            return;
        }
        var other = EngineObject.IsAlive(ConnectedBody) ? ConnectedBody : null;
        if (ConnectedBody is not null && (other is null || other.Body == null)) { Release(m); return; }
        Body bodyB = other?.Body ?? m.Ground;
        if (Joint != null && !ReferenceEquals(_connected, other))
        {
            Release(m);
            _configured = false;   // joined to another body: measure again
        }
        if (Joint != null && (Joint.BodyA != own.Body || Joint.BodyB != bodyB)) Release(m);
        if (Joint == null) Create(m, own, other, bodyB);
        else
        {
            if (Anchor != _anchor || ConnectedAnchor != _connectedAnchor)
            {
                Joint.LocalAnchorA = PhysicsMath.ToA(LocalToBody(own, WorldPoint(Transform, Anchor)));
                Joint.LocalAnchorB = PhysicsMath.ToA(other is not null ? LocalToBody(other, WorldPoint(other.Transform, ConnectedAnchor)) : ConnectedAnchor);
                _anchor = Anchor; _connectedAnchor = ConnectedAnchor;
            }
            float length = MathF.Max(Distance, MinLength);
            if (Joint.Length != length) Joint.Length = length;
            if (Joint.CollideConnected != EnableCollision) Joint.CollideConnected = EnableCollision;
        }
    }

    const float MinLength = 0.005f;

    void Create(PhysicsModule m, Rigidbody2D own, Rigidbody2D other, Body bodyB)
    {
        var worldA = WorldPoint(Transform, Anchor);
        if (AutoConfigureConnectedAnchor && !_configured)
            ConnectedAnchor = other is not null ? other.Transform.InverseTransformPoint(new Vector3(worldA, other.Transform.Position.Z)).XY() : worldA;
        var worldB = other is not null ? WorldPoint(other.Transform, ConnectedAnchor) : ConnectedAnchor;
        if (AutoConfigureDistance && !_configured) Distance = Vector2.Distance(worldA, worldB);
        _configured = true;
        var localB = other is not null ? LocalToBody(other, worldB) : worldB;
        Joint = new DistanceJoint(own.Body, bodyB, PhysicsMath.ToA(LocalToBody(own, worldA)), PhysicsMath.ToA(localB), false)
        {
            Length = MathF.Max(Distance, MinLength),
            CollideConnected = EnableCollision,
        };
        m.Space.Add(Joint);
        _connected = other;
        _anchor = Anchor;
        _connectedAnchor = ConnectedAnchor;
    }

    internal void Release(PhysicsModule m)
    {
        if (Joint == null) return;
        if (Joint.World != null) m.Space.Remove(Joint);
        Joint = null;
        _connected = null;
    }

    static Vector2 WorldPoint(Transform t, Vector2 local) => Affine2.Of(t).Apply(local);

    static Vector2 LocalToBody(Rigidbody2D rb, Vector2 world)
    {
        float c = MathF.Cos(rb.SyncedAngle), s = MathF.Sin(rb.SyncedAngle);
        var d = world - rb.SyncedPosition;
        return new Vector2(c * d.X + s * d.Y, -s * d.X + c * d.Y);
    }
}
