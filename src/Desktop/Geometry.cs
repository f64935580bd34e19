using System.Numerics;

namespace Desktop;

/// <summary>
/// Turns outlines into triangles: curved outlines as point paths, fills by ear clipping (concave polygons
/// included), and strokes with mitred joins so that a translucent line never overlaps itself at a bend.
/// All in one y-up plane; nothing here draws.
/// </summary>
public static class Geometry
{
    /// <summary>Points on a curve of this radius (in pixels) so that each chord is about 2 px long.</summary>
    public static int Segments(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(MathF.Tau * MathF.Abs(radiusPixels) / 2f), 12, 360);

    public static Vector2[] Ellipse(Vector2 center, Vector2 radii, int segments)
    {
        var pts = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            pts[i] = center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return pts;
    }

    /// <summary>A rectangle with quarter-circle corners, counter-clockwise; radius clamped to half the shorter side.</summary>
    public static Vector2[] RoundedRect(Vector2 min, Vector2 size, float radius, int cornerSegments)
    {
        var max = min + size;
        radius = MathF.Min(MathF.Max(0f, radius), MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2f);
        if (radius <= 0f || cornerSegments < 1)
            return new[] { min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y) };
        var pts = new List<Vector2>(4 * (cornerSegments + 1));
        var centers = new[]
        {
            new Vector2(max.X - radius, min.Y + radius), new Vector2(max.X - radius, max.Y - radius),
            new Vector2(min.X + radius, max.Y - radius), new Vector2(min.X + radius, min.Y + radius),
        };
        for (int c = 0; c < 4; c++)
        {
            float start = -MathF.PI / 2f + c * MathF.PI / 2f;
            for (int i = 0; i <= cornerSegments; i++)
            {
                float a = start + MathF.PI / 2f * i / cornerSegments;
                pts.Add(centers[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
        return pts.ToArray();
    }

    /// <summary>Adds the triangles of a simple polygon (either winding, convex or not) to <paramref name="into"/>, three points each.</summary>
    public static void Fill(IReadOnlyList<Vector2> polygon, List<Vector2> into)
    {
        var pts = WithoutRepeats(polygon, closed: true);
        int n = pts.Count;
        if (n < 3) return;
        float area = SignedArea(pts);
        if (MathF.Abs(area) < 1e-9f) return;
        var idx = new List<int>(n);
        for (int i = 0; i < n; i++) idx.Add(area > 0 ? i : n - 1 - i);

        while (idx.Count > 3)
        {
            int count = idx.Count;
            bool clipped = false;
            for (int i = 0; i < count; i++)
            {
                Vector2 a = pts[idx[(i + count - 1) % count]], b = pts[idx[i]], c = pts[idx[(i + 1) % count]];
                if (Cross(b - a, c - b) <= 1e-9f) continue;
                bool blocked = false;
                for (int k = 0; k < count && !blocked; k++)
                {
                    int j = idx[k];
                    if (j == idx[(i + count - 1) % count] || j == idx[i] || j == idx[(i + 1) % count]) continue;
                    blocked = InTriangle(pts[j], a, b, c);
                }
                if (blocked) continue;
                into.Add(a); into.Add(b); into.Add(c);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
            {
                // A self-touching outline has no ear left: a fan still covers it, if not exactly.
                for (int i = 1; i + 1 < idx.Count; i++) { into.Add(pts[idx[0]]); into.Add(pts[idx[i]]); into.Add(pts[idx[i + 1]]); }
                return;
            }
        }
        into.Add(pts[idx[0]]); into.Add(pts[idx[1]]); into.Add(pts[idx[2]]);
    }

    /// <summary>
    /// Adds the triangles of a band <paramref name="width"/> wide along a path to <paramref name="into"/>, and for
    /// each point its distance along the path as a fraction of the whole (0 at the start, 1 at the end) to <paramref name="along"/>.
    /// </summary>
    public static void Stroke(IReadOnlyList<Vector2> path, bool closed, float width, List<Vector2> into, List<float> along)
    {
        var pts = WithoutRepeats(path, closed);
        int n = pts.Count;
        if (n < 2 || width <= 0f) return;
        float hw = width / 2f;
        var left = new Vector2[n];
        var right = new Vector2[n];
        var dist = new float[n + 1];
        for (int i = 1; i <= n; i++) dist[i] = dist[i - 1] + Vector2.Distance(pts[i - 1], pts[i % n]);
        float total = closed ? dist[n] : dist[n - 1];
        if (total <= 0f) return;

        for (int i = 0; i < n; i++)
        {
            bool hasIn = closed || i > 0, hasOut = closed || i < n - 1;
            Vector2 dIn = hasIn ? Vector2.Normalize(pts[i] - pts[(i + n - 1) % n]) : Vector2.Zero;
            Vector2 dOut = hasOut ? Vector2.Normalize(pts[(i + 1) % n] - pts[i]) : Vector2.Zero;
            Vector2 offset;
            if (!hasIn) offset = Perp(dOut) * hw;
            else if (!hasOut) offset = Perp(dIn) * hw;
            else
            {
                Vector2 nIn = Perp(dIn), m = nIn + Perp(dOut);
                m = m.LengthSquared() < 1e-8f ? nIn : Vector2.Normalize(m);
                // A sharp bend would send the mitre far out; capping it narrows the band there instead.
                offset = m * (hw / MathF.Max(Vector2.Dot(m, nIn), 0.25f));
            }
            left[i] = pts[i] + offset;
            right[i] = pts[i] - offset;
        }

        int segments = closed ? n : n - 1;
        for (int s = 0; s < segments; s++)
        {
            int i = s, j = (s + 1) % n;
            float ti = dist[i] / total, tj = dist[s + 1] / total;
            into.Add(left[i]); into.Add(right[i]); into.Add(right[j]);
            into.Add(left[i]); into.Add(right[j]); into.Add(left[j]);
            along.Add(ti); along.Add(ti); along.Add(tj);
            along.Add(ti); along.Add(tj); along.Add(tj);
        }
    }

    static List<Vector2> WithoutRepeats(IReadOnlyList<Vector2> pts, bool closed)
    {
        var list = new List<Vector2>(pts.Count);
        foreach (var p in pts)
            if (list.Count == 0 || Vector2.DistanceSquared(list[^1], p) > 1e-10f) list.Add(p);
        if (closed && list.Count > 1 && Vector2.DistanceSquared(list[0], list[^1]) <= 1e-10f) list.RemoveAt(list.Count - 1);
        return list;
    }

    static float SignedArea(List<Vector2> pts)
    {
        float a = 0f;
        for (int i = 0; i < pts.Count; i++) a += Cross(pts[i], pts[(i + 1) % pts.Count]);
        return a / 2f;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    static Vector2 Perp(Vector2 d) => new(-d.Y, d.X);

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        => Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
