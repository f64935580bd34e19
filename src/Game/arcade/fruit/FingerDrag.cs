using System.Numerics;
using Game.Core;

namespace Game.Arcade.Fruit;

/// <summary>
/// The drag both fruit games share: at a press every draggable keeps the name of the food picked on top (a tag
/// containing "Ingrediant"), so only the one of that name acts; while held it moves by the finger's world movement
/// since the previous frame, so it keeps its offset from the finger. The first held frame only records the finger,
/// and a recorded point of exactly the origin counts as none.
/// </summary>
internal static class FingerDrag
{
    /// <summary>Runs the press pick for one draggable: true when this frame's press picked food (any food) and it was kept.</summary>
    public static void Pick(ref string whowasclicked, ref bool isMouseDown)
    {
        string picked = PointerService.PressedName(UiPress.Counts, FruitNotes.DragTag);
        if (picked == null) return;
        whowasclicked = picked;
        isMouseDown = true;
    }

    /// <summary>The world movement of the held finger since the last call (zero on the first held frame).</summary>
    public static Vector3 Follow(ref Vector3 lastMousePosition)
    {
        var pointer = PointerService.World();
        var delta = lastMousePosition == Vector3.Zero ? Vector3.Zero : pointer - lastMousePosition;
        lastMousePosition = pointer;
        return delta;
    }
}
