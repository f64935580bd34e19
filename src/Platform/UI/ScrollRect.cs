/*
 * Moves the content from two sides: the drag handlers place it directly under the pointer, and
 * Step glides or springs it when no drag is on, measures the speed a release will carry on with,
 * and raises OnValueChanged. Both ask CalculateOffset how far a proposed move would uncover the
 * viewport, which relies on Bounds to put view and content in one space. Offsets found in viewport
 * space are added straight to the content's anchored position, so the two must share scale and
 * axes. OnDrag does nothing until OnBeginDrag has succeeded.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// A scroll view: dragging anywhere on it moves <see cref="Content"/> (a child of the viewport) with the finger along
/// the allowed axes. The viewport (<see cref="Viewport"/>, or this object) shows the content's visible part; put a
/// <see cref="RectMask2D"/> or <see cref="Mask"/> on it to clip. <see cref="MovementType"/> keeps the content covering
/// the viewport: clamped stops at the ends, elastic lets it stretch past them and springs back; after a release
/// the content glides on and slows (<see cref="Inertia"/>). Movement runs on unscaled time, so it works in pauses.
/// A drag begun on a button inside takes the press away from the button, so it does not click.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    public RectTransform Content;
    public RectTransform Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public MovementType Movement = MovementType.Elastic;
    /// <summary>
    /// Smoothing time of the spring in seconds; smaller pulls back faster.
    /// </summary>
    public float Elasticity = 0.1f;
    public bool Inertia = true;
    /// <summary>
    /// Share of the speed left after one second of gliding: 1000 units per second falls to 135.
    /// </summary>
    public float DecelerationRate = 0.135f;
    /// <summary>Called with <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public BindingList<Vector2> OnValueChanged = new();

    bool _dragging;
    /// <summary>
    /// The pointer start is in viewport space and the content start is an anchored position; OnDrag
    /// adds only their differences. The last position is the one seen at the end of the previous
    /// Step.
    /// </summary>
    Vector2 _pointerStart, _contentStart, _lastPosition;
    bool _hasLast;

    public Vector2 Velocity { get; set; }

    Transform ViewTransform => EngineObject.IsAlive(Viewport) ? Viewport.Transform : Transform;

    /// <summary>0 at the left or bottom end, 1 at the right or top end, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(NormalizedAlong(0), NormalizedAlong(1));
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    public float HorizontalNormalizedPosition { get => NormalizedAlong(0); set => SetNormalized(value, 0); }
    public float VerticalNormalizedPosition { get => NormalizedAlong(1); set => SetNormalized(value, 1); }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !EngineObject.IsAlive(Content)) return;
        // Starts from the press point, not the present one, so the first OnDrag also makes up the
        // distance moved before the drag began.
        if (!UILayout.TryFrameOf(ViewTransform, out var view) || !view.TryToLocal(eventData.PressPosition, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !IsActiveAndEnabled || !EngineObject.IsAlive(Content)) return;
        if (!UILayout.TryFrameOf(ViewTransform, out var view) || !view.TryToLocal(eventData.Position, out var cursor)) return;
        // Worked out from the start of the drag rather than summed per event, so limits applied on
        // one event do not build up into drift from the pointer.
        var position = _contentStart + (cursor - _pointerStart);
        // Bounds measures the content where it is now, so the proposed position is passed as a
        // move from there.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic && Bounds(out var viewRect, out _))
        {
            // The offset has already put the content back at the edge; subtracting the damped part
            // lets it out again, less than the pointer moved.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewRect.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewRect.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>The per-frame glide and spring, after the game's LateUpdate.</summary>
    internal void Step(float dt)
    {
        if (!EngineObject.IsAlive(Content) || dt <= 0f) return;
        var offset = CalculateOffset(Vector2.Zero);
        var position = Content.AnchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var v = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float p = axis == 0 ? position.X : position.Y;
                float speed = axis == 0 ? v.X : v.Y;
                if (Movement == MovementType.Elastic && off != 0f)
                {
                    // The target p + off is the position where the edges meet; speed carries over
                    // between frames, so a fast glide runs past the end before it returns.
                    p = SmoothDamp(p, p + off, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of the frame rate.
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    p += speed * dt;
                }
                else speed = 0f;
                if (axis == 0) { position.X = p; v.X = speed; } else { position.Y = p; v.Y = speed; }
            }
            Velocity = v;
            // The content has not been moved yet this frame, so the limit is checked against the
            // whole glide step.
            if (Movement == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia && _hasLast)
        {
            // The drag's speed is blended in, a sixth of the way at 60 frames per second and fully
            // from 0.1 seconds, so one uneven frame does not decide the glide after release.
            var now = (Content.AnchoredPosition - _lastPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, now, Math.Min(1f, dt * 10f));
        }
        var current = Content.AnchoredPosition;
        // Comparing with the previous Step reports moves from drags, glides and setters alike, at
        // most once per Step; the first Step only records.
        if (_hasLast && current != _lastPosition) (OnValueChanged ??= new()).Invoke(NormalizedPosition);
        _lastPosition = current;
        _hasLast = true;
    }

    void SetContentPosition(Vector2 p)
    {
        var now = Content.AnchoredPosition;
        if (!Horizontal) p.X = now.X;
        if (!Vertical) p.Y = now.Y;
        if (p != now) Content.AnchoredPosition = p;
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's own space; content smaller than the view counts as view-sized, placed by its pivot.</summary>
    bool Bounds(out Rect view, out Rect content)
    {
        view = content = default;
        if (!EngineObject.IsAlive(Content)) return false;
        if (!UILayout.TryFrameOf(ViewTransform, out var vf) || !UILayout.TryFrameOf(Content.Transform, out var cf)) return false;
        view = vf.LocalRect;
        var corners = cf.ScreenCorners();
        var local = new Vector2[4];
        // Going through screen points takes the content's own rotation and scale into account.
        for (int i = 0; i < 4; i++) if (!vf.TryToLocal(corners[i], out local[i])) return false;
        content = UIFrame.Bounds(local);
        var centre = content.Center;
        var size = content.Size;
        var pivot = Content.Pivot;
        // Padding goes on the side away from the pivot: content 0..100 in a view 0..200 with pivot
        // 0 has its centre moved from 50 to 100 and counts as 0..200, so it rests at the left.
        if (size.X < view.Width) { centre.X -= (view.Width - size.X) * (pivot.X - 0.5f); size.X = view.Width; }
        if (size.Y < view.Height) { centre.Y -= (view.Height - size.Y) * (pivot.Y - 0.5f); size.Y = view.Height; }
        content = new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        return true;
    }

    /// <summary>
    /// Returns the correction that closes any gap left after moving by delta. With view 0..200 and
    /// content 0..500, a delta of 30 gives -30 and a delta of -320 gives 20. Content is at least
    /// view-sized here, so only one end per axis can show a gap.
    /// </summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == MovementType.Unrestricted || !Bounds(out var view, out var content)) return Vector2.Zero;
        var offset = Vector2.Zero;
        float minX = content.XMin + delta.X, maxX = content.XMax + delta.X;
        float minY = content.YMin + delta.Y, maxY = content.YMax + delta.Y;
        if (Horizontal)
        {
            if (minX > view.XMin) offset.X = view.XMin - minX;
            else if (maxX < view.XMax) offset.X = view.XMax - maxX;
        }
        if (Vertical)
        {
            if (maxY < view.YMax) offset.Y = view.YMax - maxY;
            else if (minY > view.YMin) offset.Y = view.YMin - minY;
        }
        return offset;
    }

    float NormalizedAlong(int axis)
    {
        if (!Bounds(out var view, out var content)) return 0f;
        float vMin = axis == 0 ? view.XMin : view.YMin, cMin = axis == 0 ? content.XMin : content.YMin;
        float hidden = (axis == 0 ? content.Width - view.Width : content.Height - view.Height);
        // With nothing to scroll there is no length to divide by, so the answer is just one end or
        // the other.
        if (hidden <= 0.001f) return vMin > cMin + 0.001f ? 1f : 0f;
        // View 0..200 over content -75..425 hides 300, giving 75 / 300 = 0.25; stretched content
        // gives values outside 0..1.
        return (vMin - cMin) / hidden;
    }

    /// <summary>
    /// Inverts NormalizedAlong by moving the content's lower edge. The value is not clamped, and
    /// the axis switches are not consulted; a real move also stops the glide on both axes.
    /// </summary>
    void SetNormalized(float value, int axis)
    {
        if (!Bounds(out var view, out var content)) return;
        float hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        float vMin = axis == 0 ? view.XMin : view.YMin, cMin = axis == 0 ? content.XMin : content.YMin;
        float wantedMin = vMin - value * hidden;
        float move = wantedMin - cMin;
        if (MathF.Abs(move) < 0.001f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += move; else p.Y += move;
        Content.AnchoredPosition = p;
        Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Keeps the sign and stays below the view size however far the pull: 100 past the end of a 200
    /// view gives (1 - 1 / 1.275) * 200, about 43.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Damped spring step; the caller must keep velocity between frames and pass a dt above zero.
    /// From 50 towards 0 at rest, with smoothTime 0.1 and dt 0.02, it returns about 46.9 and a
    /// velocity near -268.
    /// </summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the result has reached or crossed the target from the starting side; it then
        // lands exactly there with zero velocity instead of swinging back.
        if (target - current > 0f == result > target) { result = target; velocity = (result - target) / dt; }
        return result;
    }
}
