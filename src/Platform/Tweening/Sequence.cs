namespace Platform;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append"/> puts a tween after everything so far, <see cref="Join"/>
/// runs it alongside the last appended one, <see cref="Insert"/> places it at a time; intervals and callbacks go in
/// the same way. Each tween takes its start value when the timeline reaches it. A sequence is a tween itself: it
/// can be delayed, eased, looped (a restart rewinds its tweens) and put inside another sequence. Callbacks fire when
/// the timeline passes them going forwards. Build it before it starts; it cannot be changed once playing.
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Item
    {
        public double Start;
        public Tween Tween;
        public Action Callback;
    }

    readonly List<Item> _items = new();
    Item[] _ordered;
    double _end, _lastStart;
    double _cursor;
    int _pass = -1;
    bool _fresh;

    internal Sequence() { EaseKind = Ease.Linear; }

    internal override double PassDuration => _end;

    public Sequence Append(Tween tween)
    {
        if (!Adopt(tween)) return this;
        _lastStart = _end;
        Add(_end, tween, null);
        return this;
    }

    /// <summary>Runs the tween from the start of the last appended (or joined) one.</summary>
    public Sequence Join(Tween tween)
    {
        if (!Adopt(tween)) return this;
        Add(_lastStart, tween, null);
        return this;
    }

    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (!Adopt(tween)) return this;
        Add(Math.Max(0f, atSeconds), tween, null);
        return this;
    }

    /// <summary>Puts the tween at the start and moves everything so far after it.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Adopt(tween)) return this;
        double shift = tween.Span;
        foreach (var item in _items) item.Start += shift;
        _end += shift;
        _lastStart += shift;
        _items.Insert(0, new Item { Start = 0, Tween = tween });
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (!Editable()) return this;
        _lastStart = _end;
        _end += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (!Editable() || callback == null) return this;
        Add(_end, null, callback);
        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        if (!Editable() || callback == null) return this;
        Add(Math.Max(0f, atSeconds), null, callback);
        return this;
    }

    void Add(double start, Tween tween, Action callback)
    {
        _items.Add(new Item { Start = start, Tween = tween, Callback = callback });
        _end = Math.Max(_end, start + (tween?.Span ?? 0));
    }

    bool Editable()
    {
        if (!HasStarted && IsActive) return true;
        Log.Warning($"{this}: a sequence cannot be changed once it plays");
        return false;
    }

    bool Adopt(Tween tween)
    {
        if (tween == null || !Editable()) return false;
        if (tween == this || tween.Parent != null || tween.HasStarted || !tween.IsActive)
        {
            Log.Error($"{this}: the tween on {tween.DescribeTarget()} is already playing or in a sequence; make a new one for the sequence");
            return false;
        }
        if (tween.LoopCount < 0) Log.Warning($"{this}: the endless loops of the tween on {tween.DescribeTarget()} count as one inside a sequence");
        tween.Parent = this;
        return true;
    }

    internal override void CollectTargets(List<object> into)
    {
        base.CollectTargets(into);
        foreach (var item in _items) item.Tween?.CollectTargets(into);
    }

    internal override void Capture()
    {
        // Stable: items at the same time keep the order they were added in.
        _ordered = _items.OrderBy(i => i.Start).ToArray();
        _cursor = 0;
        _fresh = true;
    }

    internal override void ApplyPass(int pass, double localTime)
    {
        double d = _end;
        double p = PassProgress(pass, localTime);
        double position = d * Easing.Evaluate(EaseKind, (float)p, Overshoot);
        if (p >= 1) position = d;
        if (pass != _pass)
        {
            // A restart (or incremental) pass rewinds the tweens; a yoyo turns round where it is.
            if (_pass >= 0 && LoopKind != LoopType.Yoyo) MoveCursor(0, callbacks: false);
            if (LoopKind != LoopType.Yoyo || (pass & 1) == 0) _fresh = true;
            _pass = pass;
        }
        MoveCursor(position, callbacks: true);
    }

    void MoveCursor(double to, bool callbacks)
    {
        double from = _cursor;
        if (to >= from)
        {
            foreach (var item in _ordered)
            {
                if (item.Callback != null)
                {
                    bool passed = (item.Start > from + Epsilon || (_fresh && item.Start <= from + Epsilon)) && item.Start <= to + Epsilon;
                    if (callbacks && passed) Invoke(item.Callback, "sequence callback");
                }
                else if (!item.Tween.IsKilled && (item.Tween.HasStarted || to - item.Start >= item.Tween.DelaySeconds - Epsilon))
                    item.Tween.GotoInSequence(to - item.Start);
                if (IsKilled) return;
            }
            _fresh = false;
        }
        else
        {
            for (int i = _ordered.Length - 1; i >= 0; i--)
            {
                var t = _ordered[i].Tween;
                if (t != null && t.HasStarted && !t.IsKilled) t.GotoInSequence(to - _ordered[i].Start);
            }
        }
        _cursor = to;
    }
}
