using System.Numerics;
using Game.Core;
using Game.Kitchens.Shared;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The food a brush paints (the duck in the oven, a pancake of the wrap): it tells the brush when the brush's head
/// comes over it and leaves it, says where on it a spot may lie, and holds the spots painted on it, so that they go
/// with it (they turn with the duck, and go with the pancake when it is rolled and taken away).
/// </summary>
public interface IBrushedFood
{
    /// <summary>What the spots painted on the food are put under.</summary>
    Transform SpotLayer { get; }

    /// <summary>Whether a spot laid at this world point lies on the food.</summary>
    bool Covers(Vector2 point);
}

/// <summary>
/// What the roast duck's two brushes share (the oil brush of the oven, the sauce brush of the wrap). The food under
/// the head reports the head's coming and going (by the brush's own notification names), and the brush keeps the food
/// that reported it. While dragged with its head over the food, the brush lays a spot every interval where its head
/// is (not where the finger holds it), and only where the food covers that point; the spot is put on the food's
/// spot layer, flat on it. A head reported by no food (a notification posted by a scene) paints where it is, on its own.
/// Their spacing test measures from the last spot on the plane to the new one three units nearer, so it always
/// passes: a brush held still over the food keeps painting.
/// </summary>
public abstract class FoodBrush : SpotPainter
{
    public string OilPointName = "OilPoint";
    public AudioClip ClipBrush;
    /// <summary>The head, whose place is where the spots go; the finger's when not set.</summary>
    public GameObject BrushPoint;

    public bool isCollided;

    /// <summary>The food the head is over, as it reported itself; null when none did.</summary>
    IBrushedFood food;

    /// <summary>Depth of a spot as it is laid; once on its food it lies flat at the food's own depth.</summary>
    const float SpotDepth = -3f;

    protected override AudioClip SpotClip => ClipBrush;

    protected void LoadSpot() => LoadSpot(OilPointName);

    protected override bool FarEnough(Vector3 position) =>
        Vector3.Distance(new Vector3(lastPos, 0f), position) > MinDistance;

    /// <summary>The food reported the head coming over it.</summary>
    protected void HeadCame(Notification n)
    {
        isCollided = true;
        food = n?.sender as IBrushedFood;
    }

    /// <summary>The food reported the head leaving it.</summary>
    protected void HeadLeft()
    {
        isCollided = false;
        food = null;
    }

    protected override void TrySpot(Vector3 pointer)
    {
        if (!isCollided) return;
        var head = BrushPoint != null ? BrushPoint.Transform.Position : pointer;
        var on = food;
        if (on != null && !on.Covers(new Vector2(head.X, head.Y))) return;
        var spot = CreateSpot(new Vector3(head.X, head.Y, SpotDepth));
        var layer = on?.SpotLayer;
        if (spot == null || layer == null) return;
        spot.Transform.SetParent(layer, worldPositionStays: true);
        // flat on the food: a duck turning about its upright axis turns its spots with it, not round it
        spot.Transform.LocalPosition = spot.Transform.LocalPosition with { Z = 0f };
    }
}
