/*
 * Maps the four corners of a local rectangle through an affine transform, and feeds the same
 * corners to the physics polygon and to the outline that the base class measures for bounds, so
 * both follow one shape.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Platform;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset, in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] Vector2 _size = Vector2.One;

    public Vector2 Size { get => _size; set { if (_size != value) { _size = value; ShapeChanged(); } } }

    void Corners(in Affine2 m, List<Vector2> into)
    {
        var h = _size * 0.5f;
        var o = Offset;
        // Corners go round the perimeter, so joining neighbours never crosses the box; size (2, 1)
        // at zero offset starts from (-1, -0.5) before the map.
        into.Add(m.Apply(o + new Vector2(-h.X, -h.Y)));
        into.Add(m.Apply(o + new Vector2(h.X, -h.Y)));
        into.Add(m.Apply(o + new Vector2(h.X, h.Y)));
        into.Add(m.Apply(o + new Vector2(-h.X, h.Y)));
    }

    internal override void BuildShapes(in Affine2 toBody, List<Shape> into, ref float area)
    {
        var pts = new List<Vector2>(4);
        Corners(toBody, pts);
        ShapeFactory.Polygon(pts, into, ref area, this);
    }

    internal override void Outline(in Affine2 toWorld, List<Vector2> into, out bool closed)
    {
        closed = true;
        Corners(toWorld, into);
    }
}
