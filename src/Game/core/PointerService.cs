using System.Numerics;
using Platform;

namespace Game.Core;

/// <summary>
/// Whether a press that lands on a shown UI graphic (a HUD button, a panel) also counts as a press on the world
/// beneath it. Every caller says which it wants, so the rule is a decision in the caller, not an accident of a helper.
/// </summary>
public enum UiPress
{
    /// <summary>
    /// The world under the HUD is pressed too (the kitchen tools, which the HUD never covers by design), but not
    /// while the game is stopped (time scale 0): then a pause, menu or times-up panel lies over the world, and a
    /// press on it is the panel's alone.
    /// </summary>
    Counts,
    /// <summary>A press on a UI graphic presses nothing in the world (the puzzles under their HUD, the street under its buttons).</summary>
    Ignored,
}

/// <summary>
/// The one place the game reads the finger for picks and drags (the drag itself, pick, hold and glide, is
/// <see cref="PointerDrag"/>). Behaviours keep polling in their Update as the
/// game's rules are written ("at a press, take the collider on top"), but they ask here instead of reading the
/// mouse or casting their own rays, so every pick follows the engine's pick order (the collider drawn on top) and
/// the same "press over the UI" rule.
///
/// Contract:
/// - Positions are world units through the main camera, at depth 0 unless said otherwise. Without a main camera the
///   scene cannot be touched: the log says so once, the point is the origin and nothing is picked.
/// - "Pressed" means the primary pointer went down this frame; a pick asked for without such a press returns nothing.
/// - Picks are the engine's point pick: the topmost enabled collider containing the point (triggers included as the
///   physics settings say).
///   A press pick looks where the finger went down (<see cref="Input.PointerPressPosition"/>): a quick drag can bring
///   the press and its first moves in one frame, and the finger has then already left what it pressed.
/// </summary>
public static class PointerService
{
    /// <summary>The primary pointer went down this frame.</summary>
    public static bool Pressed => Input.GetMouseButtonDown(0);

    /// <summary>The primary pointer is held down.</summary>
    public static bool Held => Input.GetMouseButton(0);

    /// <summary>The primary pointer was let go this frame.</summary>
    public static bool Released => Input.GetMouseButtonUp(0);

    /// <summary>
    /// The pointer in screen pixels, for gestures measured on the glass rather than in the world (the street's
    /// "a press that barely moved is a tap").
    /// </summary>
    public static Vector3 Screen => Input.MousePosition;

    /// <summary>Where the finger went down this frame, in screen pixels (the pointer's place without a press).</summary>
    public static Vector3 PressScreen => Input.MousePressPosition;

    /// <summary>The pointer in world units through the camera (the main one when null), at depth 0; the origin without a camera.</summary>
    public static Vector3 World(Camera cam = null)
    {
        if (!TryWorld(out var w, cam)) return Vector3.Zero;
        return new Vector3(w.X, w.Y, 0f);
    }

    /// <summary>The pointer in world units through the camera (the main one when null); its z is what the camera's projection gives.</summary>
    public static bool TryWorld(out Vector3 world, Camera cam = null) => TryWorldAt(Input.MousePosition, out world, cam);

    /// <summary>Where the finger went down this frame, in world units at depth 0 (the pointer's place without a press); the origin without a camera.</summary>
    public static Vector3 PressWorld()
    {
        if (!TryWorldAt(Input.MousePressPosition, out var w)) return Vector3.Zero;
        return new Vector3(w.X, w.Y, 0f);
    }

    static bool TryWorldAt(Vector3 screen, out Vector3 world, Camera cam = null)
    {
        cam ??= Camera.Main;
        if (cam == null)
        {
            Log.Once("PointerService.noCamera", LogLevel.Error, "the scene has no camera, so nothing in it can be picked or dragged");
            world = Vector3.Zero;
            return false;
        }
        world = cam.ScreenToWorldPoint(screen);
        return true;
    }

    /// <summary>True when the pointer is over a shown UI graphic.</summary>
    public static bool OverUi => EventSystem.IsPointerOverGameObject();

    /// <summary>
    /// The collider drawn on top under the pointer now, pressed or not, seen through the camera (the main one when
    /// null); null when none (or over the UI and the UI is asked to block).
    /// </summary>
    public static Collider2D TopUnder(UiPress ui, Camera cam = null) => TopAt(Input.MousePosition, ui, cam);

    static bool UiBlocks(UiPress ui, Vector3 screen)
        => (ui == UiPress.Ignored || Time.TimeScale == 0f) && EventSystem.Current.IsOver(new Vector2(screen.X, screen.Y));

    static Collider2D TopAt(Vector3 screen, UiPress ui, Camera cam = null)
    {
        if (UiBlocks(ui, screen)) return null;
        if (!TryWorldAt(screen, out var w, cam)) return null;
        return Physics2D.OverlapPoint(new Vector2(w.X, w.Y));
    }

    /// <summary>
    /// The collider drawn on top under a press made this frame, when it passes the filter (any when null); null
    /// without a press, without a hit, or when the topmost one does not pass. The filter judges the topmost collider
    /// only: a filtered-out collider on top covers what lies beneath, as a finger would.
    /// </summary>
    public static Collider2D PressedTop(UiPress ui, Func<Collider2D, bool> filter = null)
    {
        if (!Pressed) return null;
        var hit = TopAt(Input.MousePressPosition, ui);
        if (hit == null || (filter != null && !filter(hit))) return null;
        return hit;
    }

    /// <summary>The name of the object pressed on top this frame; null without a press or a hit. A tag filter asks that the object's tag contain it.</summary>
    public static string PressedName(UiPress ui, string tagContains = null)
    {
        var hit = PressedTop(ui, tagContains == null ? null : c => c.GameObject.Tag.Contains(tagContains, StringComparison.Ordinal));
        return hit?.GameObject.Name;
    }

    /// <summary>The name of the food pressed on top this frame (a collider whose tag contains <see cref="GameTags.Food"/>); null otherwise.</summary>
    public static string PressedFood(UiPress ui) => PressedName(ui, GameTags.Food);

    /// <summary>Every collider under the pointer now, topmost first (empty without a camera, or over the UI when the UI blocks).</summary>
    public static Collider2D[] AllUnder(UiPress ui) => AllAt(Input.MousePosition, ui);

    static Collider2D[] AllAt(Vector3 screen, UiPress ui)
    {
        if (UiBlocks(ui, screen)) return Array.Empty<Collider2D>();
        if (!TryWorldAt(screen, out var w)) return Array.Empty<Collider2D>();
        return Physics2D.OverlapPointAll(new Vector2(w.X, w.Y));
    }

    /// <summary>
    /// The first collider, topmost first, under a press made this frame that passes the filter, covered or not (the
    /// knife is taken wherever it lies under the finger); null without a press or such a collider.
    /// </summary>
    public static Collider2D PressedUnder(UiPress ui, Func<Collider2D, bool> filter)
    {
        if (!Pressed) return null;
        foreach (var c in AllAt(Input.MousePressPosition, ui))
            if (filter(c)) return c;
        return null;
    }

    /// <summary>True when a press made this frame lies on any collider of an object bearing that name, covered or not.</summary>
    public static bool PressedOn(string name, UiPress ui)
    {
        if (!Pressed || string.IsNullOrEmpty(name)) return false;
        foreach (var c in AllAt(Input.MousePressPosition, ui))
            if (c.GameObject.Name == name) return true;
        return false;
    }
}
