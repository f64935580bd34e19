using System.Numerics;

namespace Platform;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int FingerId;
    public Vector2 Position;
    public Vector2 DeltaPosition;
    public TouchPhase Phase;
}

public enum KeyCode { None, Escape, Space, Return, Backspace, F1, F2, F3 }

/// <summary>
/// Pointer, touch and key state for the current frame, polled by behaviours. The host (window or test) feeds
/// the raw state with <see cref="Feed"/> before each frame; press and release edges are derived from it.
/// Positions are screen pixels of the 1280x720 logical screen, origin at the bottom left, y up.
/// The primary pointer is also touch 0 while it is held.
/// </summary>
public static class Input
{
    /// <summary>Raw input as the host sees it at the start of a frame.</summary>
    public struct RawState
    {
        public Vector2 PointerPosition;
        public bool PointerHeld;
        public bool BackKeyHeld;
        /// <summary>Extra touches beyond the primary pointer (id, position), for multi-touch tests.</summary>
        public (int Id, Vector2 Position)[] ExtraTouches;
    }

    static RawState _pending;
    static RawState _now;
    static RawState _prev;
    static bool _pointerDownEdge, _pointerUpEdge, _backDownEdge;
    static Touch[] _touches = Array.Empty<Touch>();
    static readonly Dictionary<int, Vector2> _lastTouchPos = new();

    /// <summary>Sets the raw state the next frame will see (the last call before the frame wins, except that a press and release within one frame are both seen).</summary>
    public static void Feed(RawState state)
    {
        if (state.PointerHeld && !_pending.PointerHeld)
        {
            _pressSeen = true;
            _pressAt = state.PointerPosition;
        }
        if (!state.PointerHeld && _pending.PointerHeld) _releaseSeen = true;
        // a back key let go again before the frame (a quick tap read from the window's key queue) still counts once
        if (state.BackKeyHeld && !_pending.BackKeyHeld) _backSeen = true;
        _pending = state;
    }

    static bool _pressSeen, _releaseSeen, _backSeen;
    // Where the latest press fed since the last frame went down, and where this frame's press went down.
    static Vector2 _pressAt, _framePressAt;

    static readonly HashSet<object> _captures = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// While anything holds a capture (an advertisement card over the game), the game's own polling sees no press,
    /// no touch and no back key; the UI event system still reads the real state, so the card's buttons work.
    /// </summary>
    public static void Capture(object owner) { if (owner != null) _captures.Add(owner); }
    public static void ReleaseCapture(object owner) { if (owner != null) _captures.Remove(owner); }
    public static bool IsCaptured => _captures.Count > 0;

    public static Vector3 MousePosition => new(_now.PointerPosition.X, _now.PointerPosition.Y, 0f);
    public static Vector2 PointerPosition => _now.PointerPosition;
    public static Vector2 PointerDelta => _now.PointerPosition - _prev.PointerPosition;

    /// <summary>
    /// Where the finger went down, in a frame whose press edge is set (elsewhere the pointer's position). A quick
    /// press-and-drag can bring the press and the first moves in the same frame, so the pointer has already left the
    /// point pressed: a pick made at a press belongs here, not at <see cref="PointerPosition"/>.
    /// </summary>
    public static Vector2 PointerPressPosition => _pointerDownEdge ? _framePressAt : _now.PointerPosition;

    /// <summary><see cref="PointerPressPosition"/> in the shape of <see cref="MousePosition"/>.</summary>
    public static Vector3 MousePressPosition => new(PointerPressPosition.X, PointerPressPosition.Y, 0f);

    public static bool GetMouseButtonDown(int button) => !IsCaptured && RawPointerDown(button);
    public static bool GetMouseButton(int button) => !IsCaptured && RawPointerHeld(button);
    public static bool GetMouseButtonUp(int button) => !IsCaptured && RawPointerUp(button);

