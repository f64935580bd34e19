using System.Numerics;

namespace Platform;

/// <summary>
/// Keeps its element at <see cref="AspectRatio"/> (width ÷ height): one side follows the other, or the element
/// fits inside (or covers) its parent. The fitted size is used by layout; the RectTransform's settings are left as set.
/// </summary>
public sealed class RatioFitter : Component
{
    public enum AspectMode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, EnvelopeParent }

    public AspectMode Mode = AspectMode.None;
    public float AspectRatio = 1f;

    internal void Adjust(Vector2 parentSize, ref Vector2 size, ref Vector2 anchorMin, ref Vector2 anchorMax)
    {
        float ratio = AspectRatio > 0f ? AspectRatio : 1f;
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight: size.Y = size.X / ratio; break;
            case AspectMode.HeightControlsWidth: size.X = size.Y * ratio; break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                anchorMin = Vector2.Zero;
                anchorMax = Vector2.One;
                float byWidth = parentSize.X / ratio;
                bool widthLimits = Mode == AspectMode.FitInParent ? byWidth <= parentSize.Y : byWidth >= parentSize.Y;
                size = widthLimits ? new Vector2(parentSize.X, byWidth) : new Vector2(parentSize.Y * ratio, parentSize.Y);
                break;
        }
    }
}
