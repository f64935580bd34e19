using System.Numerics;

namespace Platform;

/// <summary>
/// Conversions between screen points and UI rectangles. Canvases draw in screen space, so the camera arguments
/// are accepted for the callers' sake and not needed.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rectangle's own space (relative to its pivot, canvas units); false when the element is squashed flat.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (rect is null || rect.IsDestroyed) return false;
        return rect.Frame().TryToLocal(screenPoint, out localPoint);
    }

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, null, out localPoint);

    /// <summary>Screen-space canvases put UI "world" points at screen points.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera camera, out Vector3 worldPoint)
    {
        worldPoint = new Vector3(screenPoint, 0f);
        return rect is not null && !rect.IsDestroyed;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera camera = null)
        => rect is not null && !rect.IsDestroyed && rect.Frame().Contains(screenPoint);

    /// <summary>A world point as a screen point through a camera; without a camera the point is already on screen.</summary>
    public static Vector2 WorldToScreenPoint(Camera camera, Vector3 worldPoint)
    {
        if (camera is null || camera.IsDestroyed) return new Vector2(worldPoint.X, worldPoint.Y);
        var s = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }
}
