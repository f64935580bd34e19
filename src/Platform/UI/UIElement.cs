namespace Platform;

/// <summary>One graphic as the canvases show it this frame: where it is, what clips it, how faded, whether it takes the pointer.</summary>
internal sealed class UIElement
{
    public Graphic Graphic;
    public Canvas Canvas;          // the canvas whose drawing order it follows
    public UIFrame Frame;
    public Rect? Clip;
    public float Alpha = 1f;
    public bool Raycastable;
    public bool Drawn = true;
    public int Depth;              // drawing position; larger is on top

    public bool HitBy(System.Numerics.Vector2 screen) =>
        Raycastable && (Clip == null || Clip.Value.Contains(screen)) && Frame.Contains(screen);
}
