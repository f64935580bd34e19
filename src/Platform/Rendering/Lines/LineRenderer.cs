using System.Numerics;

namespace Platform;

/// <summary>
/// A line through <see cref="Positions"/>, in world space or the object's own space, with a width in world units
/// and a colour that run from the first point to the last (by length along the line). It starts with two points,
/// as the game's code expects when it sets points 0 and 1.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public Vector3[] Positions = new Vector3[2];
    public bool UseWorldSpace = true;
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop;

    public int PositionCount
    {
        get => Positions?.Length ?? 0;
        set
        {
            var p = Positions ?? Array.Empty<Vector3>();
            Array.Resize(ref p, Math.Max(0, value));
            Positions = p;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)PositionCount) throw new ArgumentOutOfRangeException(nameof(index), $"{Name}: the line has {PositionCount} points, not {index + 1}");
        Positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)PositionCount) throw new ArgumentOutOfRangeException(nameof(index), $"{Name}: the line has {PositionCount} points, not {index + 1}");
        return Positions[index];
    }

    /// <summary>Replaces the points (the count follows).</summary>
    public void SetPositions(IReadOnlyList<Vector3> positions) => Positions = positions?.ToArray() ?? Array.Empty<Vector3>();

    /// <summary>Copies the points into the array given (as many as fit) and returns how many there are.</summary>
    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, PositionCount);
        Array.Copy(Positions, into, n);
        return PositionCount;
    }

    /// <summary>The points in world space, the closing point included when the line loops.</summary>
    public Vector3[] WorldPoints()
    {
        int n = PositionCount;
        if (n == 0) return Array.Empty<Vector3>();
        var pts = new Vector3[Loop && n > 2 ? n + 1 : n];
        for (int i = 0; i < n; i++) pts[i] = UseWorldSpace ? Positions[i] : Transform.TransformPoint(Positions[i]);
        if (pts.Length > n) pts[n] = pts[0];
        return pts;
    }

    public override Rect Bounds => LineStrip.Bounds(WorldPoints()) ?? base.Bounds;

    internal override void Emit(DrawList list, Camera camera)
    {
        var pts = WorldPoints();
        LineStrip.Emit(list, camera, pts, LineStrip.ByLength(pts), StartWidth, EndWidth, StartColor, EndColor, this);
    }
}
