using Game.Core.Motion;
using Platform;

namespace Game.Street;

/// <summary>
/// How a lockable shop front looks: a locked front is tinted with the lock colour and shows its price label, its
/// outline hidden and still; an open front is in full colour with the outline shown and blinking.
/// </summary>
internal static class ShopFront
{
    public static void Draw(SpriteRenderer front, GameObject coinsLabel, GameObject outline, bool locked, Color lockColor)
    {
        if (front != null) front.Color = locked ? lockColor : Color.White;
        if (coinsLabel != null) coinsLabel.SetActive(locked);
        if (outline == null) return;
        var sprite = outline.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = !locked;
        SetBlinking(outline, !locked);
    }

    /// <summary>Switches the blink of an object (its own or among its children).</summary>
    public static void SetBlinking(GameObject obj, bool on)
    {
        foreach (var b in obj.GetComponentsInChildren<Blink>(includeInactive: true)) b.Enabled = on;
    }
}
