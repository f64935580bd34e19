namespace Platform;

/// <summary>
/// A change of something over time, run by the engine after LateUpdate (see <see cref="Tweens"/>).
/// In the order things happen: the tween is made and starts counting on the frame it was made (one made by
/// another tween's callback starts on the next frame); its delay passes; it takes its start value, calls OnStart
/// and plays its passes (one unless looped, -1 loops for ever), calling OnUpdate each frame and OnStepComplete
/// at the end of each pass; at the end of the last pass it is exactly on its end value and calls OnComplete,
/// once. A killed tween stops where it is and never calls OnComplete. OnKill is called whenever it stops for good.
/// Time is scaled time (time scale 0 stops it) unless set to unscaled time. A tween dies, without completing,
/// when an engine object it changes is destroyed, and at a scene load unless every object it changes survives loads.
/// A tween put into a <see cref="Sequence"/> is played by the sequence instead (its infinite loops count as one).
/// </summary>
public abstract class Tween
{
    /// <summary>Frame times are floats; times this close count as reached, so 60 frames of 1/60 s end a 1 s tween.</summary>
    internal const double Epsilon = 1e-5;

    internal float DelaySeconds;
    internal int LoopCount = 1;
    internal LoopType LoopKind = LoopType.Restart;
    internal Ease EaseKind;
    internal float Overshoot = Easing.DefaultOvershoot;
    internal bool UnscaledTime;
    internal object TargetObject;
    internal Action StartCallback, UpdateCallback, StepCompleteCallback, CompleteCallback, KillCallback;
    internal Sequence Parent;

    double _delayElapsed;
    double _time;
    int _passesReported;
    bool _started, _atEnd, _killed, _completed, _paused;

    private protected Tween()
    {
        var module = World.Current.Module<TweenModule>();
        EaseKind = module.DefaultEase;
        module.Add(this);
    }

    /// <summary>The object the tween changes (what <see cref="Tweens.Kill"/> and the death of targets go by).</summary>
    public object Target => TargetObject;
    /// <summary>Seconds of one pass.</summary>
    public float Duration => (float)PassDuration;
    public float Delay => DelaySeconds;
    public int Loops => LoopCount;
    /// <summary>Seconds played since the delay ended, over all passes.</summary>
    public float Elapsed => (float)_time;
    /// <summary>True until it completes or is killed (a tween inside a sequence: while the sequence is).</summary>
    public bool IsActive => Parent != null ? !_killed && Parent.IsActive : !_killed && !_completed;
    public bool IsPlaying => IsActive && !_paused && (Parent == null || Parent.IsPlaying);
    public bool IsComplete => _completed;
    internal bool HasStarted => _started;
    internal bool IsKilled => _killed;
    internal bool IsPaused => _paused;

    public void Pause() => _paused = true;
    public void Play() => _paused = false;

