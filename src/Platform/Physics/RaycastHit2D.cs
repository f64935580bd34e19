using System.Numerics;

namespace Platform;

/// <summary>What a ray (or a zero-length ray, the pick) found; tests as false when it found nothing.</summary>
public readonly struct RaycastHit2D
{
    public Collider2D Collider { get; }
    public Vector2 Point { get; }
    public Vector2 Normal { get; }
    /// <summary>World units from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }
    /// <summary>The part of the ray's length at which it hit (0 for a pick).</summary>
    public float Fraction { get; }

    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider; Point = point; Normal = normal; Distance = distance; Fraction = fraction;
    }

    public Transform Transform => Collider?.Transform;
    public GameObject GameObject => Collider?.GameObject;
    public Rigidbody2D Rigidbody => Collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => EngineObject.IsAlive(hit.Collider);
}
