namespace Platform;

/// <summary>
/// Something a canvas draws: an image, a raw image or a text. Its rectangle comes from its object's RectTransform
/// (an object without one fills its parent). <see cref="Color"/> tints it, alpha included; the canvas groups above
/// multiply the alpha; the button or toggle that uses it adds its state tint on top without changing
/// <see cref="Color"/>. With <see cref="RaycastTarget"/> it takes the pointer (even when fully transparent).
/// Colour and fade tweens and the colour tracks of animation clips change <see cref="Color"/>.
/// A graphic that is not under a canvas is not drawn.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;

    Color IColorTarget.Color { get => Color; set => Color = value; }

    // Set by the selectable that uses this graphic, and by a toggle for its check mark.
    internal Color StateTint = Color.White;
    internal float ShownAlpha = 1f;

    public RectTransform RectTransform => GetComponent<RectTransform>();

    /// <summary>The nearest canvas above (or on) the graphic's object.</summary>
    public Canvas Canvas => GetComponentInParent<Canvas>();

    /// <summary>Makes the rectangle the size of the picture's pixels.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>The colour drawn: the set colour, the state tint and the canvas groups' alpha.</summary>
    internal Color DrawColor(float groupAlpha)
    {
        var c = Color * StateTint;
        c.A *= groupAlpha * ShownAlpha;
        return c;
    }

    internal abstract void Emit(DrawList list, UIElement element);

    protected override void OnEnable()
    {
        if (GetComponentInParent<Canvas>() == null)
            Log.Once("nocanvas:" + Transform.Path, LogLevel.Warning, $"UI {GetType().Name} on {Transform.Path} has no canvas above it and is not drawn");
    }

    internal RectTransform RectOrAdd()
    {
        var rt = GetComponent<RectTransform>();
        return rt ?? GameObject.AddComponent<RectTransform>();
    }
}