    /// <summary>Stops the tween; with complete, it first jumps to its end and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed || _completed) return;
        if (complete) { Complete(); return; }
        _killed = true;
        Invoke(KillCallback, "OnKill");
    }

    /// <summary>Jumps to the end (for endless loops, the end of the current pass) and calls OnComplete.</summary>
    public void Complete()
    {
        if (_killed || _completed) return;
        if (Parent != null) { Log.Warning($"tween on {DescribeTarget()}: a tween inside a sequence completes with its sequence"); return; }
        _delayElapsed = DelaySeconds;
        double end = LoopCount < 0 ? (PassOf(_time) + 1) * PassDuration : TotalDuration;
        GotoTotal(end);
        if (!_completed && !_killed) Finish();
    }

    // ---- what a kind of tween provides ----

    /// <summary>Seconds of one pass.</summary>
    internal abstract double PassDuration { get; }

    /// <summary>Takes the start values; called once, when the delay has passed.</summary>
    internal abstract void Capture();

    /// <summary>Shows the state at a time within a pass (0..PassDuration).</summary>
    internal abstract void ApplyPass(int pass, double localTime);

    /// <summary>The engine objects this tween changes (for death with the target and scene loads).</summary>
    internal virtual void CollectTargets(List<object> into) { if (TargetObject != null) into.Add(TargetObject); }

    // ---- timing ----

    internal int EffectiveLoops => LoopCount < 0 && Parent != null ? 1 : (LoopCount == 0 ? 1 : LoopCount);
    internal double TotalDuration => EffectiveLoops < 0 ? double.PositiveInfinity : PassDuration * EffectiveLoops;

    /// <summary>Delay and passes, as a sequence places it.</summary>
    internal double Span => DelaySeconds + TotalDuration;

    /// <summary>Progress through a pass, mirrored on the backward passes of a yoyo.</summary>
    internal double PassProgress(int pass, double localTime)
    {
        double d = PassDuration;
        double p = d <= Epsilon ? 1.0 : Math.Clamp(localTime / d, 0.0, 1.0);
        return LoopKind == LoopType.Yoyo && (pass & 1) == 1 ? 1.0 - p : p;
    }

    int PassOf(double t)
    {
        double d = PassDuration;
        int loops = EffectiveLoops;
        if (d <= Epsilon) return loops < 0 ? 0 : loops - 1;
        int k = (int)Math.Ceiling((t - Epsilon) / d) - 1;
        if (k < 0) k = 0;
        if (loops > 0 && k > loops - 1) k = loops - 1;
        return k;
    }

    /// <summary>How many passes have reached their end at a time.</summary>
    int PassesEnded(double t)
    {
        double d = PassDuration;
        int loops = EffectiveLoops;
        if (d <= Epsilon) return loops < 0 ? 1 : loops;
        int k = (int)Math.Floor((t + Epsilon) / d);
        return loops > 0 && k > loops ? loops : k;
    }

    /// <summary>A standalone tween's frame: the delay first, then the passes.</summary>
    internal void Advance(double dt)
    {
        if (dt <= 0 || _paused || !IsActive) return;
        if (_delayElapsed < DelaySeconds - Epsilon)
        {
            _delayElapsed += dt;
            if (_delayElapsed < DelaySeconds - Epsilon) return;
            dt = Math.Max(0, _delayElapsed - DelaySeconds);
        }
        GotoTotal(_time + dt);
    }

    /// <summary>Puts the tween at a time inside its sequence (its own delay included).</summary>
    internal void GotoInSequence(double local)
    {
        if (_killed) return;
        double t = local - DelaySeconds;
        if (t < 0) { if (_started) GotoTotal(0); return; }
        GotoTotal(Math.Min(t, TotalDuration));
    }

    /// <summary>Shows the tween at a playing time (passes included), with its callbacks.</summary>
    internal void GotoTotal(double t)
    {
        double total = TotalDuration;
        if (t >= total - Epsilon) t = total;
        if (t < 0) t = 0;
        if (!_started)
        {
            _started = true;
            if (!Guard(Capture, "start")) return;
            Invoke(StartCallback, "OnStart");
            if (_killed) return;
        }
        int passNew = PassOf(t);
        bool forwards = t >= _time;
        if (forwards)
        {
            // Passes skipped over inside one frame still show their end and report it.
            for (int k = _passesReported; k < passNew; k++)
            {
                if (!Guard(() => ApplyPass(k, PassDuration), "update")) return;
                _passesReported = k + 1;
                Invoke(StepCompleteCallback, "OnStepComplete");
                if (_killed) return;
            }
        }
        _time = t;
        if (!Guard(() => ApplyPass(passNew, t - passNew * PassDuration), "update")) return;
        Invoke(UpdateCallback, "OnUpdate");
        if (_killed) return;
        int ended = PassesEnded(t);
        if (!forwards) { _passesReported = ended; _atEnd = t >= total; return; }
        while (_passesReported < ended)
        {
            _passesReported++;
            Invoke(StepCompleteCallback, "OnStepComplete");
            if (_killed) return;
        }
        if (t >= total && !_atEnd)
        {
            _atEnd = true;
            if (Parent == null) Finish();
            else Invoke(CompleteCallback, "OnComplete");
        }
    }

    void Finish()
    {
        _completed = true;
        Invoke(CompleteCallback, "OnComplete");
        Invoke(KillCallback, "OnKill");
    }

    /// <summary>Ends the tween without completing it (its target is gone, or the scene it belongs to).</summary>
    internal void Drop()
    {
        if (_killed || _completed) return;
        _killed = true;
        Invoke(KillCallback, "OnKill");
    }

    // ---- safety: a failing callback is reported, a failing setter ends the tween ----

    bool Guard(Action a, string what)
    {
        try { a(); return true; }
        catch (Exception e)
        {
            Log.Error($"tween on {DescribeTarget()} failed at {what} and was killed: {e.GetType().Name}: {e.Message}");
            _killed = true;
            return false;
        }
    }

    internal void Invoke(Action a, string what)
    {
        if (a == null) return;
        try { a(); }
        catch (Exception e) { Log.Error($"tween on {DescribeTarget()}: {what} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    internal string DescribeTarget() => TargetObject switch
    {
        null => "(no target)",
        Component c => $"{c.GameObject?.Name}.{c.GetType().Name}",
        EngineObject o => o.Name,
        _ => TargetObject.GetType().Name,
    };

    public override string ToString() => $"{GetType().Name} on {DescribeTarget()}";
}
