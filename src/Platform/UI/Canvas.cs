namespace Platform;

public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }

/// <summary>
/// A layer of UI drawn over the world. A canvas with no canvas above it is a root: it covers the screen, scaled
/// by its <see cref="CanvasScaler"/>. Root canvases draw in order of <see cref="SortingOrder"/>, then hierarchy
/// order; inside one, later siblings draw on top of earlier ones and children on top of their parent. A canvas
/// below another draws with its parent unless it sets <see cref="OverrideSorting"/>. Switching a canvas off
/// hides everything under it and takes it out of pointer input. Every canvas is drawn in screen space.
/// </summary>
public sealed class Canvas : Component
{
    public RenderMode RenderMode = RenderMode.ScreenSpaceOverlay;
    public int SortingOrder;
    public bool OverrideSorting;

    /// <summary>Sprite pixels per canvas unit for native sizes, per hundred sprite pixels per world unit.</summary>
    public float ReferencePixelsPerUnit = 100f;

    public bool IsRootCanvas => RootCanvas == this;

    public Canvas RootCanvas => UILayout.RootCanvasOf(Transform);

    /// <summary>Screen pixels per canvas unit (from the root canvas's scaler; 1 without one).</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            var scaler = root?.GetComponent<CanvasScaler>();
            return scaler != null && scaler.Enabled ? scaler.ComputeScaleFactor() : 1f;
        }
    }

    /// <summary>The canvas's size in canvas units.</summary>
    public System.Numerics.Vector2 Size => UILayout.TryFrameOf(Transform, out var f) ? f.LocalRect.Size : new(Screen.Width, Screen.Height);

    protected override void OnEnable()
    {
        World.Current.Module<EventSystem>();
        World.Current.Module<CanvasDrawPass>();
        if (RenderMode != RenderMode.ScreenSpaceOverlay)
            Log.Once("canvas-mode:" + Transform.Path, LogLevel.Info, $"canvas {Transform.Path} is drawn in screen space ({RenderMode} is shown as an overlay)");
    }
}
