using System.Numerics;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A restless child at the screen, seeded: quick taps, held presses, drags from one thing to another (or anywhere),
/// now and then the back key, and now and then a grown-up resizing the window. Most presses land on something that
/// takes the pointer (a collider or a UI graphic of the scene as it is at that moment); the rest anywhere in the
/// window, the bars around the picture included. Call <see cref="Next"/> before each frame.
/// </summary>
/// <remarks>
/// The finger is followed in window pixels and reaches the game as the desktop host passes the mouse on: mapped
/// into the letterboxed 1280x720 picture and held to its edges, with a press on the bars no touch at all. So a
/// resize while the finger is down moves the picture under a finger that stays where it is, and the game sees the
/// pointer jump.
/// </remarks>
public sealed class RandomInput
{
    // Window sizes a desktop player might drag the window to: wide, tall, tiny, huge, and the default.
    static readonly (int W, int H)[] WindowSizes = { (1280, 720), (1920, 1080), (800, 1200), (1000, 400), (320, 240), (2560, 1440), (1366, 768) };

    readonly Random _rng;
    readonly PointerFeeder _pointer;
    readonly List<Vector2> _targets = new();
    readonly List<Collider2D> _colliders = new();
    readonly List<Graphic> _graphics = new();

    Window _window = new(Screen.Width, Screen.Height);
    Vector2 _from, _to;
    int _held = -1, _holdFor;
    bool _backHeld;

    public int Taps { get; private set; }
    public int Presses { get; private set; }
    public int Drags { get; private set; }
    public int Backs { get; private set; }
    public int Resizes { get; private set; }
    /// <summary>Presses that fell on the bars beside the picture, which the game never sees.</summary>
    public int OnTheBars { get; private set; }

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
        if (_rng.NextDouble() < 0.002) Resize();
        if (_backHeld) { _pointer.Back(false); _backHeld = false; return; }
        if (_held >= 0)
        {
            _held++;
            if (_held >= _holdFor) { _pointer.Move(_window.ToGame(_to)); _pointer.Up(); _held = -1; return; }
            float t = _held / (float)_holdFor;
            var wobble = new Vector2(_rng.NextSingle() - 0.5f, _rng.NextSingle() - 0.5f) * 6f * _window.Scale;
            _pointer.Move(_window.ToGame(Vector2.Lerp(_from, _to, t) + wobble));
            return;
        }
        double roll = _rng.NextDouble();
        if (roll < 0.004) { _pointer.Back(true); _backHeld = true; Backs++; return; }
        if (roll > 0.3) return;

        _from = PickPoint();
        if (!_window.ShowsGame(_from)) { OnTheBars++; return; }
        double kind = _rng.NextDouble();
        if (kind < 0.5) { _to = _from; _holdFor = 1; Taps++; }
        else if (kind < 0.7) { _to = _from; _holdFor = _rng.Next(2, 40); Presses++; }
        else { _to = PickPoint(); _holdFor = _rng.Next(4, 60); Drags++; }
        _pointer.Down(_window.ToGame(_from));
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

    void Resize()
    {
        var (w, h) = WindowSizes[_rng.Next(WindowSizes.Length)];
        _window = new Window(w, h);
        Resizes++;
    }

    /// <summary>A point of the window (pixels from the bottom-left): mostly on something that takes the pointer.</summary>
    Vector2 PickPoint()
    {
        if (_rng.NextDouble() < 0.7)
        {
            CollectTargets();
            if (_targets.Count > 0)
            {
                var p = _targets[_rng.Next(_targets.Count)] + new Vector2(_rng.NextSingle() - 0.5f, _rng.NextSingle() - 0.5f) * 16f;
                return _window.FromGame(Vector2.Clamp(p, Vector2.Zero, new Vector2(Screen.Width, Screen.Height)));
            }
        }
        return new Vector2(_rng.NextSingle() * _window.Width, _rng.NextSingle() * _window.Height);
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

    /// <summary>
    /// The window as the desktop host fits the picture into it: as large as fits, centred, bars on the other sides.
    /// Window points count from the bottom-left here, as the game's do.
    /// </summary>
    readonly struct Window
    {
        public readonly float Width, Height, Scale;
        readonly Vector2 _origin;

        public Window(int width, int height)
        {
            Width = width;
            Height = height;
            Scale = MathF.Min(width / (float)Screen.Width, height / (float)Screen.Height);
            _origin = new Vector2(width - Screen.Width * Scale, height - Screen.Height * Scale) / 2f;
        }

        public Vector2 ToGame(Vector2 window) =>
            Vector2.Clamp((window - _origin) / Scale, Vector2.Zero, new Vector2(Screen.Width, Screen.Height));

        public Vector2 FromGame(Vector2 game) => _origin + game * Scale;

        public bool ShowsGame(Vector2 window)
        {
            var p = (window - _origin) / Scale;
            return p.X >= 0 && p.Y >= 0 && p.X < Screen.Width && p.Y < Screen.Height;
        }
    }
}
