using Platform;

namespace Game.Street;

/// <summary>
/// Marks a canvas (or a group of canvases) that the street's drag must not react to: a press over any of its
/// graphics belongs to the UI.
/// </summary>
public class UI_Avoider : Behaviour
{
    /// <summary>True when the pointer lies over a graphic of any input-taking canvas under this object, itself included.</summary>
    public bool isTouchOnUI()
    {
        foreach (var raycaster in GetComponentsInChildren<GraphicRaycaster>())
            if (raycaster.Enabled && UIQuery.IsPointerOverGraphicUnder(raycaster.GameObject)) return true;
        return false;
    }
}
