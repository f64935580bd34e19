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
        Settle(clip);
        Clip = clip;
        Passes = Math.Max(1, passes);
        Time = Math.Max(0, time);
        _fresh = true;
        _generation++;
    }

    /// <summary>Stops; what relative tracks added is taken off again.</summary>
    public void Stop()
    {
        Settle(null);
        Clip = null;
        _generation++;
    }

    /// <summary>Moves the playhead on, calling the events passed; false when an event started another clip.</summary>
    public bool Advance(double dt)
    {
        if (Clip == null || dt < 0) return true;
        int generation = _generation;
        double from = Time, to = Time + dt;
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
        var t = Find(path);
        if (t == null)
            Log.Once($"anim-path:{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(_owner)}:{Clip.Name}:{path}", LogLevel.Warning,
                $"{_owner.Transform.Path}: animation '{Clip.Name}' animates '{path}', which is not among its children");
        return t;
    }

    Transform Find(string path)
    {
        var root = _owner.Transform;
        if (path.Length == 0) return root;
        if (_targets.TryGetValue(path, out var t) && t != null && !t.IsDestroyed && t.IsChildOf(root)) return t;
        t = root.Find(path);
        _targets[path] = t;
        return t;
    }

    void Write(Transform target, AnimationTrack track, float t)
    {
        if (track.Property == TrackProperty.Active)
        {
            bool on = track.Sample(t).X > 0.5f;
            if (target.GameObject.ActiveSelf != on) target.GameObject.SetActive(on);
            return;
        }
        if (track.Property == TrackProperty.Sprite)
        {
            var renderer = target.GetComponent<SpriteRenderer>();
            string name = track.SampleSprite(t);
            if (renderer != null && renderer.Sprite?.Name != name) renderer.Sprite = SpriteCatalog.Current.Get(name);
            return;
        }
        if (!Read(target, track.Property, out var current)) return;
        var v = track.Sample(t);
        Store(target, track.Property, track.Relative ? Layer(target, track.Property, current, v) : Merge(track, current, v));
    }

    /// <summary>An absolute track sets the axes its keys give and leaves the others.</summary>
    static Vector4 Merge(AnimationTrack track, Vector4 current, Vector4 v) => track.Property switch
    {
        TrackProperty.Position when track.Width == 2 => new Vector4(v.X, v.Y, current.Z, 0),
        TrackProperty.Rotation when track.Width == 1 => new Vector4(current.X, current.Y, v.Z, 0),
        TrackProperty.Scale when track.Width < 3 => new Vector4(v.X, v.Y, current.Z, 0),
        _ => v,
    };

    static bool Additive(TrackProperty p) => p is TrackProperty.Position or TrackProperty.Rotation;

    /// <summary>
    /// A relative track changes the object by how much its value changed since the last frame (added for positions
    /// and rotations, multiplied for scales and tints), so whatever else changes the object keeps its effect.
    /// </summary>
    Vector4 Layer(Transform target, TrackProperty p, Vector4 current, Vector4 v)
    {
        var key = (target, p);
        bool additive = Additive(p);
        if (!_offsets.TryGetValue(key, out var last)) last = additive ? Vector4.Zero : Vector4.One;
        if (!_bases.ContainsKey(key)) _bases[key] = current;
        _offsets[key] = v;
        if (additive) return current + v - last;
        var b = _bases[key];
        return new Vector4(Ratio(current.X, last.X, v.X, b.X), Ratio(current.Y, last.Y, v.Y, b.Y), Ratio(current.Z, last.Z, v.Z, b.Z), Ratio(current.W, last.W, v.W, b.W));
    }

    // A factor of 0 loses the value it scaled, so the value the object had before is taken instead.
    static float Ratio(float current, float last, float factor, float rest)
        => MathF.Abs(last) > 1e-6f ? current / last * factor : rest * factor;

    /// <summary>Takes off what relative tracks added, for every one the next clip does not go on with.</summary>
    void Settle(AnimationClip next)
    {
        if (_offsets.Count == 0) return;
        foreach (var key in _offsets.Keys.ToArray())
        {
            var (target, p) = key;
            if (next != null && next.Tracks.Any(t => t.Relative && t.Property == p && Find(t.Path) == target)) continue;
            var identity = Additive(p) ? Vector4.Zero : Vector4.One;
            if (!target.IsDestroyed && Read(target, p, out var current)) Store(target, p, Layer(target, p, current, identity));
            _offsets.Remove(key);
        }
    }

    static bool Read(Transform target, TrackProperty p, out Vector4 value)
    {
        switch (p)
        {
            case TrackProperty.Position: value = new Vector4(target.LocalPosition, 0); return true;
            case TrackProperty.Rotation: value = new Vector4(target.LocalEulerAngles, 0); return true;
            case TrackProperty.Scale: value = new Vector4(target.LocalScale, 0); return true;
            case TrackProperty.Alpha when target.GetComponent<IAlphaTarget>() is { } group:
                // An opacity of its own (a canvas group) goes before the alpha of a tint.
                value = new Vector4(group.Alpha, 1, 1, 1);
                return true;
        }
        if (!TintOf(target, out var tint)) { value = default; return false; }
        value = p == TrackProperty.Alpha ? new Vector4(tint.A, 1, 1, 1) : new Vector4(tint.R, tint.G, tint.B, tint.A);
        return true;
    }

    static void Store(Transform target, TrackProperty p, Vector4 v)
    {
        switch (p)
        {
            case TrackProperty.Position: target.LocalPosition = new Vector3(v.X, v.Y, v.Z); return;
            case TrackProperty.Rotation: target.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z); return;
            case TrackProperty.Scale: target.LocalScale = new Vector3(v.X, v.Y, v.Z); return;
            case TrackProperty.Alpha when target.GetComponent<IAlphaTarget>() is { } group: group.Alpha = v.X; return;
            case TrackProperty.Alpha:
                if (TintOf(target, out var tint)) SetTint(target, tint.WithAlpha(v.X));
                return;
            default: SetTint(target, new Color(v.X, v.Y, v.Z, v.W)); return;
        }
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
