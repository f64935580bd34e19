/*
 * Places the collider's points with whichever transform it is given: BuildShapes passes them to
 * ShapeFactory.Polygon to become body shapes, while Outline returns them unsplit as a closed loop.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Platform;

/// <summary>A closed outline through <see cref="PathCollider2D.Points"/>; concave outlines are split into convex parts.</summary>
public sealed class PolygonCollider2D : PathCollider2D
{
    public PolygonCollider2D() : base(new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) }) { }

    internal override void BuildShapes(in Affine2 toBody, List<Shape> into, ref float area)
    {
        // A fresh list for each build, because ShapeFactory.Polygon removes and reverses points in
        // place.
        var pts = new List<Vector2>();
        PlacedPoints(toBody, pts);
        ShapeFactory.Polygon(pts, into, ref area, this);
    }

    internal override void Outline(in Affine2 toWorld, List<Vector2> into, out bool closed)
    {
        closed = true;
        PlacedPoints(toWorld, into);
    }
}
