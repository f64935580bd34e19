/*
 * Feeds one ordered list of points both to the physics shapes, as an unclosed chain, and to the
 * outline used for drawing.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Platform;

/// <summary>An open line through <see cref="PathCollider2D.Points"/>: something to stand on, with no inside.</summary>
public sealed class EdgeCollider2D : PathCollider2D
{
    public EdgeCollider2D() : base(new[] { new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f) }) { }

    /// <summary>
    /// Leaves area as it was, so an edge adds nothing when ApplyMass shares out mass.
    /// </summary>
    internal override void BuildShapes(in Affine2 toBody, List<Shape> into, ref float area)
    {
        var pts = new List<Vector2>();
        PlacedPoints(toBody, pts);
        ShapeFactory.Chain(pts, into);
    }

    internal override void Outline(in Affine2 toWorld, List<Vector2> into, out bool closed)
    {
        closed = false;
        PlacedPoints(toWorld, into);
    }
}
