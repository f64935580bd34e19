using System.Numerics;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>Where things show on the screen (logical pixels, origin bottom-left), for pressing on them as a finger would.</summary>
public static class ScreenPoints
{
    /// <summary>The middle of the object's UI rectangle, else of its collider, else its position seen through the main camera.</summary>
    /// <remarks>
    /// A collider partly covered by another (a walker in front of a shop) is pressed where it is the topmost one,
    /// as the game's pick decides, and on the screen: the middle when it can be, else the nearest such point of a grid over it.
    /// </remarks>
    public static Vector2 Of(GameObject go)
    {
        if (UIRect(go) is { } rt) return rt.ScreenRect.Center;
        var collider = go.GetComponent<Collider2D>();
        if (collider == null || !collider.Enabled) return FromWorld(go.Transform.Position);
        var b = collider.Bounds;
        Vector2 best = FromWorld(b.Center);
        float bestDistance = float.PositiveInfinity;
        const int Grid = 8;
        for (int i = 0; i <= Grid; i++)
            for (int j = 0; j <= Grid; j++)
            {
                var world = new Vector2(b.Min.X + b.Size.X * (0.05f + 0.9f * i / Grid), b.Min.Y + b.Size.Y * (0.05f + 0.9f * j / Grid));
                var screen = FromWorld(new Vector3(world, b.Center.Z));
                if (screen.X < 0 || screen.Y < 0 || screen.X > Screen.Width || screen.Y > Screen.Height) continue;
                if (Physics2D.Raycast(world, Vector2.Zero).Collider?.GameObject != go) continue;
                float d = Vector2.Distance(world, new Vector2(b.Center.X, b.Center.Y));
                if (d < bestDistance) { bestDistance = d; best = screen; }
            }
        return best;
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
