using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Platform;

/// <summary>
/// A 2D shape on an object, for contacts, triggers and the pointer's picks. The shape follows the object's world
/// position, z rotation and scale (and is squashed by a turn about x or y, as the sprite is). It belongs to the
/// nearest <see cref="Rigidbody2D"/> on the object or an ancestor; without one it is static.
/// Lifecycle: it takes part in physics from OnEnable to OnDisable; switching it off, deactivating or destroying
/// its object reports the exit of every trigger and contact it was in, at once. Settings changed at run time take
/// effect at the next fixed step or query.
/// Messages (by method name, to the behaviours of both objects and of the objects carrying their bodies):
/// "OnTriggerEnter2D", "OnTriggerStay2D" (each fixed step after the first), "OnTriggerExit2D" with the other
/// collider; "OnCollisionEnter2D", "OnCollisionExit2D" with a <see cref="Collision2D"/>.
/// </summary>
public abstract class Collider2D : Component
{
    [SerializeField] bool _isTrigger;
    [SerializeField] Vector2 _offset;
    [SerializeField] float _friction = 0.4f;
    [SerializeField] float _bounciness;

    /// <summary>A trigger reports overlaps but does not push; switchable at run time.</summary>
    public bool IsTrigger { get => _isTrigger; set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } } }

    /// <summary>Where the shape sits in the object's local space.</summary>
    public Vector2 Offset { get => _offset; set { if (_offset != value) { _offset = value; ShapeChanged(); } } }

    public float Friction { get => _friction; set { if (_friction != value) { _friction = value; ShapeChanged(); } } }

    /// <summary>0 keeps nothing of the speed at an impact, 1 bounces back fully.</summary>
    public float Bounciness { get => _bounciness; set { if (_bounciness != value) { _bounciness = value; ShapeChanged(); } } }

    /// <summary>The body this collider belongs to: the nearest one on its object or an ancestor; null when static.</summary>
    public Rigidbody2D AttachedRigidbody => Registered && !AttachDirty ? Attached : PhysicsModule.FindBody(Transform);

    /// <summary>The world box around the shape at the object's depth (zero thickness).</summary>
    public Bounds2D Bounds
    {
        get
        {
            var m = Affine2.Of(Transform);
            Extent(m, out var min, out var max);
            float z = Transform.Position.Z;
            return new Bounds2D(new Vector3(min, z), new Vector3(max, z));
        }
    }

    /// <summary>Whether a world point lies inside the shape (edges are never entered); false while switched off.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!Registered) return false;
        var module = World.Current.ModuleIfExists<PhysicsModule>();
        if (module == null) return false;
        module.Sync();
        return ContainsPoint(point);
    }

    protected void ShapeChanged() => ShapeDirty = true;

    protected override void OnEnable() => World.Current.Module<PhysicsModule>().Register(this);
    protected override void OnDisable() => World.Current.ModuleIfExists<PhysicsModule>()?.Unregister(this);

    // ---- kept by the physics module ----

    static int _ids;
    internal readonly int Id = Interlocked.Increment(ref _ids);
    internal bool Registered;
    internal Rigidbody2D Attached;
    internal Body Body;                       // holds the fixtures: the attached body's or the collider's own static one
    internal Body OwnBody;
    internal Vector2 OwnPosition;
    internal float OwnAngle;
    internal readonly List<Fixture> Fixtures = new();
    internal long SyncedStamp = -1;
    internal Affine2 ShapeFrame;
    internal bool ShapeDirty = true;
    internal bool AttachDirty = true;
    internal float Area;

    internal bool ContainsPoint(Vector2 point)
    {
        if (Body == null || !Body.Enabled) return false;
        var p = PhysicsMath.ToA(point);
        foreach (var f in Fixtures) if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Adds the physics shapes of this collider, placed by <paramref name="toBody"/> (local → body frame).</summary>
    internal abstract void BuildShapes(in Affine2 toBody, List<Shape> into, ref float area);

    /// <summary>The outline in world units (for bounds and the debug drawing); open for edges.</summary>
    internal abstract void Outline(in Affine2 toWorld, List<Vector2> into, out bool closed);

    internal virtual void Extent(in Affine2 toWorld, out Vector2 min, out Vector2 max)
    {
        var pts = new List<Vector2>();
        Outline(toWorld, pts, out _);
        if (pts.Count == 0) { min = max = toWorld.Apply(_offset); return; }
        min = max = pts[0];
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
    }
}
