using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// Where the finger is in the kitchen's world, and what lies under it at a press: the topmost collider (the pick
/// the scoops and wrappers keep by name) or every collider (the wrappers' roll taps).
/// </summary>
public static class RecipePointer
{
    /// <summary>The pointer in world units through the main camera, at depth 0.</summary>
    public static Vector3 World()
    {
        var w = FoodPick.PointerWorld();
        return new Vector3(w.X, w.Y, 0f);
    }

    /// <summary>The name of the topmost collider's object where a press made this frame went down; null without a press or a hit.</summary>
    public static string PressedName() => PointerService.PressedName(UiPress.Counts);

    /// <summary>True when a press made this frame went down on any collider of an object bearing that name, covered or not.</summary>
    public static bool PressedOn(string name) => PointerService.PressedOn(name, UiPress.Counts);

    /// <summary>True when the object's name holds "scoop" in any case: the scoops and the wrappers take those picks.</summary>
    public static bool IsScoop(string name) => name != null && name.ToLowerInvariant().Contains("scoop");

    /// <summary>True when the object's name holds "scoop" written in lower case, as the sushi-style tools require.</summary>
    public static bool IsLowercaseScoop(string name) => name != null && name.Contains("scoop", StringComparison.Ordinal);
}
