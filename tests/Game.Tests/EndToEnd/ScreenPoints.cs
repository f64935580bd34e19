using System.Numerics;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>Where things show on the screen (logical pixels, origin bottom-left), for pressing on them as a finger would.</summary>
public static class ScreenPoints
{
    /// <summary>The middle of the object's UI rectangle, else of its collider, else its position seen through the main camera.</summary>
    public static Vector2 Of(GameObject go)
    {
        if (UIRect(go) is { } rt) return rt.ScreenRect.Center;
        var collider = go.GetComponent<Collider2D>();
        var world = collider != null && collider.Enabled ? collider.Bounds.Center : go.Transform.Position;
        return FromWorld(world);
    }

    /// <summary>The rectangle a UI object takes: its own, or (an object without one fills its parent) the nearest above it; null off the canvases.</summary>
    public static RectTransform UIRect(GameObject go)
    {
        if (go.GetComponentInParent<Canvas>() == null) return null;
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<RectTransform>() is { } rt) return rt;
        return null;
    }

    public static Vector2 FromWorld(Vector3 world)
    {
        var cam = Camera.Main;
        if (cam == null) return new Vector2(world.X, world.Y);
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Screen pixels to a world unit through the main camera.</summary>
    public static float PixelsPerUnit => Camera.Main?.PixelsPerUnit ?? 1f;
}
