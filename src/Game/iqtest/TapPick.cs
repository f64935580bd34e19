using System.Numerics;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The press the tap puzzles read: a zero-length ray at the pointer picks the collider drawn on top. A press that
/// lands on a shown UI graphic (the puzzle HUD's buttons and panels) picks nothing, so play under the HUD does not
/// count as a tap on the picture.
/// </summary>
internal static class TapPick
{
    /// <summary>The name of the topmost collider under the pointer, when there is one and it carries the tag asked for (any tag when null).</summary>
    public static bool TryPick(out string name, string requiredTag = null)
    {
        name = null;
        var cam = Camera.Main;
        if (cam == null || EventSystem.IsPointerOverGameObject()) return false;
        var world = cam.ScreenToWorldPoint(Input.MousePosition);
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, 0f);
        if (!hit || (requiredTag != null && !hit.Collider.CompareTag(requiredTag))) return false;
        name = hit.GameObject.Name;
        return true;
    }

    /// <summary>The pointer in world space on the plane z = 0.</summary>
    public static Vector3 PointerWorld()
    {
        var cam = Camera.Main;
        if (cam == null) return Vector3.Zero;
        var p = cam.ScreenToWorldPoint(Input.MousePosition);
        return new Vector3(p.X, p.Y, 0f);
    }
}
