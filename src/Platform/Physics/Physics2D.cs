using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Platform;

/// <summary>
/// Settings of the physics world and queries against it. Queries see enabled colliders on active objects whose
/// bodies are simulated, on the layers of the mask (the "Ignore Raycast" layer is left out by default), and
/// triggers unless <see cref="QueriesHitTriggers"/> or the call says otherwise. They see the transforms as they
/// are now, even when the game moved something since the last fixed step.
/// The pick: a zero-length ray at a point (distance 0 or no direction) finds the collider drawn on top there (see
/// the order in <see cref="OverlapPoint"/>). A ray with length never reports a collider its origin lies inside.
/// </summary>
public static class Physics2D
{
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = ~0;

    /// <summary>How far a ray "without end" reaches, in world units.</summary>
    public const float MaxRayDistance = 100000f;

    public static Vector2 Gravity
    {
        get => World.Current.Module<PhysicsModule>().Gravity;
        set => World.Current.Module<PhysicsModule>().Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => World.Current.Module<PhysicsModule>().QueriesHitTriggers;
        set => World.Current.Module<PhysicsModule>().QueriesHitTriggers = value;
    }

    /// <summary>Places bodies and colliders where their transforms are now (queries do this themselves).</summary>
    public static void SyncTransforms() => World.Current.ModuleIfExists<PhysicsModule>()?.Sync();

    /// <summary>
    /// The collider drawn on top at a point: highest sorting layer, then highest sorting order of the object's
    /// renderer (or its nearest ancestor's), then the smaller z, then the object made later. Null when none.
    /// </summary>
    public static Collider2D OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers, bool? hitTriggers = null)
    {
        var all = Collect(point, layerMask, hitTriggers);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Every collider at a point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers, bool? hitTriggers = null)
        => Collect(point, layerMask, hitTriggers).ToArray();

    /// <summary>
    /// The first collider along a ray, nearest first (ties in pick order). With distance 0 or no direction it is the
    /// pick at <paramref name="origin"/>. Colliders containing the origin are not reported.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool? hitTriggers = null)
    {
        var all = CastAll(origin, direction, distance, layerMask, hitTriggers, firstOnly: true);
        return all.Count > 0 ? all[0] : default;
    }

    /// <summary>Every collider along a ray, nearest first; at distance 0 or without direction every collider at the point, topmost first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool? hitTriggers = null)
        => CastAll(origin, direction, distance, layerMask, hitTriggers, firstOnly: false).ToArray();

    /// <summary>A collider overlapping a circle (the topmost, in pick order), or null.</summary>
    public static Collider2D OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers, bool? hitTriggers = null)
    {
        var all = CollectCircle(point, radius, layerMask, hitTriggers);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Every collider overlapping a circle, in pick order.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers, bool? hitTriggers = null)
        => CollectCircle(point, radius, layerMask, hitTriggers).ToArray();

    // ---- the work ----

    static PhysicsModule Ready()
    {
        var m = World.Current.ModuleIfExists<PhysicsModule>();
        m?.Sync();
        return m;
    }

    static bool Accepts(Collider2D c, int mask, bool triggers)
        => c is not null && c.Registered && ((1 << (c.GameObject.Layer & 31)) & mask) != 0 && (triggers || !c.IsTrigger);

    static List<Collider2D> Collect(Vector2 point, int mask, bool? hitTriggers)
    {
        var found = new List<Collider2D>();
        var m = Ready();
        if (m == null) return found;
        bool triggers = hitTriggers ?? m.QueriesHitTriggers;
        var p = PhysicsMath.ToA(point);
        var box = new AABB(new AVector2(point.X - 1e-4f, point.Y - 1e-4f), new AVector2(point.X + 1e-4f, point.Y + 1e-4f));
        m.Space.QueryAABB(f =>
        {
            if (f.Tag is Collider2D c && Accepts(c, mask, triggers) && !found.Contains(c) && f.TestPoint(ref p)) found.Add(c);
            return true;
        }, ref box);
        PickOrder.Sort(found);
        return found;
    }

    static List<Collider2D> CollectCircle(Vector2 point, float radius, int mask, bool? hitTriggers)
    {
        if (!(radius > 0f)) return Collect(point, mask, hitTriggers);
        var found = new List<Collider2D>();
        var m = Ready();
        if (m == null) return found;
        bool triggers = hitTriggers ?? m.QueriesHitTriggers;
        var probe = new CircleShape(radius, 0f);
        var xf = new ATransform(PhysicsMath.ToA(point), 0f);
        var box = new AABB(new AVector2(point.X - radius, point.Y - radius), new AVector2(point.X + radius, point.Y + radius));
        m.Space.QueryAABB(f =>
        {
            if (f.Tag is not Collider2D c || !Accepts(c, mask, triggers) || found.Contains(c)) return true;
            f.Body.GetTransform(out ATransform bx);
            for (int i = 0; i < f.ProxyCount; i++)
                if (Collision.TestOverlap(probe, 0, f.Shape, i, ref xf, ref bx)) { found.Add(c); break; }
            return true;
        }, ref box);
        PickOrder.Sort(found);
        return found;
    }

    static List<RaycastHit2D> CastAll(Vector2 origin, Vector2 direction, float distance, int mask, bool? hitTriggers, bool firstOnly)
    {
        var hits = new List<RaycastHit2D>();
        if (!(distance > 0f) || direction.LengthSquared() < 1e-12f)
        {
            foreach (var c in Collect(origin, mask, hitTriggers))
            {
                hits.Add(new RaycastHit2D(c, origin, Vector2.Zero, 0f, 0f));
                if (firstOnly) break;
            }
            return hits;
        }
        var m = Ready();
        if (m == null) return hits;
        bool triggers = hitTriggers ?? m.QueriesHitTriggers;
        float length = MathF.Min(distance, MaxRayDistance);
        var dir = Vector2.Normalize(direction);
        var end = origin + dir * length;
        var nearest = new Dictionary<Collider2D, RaycastHit2D>();
        m.Space.RayCast((f, point, normal, fraction) =>
        {
            if (f.Tag is not Collider2D c || !Accepts(c, mask, triggers)) return -1f;
            if (!nearest.TryGetValue(c, out var h) || fraction < h.Fraction)
                nearest[c] = new RaycastHit2D(c, PhysicsMath.FromA(point), PhysicsMath.FromA(normal), fraction * length, fraction);
            return 1f;
        }, PhysicsMath.ToA(origin), PhysicsMath.ToA(end));
        foreach (var (c, h) in nearest)
            if (!c.ContainsPoint(origin)) hits.Add(h);
        hits.Sort((a, b) =>
        {
            int byDistance = a.Fraction.CompareTo(b.Fraction);
            return byDistance != 0 ? byDistance : PickOrder.Compare(a.Collider, b.Collider);
        });
        if (firstOnly && hits.Count > 1) hits.RemoveRange(1, hits.Count - 1);
        return hits;
    }
}
