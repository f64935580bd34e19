namespace Platform;

/// <summary>
/// A tween of one value read and written through a getter and a setter (a position, a colour, a size, ...).
/// The start value is read when the delay has passed; the end value is written exactly at the end.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    enum FromMode { None, Current, Value }

    readonly Func<T> _get;
    readonly Action<T> _set;
    readonly Func<T, T, float, T> _lerp;
    readonly Func<T, T, T> _add, _sub;
    readonly double _duration;
    T _input, _start, _end, _pathEnd;
    bool _relative;
    FromMode _from;

    /// <summary>Adjusts the end of the path once the start is known (rotations take the short way round).</summary>
    internal Func<T, T, T> AdjustPath;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration,
                     Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> sub)
    {
        _get = getter ?? throw new ArgumentNullException(nameof(getter));
        _set = setter ?? throw new ArgumentNullException(nameof(setter));
        _input = end;
        _duration = Math.Max(0f, duration);
        _lerp = lerp; _add = add; _sub = sub;
    }

    public T StartValue => _start;
    public T EndValue => _end;

    /// <summary>The end value counts as a change from the start value (call before <see cref="From()"/>).</summary>
    public Tweener<T> SetRelative(bool relative = true) { _relative = relative; return this; }

    /// <summary>Plays from the given end value back to the present value; the target jumps there at once.</summary>
    public Tweener<T> From()
    {
        if (HasStarted) { Log.Warning($"{this}: From() after the tween started is ignored"); return this; }
        T current = _get();
        _start = _relative ? _add(current, _input) : _input;
        _end = current;
        _from = FromMode.Current;
        _set(_start);
        return this;
    }

    /// <summary>Plays from this value to the end value; the target jumps there at once.</summary>
    public Tweener<T> From(T value)
    {
        if (HasStarted) { Log.Warning($"{this}: From() after the tween started is ignored"); return this; }
        _start = value;
        _from = FromMode.Value;
        _set(_start);
        return this;
    }

    internal override double PassDuration => _duration;

    internal override void Capture()
    {
        if (_from != FromMode.Current)
        {
            T current = _get();
            if (_from == FromMode.None) _start = current;
            _end = _relative ? _add(current, _input) : _input;
        }
        _pathEnd = AdjustPath != null ? AdjustPath(_start, _end) : _end;
    }

    internal override void ApplyPass(int pass, double localTime)
    {
        double p = PassProgress(pass, localTime);
        T a = _start, b = _pathEnd;
        if (LoopKind == LoopType.Incremental && pass > 0)
        {
            T step = _sub(_pathEnd, _start);
            for (int i = 0; i < pass; i++) { a = _add(a, step); b = _add(b, step); }
        }
        T value;
        if (p <= 0) value = a;
        else if (p >= 1) value = LoopKind == LoopType.Incremental && pass > 0 ? b : _end;
        else value = _lerp(a, b, Easing.Evaluate(EaseKind, (float)p, Overshoot));
        _set(value);
    }
}
