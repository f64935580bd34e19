using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// One frame of the kept-name food drag the pan tools and the decoration choices share: a press on food (a tag
/// holding "Ingrediant") is kept by name in every such object, and an object acts only while the kept name is its
/// own; a release ends the hold; while held, the finger's movement since the last frame is handed back (none on the
/// first frame of a hold).
/// </summary>
internal static class FoodDragStep
{
    public enum Phase { NotMine, Held, LetGo }

    public static Phase Next(Component self, ref bool isMouseDown, ref string whowasclicked, ref Vector3 lastMousePosition, ref bool hasLast, out Vector3 moved)
    {
        moved = Vector3.Zero;
        var picked = PointerService.PressedFood(UiPress.Counts);
        if (picked != null)
        {
            isMouseDown = true;
            whowasclicked = picked;
        }
        if (whowasclicked != self.Name) return Phase.NotMine;
        if (PointerService.Released && isMouseDown)
        {
            isMouseDown = false;
            lastMousePosition = Vector3.Zero;
            hasLast = false;
        }
        if (!isMouseDown) return Phase.LetGo;
        var pointer = PointerService.World();
        if (hasLast) moved = pointer - lastMousePosition;
        lastMousePosition = pointer;
        hasLast = true;
        return Phase.Held;
    }
}
