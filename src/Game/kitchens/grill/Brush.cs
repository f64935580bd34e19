using System.Numerics;
using Game.Core;
using Game.Kitchens.Shared;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The oil brush of the oven: dragged over the duck (the duck reports its head coming and going), it oils it spot
/// by spot under the finger, and tells the oven when it is done. Its spacing test measures from the last spot on
/// the plane to the new one three units nearer, so it always passes: a brush held still over the duck keeps oiling.
/// </summary>
public class Brush : SpotPainter
{
    public string OilPointName = "OilPoint";
    public AudioClip ClipBrush;
    public bool HasStartAnimation = true;
    public GameObject BrushPoint;

    public bool isCollided;

    public Brush() { NextMethod = GrillNotes.StoveManager_Next; }

    protected override void Awake()
    {
        LoadSpot(OilPointName);
        NotificationCenter.DefaultCenter.AddObserver(this, GrillNotes.Brush_Enter);
        NotificationCenter.DefaultCenter.AddObserver(this, GrillNotes.Brush_Leave);
    }

    protected override void Start()
    {
        if (HasStartAnimation) StartCoroutine(StartAnimation(0.2f));
    }

    protected override bool Picks(Collider2D hit) => hit.GameObject.Name.Contains("Brush", StringComparison.Ordinal);

    protected override AudioClip SpotClip => ClipBrush;

    protected override bool FarEnough(Vector3 position) => BrushSpacing.FarEnough(lastPos, position, MinDistance);

    protected override void TrySpot(Vector3 pointer)
    {
        if (isCollided) CreateSpot(new Vector3(pointer.X, pointer.Y, -3f));
    }

    void Brush_Enter() => isCollided = true;

    void Brush_Leave() => isCollided = false;
}

/// <summary>The brushes' spacing: the last spot is taken on the plane (depth 0), the new one where it lies.</summary>
internal static class BrushSpacing
{
    public static bool FarEnough(Vector2 lastPos, Vector3 position, float minDistance) =>
        Vector3.Distance(new Vector3(lastPos, 0f), position) > minDistance;
}
