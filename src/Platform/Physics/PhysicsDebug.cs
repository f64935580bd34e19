/*
 * Turns each registered collider's outline into one line item in screen space, placed by the
 * collider's transform as it is now and not by its physics body. Draw reuses one point list for
 * the whole pass, and ColorOf picks the colour from the attached body and the trigger flag.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// Draws every collider's outline over the frame when <see cref="Enabled"/> (the desktop host's --colliders):
/// static colliders green, kinematic blue, dynamic orange, triggers yellow, colliders of unsimulated bodies grey.
/// </summary>
public static class PhysicsDebug
{
    public static bool Enabled;

    public static Color StaticColor = new(0.2f, 0.9f, 0.3f);
    public static Color KinematicColor = new(0.3f, 0.6f, 1f);
    public static Color DynamicColor = new(1f, 0.55f, 0.1f);
    public static Color TriggerColor = new(1f, 0.92f, 0.1f);
    public static Color InactiveColor = new(0.6f, 0.6f, 0.6f);

    internal static void Draw(PhysicsModule module, DrawList list, Camera camera)
    {
        var pts = new List<Vector2>();
        foreach (var c in module.Colliders)
        {
            // Outlines append to the list, so the last collider's points must go first.
            pts.Clear();
            c.Outline(Affine2.Of(c.Transform), pts, out bool closed);
            if (pts.Count < 2) continue;
            float z = c.Transform.Position.Z;
            // A closed outline repeats its first point to draw the last side: 4 corners become 5
            // points.
            var screen = new Vector2[pts.Count + (closed ? 1 : 0)];
            for (int i = 0; i < pts.Count; i++) screen[i] = Renderer.ToScreen(camera, new Vector3(pts[i], z));
            if (closed) screen[^1] = screen[0];
            var color = ColorOf(c);
            list.Add(new DrawItem { Kind = DrawKind.Line, Points = screen, Width = 1.5f, Color = color, ColorEnd = color, Source = c });
        }
    }

    static Color ColorOf(Collider2D c)
    {
        var rb = c.Attached;
        // Tested before the trigger flag, so a trigger on an unsimulated body is grey, not yellow.
        if (rb is not null && !rb.Simulated) return InactiveColor;
        if (c.IsTrigger) return TriggerColor;
        if (rb is null) return StaticColor;
        return rb.BodyType switch
        {
            RigidbodyType2D.Dynamic => DynamicColor,
            RigidbodyType2D.Kinematic => KinematicColor,
            _ => StaticColor,
        };
    }
}
