using System.Numerics;

namespace Platform;

/// <summary>
/// Plays one clip at a time on an object and its descendants: moves the playhead, calls the events it passes
/// (each pass of a looping clip calls them again) and writes the tracks' values. The playhead counts seconds
/// from the start of the clip over all passes, so normalized time 1.5 is half way through the second pass.
/// An event at time t fires on the frame the playhead reaches t; one at 0 on the first frame of the clip.
/// </summary>
internal sealed class ClipPlayer
{
    const double Eps = 1e-5;
    public const int Endless = int.MaxValue;

    readonly Component _owner;
    readonly Dictionary<string, Transform> _targets = new(StringComparer.Ordinal);
    readonly Dictionary<(Transform, TrackProperty), Vector4> _bases = new();
    readonly Dictionary<(Transform, TrackProperty), Vector4> _offsets = new();
    bool _fresh;
    int _generation;

    public ClipPlayer(Component owner) { _owner = owner; }

    public AnimationClip Clip { get; private set; }
    /// <summary>Passes to play: 1 plays once, <see cref="Endless"/> for ever.</summary>
    public int Passes { get; private set; } = 1;
    public double Time { get; private set; }
    public double Length => Clip?.Length ?? 0;
    /// <summary>Bumped by every start, so a caller can tell that an event started something else.</summary>
    public int Generation => _generation;

    public double NormalizedTime => Length > Eps ? Time / Length : 1.0;

    /// <summary>Passes that have reached their end (all of them for a clip without length once it has played a frame).</summary>
    public int PassesEnded
    {
        get
        {
            if (Clip == null) return 0;
            if (Length <= Eps) return _fresh ? 0 : Math.Min(Passes, 1);
            long k = (long)Math.Floor((Time + Eps) / Length);
            return (int)Math.Min(k, Passes);
        }
    }

    public bool Finished => Passes != Endless && PassesEnded >= Passes;

    public void Start(AnimationClip clip, int passes, double time = 0)
    {
        Clip = clip;
        Passes = Math.Max(1, passes);
        Time = Math.Max(0, time);
        _fresh = true;
        _generation++;
    }

    public void Stop()
    {
        Clip = null;
        _generation++;
    }

    /// <summary>Moves the playhead on, calling the events passed; false when an event started another clip.</summary>
    public bool Advance(double dt)
    {
        if (Clip == null || dt < 0) return true;
        int generation = _generation;
        double from = Time, to = Time + dt;
        double end = Passes == Endless ? double.PositiveInfinity : Length * Passes;
        if (to > end) to = Math.Max(from, end);
        bool ok = FireEvents(from, to, generation);
        if (generation != _generation) return false;
        Time = to;
        _fresh = false;
        return ok;
    }

    bool FireEvents(double from, double to, int generation)
    {
        var events = Clip.Events;
        if (events.Count == 0) return true;
        double length = Length;
        if (length <= Eps)
        {
            if (!_fresh) return true;
            foreach (var e in events) if (!Send(e, generation)) return false;
            return true;
        }
        long first = Math.Max(0, (long)Math.Floor((from - Eps) / length));
        long last = (long)Math.Floor((to + Eps) / length);
        if (Passes != Endless) last = Math.Min(last, Passes - 1);
        for (long k = first; k <= last; k++)
        {
            foreach (var e in events)
            {
                double at = k * length + e.Time;
                bool after = _fresh ? at >= from - Eps : at > from + Eps;
                if (after && at <= to + Eps && !Send(e, generation)) return false;
            }
        }
        return true;
    }

    bool Send(AnimationEvent e, int generation)
    {
        MessageDispatch.Send(_owner.GameObject, e.Method, e.Argument);
        return generation == _generation && !_owner.IsDestroyed;
    }

    /// <summary>Writes every track's value at the playhead (a finished clip holds its last pose).</summary>
    public void Apply()
    {
        if (Clip == null || Clip.Tracks.Count == 0) return;
        double length = Length;
        float t;
        if (length <= Eps) t = 0f;
        else if (Finished) t = (float)length;
        else t = (float)(Time % length);
        foreach (var track in Clip.Tracks)
        {
            var target = Resolve(track.Path);
            if (target != null) Write(target, track, t);
        }
    }

