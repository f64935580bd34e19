using Platform;

namespace Game.IQTest.UiKit;

/// <summary>
/// A panel of the UI kit. Show switches off the pointer input of the listed canvases, switches on the panel's own
/// and moves the panel in; hide switches its own input off, gives the listed canvases theirs back when
/// <see cref="m_ReactivateCanvasesWhenFinished"/> is set, and moves it out. The panel object carries a canvas with
/// a raycaster; what moves is its <see cref="m_Body"/> (a canvas itself always covers the screen), or an
/// <see cref="UIAnimElement"/> on the panel object. It stays active while out, off the screen.
/// </summary>
public class UIPanel : Behaviour
{
    public UIAnimElement m_Body;
    public GameObject[] m_CanvasesToDeactivated = Array.Empty<GameObject>();
    public bool m_ReactivateCanvasesWhenFinished = true;

    public bool IsShown { get; private set; }

    protected override void Awake() => SetInput(GameObject, false);

    public void Show()
    {
        foreach (var c in m_CanvasesToDeactivated) SetInput(c, false);
        SetInput(GameObject, true);
        IsShown = true;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        Body?.MoveIn();
    }

    public void Hide()
    {
        SetInput(GameObject, false);
        if (m_ReactivateCanvasesWhenFinished) foreach (var c in m_CanvasesToDeactivated) SetInput(c, true);
        IsShown = false;
        Body?.MoveOut();
    }

    UIAnimElement Body => m_Body != null ? m_Body : GetComponent<UIAnimElement>();

    /// <summary>Switches the pointer input of the canvas on the object; an object without a raycaster is left alone.</summary>
    public static void SetInput(GameObject canvas, bool on)
    {
        var r = canvas == null ? null : canvas.GetComponent<GraphicRaycaster>();
        if (r != null) r.Enabled = on;
    }
}
