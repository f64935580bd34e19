using System.Numerics;

namespace Platform;

/// <summary>
/// An axis-aligned box in world units. A collider's bounds lie at its object's depth with zero thickness, so
/// <see cref="Contains"/> and <see cref="Intersects"/> compare depth too: a point at another z is outside.
/// Edges count as inside, so boxes that only touch intersect.
/// </summary>
public readonly struct Bounds2D : IEquatable<Bounds2D>
{
    public Vector3 Min { get; }
    public Vector3 Max { get; }

    public Bounds2D(Vector3 min, Vector3 max) { Min = Vector3.Min(min, max); Max = Vector3.Max(min, max); }

    public static Bounds2D FromCenter(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public bool Intersects(Bounds2D o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    public bool Equals(Bounds2D o) => Min == o.Min && Max == o.Max;
    public override bool Equals(object obj) => obj is Bounds2D b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(Min, Max);
    public static bool operator ==(Bounds2D a, Bounds2D b) => a.Equals(b);
    public static bool operator !=(Bounds2D a, Bounds2D b) => !a.Equals(b);
    public override string ToString() => $"Bounds2D(center {Center}, size {Size})";
}
