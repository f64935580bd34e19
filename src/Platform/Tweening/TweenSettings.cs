namespace Platform;

/// <summary>The chained settings of every tween and sequence; each returns the tween itself.</summary>
public static class TweenSettings
{
    /// <summary>Waits this many seconds before the tween takes its start value and plays (once, not per loop).</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween { t.DelaySeconds = Math.Max(0f, seconds); return t; }

    /// <summary>Plays this many passes; -1 loops for ever (OnComplete is then never called).</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        t.LoopCount = loops < 0 ? -1 : Math.Max(1, loops);
        t.LoopKind = type;
        return t;
    }

    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t.EaseKind = ease; return t; }

    /// <summary>An ease with its own overshoot (the back eases; 0 overshoots nothing).</summary>
    public static T SetEase<T>(this T t, Ease ease, float overshoot) where T : Tween { t.EaseKind = ease; t.Overshoot = overshoot; return t; }

    /// <summary>Unscaled time keeps the tween going while the time scale is 0 (pause panels).</summary>
    public static T SetUpdate<T>(this T t, bool unscaled) where T : Tween { t.UnscaledTime = unscaled; return t; }

    /// <summary>The object the tween belongs to: killed with it, matched by <see cref="Tweens.Kill"/>.</summary>
    public static T SetTarget<T>(this T t, object target) where T : Tween { t.TargetObject = target; return t; }

    public static T OnStart<T>(this T t, Action callback) where T : Tween { t.StartCallback = callback; return t; }
    public static T OnUpdate<T>(this T t, Action callback) where T : Tween { t.UpdateCallback = callback; return t; }
    public static T OnStepComplete<T>(this T t, Action callback) where T : Tween { t.StepCompleteCallback = callback; return t; }
    public static T OnComplete<T>(this T t, Action callback) where T : Tween { t.CompleteCallback = callback; return t; }
    public static T OnKill<T>(this T t, Action callback) where T : Tween { t.KillCallback = callback; return t; }
}
