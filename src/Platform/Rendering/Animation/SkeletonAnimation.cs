namespace Platform;

/// <summary>
/// Stands in for a 2D skeletal animation object: plays clips by name from an animation file (<see cref="Clips"/>,
/// the clips of a controller file or of a clip set; a scene sets it by name) once, a number of times or for ever,
/// and reports the end: <see cref="LoopComplete"/> after every pass, <see cref="Complete"/> with the animation's
/// name after the last one (never for endless play), and, when <see cref="CompleteMessage"/> is set, that method
/// called by name on this object's behaviours with the name. A name the clips do not have plays a placeholder
/// hop (<see cref="AnimationClip.Bounce"/>) for the same passes and reports its end under the name asked for, so
/// the game goes on before the art exists. A scene can start an animation with <c>AnimationName</c> and <c>Loop</c>.
/// Time is scaled time × <see cref="TimeScale"/> (time scale 0 holds it), unless on unscaled time.
/// </summary>
public sealed class SkeletonAnimation : Component, IAnimated, IMessageSender
{
    public AnimatorController Clips;
    [SerializeField] string _animationName = "";
    /// <summary>Whether the animation started through <see cref="AnimationName"/> loops.</summary>
    public bool Loop;
    public float TimeScale = 1f;
    public bool UnscaledTime;
    /// <summary>A method called by name on this object's behaviours, with the animation's name, when an animation completes.</summary>
    public string CompleteMessage = "";

    /// <summary>After the last pass of an animation, with its name.</summary>
    public event Action<string> Complete;
    /// <summary>After every pass of an animation (the last included), with its name.</summary>
    public event Action<string> LoopComplete;

    static readonly Dictionary<string, AnimationClip> _placeholders = new(StringComparer.Ordinal);

    ClipPlayer _player;
    string _current;

    ClipPlayer Player => _player ??= new ClipPlayer(this);

    /// <summary>The animation playing (or last played); setting it plays that one, looping as <see cref="Loop"/> says, unless it is already playing.</summary>
    public string AnimationName
    {
        get => _current ?? _animationName;
        set
        {
            _animationName = value ?? "";
            if (!Awoken) return;
            if (_animationName.Length == 0) Stop();
            else if (!(IsPlaying && _current == _animationName)) SetAnimation(_animationName, Loop);
        }
    }

    public bool IsPlaying => Player.Clip != null && !Player.Finished;

    /// <summary>Passes completed of the animation playing.</summary>
    public int PassesDone => Player.PassesEnded;

    public bool HasAnimation(string name) => Clips?.GetClip(name) != null;

    /// <summary>Plays an animation once or for ever.</summary>
    public void SetAnimation(string name, bool loop) => Play(name, loop ? 0 : 1);

    /// <summary>Plays an animation this many times; 0 for ever; -1 as the clip itself says (looping or once).</summary>
    public void Play(string name, int times = -1)
    {
        if (string.IsNullOrEmpty(name)) { Log.Warning($"{Name}: a skeletal animation was asked to play no name"); return; }
        var clip = Clips?.GetClip(name) ?? Placeholder(name);
        int passes = times < 0 ? (clip.Loop ? ClipPlayer.Endless : 1) : times == 0 ? ClipPlayer.Endless : times;
        _current = name;
        Player.Start(clip, passes);
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Stop() => Player.Stop();

    AnimationClip Placeholder(string name)
    {
        Log.Once($"skeleton:{Clips?.File}:{name}", LogLevel.Warning,
            $"{Name}: no animation '{name}' in {(Clips == null ? "its (unset) clips" : $"'{Clips.Name}'")}; playing a placeholder hop");
        lock (_placeholders)
        {
            if (!_placeholders.TryGetValue(name, out var clip)) _placeholders[name] = clip = AnimationClip.Bounce(name);
            return clip;
        }
    }

    protected override void Awake()
    {
        if (!string.IsNullOrEmpty(_animationName)) SetAnimation(_animationName, Loop);
    }

    protected override void OnEnable() => World.Current.Module<AnimationModule>().Join(this);

    protected override void OnDisable() => World.Current.ModuleIfExists<AnimationModule>()?.Leave(this);

    void IAnimated.Tick(float scaled, float unscaled)
    {
        if (!IsPlaying) return;
        double dt = (UnscaledTime ? unscaled : scaled) * Math.Max(0f, TimeScale);
        if (dt <= 0) return;
        var player = Player;
        int generation = player.Generation;
        int before = player.PassesEnded;
        if (!player.Advance(dt) || player.Generation != generation) return;
        player.Apply();
        int after = player.PassesEnded;
        string name = _current;
        for (int pass = before; pass < after; pass++)
        {
            Report(LoopComplete, name, "LoopComplete");
            if (player.Generation != generation) return;
        }
        if (after > before && player.Finished)
        {
            Report(Complete, name, "Complete");
            if (player.Generation != generation || IsDestroyed) return;
            if (!string.IsNullOrEmpty(CompleteMessage)) MessageDispatch.Send(GameObject, CompleteMessage, name);
        }
    }

    void Report(Action<string> handlers, string name, string what)
    {
        if (handlers == null) return;
        foreach (Action<string> h in handlers.GetInvocationList())
        {
            try { h(name); }
            catch (Exception e) { Log.Error($"{Name}: a {what} handler of animation '{name}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }

    /// <summary>The events of the clips and the message sent at an animation's end.</summary>
    public IEnumerable<(string Method, string Source)> MessagesSent()
    {
        foreach (var e in AnimationEvents.Of(Clips)) yield return e;
        if (!string.IsNullOrEmpty(CompleteMessage)) yield return (CompleteMessage, nameof(CompleteMessage));
    }
}
