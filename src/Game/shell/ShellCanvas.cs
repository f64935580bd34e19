using Platform;

namespace Game.Shell;

/// <summary>
/// Shows and hides the shell's panels by their canvases. A panel is a scene object with its canvas on itself or
/// among its children (found also while switched off); an object without one is skipped, so the hide and show
/// lists of the pause panels may hold plain objects.
/// </summary>
internal static class ShellCanvas
{
    public static Canvas Of(GameObject panel) => panel == null || panel.IsDestroyed ? null : panel.GetComponentInChildren<Canvas>(true);

    public static void Switch(GameObject panel, bool shown)
    {
        var canvas = Of(panel);
        if (canvas != null) canvas.Enabled = shown;
    }

    public static void SwitchAll(IEnumerable<GameObject> panels, bool shown)
    {
        foreach (var panel in panels ?? Array.Empty<GameObject>()) Switch(panel, shown);
    }

    /// <summary>Switches the canvas a panel behaviour sits on: its own object's, else the nearest above it.</summary>
    public static void SwitchOwn(Behaviour b, bool shown)
    {
        var own = b.GetComponent<Canvas>() ?? b.GetComponentInParent<Canvas>();
        if (own != null) own.Enabled = shown;
    }

    public static void SetClickable(bool clickable, params Button[] buttons)
    {
        foreach (var b in buttons) if (b != null && !b.IsDestroyed) b.Interactable = clickable;
    }
}
