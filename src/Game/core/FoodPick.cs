using System.Numerics;
using Platform;

namespace Game.Core;

/// <summary>
/// The press-pick of the draggable food: at a press of the primary pointer the collider drawn on top under the
/// pointer is taken, and its object's name is kept when its tag contains "Ingrediant". Every draggable runs the
/// same pick, so after a press only the one whose own object bears the kept name acts: object names are identities.
/// </summary>
internal static class FoodPick
{
    public const string FoodTag = "Ingrediant";

    /// <summary>The name of the food pressed in this frame (where the finger went down), or null when there was no press or it hit no food.</summary>
    public static string PressedFood() => PointerService.PressedName(UiPress.Counts, FoodTag);

    /// <summary>The pointer in world units through the main camera (its z is the camera's).</summary>
    public static Vector3 PointerWorld() => TryPointerWorld(out var w) ? w : Vector3.Zero;

    static bool TryPointerWorld(out Vector3 world)
    {
        var cam = Camera.Main;
        if (cam == null)
        {
            Log.Once("FoodPick.noCamera", LogLevel.Error, "the scene has no camera, so the food cannot be picked or dragged");
            world = Vector3.Zero;
            return false;
        }
        world = cam.ScreenToWorldPoint(Input.MousePosition);
        return true;
    }
}
