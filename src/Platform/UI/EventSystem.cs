using System.Numerics;

namespace Platform;

/// <summary>
/// Delivers the pointer to the UI, once per frame before Update (so it works while the time scale is 0).
/// Each touch (the primary pointer is touch 0) is followed from its press to its release, as on a phone:
/// at the press the topmost pointer-taking graphic under it (highest canvas sorting order, then later in the
/// hierarchy) gets PointerEnter (with its ancestors), then PointerDown bubbles to the nearest object that handles
/// it; while held, moving onto another graphic sends PointerExit and PointerEnter, and once the finger has moved
/// <see cref="PixelDragThreshold"/> pixels the nearest drag handler gets BeginDrag and then Drag on every move
/// (taking the press from another object, which then gets PointerUp and no click). At the release: PointerUp,
/// PointerClick if released over the object that took the press, Drop, EndDrag, and PointerExit.
/// A press selects the button, toggle or slider it lands on (Select and Deselect, UpdateSelected each frame).
/// </summary>
public sealed class EventSystem : EngineModule
{
    /// <summary>The event system of the running game.</summary>
    public static EventSystem Current => World.Current.Module<EventSystem>();

    /// <summary>How far (screen pixels) a held pointer moves before it drags.</summary>
    public float PixelDragThreshold = 10f;

    public GameObject CurrentSelectedGameObject => EngineObject.IsAlive(_selected) ? _selected : null;

    readonly Dictionary<int, PointerEventData> _pointers = new();
    GameObject _selected;
    bool _selecting;
    List<UIElement> _frameElements;
    int _elementsFrame = -1;

    public override int Order => -100;

    /// <summary>True when the pointer lies over a pointer-taking graphic of a shown canvas that takes input (see <see cref="IsOver"/>).</summary>
    public static bool IsPointerOverGameObject() => Current.IsOver(Input.PointerPosition);

    /// <summary>The same for one touch by its id (the primary pointer is 0 while held); false for a touch that is not down. A negative id asks about the pointer.</summary>
    public static bool IsPointerOverGameObject(int pointerId)
    {
        if (pointerId < 0) return IsPointerOverGameObject();
        foreach (var t in Input.RawTouches) if (t.FingerId == pointerId) return Current.IsOver(t.Position);
        return false;
    }

    /// <summary>
    /// Whether a screen point lies over a pointer-taking graphic. Asked many times a frame, it answers for the UI
    /// as the event system last saw it this frame (after the frame's pointer events were handled).
    /// </summary>
    public bool IsOver(Vector2 screenPoint)
    {
        foreach (var e in FrameElements()) if (e.HitBy(screenPoint)) return true;
        return false;
    }

    /// <summary>The canvases' graphics for this frame's queries, built at most once between pointer events.</summary>
    internal List<UIElement> FrameElements()
    {
        if (_frameElements == null || _elementsFrame != Time.FrameCount)
        {
            _frameElements = CanvasTraversal.Build(World.Current);
            _elementsFrame = Time.FrameCount;
        }
        return _frameElements;
    }

    /// <summary>Every pointer-taking graphic under a screen point, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint) =>
        CanvasTraversal.HitsAt(CanvasTraversal.Build(World.Current), screenPoint).Select(e => RaycastResult.From(e, screenPoint)).ToList();

    /// <summary>What the UI knows of a pointer that is down, or null.</summary>
    public PointerEventData PointerData(int pointerId) => _pointers.TryGetValue(pointerId, out var d) ? d : null;

    public void SetSelectedGameObject(GameObject selected, BaseEventData eventData = null)
    {
        if (_selecting) { Log.Warning($"selecting {selected?.Name} while a selection is under way; ignored"); return; }
        if (CurrentSelectedGameObject == selected) return;
        eventData ??= new BaseEventData();
        _selecting = true;
        try
        {
            var old = CurrentSelectedGameObject;
            _selected = null;
            ExecuteEvents.Execute<IDeselectHandler>(old, h => h.OnDeselect(eventData));
            _selected = selected;
            ExecuteEvents.Execute<ISelectHandler>(selected, h => h.OnSelect(eventData));
        }
        finally { _selecting = false; }
    }

    public override void EarlyFrame()
    {
        _frameElements = null;
        bool delivered = false;
        var seen = new HashSet<int>();
        foreach (var touch in Input.RawTouches)
        {
            int id = touch.FingerId;
            seen.Add(id);
            bool began = touch.Phase == TouchPhase.Began;
            bool ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            // a press and a release inside one frame
            if (id == 0 && began && !Input.RawPointerHeld(0)) ended = true;
            if (_pointers.TryGetValue(id, out var data))
            {
                if (began) { Process(data, data.Position, pressed: false, released: true); data = null; }
            }
            if (data == null)
            {
                if (!began) continue;
                data = new PointerEventData { PointerId = id, Position = touch.Position };
                _pointers[id] = data;
            }
            Process(data, touch.Position, began, ended);
            delivered = true;
            if (ended) _pointers.Remove(id);
        }
        foreach (var id in _pointers.Keys.Where(k => !seen.Contains(k)).ToArray())
        {
            Process(_pointers[id], _pointers[id].Position, pressed: false, released: true);
            _pointers.Remove(id);
            delivered = true;
        }
        var sel = CurrentSelectedGameObject;
        if (sel != null)
        {
            var data = new BaseEventData();
            delivered |= ExecuteEvents.Execute<IUpdateSelectedHandler>(sel, h => h.OnUpdateSelected(data));
        }
        // handlers may have shown or hidden UI; the frame's queries see it as they left it
        if (delivered) _frameElements = null;
    }

