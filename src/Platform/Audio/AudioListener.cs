namespace Platform;

/// <summary>
/// The ears of the scene. Sources are heard wherever they are, so the component itself only marks the camera
/// that carries it; the master volume and pause apply to every source of the running game.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Master volume, 0 to 1, multiplying every source's.</summary>
    public static float Volume
    {
        get => World.Current.Module<AudioModule>().ListenerVolume;
        set => World.Current.Module<AudioModule>().ListenerVolume = value;
    }

    /// <summary>While set, every sound holds where it is (as when the app goes to the background).</summary>
    public static bool Pause
    {
        get => World.Current.Module<AudioModule>().ListenerPaused;
        set => World.Current.Module<AudioModule>().ListenerPaused = value;
    }
}
