/*
 * Stores a corner and a size and derives the other edges from them on each read, for point and
 * overlap tests that expect Width and Height not to be negative.
 */
using System.Numerics;

namespace Platform;

/// <summary>An axis-aligned rectangle given by its lower-left corner and size.</summary>
public struct Rect
{
    public float X, Y, Width, Height;

    public Rect(float x, float y, float width, float height) { X = x; Y = y; Width = width; Height = height; }

    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
    /// <summary>
    /// Edges are inclusive, so rectangles that merely touch overlap: (0, 0, 10, 10) and (10, 0, 5,
    /// 5) do.
    /// </summary>
    public bool Overlaps(Rect o) => o.XMax >= XMin && o.XMin <= XMax && o.YMax >= YMin && o.YMin <= YMax;
    public override string ToString() => $"({X}, {Y}, {Width}, {Height})";
}
