using System.Numerics;

namespace Platform;

/// <summary>
/// One pointer (the mouse or a touch, by <see cref="PointerId"/>) as the UI sees it: where it is and was pressed
/// (screen pixels), what it is over, what took its press and what it drags. The same record follows a pointer
/// from its press to its release.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost object under the pointer that it entered (the raycast target, not the handler).</summary>
    public GameObject PointerEnter { get; internal set; }
    /// <summary>The object that took the press and will get the click.</summary>
    public GameObject PointerPress { get; internal set; }
    /// <summary>The raycast target under the pointer at the press.</summary>
    public GameObject RawPointerPress { get; internal set; }
    /// <summary>The object that gets the drag events of this press.</summary>
    public GameObject PointerDrag { get; internal set; }

    public RaycastResult PointerCurrentRaycast { get; internal set; }
    public RaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>Every object the pointer is inside, the target and its ancestors.</summary>
    public List<GameObject> Hovered { get; } = new();

    public bool EligibleForClick { get; set; }
    public bool Dragging { get; set; }
    /// <summary>False lets a drag begin at the first movement (sliders set it).</summary>
    public bool UseDragThreshold { get; set; } = true;
    public int ClickCount { get; internal set; }
    public float ClickTime { get; internal set; }

    public bool IsPointerMoving() => Delta.LengthSquared() > 0f;

    public override string ToString() => $"pointer {PointerId} at {Position} over {PointerEnter?.Name ?? "nothing"}";
}
