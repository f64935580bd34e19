using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Platform;

/// <summary>
/// Trigger overlaps, found after each step for every trigger against any collider, as long as at least one of the
/// two has a body (kinematic against static included, which Aether itself never pairs): the broad phase gives the
/// candidates near the trigger and Aether's exact shape test decides. A new overlap sends "OnTriggerEnter2D", one
/// that lasts "OnTriggerStay2D" each later step, and one that ended "OnTriggerExit2D".
/// </summary>
internal sealed class TriggerTracker
{
    sealed class Pair : ColliderPair
    {
        public int Seen;
    }

    readonly PhysicsModule _module;
    readonly ColliderPairs<Pair> _pairs = new();
    readonly List<Pair> _taken = new();
    readonly QueryReportFixtureDelegate _onCandidate;
    readonly Predicate<Pair> _notSeenThisStep;
    int _step;

    // the fixture being scanned
    Collider2D _trigger;
    Fixture _fixture;
    int _child;
    ATransform _xf;

    public TriggerTracker(PhysicsModule module)
    {
        _module = module;
        _onCandidate = OnCandidate;
        _notSeenThisStep = p => p.Seen != _step;
    }

    public bool Idle => _pairs.Count == 0;

    public void Scan()
    {
        _step++;
        var colliders = _module.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsTrigger || c.Fixtures.Count == 0 || c.Body == null || !c.Body.Enabled) continue;
            _trigger = c;
            c.Body.GetTransform(out _xf);
            foreach (var f in c.Fixtures)
            {
                _fixture = f;
                for (_child = 0; _child < f.ProxyCount; _child++)
                {
                    // not Fixture.GetAABB: Aether leaves the fixture's copy of the box behind when its body moves
                    f.Shape.ComputeAABB(out var aabb, ref _xf, _child);
                    _module.Space.QueryAABB(_onCandidate, ref aabb);
                }
            }
        }
        _trigger = null;
        _fixture = null;
        _pairs.TakeWhere(_notSeenThisStep, _taken);
        foreach (var p in _taken) _module.Messages.Trigger("OnTriggerExit2D", p.A, p.B);
    }

    bool OnCandidate(Fixture other)
    {
        if (other.Tag is not Collider2D o || ReferenceEquals(o, _trigger) || other.Body == _fixture.Body) return true;
        if (_trigger.Attached is null && o.Attached is null) return true;
        _pairs.TryGet(_trigger, o, out var p);
        if (p != null && p.Seen == _step) return true;
        other.Body.GetTransform(out ATransform xfOther);
        bool overlap = false;
        for (int i = 0; i < other.ProxyCount && !overlap; i++)
            overlap = Collision.TestOverlap(_fixture.Shape, _child, other.Shape, i, ref _xf, ref xfOther);
        if (!overlap) return true;
        if (p == null)
        {
            p = new Pair { A = _trigger, B = o, Seen = _step };
            _pairs.Add(p);
            _module.Messages.Trigger("OnTriggerEnter2D", p.A, p.B);
        }
        else
        {
            p.Seen = _step;
            _module.Messages.Trigger("OnTriggerStay2D", p.A, p.B);
        }
        return true;
    }

    /// <summary>Drops every overlap of a collider leaving physics, reporting the exits.</summary>
    public void Forget(Collider2D c, bool report)
    {
        _pairs.TakeOf(c, _taken);
        if (report) foreach (var p in _taken) _module.Messages.Trigger("OnTriggerExit2D", p.A, p.B);
    }
}
