using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// Shows and hides a HUD panel of the roast-duck kitchens (the hearts, the Next button) by its canvas, the one on
/// the panel's object or among its children; the panel's behaviours stay active.
/// </summary>
internal static class GrillPanels
{
    public static void Switch(GameObject panel, bool shown)
    {
        if (panel == null) return;
        var canvas = panel.GetComponent<Canvas>() ?? panel.GetComponentInChildren<Canvas>(includeInactive: true);
        if (canvas == null)
        {
            Log.Error($"{panel.Transform.Path} has no canvas to {(shown ? "show" : "hide")}");
            return;
        }
        canvas.Enabled = shown;
    }
}