    public static bool GetKeyDown(KeyCode key) => !IsCaptured && key == KeyCode.Escape && _backDownEdge;
    public static bool GetKey(KeyCode key) => !IsCaptured && key == KeyCode.Escape && _now.BackKeyHeld;
    public static bool GetKeyUp(KeyCode key) => !IsCaptured && key == KeyCode.Escape && !_now.BackKeyHeld && _prev.BackKeyHeld;

    public static int TouchCount => IsCaptured ? 0 : _touches.Length;
    public static Touch GetTouch(int index) => IsCaptured ? throw new IndexOutOfRangeException("input is captured") : _touches[index];
    public static Touch[] Touches => IsCaptured ? Array.Empty<Touch>() : _touches;

    // The real state, for the UI event system (which must keep serving a capturing card).
    internal static bool RawPointerDown(int button) => button == 0 && _pointerDownEdge;
    internal static bool RawPointerHeld(int button) => button == 0 && _now.PointerHeld;
    internal static bool RawPointerUp(int button) => button == 0 && _pointerUpEdge;
    internal static Touch[] RawTouches => _touches;
    public static bool TouchSupported => true;
    public static bool MultiTouchEnabled { get; set; } = true;

    internal static void Reset()
    {
        _pending = _now = _prev = default;
        _pointerDownEdge = _pointerUpEdge = _backDownEdge = false;
        _pressSeen = _releaseSeen = _backSeen = false;
        _pressAt = _framePressAt = default;
        _touches = Array.Empty<Touch>();
        _lastTouchPos.Clear();
        _captures.Clear();
    }

    /// <summary>Takes the snapshot for this frame.</summary>
    internal static void BeginFrame()
    {
        _prev = _now;
        _now = _pending;
        _pointerDownEdge = (_now.PointerHeld && !_prev.PointerHeld) || (_pressSeen && !_prev.PointerHeld);
        _pointerUpEdge = (!_now.PointerHeld && _prev.PointerHeld) || (_releaseSeen && _pressSeen && !_now.PointerHeld);
        _backDownEdge = (_now.BackKeyHeld || _backSeen) && !_prev.BackKeyHeld;
        _framePressAt = _pressSeen ? _pressAt : _now.PointerPosition;
        _pressSeen = _releaseSeen = _backSeen = false;

        var list = new List<Touch>();
        bool primaryActive = _now.PointerHeld || _pointerUpEdge;
        // A touch begins where the finger went down; the moves that came with the press show in the next frame's delta.
        if (primaryActive) list.Add(_pointerDownEdge
            ? MakeTouch(0, _framePressAt, TouchPhase.Began)
            : MakeTouch(0, _now.PointerPosition, !_now.PointerHeld ? TouchPhase.Ended : TouchPhase.Moved));
        var seen = new HashSet<int> { 0 };
        if (_now.ExtraTouches != null)
            foreach (var (id, pos) in _now.ExtraTouches)
            {
                seen.Add(id);
                bool began = !_lastTouchPos.ContainsKey(id);
                list.Add(MakeTouch(id, pos, began ? TouchPhase.Began : TouchPhase.Moved));
            }
        foreach (var id in _lastTouchPos.Keys.ToArray())
            if (!seen.Contains(id))
            {
                list.Add(MakeTouch(id, _lastTouchPos[id], TouchPhase.Ended));
                _lastTouchPos.Remove(id);
            }
        if (!_now.PointerHeld) _lastTouchPos.Remove(0);
        _touches = list.ToArray();
    }

    static Touch MakeTouch(int id, Vector2 pos, TouchPhase phase)
    {
        var delta = _lastTouchPos.TryGetValue(id, out var last) ? pos - last : Vector2.Zero;
        if (phase == TouchPhase.Moved && delta == Vector2.Zero) phase = TouchPhase.Stationary;
        if (phase != TouchPhase.Ended) _lastTouchPos[id] = pos;
        return new Touch { FingerId = id, Position = pos, DeltaPosition = delta, Phase = phase };
    }
}
