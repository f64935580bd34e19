namespace Platform;

/// <summary>
/// The sound device, as the engine's audio sources see it. The window host installs one that plays through the
/// machine's audio device; without one (headless, or no device) the game runs silent and sources still keep time.
/// A voice id stays valid until Stop; stopping a voice that has already ended is harmless.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip and returns a voice id for the calls below.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetPaused(int voice, bool paused);
    /// <summary>Called once a frame by the engine's audio module (refills streams, restarts loops).</summary>
    void Update();
}

/// <summary>
/// Where the audio sources' sounds go: the installed device, and a record of what played (kept per host, so a
/// test sees only its own sounds).
/// </summary>
public static class AudioOutput
{
    /// <summary>The installed device, or null for silence.</summary>
    public static IAudioBackend Backend { get; set; }

    /// <summary>Every sound started since the host began (or since <see cref="ClearPlayed"/>), oldest first.</summary>
    public static IReadOnlyList<PlayedSound> Played => World.Current.Module<AudioModule>().Played;

    /// <summary>The sounds audible now (started, not ended, stopped or paused).</summary>
    public static IReadOnlyList<PlayedSound> NowPlaying => World.Current.Module<AudioModule>().NowPlaying();

    public static void ClearPlayed() => World.Current.Module<AudioModule>().Played.Clear();

    /// <summary>A device call that cannot take the game down: a failing device is reported once and the sound goes silent.</summary>
    internal static T Device<T>(Func<IAudioBackend, T> call, T silent)
    {
        var backend = Backend;
        if (backend == null) return silent;
        try { return call(backend); }
        catch (Exception e)
        {
            Log.Once("audio-device:" + e.GetType().Name, LogLevel.Error, $"the audio device failed ({e.Message}); carrying on without that sound");
            return silent;
        }
    }

    internal static void Device(Action<IAudioBackend> call) => Device(b => { call(b); return 0; }, 0);
}
