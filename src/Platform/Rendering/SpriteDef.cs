using System.Numerics;

namespace Platform;

public enum ShapeKind { Circle, Ellipse, Rect, Polygon, Line, Text }

/// <summary>
/// One layer of a catalog sprite, in world units around the sprite's pivot (y up).
/// Circle: Center, Radius. Ellipse: Center, Radii. Rect: Min and Size, CornerRadius. Polygon: Points.
/// Line: Points (two or more), Width. Text: Text at Center, TextSize (world units of line height).
/// </summary>
public sealed class ShapeDef
{
    public ShapeKind Kind;
    public Vector2 Center;
    public float Radius;
    public Vector2 Radii;
    public Vector2 Min;
    public Vector2 Size;
    public float CornerRadius;
    public Vector2[] Points = Array.Empty<Vector2>();
    public float Width = 0.05f;
    public string Text = "";
    public float TextSize = 0.3f;
    public Color? Fill;
    public Color? Outline;
    public float OutlineWidth = 0.04f;

    /// <summary>The same shape in shades of grey: each colour keeps its brightness (and alpha), lifted a little so a grey picture reads as "not yet coloured" rather than dark.</summary>
    public ShapeDef Greyed()
    {
        var copy = (ShapeDef)MemberwiseClone();
        copy.Fill = Grey(Fill);
        copy.Outline = Grey(Outline);
        return copy;
    }

    static Color? Grey(Color? c)
    {
        if (c is not { } v) return null;
        float luma = 0.299f * v.R + 0.587f * v.G + 0.114f * v.B;
        float g = 0.35f + 0.6f * luma;
        return new Color(g, g, g, v.A);
    }
}

/// <summary>A named sprite of the catalog: its size in world units, pivot, and the shapes it is drawn from.</summary>
public sealed class SpriteDef
{
    public string Name = "";
    public Vector2 Size = new(1, 1);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public float PixelsPerUnit = 100f;
    public List<ShapeDef> Shapes = new();
    public bool IsPlaceholder;
}
