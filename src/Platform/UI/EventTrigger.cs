/*
 * Lets a component answer UI events through lists of bindings instead of code of its own.
 * ExecuteEvents asks Handles before it counts the trigger as a handler; ByInterface turns the
 * interface type into an event type, and Get finds the list whose listeners decide. If accepted,
 * the matching On method passes the event data through Run to that same list.
 */
namespace Platform;

/// <summary>
/// A new event needs a value here, a list, an arm in Get, a row in ByInterface, and the interface
/// with its method. Without the arm, Get would hand out the UpdateSelected list for it.
/// </summary>
public enum EventTriggerType
{
    PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick,
    Drag, Drop, BeginDrag, EndDrag, Select, Deselect, UpdateSelected,
}

/// <summary>
/// Calls bound per pointer event, for scene files: each entry is a list of { target, method, arg } bindings
/// (a binding without an argument gets the event data). It takes only the events it has entries or listeners
/// for, so an empty entry lets the event go on to a parent (a scroll view keeps its drags).
/// </summary>
public sealed class EventTrigger : Component, IEventFilter,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IDragHandler, IDropHandler, IBeginDragHandler, IEndDragHandler, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    public BindingList<BaseEventData> PointerEnter = new();
    public BindingList<BaseEventData> PointerExit = new();
    public BindingList<BaseEventData> PointerDown = new();
    /// <summary>
    /// The event system sends this straight to the object that took the press, without bubbling, so
    /// an entry here alone does not claim a press.
    /// </summary>
    public BindingList<BaseEventData> PointerUp = new();
    /// <summary>
    /// Runs only if the object that took the press is also the nearest click handler at the
    /// release. Where nothing handles PointerDown, the click handler takes the press itself.
    /// </summary>
    public BindingList<BaseEventData> PointerClick = new();
    public BindingList<BaseEventData> Drag = new();
    public BindingList<BaseEventData> Drop = new();
    /// <summary>
    /// The event system picks its drag target by who handles Drag, so BeginDrag and EndDrag entries
    /// stay silent unless this object handles Drag too.
    /// </summary>
    public BindingList<BaseEventData> BeginDrag = new();
    public BindingList<BaseEventData> EndDrag = new();
    public BindingList<BaseEventData> Select = new();
    public BindingList<BaseEventData> Deselect = new();
    public BindingList<BaseEventData> UpdateSelected = new();

    /// <summary>The entry of one event type, for listeners added in code.</summary>
    public BindingList<BaseEventData> Get(EventTriggerType type) => type switch
    {
        EventTriggerType.PointerEnter => PointerEnter ??= new(),
        EventTriggerType.PointerExit => PointerExit ??= new(),
        EventTriggerType.PointerDown => PointerDown ??= new(),
        EventTriggerType.PointerUp => PointerUp ??= new(),
        EventTriggerType.PointerClick => PointerClick ??= new(),
        EventTriggerType.Drag => Drag ??= new(),
        EventTriggerType.Drop => Drop ??= new(),
        EventTriggerType.BeginDrag => BeginDrag ??= new(),
        EventTriggerType.EndDrag => EndDrag ??= new(),
        EventTriggerType.Select => Select ??= new(),
        EventTriggerType.Deselect => Deselect ??= new(),
        _ => UpdateSelected ??= new(),
    };

    /// <summary>
    /// Keyed by the exact interface type that ExecuteEvents passes; a type without a row counts as
    /// not handled.
    /// </summary>
    static readonly Dictionary<Type, EventTriggerType> ByInterface = new()
    {
        [typeof(IPointerEnterHandler)] = EventTriggerType.PointerEnter,
        [typeof(IPointerExitHandler)] = EventTriggerType.PointerExit,
        [typeof(IPointerDownHandler)] = EventTriggerType.PointerDown,
        [typeof(IPointerUpHandler)] = EventTriggerType.PointerUp,
        [typeof(IPointerClickHandler)] = EventTriggerType.PointerClick,
        [typeof(IDragHandler)] = EventTriggerType.Drag,
        [typeof(IDropHandler)] = EventTriggerType.Drop,
        [typeof(IBeginDragHandler)] = EventTriggerType.BeginDrag,
        [typeof(IEndDragHandler)] = EventTriggerType.EndDrag,
        [typeof(ISelectHandler)] = EventTriggerType.Select,
        [typeof(IDeselectHandler)] = EventTriggerType.Deselect,
        [typeof(IUpdateSelectedHandler)] = EventTriggerType.UpdateSelected,
    };

    /// <summary>
    /// Listeners are counted at each query, so adding or removing one changes where the next event
    /// goes.
    /// </summary>
    bool IEventFilter.Handles(Type handlerInterface) =>
        ByInterface.TryGetValue(handlerInterface, out var t) && Get(t).ListenerCount > 0;

    void Run(EventTriggerType type, BaseEventData data) => Get(type).Invoke(data);

    /// <summary>
    /// The event system reuses one data object from press to release and updates it as the pointer
    /// moves, so a listener should copy values it wants to keep.
    /// </summary>
    public void OnPointerEnter(PointerEventData e) => Run(EventTriggerType.PointerEnter, e);
    public void OnPointerExit(PointerEventData e) => Run(EventTriggerType.PointerExit, e);
    public void OnPointerDown(PointerEventData e) => Run(EventTriggerType.PointerDown, e);
    public void OnPointerUp(PointerEventData e) => Run(EventTriggerType.PointerUp, e);
    public void OnPointerClick(PointerEventData e) => Run(EventTriggerType.PointerClick, e);
    public void OnDrag(PointerEventData e) => Run(EventTriggerType.Drag, e);
    public void OnDrop(PointerEventData e) => Run(EventTriggerType.Drop, e);
    public void OnBeginDrag(PointerEventData e) => Run(EventTriggerType.BeginDrag, e);
    public void OnEndDrag(PointerEventData e) => Run(EventTriggerType.EndDrag, e);
    public void OnSelect(BaseEventData e) => Run(EventTriggerType.Select, e);
    /// <summary>
    /// When a press clears the selection, the data is that pointer's; otherwise it is whatever
    /// SetSelectedGameObject was given, or a new BaseEventData.
    /// </summary>
    public void OnDeselect(BaseEventData e) => Run(EventTriggerType.Deselect, e);
    public void OnUpdateSelected(BaseEventData e) => Run(EventTriggerType.UpdateSelected, e);
}
