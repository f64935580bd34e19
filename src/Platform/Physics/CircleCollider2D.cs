/*
 * Moves the offset through the transform and multiplies the radius by the larger axis stretch, so
 * the physics shape, outline and bounds stay round under uneven scale.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Platform;

/// <summary>A circle of <see cref="Radius"/> around the offset; it grows with the larger of the object's two scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField] float _radius = 0.5f;

    public float Radius { get => _radius; set { if (_radius != value) { _radius = value; ShapeChanged(); } } }

    internal override void BuildShapes(in Affine2 toBody, List<Shape> into, ref float area)
        => ShapeFactory.Circle(toBody.Apply(Offset), _radius * toBody.MaxScale, into, ref area);

    internal override void Outline(in Affine2 toWorld, List<Vector2> into, out bool closed)
    {
        closed = true;
        var c = toWorld.Apply(Offset);
        // An object scale of (3, 1) turns radius 0.5 into 1.5 in both directions.
        float r = _radius * toWorld.MaxScale;
        const int segments = 32;
        for (int i = 0; i < segments; i++)
        {
            float a = i * (2f * MathF.PI / segments);
            into.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
    }

    /// <summary>
    /// Takes centre plus or minus radius instead of the base class's walk over outline points, so
    /// no list is built; Abs keeps min at or below max for a negative radius.
    /// </summary>
    internal override void Extent(in Affine2 toWorld, out Vector2 min, out Vector2 max)
    {
        var c = toWorld.Apply(Offset);
        float r = MathF.Abs(_radius) * toWorld.MaxScale;
        min = c - new Vector2(r); max = c + new Vector2(r);
    }
}
