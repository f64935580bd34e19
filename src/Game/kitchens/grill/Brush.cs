using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The oil brush of the oven: dragged with its head over the duck (the duck reports the head coming and going), it
/// oils the duck spot by spot where the head is, the spots turning with the duck, and tells the oven when it is done.
/// It squashes as it comes in.
/// </summary>
public class Brush : FoodBrush
{
    public bool HasStartAnimation = true;

    public Brush() { NextMethod = GrillNotes.StoveManager_Next; }

    protected override void Awake()
    {
        LoadSpot();
        NotificationCenter.DefaultCenter.AddObserver(this, GrillNotes.Brush_Enter);
        NotificationCenter.DefaultCenter.AddObserver(this, GrillNotes.Brush_Leave);
    }

    protected override void Start()
    {
        if (HasStartAnimation) StartCoroutine(StartAnimation(0.2f));
    }

    protected override bool Picks(Collider2D hit) => hit.GameObject.Name.Contains("Brush", StringComparison.Ordinal);

    void Brush_Enter(Notification n) => HeadCame(n);

    void Brush_Leave() => HeadLeft();
}
