namespace Platform;

/// <summary>A texture (for instance an editable one) in a UI rectangle; <see cref="UVRect"/> picks the part shown, in 0..1 of the texture.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D Texture;
    public Rect UVRect = new(0f, 0f, 1f, 1f);

    public override void SetNativeSize()
    {
        if (Texture == null) return;
        var rt = RectOrAdd();
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new System.Numerics.Vector2(Texture.Width * UVRect.Width, Texture.Height * UVRect.Height);
    }

    internal override void Emit(DrawList list, UIElement e)
    {
        var color = DrawColor(e.Alpha);
        if (color.A <= 0f) return;
        var src = Texture == null ? new Rect(0, 0, 1, 1)
            : new Rect(UVRect.X * Texture.Width, UVRect.Y * Texture.Height, UVRect.Width * Texture.Width, UVRect.Height * Texture.Height);
        UIMesh.Quad(list, e, e.Frame.LocalRect, Texture, src, color);
    }
}