    Transform Resolve(string path)
    {
        var root = _owner.Transform;
        if (path.Length == 0) return root;
        if (_targets.TryGetValue(path, out var t) && t != null && !t.IsDestroyed && t.IsChildOf(root)) return t;
        t = root.Find(path);
        _targets[path] = t;
        if (t == null)
            Log.Once($"anim-path:{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(_owner)}:{Clip.Name}:{path}", LogLevel.Warning,
                $"{root.Path}: animation '{Clip.Name}' animates '{path}', which is not among its children");
        return t;
    }

    void Write(Transform target, AnimationTrack track, float t)
    {
        if (track.Property == TrackProperty.Sprite)
        {
            var renderer = target.GetComponent<SpriteRenderer>();
            string name = track.SampleSprite(t);
            if (renderer != null && renderer.Sprite?.Name != name) renderer.Sprite = SpriteCatalog.Current.Get(name);
            return;
        }
        var v = track.Sample(t);
        switch (track.Property)
        {
            case TrackProperty.Position:
                target.LocalPosition = Place(target, track, target.LocalPosition, new Vector3(v.X, v.Y, v.Z));
                break;
            case TrackProperty.Rotation:
                target.LocalEulerAngles = Place(target, track, target.LocalEulerAngles, new Vector3(v.X, v.Y, v.Z));
                break;
            case TrackProperty.Scale:
            {
                var s = target.LocalScale;
                if (track.Relative)
                {
                    var b = Base(target, track.Property, new Vector4(s, 0));
                    v = new Vector4(b.X * v.X, b.Y * v.Y, b.Z * v.Z, 0);
                }
                target.LocalScale = new Vector3(v.X, v.Y, track.Width == 3 ? v.Z : s.Z);
                break;
            }
            case TrackProperty.Color:
                if (!TintOf(target, out var tint)) return;
                if (track.Relative) v *= Base(target, track.Property, new Vector4(tint.R, tint.G, tint.B, tint.A));
                SetTint(target, new Color(v.X, v.Y, v.Z, v.W));
                break;
            case TrackProperty.Alpha:
            {
                // An opacity of its own (a canvas group) goes before the alpha of a tint.
                float a = v.X;
                var group = target.GetComponent<IAlphaTarget>();
                bool hasTint = TintOf(target, out tint);
                if (group == null && !hasTint) return;
                float current = group != null ? group.Alpha : tint.A;
                if (track.Relative) a *= Base(target, track.Property, new Vector4(current, 0, 0, 0)).X;
                if (group != null) group.Alpha = a;
                else SetTint(target, tint.WithAlpha(a));
                break;
            }
            case TrackProperty.Active:
                bool on = v.X > 0.5f;
                if (target.GameObject.ActiveSelf != on) target.GameObject.SetActive(on);
                break;
        }
    }

    /// <summary>
    /// An absolute track sets the axes its keys give; a relative one moves the object by the change of its offset
    /// since the last frame, so other movers of the object keep their effect.
    /// </summary>
    Vector3 Place(Transform target, AnimationTrack track, Vector3 current, Vector3 value)
    {
        bool twoD = track.Property == TrackProperty.Position ? track.Width == 2 : track.Width == 1;
        if (track.Relative)
        {
            var key = (target, track.Property);
            _offsets.TryGetValue(key, out var last);
            var delta = value - new Vector3(last.X, last.Y, last.Z);
            _offsets[key] = new Vector4(value, 0);
            return current + delta;
        }
        if (track.Property == TrackProperty.Rotation && twoD) return new Vector3(current.X, current.Y, value.Z);
        return twoD ? new Vector3(value.X, value.Y, current.Z) : value;
    }

    Vector4 Base(Transform target, TrackProperty p, Vector4 current)
    {
        if (_bases.TryGetValue((target, p), out var b)) return b;
        _bases[(target, p)] = current;
        return current;
    }

    static bool TintOf(Transform target, out Color tint)
    {
        var go = target.GameObject;
        if (go.GetComponent<SpriteRenderer>() is { } sr) { tint = sr.Color; return true; }
        if (go.GetComponent<TextMesh>() is { } tm) { tint = tm.Color; return true; }
        if (go.GetComponent<IColorTarget>() is { } ct) { tint = ct.Color; return true; }
        tint = Color.White;
        return false;
    }

    static void SetTint(Transform target, Color c)
    {
        var go = target.GameObject;
        if (go.GetComponent<SpriteRenderer>() is { } sr) sr.Color = c;
        else if (go.GetComponent<TextMesh>() is { } tm) tm.Color = c;
        else if (go.GetComponent<IColorTarget>() is { } ct) ct.Color = c;
    }
}
