using System.Numerics;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A restless child at the screen, seeded: quick taps, held presses, drags from one thing to another (or anywhere)
/// and now and then the back key. Most presses land on something that takes the pointer (a collider or a UI graphic
/// of the scene as it is at that moment); the rest anywhere on the screen. Call <see cref="Next"/> before each frame.
/// </summary>
public sealed class RandomInput
{
    readonly Random _rng;
    readonly PointerFeeder _pointer;
    readonly List<Vector2> _targets = new();
    readonly List<Collider2D> _colliders = new();
    readonly List<Graphic> _graphics = new();

    Vector2 _from, _to;
    int _held = -1, _holdFor;
    bool _backHeld;

    public int Taps { get; private set; }
    public int Presses { get; private set; }
    public int Drags { get; private set; }
    public int Backs { get; private set; }

    public RandomInput(int seed, PointerFeeder pointer)
    {
        _rng = new Random(seed);
        _pointer = pointer;
    }

    /// <summary>A seed of a name that is the same in every run and on every machine (string hashes are not).</summary>
    public static int SeedOf(string s)
    {
        unchecked
        {
            int h = (int)2166136261;
            foreach (char c in s) h = (h ^ c) * 16777619;
            return h & 0x7FFFFFFF;
        }
    }

    public void Next()
    {
        if (_backHeld) { _pointer.Back(false); _backHeld = false; return; }
        if (_held >= 0)
        {
            _held++;
            if (_held >= _holdFor) { _pointer.Move(_to); _pointer.Up(); _held = -1; return; }
            float t = _held / (float)_holdFor;
            var wobble = new Vector2(_rng.NextSingle() - 0.5f, _rng.NextSingle() - 0.5f) * 6f;
            _pointer.Move(Vector2.Lerp(_from, _to, t) + wobble);
            return;
        }
        double roll = _rng.NextDouble();
        if (roll < 0.004) { _pointer.Back(true); _backHeld = true; Backs++; return; }
        if (roll > 0.3) return;

        _from = PickPoint();
        double kind = _rng.NextDouble();
        if (kind < 0.5) { _to = _from; _holdFor = 1; Taps++; }
        else if (kind < 0.7) { _to = _from; _holdFor = _rng.Next(2, 40); Presses++; }
        else { _to = PickPoint(); _holdFor = _rng.Next(4, 60); Drags++; }
        _pointer.Down(_from);
        _held = 0;
    }

    /// <summary>Lets go of the pointer and the back key (before a scene is loaded again).</summary>
    public void LetGo()
    {
        if (_held >= 0) _pointer.Up();
        if (_backHeld) _pointer.Back(false);
        _held = -1;
        _backHeld = false;
    }

    Vector2 PickPoint()
    {
        if (_rng.NextDouble() < 0.7)
        {
            CollectTargets();
            if (_targets.Count > 0)
            {
                var p = _targets[_rng.Next(_targets.Count)] + new Vector2(_rng.NextSingle() - 0.5f, _rng.NextSingle() - 0.5f) * 16f;
                return Vector2.Clamp(p, Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
            }
        }
        return new Vector2(_rng.NextSingle() * Screen.Width, _rng.NextSingle() * Screen.Height);
    }

    void CollectTargets()
    {
        _targets.Clear();
        _colliders.Clear();
        _graphics.Clear();
        var world = World.Current;
        world.CollectLive(_colliders);
        world.CollectLive(_graphics);
        if (Camera.Main != null)
            foreach (var c in _colliders) AddOnScreen(ScreenPoints.FromWorld(c.Bounds.Center));
        foreach (var g in _graphics)
            if (g.RaycastTarget && ScreenPoints.UIRect(g.GameObject) is { } rt) AddOnScreen(rt.ScreenRect.Center);
    }

    void AddOnScreen(Vector2 p)
    {
        if (p.X >= 0 && p.Y >= 0 && p.X <= Screen.Width && p.Y <= Screen.Height) _targets.Add(p);
    }
}
