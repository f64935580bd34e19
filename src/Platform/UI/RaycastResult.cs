/*
 * Holds one hit as an immutable value, which From fills from a UI element and the screen point
 * that was tested.
 */
using System.Numerics;

namespace Platform;

/// <summary>A graphic found under a screen point.</summary>
public readonly struct RaycastResult
{
    public GameObject GameObject { get; init; }
    public Graphic Graphic { get; init; }
    public Canvas Canvas { get; init; }
    public Vector2 ScreenPosition { get; init; }
    /// <summary>Drawing position; larger is on top.</summary>
    public int Depth { get; init; }

    /// <summary>
    /// False for a default value, and from the moment the object hit is destroyed.
    /// </summary>
    public bool IsValid => GameObject is not null && !GameObject.IsDestroyed;

    internal static RaycastResult From(UIElement e, Vector2 screen) => new()
    {
        GameObject = e.Graphic.GameObject,
        Graphic = e.Graphic,
        Canvas = e.Canvas,
        ScreenPosition = screen,
        Depth = e.Depth,
    };
}
