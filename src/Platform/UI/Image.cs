using System.Numerics;

namespace Platform;

public enum ImageType { Simple, Sliced, Tiled, Filled }

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// A sprite in a UI rectangle, tinted by <see cref="Graphic.Color"/>; without a sprite, a plain rectangle of the colour.
/// <see cref="ImageType.Filled"/> shows the part <see cref="FillAmount"/> (0..1) of it: horizontal and vertical fills
/// grow from the edge named by <see cref="FillOrigin"/>; radial fills sweep about the middle (360), an edge's
/// midpoint (180) or a corner (90), clockwise unless <see cref="FillClockwise"/> is false.
/// Sliced and tiled images are drawn whole, like simple ones.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary><see cref="FillOrigin"/> of horizontal fills.</summary>
    public enum OriginHorizontal { Left, Right }
    /// <summary><see cref="FillOrigin"/> of vertical fills.</summary>
    public enum OriginVertical { Bottom, Top }
    /// <summary><see cref="FillOrigin"/> of 90° fills: the corner the sweep turns about.</summary>
    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
    /// <summary><see cref="FillOrigin"/> of 180° fills: the edge whose midpoint the sweep turns about.</summary>
    public enum Origin180 { Bottom, Left, Top, Right }
    /// <summary><see cref="FillOrigin"/> of 360° fills: where the sweep starts (the top by default).</summary>
    public enum Origin360 { Top, Right, Bottom, Left }

    public Sprite Sprite;
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Radial360;
    /// <summary>A value of the origin enum that matches <see cref="FillMethod"/> (0 is left, bottom, bottom-left, bottom and top).</summary>
    public int FillOrigin;
    public bool FillClockwise = true;
    public bool PreserveAspect;
    [SerializeField] float _fillAmount = 1f;

    public float FillAmount { get => _fillAmount; set => _fillAmount = Mathf.Clamp01(value); }

    /// <summary>Sizes the rectangle to the sprite's pixels at a hundred sprite pixels per world unit.</summary>
    public override void SetNativeSize()
    {
        if (Sprite == null) return;
        var rt = RectOrAdd();
        float ppu = Canvas?.ReferencePixelsPerUnit ?? 100f;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = Sprite.Size * ppu;
    }

    internal override void Emit(DrawList list, UIElement e)
    {
        var color = DrawColor(e.Alpha);
        if (color.A <= 0f) return;
        var rect = e.Frame.LocalRect;
        var tex = Sprite?.Texture;
        var src = Sprite?.Rect ?? new Rect(0, 0, 1, 1);
        if (PreserveAspect && Sprite != null) rect = FitAspect(rect, Sprite.Rect.Width / MathF.Max(1e-6f, Sprite.Rect.Height));
        if (Type != ImageType.Filled) { UIMesh.Quad(list, e, rect, tex, src, color); return; }
        float f = FillAmount;
        if (f <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
            {
                bool vertical = FillMethod == FillMethod.Vertical;
                bool fromFarEnd = FillOrigin == (vertical ? (int)OriginVertical.Top : (int)OriginHorizontal.Right);
                UIMesh.Quad(list, e, Portion(rect, f, fromFarEnd, vertical), tex, Portion(src, f, fromFarEnd, vertical), color);
                break;
            }
            default:
            {
                RadialSweep(out var centre, out float start, out float range);
                float sweep = range * f * (FillClockwise ? -1f : 1f);
                // the counter-clockwise sweep starts from the other end of the range
                if (!FillClockwise && FillMethod != FillMethod.Radial360) start -= range;
                UIMesh.Wedge(list, e, rect, tex, src, color, centre, start, sweep);
                break;
            }
        }
    }

    /// <summary>The turning point in the unit square, the clockwise start angle, and the full sweep of the fill method.</summary>
    void RadialSweep(out Vector2 centre, out float start, out float range)
    {
        int o = ((FillOrigin % 4) + 4) % 4;
        switch (FillMethod)
        {
            case FillMethod.Radial90:
                range = 90f;
                (centre, start) = (Origin90)o switch
                {
                    Origin90.BottomLeft => (new Vector2(0, 0), 90f),
                    Origin90.TopLeft => (new Vector2(0, 1), 0f),
                    Origin90.TopRight => (new Vector2(1, 1), 270f),
                    _ => (new Vector2(1, 0), 180f),
                };
                break;
            case FillMethod.Radial180:
                range = 180f;
                (centre, start) = (Origin180)o switch
                {
                    Origin180.Bottom => (new Vector2(0.5f, 0), 180f),
                    Origin180.Left => (new Vector2(0, 0.5f), 90f),
                    Origin180.Top => (new Vector2(0.5f, 1), 0f),
                    _ => (new Vector2(1, 0.5f), 270f),
                };
                break;
            default:
                range = 360f;
                centre = new Vector2(0.5f, 0.5f);
                start = (Origin360)o switch { Origin360.Top => 90f, Origin360.Right => 0f, Origin360.Bottom => 270f, _ => 180f };
                break;
        }
    }

    /// <summary>The share f of a rectangle along one axis, from its near or far end.</summary>
    static Rect Portion(Rect r, float f, bool fromFarEnd, bool vertical) => vertical
        ? new Rect(r.X, fromFarEnd ? r.Y + r.Height * (1 - f) : r.Y, r.Width, r.Height * f)
        : new Rect(fromFarEnd ? r.X + r.Width * (1 - f) : r.X, r.Y, r.Width * f, r.Height);

    static Rect FitAspect(Rect r, float aspect)
    {
        if (r.Width <= 0f || r.Height <= 0f || aspect <= 0f) return r;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
    }
}
