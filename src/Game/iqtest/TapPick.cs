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

    /// <summary>
    /// One frame of a tap item that keeps the name picked at each press: true on the release of a press that picked
    /// the item's own name, wherever the finger is let go. A press on nothing (or on an untagged collider) keeps the
    /// last name but leaves no press pending; every release clears the pending press.
    /// </summary>
    public static bool ReleasedOnOwnName(string ownName, ref string whowasclicked, ref bool isMouseDown, string requiredTag = null)
    {
        if (Input.GetMouseButtonDown(0) && TryPick(out var picked, requiredTag))
        {
            whowasclicked = picked;
            isMouseDown = true;
        }
        if (!Input.GetMouseButtonUp(0)) return false;
        bool mine = isMouseDown && whowasclicked == ownName;
        isMouseDown = false;
        return mine;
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
