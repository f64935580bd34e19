using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The finger's hold on a hot-pot food: a press on a food (a collider whose tag contains "Ingrediant") keeps that
/// food's name, and only the food bearing the kept name acts; while held it moves by the finger's movement in the
/// world since the last frame, so it keeps its offset from the finger; a release ends the hold. A press on nothing
/// keeps the name of the food pressed before.
/// </summary>
internal sealed class FoodHold
{
    string picked;
    bool held;
    Vector3 lastPointer;

    /// <summary>True while the finger holds the food.</summary>
    public bool Held => held;

    /// <summary>One frame of the hold for this food; false when the kept name is another's (the food then does nothing).</summary>
    public bool Track(Behaviour food)
    {
        string pressed = PointerService.PressedFood(UiPress.Counts);
        if (pressed != null)
        {
            picked = pressed;
            held = true;
            // From where the finger went down: moves that came in the press's own frame carry the food too.
            lastPointer = PointerService.PressWorld();
        }
        if (picked != food.Name) return false;
        if (held && PointerService.Released) held = false;
        if (held)
        {
            var pointer = PointerService.WorldAtCamera();
            var moved = pointer - lastPointer;
            lastPointer = pointer;
            if (moved.X != 0f || moved.Y != 0f) food.Transform.Position += new Vector3(moved.X, moved.Y, 0f);
        }
        return true;
    }
}
