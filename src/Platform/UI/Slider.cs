/*
 * Turns presses and drags along a track into a clamped value, and shows that value by moving the
 * anchors of a fill and a handle. OnPointerDown and OnDrag reach UpdateDrag, which sets
 * NormalizedValue; that passes through Value to Set, where the value is clamped, stored, drawn and
 * reported. Until the object wakes, Set only stores, and OnEnable later clamps and draws the
 * result. The grip taken at a press is shared by the drags that follow it.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers if <see cref="WholeNumbers"/>),
/// set by pressing or dragging along it, or from code; <see cref="OnValueChanged"/> gets each new value.
/// The slider lays out its parts: <see cref="FillRect"/> stretches from the start to the value (a filled image
/// gets the fill amount instead), <see cref="HandleRect"/> sits at the value. Presses are measured along the
/// handle's parent (or the fill's parent, or the slider itself); pressing on the handle keeps the grip offset.
/// A scene file's <see cref="Value"/> is set silently.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    public RectTransform FillRect;
    public RectTransform HandleRect;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;
    public BindingList<float> OnValueChanged = new();
    /// <summary>
    /// Can be out of range or unrounded before OnEnable, or after the limits change, so reads go
    /// through Clamp.
    /// </summary>
    [SerializeField] float _value;

    /// <summary>
    /// The pressed point in the handle's own space, measured from its pivot; zero when the press
    /// missed the handle.
    /// </summary>
    Vector2 _grip;

    public float Value
    {
        get => Clamp(_value);
        set => Set(value, sendCallback: true);
    }

    public float NormalizedValue
    {
        get => Mathf.Approximately(MinValue, MaxValue) ? 0f : Mathf.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Mathf.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, sendCallback: false);

    float Clamp(float v)
    {
        // The limits are sorted first because Math.Clamp throws when its minimum exceeds its
        // maximum.
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        // MathF.Round takes halves to the even number, so 2.5 gives 2 and 3.5 gives 4.
        return WholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float value, bool sendCallback)
    {
        if (!Awoken) { _value = value; return; }
        // Comparing clamped values keeps a change that rounds away silent: with whole numbers from
        // 0 to 10 and 3 stored, setting 3.2 gives 3 again and returns before drawing or calling
        // anyone.
        float old = Clamp(_value);
        _value = Clamp(value);
        if (_value == old) return;
        UpdateVisuals();
        if (sendCallback) (OnValueChanged ??= new()).Invoke(_value);
    }

    protected override void OnEnable()
    {
        _value = Clamp(_value);
        UpdateVisuals();
    }

    internal override void RefreshVisuals()
    {
        base.RefreshVisuals();
        UpdateVisuals();
    }

    int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (EngineObject.IsAlive(FillRect))
        {
            var image = FillRect.GetComponent<Image>();
            if (image != null && image.Type == ImageType.Filled) image.FillAmount = n;
            else
            {
                var min = FillRect.AnchorMin; var max = FillRect.AnchorMax;
                // Only the anchors along the slider's axis change. Reversed with n = 0.25, the
                // fill spans 0.75 to 1 and the handle sits at 0.75.
                if (Reversed) { SetAxis(ref min, Axis, 1f - n); SetAxis(ref max, Axis, 1f); }
                else { SetAxis(ref min, Axis, 0f); SetAxis(ref max, Axis, n); }
                FillRect.AnchorMin = min; FillRect.AnchorMax = max;
            }
        }
        if (EngineObject.IsAlive(HandleRect))
        {
            var min = HandleRect.AnchorMin; var max = HandleRect.AnchorMax;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref min, Axis, at); SetAxis(ref max, Axis, at);
            HandleRect.AnchorMin = min; HandleRect.AnchorMax = max;
        }
    }

    static void SetAxis(ref Vector2 v, int axis, float x) { if (axis == 0) v.X = x; else v.Y = x; }
    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        _grip = Vector2.Zero;
        // A press on the handle leaves the value alone until a drag; elsewhere the value jumps to
        // the pointer at once.
        if (EngineObject.IsAlive(HandleRect) && RectTransformUtility.RectangleContainsScreenPoint(HandleRect, eventData.Position)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(HandleRect, eventData.Position, out var inHandle))
            _grip = inHandle;
        else UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    void UpdateDrag(PointerEventData e)
    {
        var track = Track();
        if (track == null || !UILayout.TryFrameOf(track, out var frame)) return;
        if (!frame.TryToLocal(e.Position, out var local)) return;
        var r = frame.LocalRect;
        float size = Get(r.Size, Axis);
        if (size <= 0f) return;
        // If a track 200 wide starts at -100, a pointer at 50 with no grip gives (50 + 100) / 200
        // = 0.75, or 0.25 when reversed.
        float t = Mathf.Clamp01((Get(local - _grip, Axis) - Get(r.Min, Axis)) / size);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    Transform Track()
    {
        if (EngineObject.IsAlive(HandleRect) && HandleRect.Transform.Parent != null) return HandleRect.Transform.Parent;
        if (EngineObject.IsAlive(FillRect) && FillRect.Transform.Parent != null) return FillRect.Transform.Parent;
        return Transform;
    }
}