    public override void LateFrame()
    {
        var scrolls = new List<ScrollRect>();
        World.Current.CollectLive(scrolls);
        foreach (var s in scrolls)
        {
            try { s.Step(Time.UnscaledDeltaTime); }
            catch (Exception e) { Log.Once("scroll:" + s.Transform.Path, LogLevel.Error, $"{s.Transform.Path}.ScrollRect failed: {e.Message}"); }
        }
    }

    public override void SceneUnloading()
    {
        _pointers.Clear();
        _selected = null;
    }

    RaycastResult RaycastTop(Vector2 screen)
    {
        var elements = FrameElements();
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.HitBy(screen) && EngineObject.IsAlive(e.Graphic) && e.Graphic.IsActiveAndEnabled) return RaycastResult.From(e, screen);
        }
        return default;
    }

    void Process(PointerEventData d, Vector2 position, bool pressed, bool released)
    {
        d.Reset();
        d.Delta = pressed ? Vector2.Zero : position - d.Position;
        d.Position = position;
        var hit = RaycastTop(position);
        d.PointerCurrentRaycast = hit;
        var over = hit.IsValid ? hit.GameObject : null;

        if (pressed) Press(d, over, hit);
        if (released) { Release(d, over); return; }
        if (!pressed && d.PointerEnter != over) EnterAndExit(d, over);
        Drag(d);
    }

    void Press(PointerEventData d, GameObject over, RaycastResult hit)
    {
        d.EligibleForClick = true;
        d.Dragging = false;
        d.UseDragThreshold = true;
        d.PressPosition = d.Position;
        d.PointerPressRaycast = hit;
        var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectHandler != CurrentSelectedGameObject) SetSelectedGameObject(null, d);
        if (d.PointerEnter != over) EnterAndExit(d, over);
        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(over, h => h.OnPointerDown(d))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.UnscaledTime;
        d.ClickCount = pressed != null && pressed == d.PointerPress && now - d.ClickTime < 0.3f ? d.ClickCount + 1 : 1;
        d.ClickTime = now;
        d.PointerPress = pressed;
        d.RawPointerPress = over;
        d.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (d.PointerDrag != null) ExecuteEvents.Execute<IInitializePotentialDragHandler>(d.PointerDrag, h => h.OnInitializePotentialDrag(d));
    }

    void Release(PointerEventData d, GameObject over)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(d.PointerPress, h => h.OnPointerUp(d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (d.PointerPress != null && d.PointerPress == clickHandler && d.EligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler>(d.PointerPress, h => h.OnPointerClick(d));
        else if (d.PointerDrag != null && d.Dragging)
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(over, h => h.OnDrop(d));
        d.EligibleForClick = false;
        d.PointerPress = null;
        d.RawPointerPress = null;
        if (d.PointerDrag != null && d.Dragging) ExecuteEvents.Execute<IEndDragHandler>(d.PointerDrag, h => h.OnEndDrag(d));
        d.Dragging = false;
        d.PointerDrag = null;
        EnterAndExit(d, null);
    }

    void Drag(PointerEventData d)
    {
        if (!d.IsPointerMoving() || d.PointerDrag == null) return;
        if (!d.Dragging && (!d.UseDragThreshold || (d.PressPosition - d.Position).LengthSquared() >= PixelDragThreshold * PixelDragThreshold))
        {
            ExecuteEvents.Execute<IBeginDragHandler>(d.PointerDrag, h => h.OnBeginDrag(d));
            d.Dragging = true;
        }
        if (!d.Dragging) return;
        if (d.PointerPress != d.PointerDrag)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(d.PointerPress, h => h.OnPointerUp(d));
            d.EligibleForClick = false;
            d.PointerPress = null;
            d.RawPointerPress = null;
        }
        ExecuteEvents.Execute<IDragHandler>(d.PointerDrag, h => h.OnDrag(d));
    }

    /// <summary>Exit for the objects left (target first, up to the ancestor shared with the new target), enter for those entered.</summary>
    static void EnterAndExit(PointerEventData d, GameObject target)
    {
        if (target == null || d.PointerEnter == null)
        {
            foreach (var h in d.Hovered.ToArray()) ExecuteEvents.Execute<IPointerExitHandler>(h, x => x.OnPointerExit(d));
            d.Hovered.Clear();
            if (target == null) { d.PointerEnter = null; return; }
        }
        if (d.PointerEnter == target) return;
        var common = CommonRoot(d.PointerEnter, target);
        if (d.PointerEnter != null)
        {
            for (var t = d.PointerEnter.Transform; t != null; t = t.Parent)
            {
                if (common != null && common.Transform == t) break;
                ExecuteEvents.Execute<IPointerExitHandler>(t.GameObject, x => x.OnPointerExit(d));
                d.Hovered.Remove(t.GameObject);
            }
        }
        d.PointerEnter = target;
        for (var t = target.Transform; t != null; t = t.Parent)
        {
            if (common != null && common.Transform == t) break;
            ExecuteEvents.Execute<IPointerEnterHandler>(t.GameObject, x => x.OnPointerEnter(d));
            d.Hovered.Add(t.GameObject);
        }
    }

    static GameObject CommonRoot(GameObject a, GameObject b)
    {
        if (a == null || b == null) return null;
        for (var t1 = a.Transform; t1 != null; t1 = t1.Parent)
            for (var t2 = b.Transform; t2 != null; t2 = t2.Parent)
                if (t1 == t2) return t1.GameObject;
        return null;
    }
}
