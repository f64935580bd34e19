namespace Platform;

/// <summary>
/// An on/off switch: a tap flips <see cref="IsOn"/>; so does setting it from code, and either way
/// <see cref="OnValueChanged"/> gets the new state (bindings without an argument receive it).
/// <see cref="SetIsOnWithoutNotify"/> changes it silently, as does a scene file's setting. <see cref="Graphic"/>
/// (the check mark) shows only while on. In a <see cref="Group"/>, turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public Graphic Graphic;
    public ToggleGroup Group;
    public BindingList<bool> OnValueChanged = new();
    [SerializeField] bool _isOn = true;

    ToggleGroup _registered;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, sendCallback: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    void Set(bool value, bool sendCallback)
    {
        // Settings from a scene file arrive before the object wakes; they set the state without calling anyone.
        if (!Awoken) { _isOn = value; return; }
        if (_isOn == value) return;
        if (!value && Group != null && !Group.AllowSwitchOff && IsActiveAndEnabled && !Group.ActiveToggles().Any(t => t != this)) return;
        _isOn = value;
        if (_isOn && Group != null && IsActiveAndEnabled) Group.NotifyToggleOn(this, sendCallback);
        ShowGraphic();
        if (sendCallback) (OnValueChanged ??= new()).Invoke(_isOn);
    }

    protected override void OnEnable()
    {
        if (Group != null) { Group.Register(this); _registered = Group; }
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _registered?.Unregister(this);
        _registered = null;
    }

    internal override void RefreshVisuals()
    {
        base.RefreshVisuals();
        if (_registered != Group)
        {
            _registered?.Unregister(this);
            _registered = Group;
            Group?.Register(this);
        }
        ShowGraphic();
    }

    void ShowGraphic()
    {
        if (EngineObject.IsAlive(Graphic)) Graphic.ShownAlpha = _isOn ? 1f : 0f;
    }
}
