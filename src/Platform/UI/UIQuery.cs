using System.Numerics;

namespace Platform;

/// <summary>Pointer tests against part of the UI.</summary>
public static class UIQuery
{
    /// <summary>
    /// Whether the pointer lies over a pointer-taking graphic of the canvases under an object (the object itself
    /// included), whatever lies above them; the UI as the event system last saw it this frame.
    /// </summary>
    public static bool IsPointerOverGraphicUnder(GameObject root) => IsScreenPointOverGraphicUnder(root, Input.PointerPosition);

    /// <summary>The same for one touch by id; false when that touch is not down.</summary>
    public static bool IsPointerOverGraphicUnder(GameObject root, int pointerId)
    {
        foreach (var t in Input.RawTouches) if (t.FingerId == pointerId) return IsScreenPointOverGraphicUnder(root, t.Position);
        return false;
    }

    public static bool IsScreenPointOverGraphicUnder(GameObject root, Vector2 screenPoint)
    {
        if (!EngineObject.IsAlive(root)) return false;
        foreach (var e in EventSystem.Current.FrameElements())
            if (e.Graphic.Transform.IsChildOf(root.Transform) && e.HitBy(screenPoint)) return true;
        return false;
    }
}
