using System.Numerics;

namespace Platform;

/// <summary>
/// Colour and fade tweens of sprites, world texts and anything with a tint or an opacity (UI images, texts and
/// canvas groups through <see cref="IColorTarget"/> and <see cref="IAlphaTarget"/>), UI anchored moves through
/// <see cref="IAnchoredPositionTarget"/>, and the camera's size and shake. A fade changes only the alpha.
/// </summary>
public static class RenderingTweens
{
    public static Tweener<float> FadeTo(this SpriteRenderer r, float alpha, float duration)
        => Tweens.To(() => r.Color.A, a => r.Color = r.Color.WithAlpha(a), alpha, duration).SetTarget(r);

    public static Tweener<Color> ColorTo(this SpriteRenderer r, Color end, float duration)
        => Tweens.To(() => r.Color, c => r.Color = c, end, duration).SetTarget(r);

    public static Tweener<float> FadeTo(this TextMesh m, float alpha, float duration)
        => Tweens.To(() => m.Color.A, a => m.Color = m.Color.WithAlpha(a), alpha, duration).SetTarget(m);

    public static Tweener<Color> ColorTo(this TextMesh m, Color end, float duration)
        => Tweens.To(() => m.Color, c => m.Color = c, end, duration).SetTarget(m);

    public static Tweener<float> FadeTo(this IColorTarget target, float alpha, float duration)
        => Tweens.To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, duration).SetTarget(target);

    public static Tweener<Color> ColorTo(this IColorTarget target, Color end, float duration)
        => Tweens.To(() => target.Color, c => target.Color = c, end, duration).SetTarget(target);

    public static Tweener<float> FadeTo(this IAlphaTarget target, float alpha, float duration)
        => Tweens.To(() => target.Alpha, a => target.Alpha = a, alpha, duration).SetTarget(target);

    public static Tweener<Vector2> AnchoredMoveTo(this IAnchoredPositionTarget target, Vector2 end, float duration)
        => Tweens.To(() => target.AnchoredPosition, v => target.AnchoredPosition = v, end, duration).SetTarget(target);

    public static Tweener<float> AnchoredMoveXTo(this IAnchoredPositionTarget target, float x, float duration)
        => Tweens.To(() => target.AnchoredPosition[0], v => { var p = target.AnchoredPosition; p[0] = v; target.AnchoredPosition = p; }, x, duration).SetTarget(target);

    public static Tweener<float> AnchoredMoveYTo(this IAnchoredPositionTarget target, float y, float duration)
        => Tweens.To(() => target.AnchoredPosition[1], v => { var p = target.AnchoredPosition; p[1] = v; target.AnchoredPosition = p; }, y, duration).SetTarget(target);

    /// <summary>Zooms the orthographic camera to a half-height in world units.</summary>
    public static Tweener<float> OrthoSizeTo(this Camera c, float size, float duration)
        => Tweens.To(() => c.OrthographicSize, s => c.OrthographicSize = s, size, duration).SetTarget(c);

    /// <summary>Shakes the camera's position (see <see cref="TransformTweens.ShakePosition(Transform, float, float, int, float, bool)"/>).</summary>
    public static VibrationTween ShakePosition(this Camera c, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => c.Transform.ShakePosition(duration, strength, vibrato, randomness, fadeOut);
}
