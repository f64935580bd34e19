using System.Numerics;

namespace Platform;

/// <summary>A point where two colliders touch; the normal points from the other collider towards this one.</summary>
public readonly struct ContactPoint2D
{
    public Vector2 Point { get; }
    public Vector2 Normal { get; }

    public ContactPoint2D(Vector2 point, Vector2 normal) { Point = point; Normal = normal; }
}
