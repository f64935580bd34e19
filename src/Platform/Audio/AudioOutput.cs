namespace Platform;

/// <summary>
/// The sound device, as the engine's audio sources see it. The window host installs one that plays through the
/// machine's audio device; without one (headless, or no device) the game runs silent and sources still keep time.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip and returns a voice id for the calls below.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetPaused(int voice, bool paused);
    /// <summary>Called once a frame by the host (refills streams, restarts loops).</summary>
    void Update();
}

public static class AudioOutput
{
    /// <summary>The installed device, or null for silence.</summary>
    public static IAudioBackend Backend { get; set; }
}
