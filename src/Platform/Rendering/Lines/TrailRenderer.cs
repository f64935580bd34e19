using System.Numerics;

namespace Platform;

/// <summary>
/// A fading line behind a moving object (the finger's blade, a flying thing). After each frame's movement
/// (LateUpdate, tweens) the trail module adds the object's position when it has moved at least
/// <see cref="MinVertexDistance"/> from the last point kept; points older than <see cref="Time"/> seconds of
/// scaled time drop off. The line is drawn from the object's present position (start width and colour) back to
/// the oldest point (end width and colour), each point placed by its age.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>Seconds a point is kept.</summary>
    public float Time = 0.5f;
    public float MinVertexDistance = 0.1f;
    public float StartWidth = 0.2f;
    public float EndWidth;
    public Color StartColor = Color.White;
    public Color EndColor = new(1, 1, 1, 0);
    /// <summary>While off, no new points are added and the kept ones age away.</summary>
    public bool Emitting = true;

    readonly List<(Vector3 Position, double Born)> _points = new();

    /// <summary>Points kept (oldest first), without the object's present position.</summary>
    public int PositionCount => _points.Count;

    public Vector3 GetPosition(int index) => _points[index].Position;

    /// <summary>Forgets every point (after the object jumps, so no line is drawn across the jump).</summary>
    public void Clear() => _points.Clear();

    protected override void OnEnable() => World.Current.Module<TrailModule>();

    static double Now => Platform.Time.ScaledNow;

    /// <summary>Called by the trail module once a frame.</summary>
    internal void Sample()
    {
        double now = Now;
        int old = 0;
        while (old < _points.Count && now - _points[old].Born >= Time) old++;
        if (old > 0) _points.RemoveRange(0, old);
        if (!Emitting) return;
        var here = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, here) >= MinVertexDistance) _points.Add((here, now));
    }

    /// <summary>The line as drawn, head first: the object's position while emitting, then the kept points newest to oldest.</summary>
    public Vector3[] WorldPoints()
    {
        var pts = new List<Vector3>(_points.Count + 1);
        var here = Transform.Position;
        if (Emitting && (_points.Count == 0 || _points[^1].Position != here)) pts.Add(here);
        for (int i = _points.Count - 1; i >= 0; i--) pts.Add(_points[i].Position);
        return pts.ToArray();
    }

    public override Rect Bounds => LineStrip.Bounds(WorldPoints()) ?? base.Bounds;

    internal override void Emit(DrawList list, Camera camera)
    {
        var pts = WorldPoints();
        if (pts.Length < 2) return;
        double now = Now;
        float life = Time > 0f ? Time : 1e-3f;
        var along = new float[pts.Length];
        int headOffset = pts.Length - _points.Count; // 1 when the present position leads the kept points
        for (int i = headOffset; i < pts.Length; i++)
        {
            var born = _points[_points.Count - 1 - (i - headOffset)].Born;
            along[i] = Mathf.Clamp01((float)((now - born) / life));
        }
        LineStrip.Emit(list, camera, pts, along, StartWidth, EndWidth, StartColor, EndColor, this);
    }
}
