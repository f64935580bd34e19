namespace Platform;

/// <summary>
/// Frame time. The simulation runs at a fixed 60 frames per second of scaled time whatever the drawing rate;
/// the time scale is global, survives scene loads, and at 0 stops scaled time (waits, tweens, animation, physics) but not Update.
/// Inside FixedUpdate, <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    public const float DefaultFrameTime = 1f / 60f;

    static float _timeScale = 1f;
    internal static double ScaledNow;
    internal static double UnscaledNow;
    internal static float FrameDelta;
    internal static float UnscaledFrameDelta;
    internal static bool InFixedStep;
    internal static double FixedNow;

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime * _timeScale : FrameDelta;
    public static float UnscaledDeltaTime => UnscaledFrameDelta;
    public static float SmoothDeltaTime => FrameDelta;
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled seconds since the game started.</summary>
    public static float TimeSinceStart => (float)ScaledNow;
    public static float UnscaledTime => (float)UnscaledNow;
    public static float RealtimeSinceStartup => (float)UnscaledNow;
    public static float FixedTime => (float)FixedNow;
    public static int FrameCount { get; internal set; }

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        ScaledNow = UnscaledNow = FixedNow = 0;
        FrameDelta = UnscaledFrameDelta = 0f;
        FixedDeltaTime = 0.02f;
        InFixedStep = false;
        FrameCount = 0;
    }

    internal static void Advance(float dt)
    {
        UnscaledFrameDelta = dt;
        FrameDelta = dt * _timeScale;
        UnscaledNow += dt;
        ScaledNow += FrameDelta;
        FrameCount++;
    }
}
