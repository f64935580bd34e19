using System.Numerics;

namespace Platform;

/// <summary>
/// What a behaviour learns about a contact, from its own side: <see cref="Collider"/> is the other collider,
/// <see cref="OtherCollider"/> its own. The contact points and the relative velocity (the other's velocity minus
/// its own) are those of the moment the contact began; an exit carries no points.
/// </summary>
public sealed class Collision2D
{
    public Collider2D Collider { get; }
    public Collider2D OtherCollider { get; }
    public Rigidbody2D Rigidbody { get; }
    public Rigidbody2D OtherRigidbody { get; }
    public Vector2 RelativeVelocity { get; }
    public ContactPoint2D[] Contacts { get; }

    public Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity, ContactPoint2D[] contacts)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Rigidbody = collider?.Attached;
        OtherRigidbody = otherCollider?.Attached;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts ?? Array.Empty<ContactPoint2D>();
    }

    public int ContactCount => Contacts.Length;
    public GameObject GameObject => Collider?.GameObject;
    public Transform Transform => Collider?.Transform;
    public string Tag => Collider?.GameObject?.Tag;
}
