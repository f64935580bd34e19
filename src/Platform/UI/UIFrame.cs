using System.Numerics;

namespace Platform;

/// <summary>
/// Where a UI element lies: its rectangle in its own space (around the pivot, in canvas units) and the
/// mapping from that space to screen pixels (the canvas scale and every ancestor's offset, rotation and scale).
/// </summary>
internal readonly struct UIFrame
{
    public readonly Matrix3x2 ToScreen;
    public readonly Rect LocalRect;

    public UIFrame(Matrix3x2 toScreen, Rect localRect) { ToScreen = toScreen; LocalRect = localRect; }

    public Vector2 ScreenPoint(Vector2 local) => Vector2.Transform(local, ToScreen);

    public bool TryToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse)) { local = default; return false; }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public bool Contains(Vector2 screen) => TryToLocal(screen, out var l) && LocalRect.Contains(l);

    /// <summary>Screen corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] ScreenCorners()
    {
        var r = LocalRect;
        return new[]
        {
            ScreenPoint(new Vector2(r.XMin, r.YMin)), ScreenPoint(new Vector2(r.XMin, r.YMax)),
            ScreenPoint(new Vector2(r.XMax, r.YMax)), ScreenPoint(new Vector2(r.XMax, r.YMin)),
        };
    }

    /// <summary>The smallest screen rectangle holding the element (rotated elements included).</summary>
    public Rect ScreenBounds => Bounds(ScreenCorners());

    public static Rect Bounds(IReadOnlyList<Vector2> points)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in points)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Screen pixels per canvas unit along the element's vertical axis (text size).</summary>
    public float VerticalScale => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    /// <summary>The turn of the element's horizontal axis on screen, degrees counter-clockwise.</summary>
    public float Rotation => MathF.Atan2(ToScreen.M12, ToScreen.M11) * Mathf.Rad2Deg;
}
