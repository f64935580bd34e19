using System.Numerics;

namespace Platform;

/// <summary>
/// Tweens of a transform: moves, rotations (Euler degrees), scales, punches and shakes. World forms change the
/// world pose, Local forms the pose relative to the parent; punches and shakes work on the local pose.
/// Every one is killed with its transform and matched by <c>Tweens.Kill(transform)</c> or the game object.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration)
        => Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tweener<float> MoveXTo(this Transform t, float x, float duration)
        => Axis(t, () => t.Position, v => t.Position = v, 0, x, duration);

    public static Tweener<float> MoveYTo(this Transform t, float y, float duration)
        => Axis(t, () => t.Position, v => t.Position = v, 1, y, duration);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration)
        => Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> LocalMoveXTo(this Transform t, float x, float duration)
        => Axis(t, () => t.LocalPosition, v => t.LocalPosition = v, 0, x, duration);

    public static Tweener<float> LocalMoveYTo(this Transform t, float y, float duration)
        => Axis(t, () => t.LocalPosition, v => t.LocalPosition = v, 1, y, duration);

    /// <summary>Turns to world Euler angles; by default the short way round on each axis.</summary>
    public static Tweener<Vector3> RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
        => Rotation(Tweens.To(() => t.EulerAngles, v => t.EulerAngles = v, euler, duration), mode).SetTarget(t);

    public static Tweener<Vector3> LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
        => Rotation(Tweens.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration), mode).SetTarget(t);

    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration)
        => Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>Scales all three axes to the same value.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    public static Tweener<float> ScaleXTo(this Transform t, float x, float duration)
        => Axis(t, () => t.LocalScale, v => t.LocalScale = v, 0, x, duration);

    public static Tweener<float> ScaleYTo(this Transform t, float y, float duration)
        => Axis(t, () => t.LocalScale, v => t.LocalScale = v, 1, y, duration);

    /// <summary>
    /// Knocks the local position by the punch and lets it swing back to rest: vibrato is swings a second,
    /// elasticity how far each swing goes back past the rest (1 as far as forwards, 0 not at all).
    /// </summary>
    public static VibrationTween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>A punch of the local Euler angles (degrees).</summary>
    public static VibrationTween PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Punch(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>A punch of the local scale, added to it (0.2 swells a scale of 1 to 1.2).</summary>
    public static VibrationTween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>
    /// Shakes the local position in the x-y plane, up to strength units away, vibrato runs a second, each run
    /// turned up to randomness degrees from straight back; with fade-out the shake dies down towards the end.
    /// The object ends exactly where it was: a camera shake.
    /// </summary>
    public static VibrationTween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>A shake with a strength per axis (a z strength shakes the depth too).</summary>
    public static VibrationTween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Tweens.Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>A tween of one axis of a vector property, leaving the other axes to whatever else changes them.</summary>
    static Tweener<float> Axis(Transform t, Func<Vector3> get, Action<Vector3> set, int axis, float end, float duration)
        => Tweens.To(() => get()[axis], v => { var x = get(); x[axis] = v; set(x); }, end, duration).SetTarget(t);

    static Tweener<Vector3> Rotation(Tweener<Vector3> tween, RotateMode mode)
    {
        if (mode == RotateMode.Fast) tween.AdjustPath = TweenMath.ShortestAngles;
        return tween;
    }
}
