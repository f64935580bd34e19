using System.Numerics;

namespace Platform;

/// <summary>The common part of the colliders drawn through a list of points (polygons and edges).</summary>
public abstract class PathCollider2D : Collider2D
{
    [SerializeField] Vector2[] _points;

    private protected PathCollider2D(Vector2[] defaultPoints) { _points = defaultPoints; }

    /// <summary>The points in order, in local space around the offset; reading gives a copy, and a new array must be assigned for a change to count.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])(_points ?? Array.Empty<Vector2>()).Clone();
        set { _points = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone(); ShapeChanged(); }
    }

    internal void PlacedPoints(in Affine2 m, List<Vector2> into)
    {
        if (_points == null) return;
        foreach (var p in _points) into.Add(m.Apply(p + Offset));
    }
}
