/*
 * Adds the shapes of one collider to a list the caller owns. Polygon and Circle also add to the
 * caller's running area, while Chain has no area to add. Polygon and Chain first drop repeated
 * points with RemoveRepeats, which edits the caller's list, and then convert what is left to the
 * engine's vectors.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Platform;

/// <summary>
/// Turns collider outlines, already placed in their body's frame, into physics shapes: convex polygons (a concave
/// or many-cornered outline is split), circles, edges and open chains. Outlines too small to have an area are skipped,
/// since a shape without area would give its body no sensible mass.
/// </summary>
internal static class ShapeFactory
{
    const float MinArea = 1e-6f;
    const float MinLength = 1e-4f;

    public static void Polygon(List<Vector2> pts, List<Shape> into, ref float area, Collider2D owner)
    {
        // Repeats go before the count, so that only distinct corners are counted towards the three
        // a polygon needs.
        RemoveRepeats(pts, closed: true);
        if (pts.Count < 3) return;
        float a = PhysicsMath.PolygonArea(pts);
        if (MathF.Abs(a) < MinArea) return;
        // A negative signed area means clockwise winding; the engine's polygons expect
        // counter-clockwise.
        if (a < 0f) pts.Reverse();
        area += MathF.Abs(a);
        var verts = ToVertices(pts);
        if (pts.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && PhysicsMath.IsConvex(pts))
        {
            into.Add(new PolygonShape(verts, 1f));
            return;
        }
        List<Vertices> parts;
        // Ear clipping runs only when Bayazit throws. If both fail, no shape is added and the
        // warning carries the first error.
        try { parts = Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Bayazit); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            try { parts = Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Earclip); }
            catch (Exception e2) when (e2 is not OutOfMemoryException)
            {
                Log.Once("polygon:" + owner.GetHashCode(), LogLevel.Warning,
                    $"{owner.Name}: the outline of {owner.GetType().Name} cannot be split into convex parts ({e.Message}); it has no shape");
                return;
            }
        }
        foreach (var part in parts)
        {
            // Splitting can leave slivers. The limit for a part is a hundredth of the whole
            // outline's, 1e-8, so small but usable parts stay.
            if (part.Count < 3 || MathF.Abs(part.GetSignedArea()) < MinArea * 0.01f) continue;
            if (!part.IsCounterClockWise()) part.ForceCounterClockWise();
            into.Add(new PolygonShape(part, 1f));
        }
    }

    public static void Circle(Vector2 center, float radius, List<Shape> into, ref float area)
    {
        // The negated test refuses a NaN radius too.
        if (!(radius > 1e-4f)) return;
        into.Add(new CircleShape(radius, 1f) { Position = PhysicsMath.ToA(center) });
        area += MathF.PI * radius * radius;
    }

    public static void Chain(List<Vector2> pts, List<Shape> into)
    {
        RemoveRepeats(pts, closed: false);
        if (pts.Count < 2) return;
        if (pts.Count == 2) into.Add(new EdgeShape(PhysicsMath.ToA(pts[0]), PhysicsMath.ToA(pts[1])));
        else into.Add(new ChainShape(ToVertices(pts), false));
    }

    static Vertices ToVertices(List<Vector2> pts)
    {
        var v = new Vertices(pts.Count);
        foreach (var p in pts) v.Add(PhysicsMath.ToA(p));
        return v;
    }

    static void RemoveRepeats(List<Vector2> pts, bool closed)
    {
        // Runs from the end, so a removal does not shift the points still to be compared; the
        // earlier of two close points stays.
        for (int i = pts.Count - 1; i > 0; i--)
            if (Vector2.DistanceSquared(pts[i], pts[i - 1]) < MinLength * MinLength) pts.RemoveAt(i);
        if (closed && pts.Count > 1 && Vector2.DistanceSquared(pts[0], pts[^1]) < MinLength * MinLength) pts.RemoveAt(pts.Count - 1);
    }
}
