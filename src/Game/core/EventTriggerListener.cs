using Platform;

namespace Game.Core;

/// <summary>Hands the pointer events of its object to plain handler fields, so a screen can wire items it creates at run time.</summary>
public sealed class EventTriggerListener : Behaviour
{
    public delegate void VoidDelegate(GameObject go);

    public VoidDelegate onClick;
    public VoidDelegate onDown;
    public VoidDelegate onEnter;
    public VoidDelegate onExit;
    public VoidDelegate onUp;
    public VoidDelegate onSelect;
    public VoidDelegate onUpdateSelect;

    /// <summary>The listener of go, added when it has none.</summary>
    public static EventTriggerListener Get(GameObject go)
    {
        var listener = go.GetComponent<EventTriggerListener>();
        return listener ?? go.AddComponent<EventTriggerListener>();
    }
}
