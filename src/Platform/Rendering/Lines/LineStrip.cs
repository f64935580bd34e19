using System.Numerics;

namespace Platform;

/// <summary>
/// Turns world points with a width and colour that run from the first point to the last into line draw items.
/// One item carries the whole strip while its width is even and its colour changes only between two points;
/// otherwise each segment gets its own item with its share of the width and colour.
/// </summary>
internal static class LineStrip
{
    /// <param name="along">For each point, how far along the strip it lies (0 at the first, 1 at the last).</param>
    public static void Emit(DrawList list, Camera camera, IReadOnlyList<Vector3> points, IReadOnlyList<float> along,
        float startWidth, float endWidth, Color startColor, Color endColor, Component source)
    {
        int n = points.Count;
        if (n < 2 || (startColor.A <= 0f && endColor.A <= 0f)) return;
        float ppu = camera.PixelsPerUnit;
        var screen = new Vector2[n];
        for (int i = 0; i < n; i++) screen[i] = Renderer.ToScreen(camera, points[i]);

        if (startWidth == endWidth && (n == 2 || startColor == endColor))
        {
            if (startWidth <= 0f) return;
            list.Add(new DrawItem { Kind = DrawKind.Line, Points = screen, Width = startWidth * ppu, Color = startColor, ColorEnd = endColor, Source = source });
            return;
        }
        for (int i = 0; i + 1 < n; i++)
        {
            float t0 = along[i], t1 = along[i + 1];
            float width = (Mathf.LerpUnclamped(startWidth, endWidth, t0) + Mathf.LerpUnclamped(startWidth, endWidth, t1)) / 2f;
            if (width <= 0f) continue;
            list.Add(new DrawItem
            {
                Kind = DrawKind.Line,
                Points = new[] { screen[i], screen[i + 1] },
                Width = width * ppu,
                Color = Color.Lerp(startColor, endColor, t0),
                ColorEnd = Color.Lerp(startColor, endColor, t1),
                Source = source,
            });
        }
    }

    /// <summary>Each point's share of the strip's length (evenly spaced when the strip has no length).</summary>
    public static float[] ByLength(IReadOnlyList<Vector3> points)
    {
        int n = points.Count;
        var along = new float[n];
        float total = 0f;
        for (int i = 1; i < n; i++) { total += Vector3.Distance(points[i - 1], points[i]); along[i] = total; }
        for (int i = 0; i < n; i++) along[i] = total > 0f ? along[i] / total : (n > 1 ? i / (float)(n - 1) : 0f);
        return along;
    }

    /// <summary>The box around the points, or null for none.</summary>
    public static Rect? Bounds(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0) return null;
        float x0 = points.Min(p => p.X), x1 = points.Max(p => p.X), y0 = points.Min(p => p.Y), y1 = points.Max(p => p.Y);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
