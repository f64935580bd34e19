using System.Numerics;
using Game.Core;
using Game.Kitchens.Shared;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The sweet-sauce brush of the pancake wrap: it is picked by any object whose tag holds "Ingrediant" (a press on
/// another such object keeps that one's name, and the brush then waits to be pressed itself again), and spreads
/// sauce under the finger while its head is over the pancake. It has no start squash.
/// </summary>
public class SauseBrush : SpotPainter
{
    public string OilPointName = "OilPoint";
    public AudioClip ClipBrush;
    public GameObject BrushPoint;
    public GameObject SauseOnBrush;

    public bool isCollided;

    public SauseBrush() { NextMethod = GrillNotes.KaoYaStageManager_Next; }

    protected override void Awake()
    {
        LoadSpot(OilPointName);
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, GrillNotes.SauseBrush_Enter);
        center.AddObserver(this, GrillNotes.SauseBrush_Leave);
        center.AddObserver(this, GrillNotes.SauseBrush_DisableSause);
    }

    protected override bool Picks(Collider2D hit) => hit.GameObject.Tag.Contains(GameTags.Food, StringComparison.Ordinal);

    protected override AudioClip SpotClip => ClipBrush;

    protected override bool FarEnough(Vector3 position) => BrushSpacing.FarEnough(lastPos, position, MinDistance);

    protected override void TrySpot(Vector3 pointer)
    {
        if (isCollided) CreateSpot(new Vector3(pointer.X, pointer.Y, -3f));
    }

    void SauseBrush_Enter() => isCollided = true;

    void SauseBrush_Leave() => isCollided = false;

    void SauseBrush_DisableSause()
    {
        var r = SauseOnBrush?.GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = false;
    }

    // The dipping pot posts this when the brush has soaked long enough; the brush carries its sauce from the start,
    // so there is nothing to do.
    void SauseBrush_EnableSause() { }
}
