using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The sauce phase of a pancake: tells the sauce brush when its head comes over the pancake and leaves it; when
/// the brush is done, the sauce shows on the pancake, the wrap goes on, and the pancake takes fillings. The sauce
/// lies where the pancake's triggers (its sauce area) cover it, and the spots are the sauce layer's: the roll hides
/// them with it, and they go with the pancake.
/// </summary>
public class WrapperStatic : Behaviour, IBrushedFood
{
    public string whoTouchMe = "BrushPoint";
    public GameObject SauceOnWrapper;
    public string FinishMethodName = GrillNotes.WrapManager_SecondStep;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, GrillNotes.WrapperStatic_EnableSause);

    void OnTriggerEnter2D(Collider2D other)
    {
        if (IsBrushHead(other)) NotificationCenter.DefaultCenter.PostNotification(this, GrillNotes.SauseBrush_Enter);
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (IsBrushHead(other)) NotificationCenter.DefaultCenter.PostNotification(this, GrillNotes.SauseBrush_Leave);
    }

    public Transform SpotLayer => SauceOnWrapper != null ? SauceOnWrapper.Transform : Transform;

    public bool Covers(Vector2 point)
    {
        foreach (var area in GetComponentsInChildren<Collider2D>())
            if (area.IsTrigger && area.OverlapPoint(point)) return true;
        return false;
    }

    bool IsBrushHead(Collider2D other) => !string.IsNullOrEmpty(whoTouchMe) && other.GameObject.Name.Contains(whoTouchMe, StringComparison.Ordinal);

    void WrapperStatic_EnableSause()
    {
        var sauce = SauceOnWrapper?.GetComponent<SpriteRenderer>();
        if (sauce != null) sauce.Enabled = true;
        NotificationCenter.DefaultCenter.PostNotification(this, FinishMethodName);
        Enabled = false;
        var filling = GetComponent<WrapperIngrediant>();
        if (filling == null) Log.Error($"{Transform.Path}: the pancake has no filling phase to go on with");
        else filling.Enabled = true;
    }
}
