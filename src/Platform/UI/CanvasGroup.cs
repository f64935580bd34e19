namespace Platform;

/// <summary>
/// Fades and locks a subtree: <see cref="Alpha"/> multiplies the alpha of every graphic below (and of nested
/// groups), <see cref="Interactable"/> false makes the buttons, toggles and sliders below ignore the pointer, and
/// <see cref="BlocksRaycasts"/> false lets the pointer pass through the graphics below. A group with
/// <see cref="IgnoreParentGroups"/> starts afresh.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;
    public bool IgnoreParentGroups;

    float IAlphaTarget.Alpha { get => Alpha; set => Alpha = value; }

    /// <summary>Whether the groups above a transform (itself included) let its selectables be used.</summary>
    internal static bool AllowsInteraction(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var g = p.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}
