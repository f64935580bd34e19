using System.Numerics;

namespace Platform;

/// <summary>
/// Sets the scale of a root canvas. With <see cref="ScaleMode.ScaleWithScreenSize"/> the canvas is laid out at
/// <see cref="ReferenceResolution"/> (which the game may change at run time) and scaled to the screen, matching
/// its width, its height or a blend of the two (<see cref="MatchWidthOrHeight"/>: 0 width, 1 height).
/// </summary>
public sealed class CanvasScaler : Component
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }
    public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

    public ScaleMode UiScaleMode = ScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution = new(1280f, 720f);
    public ScreenMatchMode MatchMode = ScreenMatchMode.MatchWidthOrHeight;
    public float MatchWidthOrHeight;
    /// <summary>The scale of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor = 1f;
    public float ReferencePixelsPerUnit = 100f;

    public float ComputeScaleFactor()
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor > 0f ? ScaleFactor : 1f;
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
        {
            Log.Once("scaler:" + Transform.Path, LogLevel.Warning, $"canvas scaler on {Transform.Path} has reference resolution {ReferenceResolution}; using scale 1");
            return 1f;
        }
        float w = Screen.Width / ReferenceResolution.X, h = Screen.Height / ReferenceResolution.Y;
        return MatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),
            _ => MathF.Pow(2f, Mathf.Lerp(MathF.Log2(w), MathF.Log2(h), MatchWidthOrHeight)),
        };
    }
}
