using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The duck in the oven: tells the oil brush when its head (an object whose name holds <see cref="whoTouchMe"/>)
/// comes over the duck and when it leaves. Only a drop zone on the same object, which registers for the name,
/// brings it a new word to look for. The oil lies where its trigger covers the duck, and the spots are the duck's:
/// they turn over with it.
/// </summary>
public class RoastDuck : Behaviour, IBrushedFood
{
    public string whoTouchMe = "BrushPoint";

    void OnTriggerEnter2D(Collider2D other)
    {
        if (IsBrushHead(other)) NotificationCenter.DefaultCenter.PostNotification(this, GrillNotes.Brush_Enter);
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (IsBrushHead(other)) NotificationCenter.DefaultCenter.PostNotification(this, GrillNotes.Brush_Leave);
    }

    public Transform SpotLayer => Transform;

    public bool Covers(Vector2 point) => GetComponent<Collider2D>() is not { } area || area.OverlapPoint(point);

    bool IsBrushHead(Collider2D other) => !string.IsNullOrEmpty(whoTouchMe) && other.GameObject.Name.Contains(whoTouchMe, StringComparison.Ordinal);

    void StaticObject_RereshWhoTouchMe(Notification n)
    {
        if (n?.data is string word) whoTouchMe = word;
    }
}
