using System.Numerics;

namespace Platform;

/// <summary>
/// Making and controlling tweens. The typed helpers (<c>transform.MoveTo</c>, <c>renderer.FadeTo</c>, ...) are in
/// <see cref="TransformTweens"/> and <see cref="RenderingTweens"/>; anything else is tweened through a getter and
/// a setter with <see cref="To(Func{float}, Action{float}, float, float)"/>. Settings chain on the result
/// (<see cref="TweenSettings"/>): <c>transform.MoveTo(p, 0.5f).SetEase(Ease.OutBack).OnComplete(Done)</c>.
/// Functions taking a target match tweens made for that object, and for a game object also those of its components.
/// </summary>
public static class Tweens
{
    static TweenModule Module => World.Current.Module<TweenModule>();

    /// <summary>The ease of new tweens unless they set one (OutQuad; sequences are linear).</summary>
    public static Ease DefaultEase { get => Module.DefaultEase; set => Module.DefaultEase = value; }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration)
        => new(getter, setter, end, duration, TweenMath.Lerp, (a, b) => a + b, (a, b) => a - b);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => new(getter, setter, end, duration, TweenMath.Lerp, (a, b) => a + b, (a, b) => a - b);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => new(getter, setter, end, duration, TweenMath.Lerp, (a, b) => a + b, (a, b) => a - b);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => new(getter, setter, end, duration, TweenMath.Lerp, TweenMath.Add, TweenMath.Sub);

    /// <summary>A punch of any vector value: out by the punch and back in smaller and smaller swings.</summary>
    public static VibrationTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => new(getter, setter, Vibrations.Punch(punch, Vibrations.Swings(vibrato, duration), elasticity), duration);

    /// <summary>A shake of any vector value around where it was (strength per axis).</summary>
    public static VibrationTween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => new(getter, setter, Vibrations.Shake(strength, Vibrations.Swings(vibrato, duration), randomness, fadeOut, strength.Z == 0f), duration);

    /// <summary>An empty sequence to append tweens, intervals and callbacks to.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Calls back after a delay (scaled seconds unless unscaled); kill it like any tween.</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool unscaled = false)
    {
        var s = new Sequence().AppendInterval(delay).AppendCallback(callback);
        s.UnscaledTime = unscaled;
        return s;
    }

    /// <summary>Kills the running tweens of a target (with complete, they first jump to their end); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => ForTarget(target, t => t.Kill(complete));

    public static int KillAll(bool complete = false)
    {
        var all = Module.Running().ToArray();
        foreach (var t in all) t.Kill(complete);
        return all.Length;
    }

    /// <summary>Completes the running tweens of a target: each jumps to its end and calls OnComplete.</summary>
    public static int Complete(object target) => ForTarget(target, t => t.Complete());

    public static int Pause(object target) => ForTarget(target, t => t.Pause());

    public static int Play(object target) => ForTarget(target, t => t.Play());

    public static bool IsTweening(object target) => target != null && Module.Running().Any(t => Matches(t, target));

    /// <summary>Running tweens, sequences counted once.</summary>
    public static int ActiveCount => Module.Running().Count();

    static int ForTarget(object target, Action<Tween> action)
    {
        if (target == null) return 0;
        var found = Module.Running().Where(t => Matches(t, target)).ToArray();
        foreach (var t in found) action(t);
        return found.Length;
    }

    static bool Matches(Tween t, object target)
    {
        var own = t.TargetObject;
        if (ReferenceEquals(own, target)) return true;
        return target is GameObject go && own is Component c && ReferenceEquals(c.GameObject, go);
    }
}
