namespace Platform;

public enum Transition { None, ColorTint }

/// <summary>
/// The base of buttons, toggles and sliders: an <see cref="Interactable"/> switch (also off while a canvas group
/// above says so), and a state tint on <see cref="TargetGraphic"/> (the graphic on the same object when none is
/// set): normal, highlighted while the finger is over it, pressed while held, selected after a press, disabled.
/// A press selects it.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    public bool Interactable = true;
    public Transition Transition = Transition.ColorTint;
    public Graphic TargetGraphic;
    public ColorBlock Colors = new();

    bool _pointerInside, _pointerDown, _selected;
    Graphic _tinted;

    public RectTransform RectTransform => GetComponent<RectTransform>();

    /// <summary>Interactable and not locked by a canvas group above.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : _pointerDown ? SelectionState.Pressed
        : _selected ? SelectionState.Selected
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected override void Awake()
    {
        if (TargetGraphic == null) TargetGraphic = GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        _pointerInside = _pointerDown = _selected = false;
        ClearTint();
    }

    /// <summary>Brings the tint (and a subclass's parts) up to date; the canvases call it before drawing and hit tests.</summary>
    internal virtual void RefreshVisuals()
    {
        if (_tinted != null && _tinted != TargetGraphic) ClearTint();
        if (TargetGraphic == null || Transition != Transition.ColorTint) { ClearTint(); return; }
        var c = CurrentSelectionState switch
        {
            SelectionState.Disabled => Colors.DisabledColor,
            SelectionState.Pressed => Colors.PressedColor,
            SelectionState.Selected => Colors.SelectedColor,
            SelectionState.Highlighted => Colors.HighlightedColor,
            _ => Colors.NormalColor,
        };
        float m = Colors.ColorMultiplier;
        TargetGraphic.StateTint = new Color(Math.Min(1f, c.R * m), Math.Min(1f, c.G * m), Math.Min(1f, c.B * m), Math.Min(1f, c.A * m));
        _tinted = TargetGraphic;
    }

    void ClearTint()
    {
        if (EngineObject.IsAlive(_tinted)) _tinted.StateTint = Color.White;
        _tinted = null;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) EventSystem.Current.SetSelectedGameObject(GameObject, eventData);
        _pointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _pointerDown = false;
    public virtual void OnPointerEnter(PointerEventData eventData) => _pointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => _pointerInside = false;
    public virtual void OnSelect(BaseEventData eventData) => _selected = true;
    public virtual void OnDeselect(BaseEventData eventData) => _selected = false;
}
