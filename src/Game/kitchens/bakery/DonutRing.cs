using System.Numerics;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>The donut's ring, where icing and sprinkles stay: inside the donut's outline and outside its hole.</summary>
public static class DonutRing
{
    /// <summary>Whether a point lies on the ring of a donut with this outline, middle and hole radius.</summary>
    public static bool Holds(Collider2D outline, Vector2 middle, float holeRadius, Vector2 at) =>
        Vector2.Distance(at, middle) >= holeRadius && outline.OverlapPoint(at);
}
