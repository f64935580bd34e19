using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The sweet-sauce brush of the pancake wrap: it is picked by any object whose tag holds "Ingrediant" (a press on
/// another such object keeps that one's name, and the brush then waits to be pressed itself again), and spreads
/// sauce where its head is while the head is over the pancake, the spots lying on the pancake's sauce. It has no
/// start squash.
/// </summary>
public class SauseBrush : FoodBrush
{
    public GameObject SauseOnBrush;

    public SauseBrush() { NextMethod = GrillNotes.KaoYaStageManager_Next; }

    protected override void Awake()
    {
        LoadSpot();
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, GrillNotes.SauseBrush_Enter);
        center.AddObserver(this, GrillNotes.SauseBrush_Leave);
        center.AddObserver(this, GrillNotes.SauseBrush_DisableSause);
    }

    protected override bool Picks(Collider2D hit) => hit.GameObject.Tag.Contains(GameTags.Food, StringComparison.Ordinal);

    void SauseBrush_Enter(Notification n) => HeadCame(n);

    void SauseBrush_Leave() => HeadLeft();

    void SauseBrush_DisableSause()
    {
        var r = SauseOnBrush?.GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = false;
    }

    // The dipping pot posts this when the brush has soaked long enough; the brush carries its sauce from the start,
    // so there is nothing to do.
    void SauseBrush_EnableSause() { }
}
