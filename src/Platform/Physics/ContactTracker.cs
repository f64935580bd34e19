using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace Platform;

/// <summary>
/// Solid contacts between pairs of colliders. Aether reports each touching fixture contact as it begins and ends
/// (also when shapes are rebuilt or a body changes type); the tracker counts them per collider pair and, after the
/// step, sends "OnCollisionEnter2D" when a pair starts touching and "OnCollisionExit2D" when it stops, so a rebuild
/// within a step is not seen as leaving and coming back.
/// </summary>
internal sealed class ContactTracker
{
    sealed class Pair : ColliderPair
    {
        // A has the smaller id
        public int Touching;
        public bool Reported, Dead;
        public ContactPoint2D[] Points;  // normals from B towards A
        public Vector2 VelocityA, VelocityB;
    }

    readonly PhysicsModule _module;
    readonly ColliderPairs<Pair> _pairs = new();
    readonly List<Pair> _changed = new();
    readonly List<Pair> _taken = new();

    public ContactTracker(PhysicsModule module)
    {
        _module = module;
        module.Space.ContactManager.BeginContact = Begin;
        module.Space.ContactManager.EndContact = End;
    }

    /// <summary>Nothing touching and nothing waiting to be evaluated.</summary>
    public bool Idle => _pairs.Count == 0 && _changed.Count == 0;

    bool Begin(Contact c)
    {
        if (c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b) return true;
        if (!_pairs.TryGet(a, b, out var p))
        {
            p = a.Id < b.Id ? new Pair { A = a, B = b } : new Pair { A = b, B = a };
            _pairs.Add(p);
        }
        if (p.Touching++ == 0)
        {
            if (!p.Reported) Capture(p, c);
            _changed.Add(p);
        }
        return true;
    }

    void End(Contact c)
    {
        if (c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b) return;
        if (!_pairs.TryGet(a, b, out var p)) return;
        if (--p.Touching <= 0)
        {
            p.Touching = 0;
            _changed.Add(p);
        }
    }

    static void Capture(Pair p, Contact c)
    {
        c.GetWorldManifold(out var n, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        var normal = PhysicsMath.FromA(n);                     // from fixture A to fixture B
        if (ReferenceEquals(c.FixtureA.Tag, p.A)) normal = -normal;           // now from the pair's B towards its A
        int count = Math.Clamp(c.Manifold.PointCount, 0, 2);
        p.Points = new ContactPoint2D[count];
        for (int i = 0; i < count; i++) p.Points[i] = new ContactPoint2D(PhysicsMath.FromA(points[i]), normal);
        var at = count > 0 ? points[0] : c.FixtureA.Body.WorldCenter;
        bool aFirst = ReferenceEquals(c.FixtureA.Tag, p.A);
        var bodyOfA = aFirst ? c.FixtureA.Body : c.FixtureB.Body;
        var bodyOfB = aFirst ? c.FixtureB.Body : c.FixtureA.Body;
        p.VelocityA = PhysicsMath.FromA(bodyOfA.GetLinearVelocityFromWorldPoint(at));
        p.VelocityB = PhysicsMath.FromA(bodyOfB.GetLinearVelocityFromWorldPoint(at));
    }

    /// <summary>After a step: messages for pairs that started or stopped touching.</summary>
    public void Evaluate()
    {
        for (int i = 0; i < _changed.Count; i++)
        {
            var p = _changed[i];
            if (p.Dead) continue;
            if (p.Touching > 0)
            {
                if (p.Reported) continue;
                p.Reported = true;
                Send("OnCollisionEnter2D", p, p.Points);
            }
            else
            {
                p.Dead = true;
                _pairs.Remove(p);
                if (p.Reported) Send("OnCollisionExit2D", p, null);
            }
        }
        _changed.Clear();
    }

    /// <summary>Drops every pair of a collider leaving physics, reporting the exits of those that were touching.</summary>
    public void Forget(Collider2D c, bool report)
    {
        _pairs.TakeOf(c, _taken);
        foreach (var p in _taken)
        {
            p.Dead = true;
            if (report && p.Reported) Send("OnCollisionExit2D", p, null);
        }
    }

    void Send(string method, Pair p, ContactPoint2D[] points)
    {
        bool exit = points == null;
        Vector2 va = exit ? VelocityOf(p.A) : p.VelocityA, vb = exit ? VelocityOf(p.B) : p.VelocityB;
        ContactPoint2D[] forB = null;
        if (points != null)
        {
            forB = new ContactPoint2D[points.Length];
            for (int i = 0; i < points.Length; i++) forB[i] = new ContactPoint2D(points[i].Point, -points[i].Normal);
        }
        _module.Messages.Collision(method, p.A, p.B,
            new Collision2D(p.B, p.A, vb - va, points),
            new Collision2D(p.A, p.B, va - vb, forB));
    }

    static Vector2 VelocityOf(Collider2D c) => c.Attached is { Body: not null } rb ? PhysicsMath.FromA(rb.Body.LinearVelocity) : Vector2.Zero;
}
