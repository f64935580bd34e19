using System.Numerics;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Platform;

/// <summary>
/// Puts an object (and the colliders on it and its children) under the physics engine. Dynamic bodies fall and
/// are pushed, and their pose is written back into the transform after each fixed step; kinematic and static ones,
/// and any body whose transform the game moves, follow the transform (read before each step). Mass is the
/// body's total, spread over its colliders' areas. Angles are in degrees, angular speeds in degrees per second.
/// The body exists from OnEnable to OnDisable; settings changed before that are kept and applied then.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [SerializeField] RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    [SerializeField] bool _simulated = true;
    [SerializeField] float _gravityScale = 1f;
    [SerializeField] float _mass = 1f;
    [SerializeField] float _drag;
    [SerializeField] float _angularDrag = 0.05f;
    [SerializeField] bool _freezeRotation;

    Vector2 _velocity;
    float _angularVelocity;   // radians per second while there is no body

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set { if (_bodyType != value) { _bodyType = value; Module?.BodyTypeChanged(this); } }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off: the body and its colliders leave physics entirely (no contacts, triggers or queries) until switched on.</summary>
    public bool Simulated
    {
        get => _simulated;
        set { if (_simulated != value) { _simulated = value; Module?.SimulatedChanged(this); } }
    }

    public float GravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; if (Body != null) Body.IgnoreGravity = value != 1f; }
    }

    public float Mass
    {
        get => _mass;
        set { _mass = value > 0f ? value : 1e-4f; Module?.ApplyMass(this); }
    }

    public float Drag { get => _drag; set { _drag = value; if (Body != null) Body.LinearDamping = value; } }
    public float AngularDrag { get => _angularDrag; set { _angularDrag = value; if (Body != null) Body.AngularDamping = value; } }
    public bool FreezeRotation { get => _freezeRotation; set { _freezeRotation = value; if (Body != null) Body.FixedRotation = value; } }

    public Vector2 Velocity
    {
        get => Body != null ? PhysicsMath.FromA(Body.LinearVelocity) : _velocity;
        set
        {
            if (_bodyType == RigidbodyType2D.Static) return;
            _velocity = value;
            if (Body != null) Body.LinearVelocity = PhysicsMath.ToA(value);
        }
    }

    public float AngularVelocity
    {
        get => (Body != null ? Body.AngularVelocity : _angularVelocity) * Mathf.Rad2Deg;
        set
        {
            if (_bodyType == RigidbodyType2D.Static) return;
            _angularVelocity = value * Mathf.Deg2Rad;
            if (Body != null) Body.AngularVelocity = _angularVelocity;
        }
    }

    /// <summary>The body's position; setting it moves the body and the transform at once.</summary>
    public Vector2 Position
    {
        get => Body != null ? PhysicsMath.FromA(Body.Position) : Transform.Position.XY();
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value, p.Z);
            Module?.FollowTransformNow(this);
        }
    }

    /// <summary>The body's angle about z in degrees; setting it turns the body and the transform at once.</summary>
    public float Rotation
    {
        get => (Body != null ? Body.Rotation : PhysicsMath.FrameAngle(Transform.Rotation)) * Mathf.Rad2Deg;
        set
        {
            var e = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(e.X, e.Y, value);
            Module?.FollowTransformNow(this);
        }
    }

    /// <summary>A force acts over the next fixed step (several add up); an impulse changes the velocity at once. Only dynamic bodies respond.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _bodyType != RigidbodyType2D.Dynamic) return;
        var f = PhysicsMath.ToA(force);
        var c = Body.WorldCenter;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(ref f, ref c);
        else Body.ApplyForce(ref f, ref c);
    }

    /// <summary>A turning force (in the physics engine's units, radians) over the next step, or an angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to a position during the next fixed step, pushing what lies in the way.</summary>
    public void MovePosition(Vector2 position)
    {
        if (Body == null) { Position = position; return; }
        MoveTarget = position;
        HasMove = true;
    }

    protected override void OnEnable() => World.Current.Module<PhysicsModule>().Register(this);
    protected override void OnDisable() => World.Current.ModuleIfExists<PhysicsModule>()?.Unregister(this);

    PhysicsModule Module => Registered ? World.Current.ModuleIfExists<PhysicsModule>() : null;

    // ---- kept by the physics module ----

    internal bool Registered;
    internal Body Body;
    internal long SyncedStamp = -1;
    internal Vector2 SyncedPosition;
    internal float SyncedAngle;
    internal int Depth;
    internal readonly List<Collider2D> Colliders = new();
    internal bool HasMove;
    internal Vector2 MoveTarget;
    internal Vector2 SavedVelocity;

    internal void KeepMotion(out Vector2 velocity, out float angular) { velocity = _velocity; angular = _angularVelocity; }

    internal void StoreMotion()
    {
        if (Body == null) return;
        _velocity = PhysicsMath.FromA(Body.LinearVelocity);
        _angularVelocity = Body.AngularVelocity;
    }
}
