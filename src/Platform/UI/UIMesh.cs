/*
 * Quad maps four corners of a local rectangle to the screen and adds one quad to the draw list.
 * Wedge gets its shape from WedgeOutline as points in a unit square, maps each point to both a
 * screen position and a texture coordinate, and adds a triangle mesh. Both drop a shape only when
 * its screen bounding box misses the clip; a partly hidden shape keeps its full geometry and
 * carries the clip with it.
 */
using System.Numerics;

namespace Platform;

/// <summary>Turns UI rectangles and fills into draw items in screen pixels, culling what a clip rectangle hides entirely.</summary>
internal static class UIMesh
{
    /// <summary>A textured (or plain, without texture) rectangle of the element's own space.</summary>
    public static void Quad(DrawList list, UIElement e, Rect local, Texture2D texture, Rect source, Color color)
    {
        var f = e.Frame;
        // The corners run around the rectangle from bottom-left through bottom-right, unlike
        // UIFrame.ScreenCorners, which goes to top-left second.
        Vector2 p0 = f.ScreenPoint(new Vector2(local.XMin, local.YMin)), p1 = f.ScreenPoint(new Vector2(local.XMax, local.YMin));
        Vector2 p2 = f.ScreenPoint(new Vector2(local.XMax, local.YMax)), p3 = f.ScreenPoint(new Vector2(local.XMin, local.YMax));
        var clip = e.Clip;
        if (clip != null)
        {
            var c = clip.Value;
            if (c.Width <= 0f || c.Height <= 0f) return;
            float x0 = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)), x1 = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
            float y0 = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)), y1 = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
            var b = new Rect(x0, y0, x1 - x0, y1 - y0);
            // The comparisons are strict, so a quad that only touches the clip's edge is dropped.
            if (!(b.XMax > c.XMin && b.XMin < c.XMax && b.YMax > c.YMin && b.YMin < c.YMax)) return;
        }
        list.AddQuad(texture, source, p0, p1, p2, p3, color, clip, e.Graphic);
    }

    /// <summary>
    /// The part of a rectangle swept by a turn about a centre, as a fan of triangles. The sweep is measured in the
    /// rectangle's normalised square (as fills are), so a quarter turn about the middle covers a quarter of the area.
    /// </summary>
    public static void Wedge(DrawList list, UIElement e, Rect local, Texture2D texture, Rect source, Color color,
        Vector2 centre, float startDegrees, float sweepDegrees)
    {
        var outline = WedgeOutline(centre, startDegrees, sweepDegrees);
        // A sweep of nearly zero yields the centre alone, which makes no triangle.
        if (outline.Count < 3) return;
        var verts = new List<Vector2>();
        var uvs = new List<Vector2>();
        // Without a texture the divisor is 1, which avoids a null access and leaves the source
        // coordinates unscaled.
        float tw = texture?.Width ?? 1, th = texture?.Height ?? 1;
        Vector2 Screen(Vector2 n) => e.Frame.ScreenPoint(new Vector2(local.X + n.X * local.Width, local.Y + n.Y * local.Height));
        Vector2 Uv(Vector2 n) => new((source.X + n.X * source.Width) / tw, (source.Y + n.Y * source.Height) / th);
        // Each triangle joins the centre to two neighbouring boundary points, so an outline of 4
        // points gives 2 triangles and 6 unshared vertices.
        for (int i = 1; i + 1 < outline.Count; i++)
        {
            foreach (var n in new[] { outline[0], outline[i], outline[i + 1] })
            {
                verts.Add(Screen(n));
                uvs.Add(Uv(n));
            }
        }
        if (!Visible(e.Clip, verts)) return;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Mesh,
            Texture = texture,
            SourceRect = source,
            Vertices = verts.ToArray(),
            UVs = uvs.ToArray(),
            Color = color,
            Clip = e.Clip,
            Source = e.Graphic,
        });
    }

    /// <summary>Centre, then the boundary of the unit square from the start ray to the end ray (corners included).</summary>
    internal static List<Vector2> WedgeOutline(Vector2 centre, float startDegrees, float sweepDegrees)
    {
        // With centre (0.5, 0.5), start 90 and sweep -90 the points are the centre, (0.5, 1), (1,
        // 1) and (1, 0.5): a quarter of the square.
        var pts = new List<Vector2> { centre };
        float sweep = Math.Clamp(sweepDegrees, -360f, 360f);
        if (MathF.Abs(sweep) < 1e-4f) return pts;
        pts.Add(RayToEdge(centre, startDegrees));
        var corners = new List<(float Progress, Vector2 P)>();
        foreach (var c in new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) })
        {
            var d = c - centre;
            // A centre lying on this corner has no direction to it, and the fan already begins
            // there.
            if (d.LengthSquared() < 1e-10f) continue;
            float angle = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            // Progress counts degrees from the start ray in the direction of the sweep, so sorting
            // by it works for either sign.
            float progress = Wrap((angle - startDegrees) * MathF.Sign(sweep));
            // Corners on the start or end ray are left out because RayToEdge supplies those
            // points.
            if (progress > 1e-4f && progress < MathF.Abs(sweep) - 1e-4f) corners.Add((progress, c));
        }
        foreach (var c in corners.OrderBy(c => c.Progress)) pts.Add(c.P);
        // After a full turn this repeats the first boundary point, which closes the fan.
        pts.Add(RayToEdge(centre, startDegrees + sweep));
        return pts;
    }

    /// <summary>
    /// The remainder keeps the sign of its input, so -45 needs 360 added to become 315.
    /// </summary>
    static float Wrap(float degrees) { degrees %= 360f; return degrees < 0 ? degrees + 360f : degrees; }

    /// <summary>
    /// Takes the shortest distance along the ray to a side it heads for; a nearly zero component is
    /// skipped to avoid dividing by it. The clamp removes rounding error.
    /// </summary>
    static Vector2 RayToEdge(Vector2 c, float degrees)
    {
        float rad = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (1f - c.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -c.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1f - c.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -c.Y / d.Y);
        if (t == float.MaxValue) t = 0f;
        var p = c + d * t;
        return new Vector2(Math.Clamp(p.X, 0f, 1f), Math.Clamp(p.Y, 0f, 1f));
    }

    static bool Visible(Rect? clip, IReadOnlyList<Vector2> points)
    {
        if (clip == null) return true;
        var c = clip.Value;
        if (c.Width <= 0f || c.Height <= 0f) return false;
        var b = UIFrame.Bounds(points);
        return b.XMax > c.XMin && b.XMin < c.XMax && b.YMax > c.YMin && b.YMin < c.YMax;
    }
}
