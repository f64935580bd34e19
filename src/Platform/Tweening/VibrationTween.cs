using System.Numerics;

namespace Platform;

/// <summary>
/// A punch or a shake: offsets around the value the target had when the tween started, ending exactly on it.
/// The ease, if set, reshapes the time along the path.
/// </summary>
public sealed class VibrationTween : Tween
{
    readonly Func<Vector3> _get;
    readonly Action<Vector3> _set;
    readonly Func<float, Vector3> _offset;
    readonly double _duration;
    Vector3 _base;

    internal VibrationTween(Func<Vector3> getter, Action<Vector3> setter, Func<float, Vector3> offset, float duration)
    {
        _get = getter;
        _set = setter;
        _offset = offset;
        _duration = Math.Max(0f, duration);
        EaseKind = Ease.Linear;
    }

    /// <summary>The value the target goes back to.</summary>
    public Vector3 Rest => _base;

    internal override double PassDuration => _duration;

    internal override void Capture() => _base = _get();

    internal override void ApplyPass(int pass, double localTime)
    {
        double p = PassProgress(pass, localTime);
        _set(p <= 0 || p >= 1 ? _base : _base + _offset(Easing.Evaluate(EaseKind, (float)p, Overshoot)));
    }
}
