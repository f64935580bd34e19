namespace Platform;

/// <summary>Two colliders in contact or overlap, as the trackers keep them.</summary>
internal abstract class ColliderPair
{
    public Collider2D A, B;

    public bool Involves(Collider2D c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);
}
