namespace Platform;

/// <summary>
/// Plays a state machine from an animation file (<see cref="Controller"/>; a scene sets it by name,
/// <c>Controller: Blender</c> for assets/Animations/Blender.yaml). It starts in the default state with every parameter
/// at its default. Each frame after the tweens: the state's clip moves on by the frame's scaled time × <see cref="Speed"/>
/// × the state's speed, calling the clip's events (methods by name on this object's behaviours, as messages are
/// delivered); then the first transition that is ready is taken (those from any state first, then the state's own,
/// in file order), using up the triggers it tests. The pose is written before a transition and again after it. Time scale 0 holds it still,
/// unless it runs on unscaled time. A trigger stays set until a transition uses it or it is reset.
/// Switched off (or deactivated) it stops; unless <see cref="KeepStateOnDisable"/>, it then starts over in the
/// default state with default parameters when switched on again.
/// </summary>
public sealed class Animator : Component, IAnimated, IMessageSender
{
    public AnimatorController Controller;
    public float Speed = 1f;
    public bool UnscaledTime;
    public bool KeepStateOnDisable;

    record struct Value(bool B, int I, float F);

    readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    AnimatorController _bound;
    AnimatorState _state;
    ClipPlayer _player;

    ClipPlayer Player => _player ??= new ClipPlayer(this);

    /// <summary>Seconds into the state's clip ÷ its length: 1 at the end of the first pass, 2.5 half way through the third.</summary>
    public float NormalizedTime { get { Bind(); return _state == null ? 0f : (float)Player.NormalizedTime; } }

    /// <summary>The state being played (the default one before the first frame); empty without a controller.</summary>
    public string GetCurrentStateName() { Bind(); return _state?.Name ?? ""; }

    public bool IsInState(string stateName) { Bind(); return _state != null && _state.Name == stateName; }

    public bool HasState(string stateName) { Bind(); return _bound?.GetState(stateName) != null; }

    /// <summary>Jumps to a state (at a normalized time of its clip), whatever the transitions say.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (!Bind()) return;
        var state = _bound.GetState(stateName);
        if (state == null)
        {
            Log.Once($"anim-state:{_bound.File}:{stateName}", LogLevel.Warning, $"{Name}: animator controller '{_bound.Name}' has no state '{stateName}'");
            return;
        }
        Enter(state, normalizedTime);
    }

    public void SetTrigger(string name) { if (Has(name, AnimatorParameterType.Trigger)) _values[name] = _values[name] with { B = true }; }
    public void ResetTrigger(string name) { if (Has(name, AnimatorParameterType.Trigger)) _values[name] = _values[name] with { B = false }; }
    public void SetBool(string name, bool value) { if (Has(name, AnimatorParameterType.Bool)) _values[name] = _values[name] with { B = value }; }
    public void SetInteger(string name, int value) { if (Has(name, AnimatorParameterType.Int)) _values[name] = _values[name] with { I = value }; }
    public void SetFloat(string name, float value) { if (Has(name, AnimatorParameterType.Float)) _values[name] = _values[name] with { F = value }; }
    public bool GetBool(string name) => Has(name, AnimatorParameterType.Bool) && _values[name].B;
    public int GetInteger(string name) => Has(name, AnimatorParameterType.Int) ? _values[name].I : 0;
    public float GetFloat(string name) => Has(name, AnimatorParameterType.Float) ? _values[name].F : 0f;
    /// <summary>True while a trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => Has(name, AnimatorParameterType.Trigger) && _values[name].B;

    bool Has(string name, AnimatorParameterType type) => Bind() && Known(name, type);

    bool Known(string name, AnimatorParameterType type)
    {
        if (name != null && _bound.Parameters.TryGetValue(name, out var p))
        {
            if (p.Type == type) return true;
            Log.Once($"anim-ptype:{_bound.File}:{name}:{type}", LogLevel.Warning, $"{Name}: parameter '{name}' of animator controller '{_bound.Name}' is a {p.Type.ToString().ToLowerInvariant()}, not a {type.ToString().ToLowerInvariant()}");
            return false;
        }
        Log.Once($"anim-param:{_bound.File}:{name}", LogLevel.Warning, $"{Name}: animator controller '{_bound.Name}' has no parameter '{name}'");
        return false;
    }

    /// <summary>Takes up the controller (again, when it was changed): default state, default parameters.</summary>
    bool Bind()
    {
        if (_bound == Controller && _bound != null) return true;
        _bound = Controller;
        _values.Clear();
        _state = null;
        if (_bound == null)
        {
            Player.Stop();
            Log.Once($"anim-none:{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this)}", LogLevel.Warning, $"{Name}: the animator has no controller");
            return false;
        }
        foreach (var p in _bound.Parameters.Values)
            _values[p.Name] = new Value(p.DefaultBool, p.DefaultInt, p.DefaultFloat);
        if (_bound.DefaultState != null) Enter(_bound.DefaultState, 0f);
        return true;
    }

    void Enter(AnimatorState state, float normalizedTime)
    {
        _state = state;
        var clip = state.Clip;
        Player.Start(clip, clip != null && clip.Loop ? ClipPlayer.Endless : 1, normalizedTime * (clip?.Length ?? 0f));
    }

    void IAnimated.Tick(float scaled, float unscaled)
    {
        if (Controller == null && _bound == null) return;
        if (!Bind() || _state == null) return;
        double dt = UnscaledTime ? unscaled : scaled;
        if (dt <= 0) return;
        double step = dt * Math.Max(0f, Speed) * _state.Speed;
        if (step > 0) Player.Advance(step);
        if (!IsLive || _state == null) return;
        // The pose of the frame first, so a clip that ends here shows its last frame; a new state then writes its first.
        Player.Apply();
        if (TryTransition()) Player.Apply();
    }

    bool TryTransition()
    {
        foreach (var t in _bound.AnyStateTransitions)
        {
            if (t.To == _state && !t.HasTrigger) continue;
            if (Ready(t)) { Take(t); return true; }
        }
        foreach (var t in _state.Transitions)
            if (Ready(t)) { Take(t); return true; }
        return false;
    }

    bool Ready(AnimatorTransition t)
    {
        if (t.ExitTime is { } exit && Player.NormalizedTime < exit - 1e-5) return false;
        foreach (var c in t.Conditions)
        {
            var v = _values[c.Parameter];
            if (!c.Holds(v.B, v.I, v.F)) return false;
        }
        return true;
    }

    void Take(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (c.Kind == AnimatorCondition.Test.Trigger) _values[c.Parameter] = default;
        Enter(t.To, 0f);
    }

    protected override void OnEnable() => World.Current.Module<AnimationModule>().Join(this);

    protected override void OnDisable()
    {
        World.Current.ModuleIfExists<AnimationModule>()?.Leave(this);
        if (!KeepStateOnDisable) _bound = null;
    }

    /// <summary>The events of every clip of the controller (the object's behaviours receive them whichever state plays).</summary>
    public IEnumerable<(string Method, string Source)> MessagesSent() => AnimationEvents.Of(Controller);
}
