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
    readonly PointerDrag drag;

    public ScoopDrag(Func<string, bool> picks) { drag = new PointerDrag(UiPress.Counts, c => picks(c.GameObject.Name)); }

    /// <summary>True when the object's name holds "scoop" in any case: the scoops and the wrappers take those picks.</summary>
    public static bool IsScoop(string name) => name != null && name.ToLowerInvariant().Contains("scoop");

    /// <summary>True when the object's name holds "scoop" written in lower case, as the sushi-style tools require.</summary>
    public static bool IsLowercaseScoop(string name) => name != null && name.Contains("scoop", StringComparison.Ordinal);

    /// <summary>One frame of the drag of that scoop.</summary>
    public void Step(Component scoop)
    {
        if (drag.Step(scoop) == PointerDrag.Phase.Held) drag.Grip(scoop.Transform);
    }
}
