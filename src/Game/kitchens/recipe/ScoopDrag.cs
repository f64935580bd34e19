using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The scoops' drag: a press picks by name; while the picked name is the scoop's own, the scoop moves by the
/// finger's movement since the previous frame, so it keeps its offset from the finger, and stays where it is let go.
/// Which names a press may pick is the scoop's own rule.
/// </summary>
public sealed class ScoopDrag
{
    readonly Func<string, bool> picks;
    bool isMouseDown;
    string whowasclicked;
    Vector3 lastMousePosition;
    bool hasLastMousePosition;

    public ScoopDrag(Func<string, bool> picks) { this.picks = picks; }

    /// <summary>True when the object's name holds "scoop" in any case: the scoops and the wrappers take those picks.</summary>
    public static bool IsScoop(string name) => name != null && name.ToLowerInvariant().Contains("scoop");

    /// <summary>True when the object's name holds "scoop" written in lower case, as the sushi-style tools require.</summary>
    public static bool IsLowercaseScoop(string name) => name != null && name.Contains("scoop", StringComparison.Ordinal);

    /// <summary>One frame of the drag of that scoop.</summary>
    public void Step(Component scoop)
    {
        string picked = PointerService.PressedName(UiPress.Counts);
        if (picks(picked))
        {
            isMouseDown = true;
            whowasclicked = picked;
        }
        if (whowasclicked != scoop.Name) return;
        if (PointerService.Released && isMouseDown)
        {
            isMouseDown = false;
            hasLastMousePosition = false;
            return;
        }
        if (!isMouseDown) return;
        var pointer = PointerService.World();
        if (hasLastMousePosition)
        {
            var d = pointer - lastMousePosition;
            scoop.Transform.Position += new Vector3(d.X, d.Y, 0f);
        }
        lastMousePosition = pointer;
        hasLastMousePosition = true;
    }
}
