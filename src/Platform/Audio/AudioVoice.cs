namespace Platform;

/// <summary>
/// One sound of an audio source (its clip, or one of its one-shots): the playback position the engine keeps
/// itself, and the device voice that sounds it when a device is installed.
/// </summary>
internal sealed class AudioVoice
{
    public readonly AudioClip Clip;
    public readonly float VolumeScale;
    public readonly bool OneShot;
    public double Position;
    public bool Paused;
    public PlayedSound Record;

    readonly int _startFrame;
    int? _device;
    bool _deviceLoops;
    float _sentVolume, _sentPitch;
    bool _sentPaused;

    public AudioVoice(AudioClip clip, float volumeScale, bool oneShot)
    {
        Clip = clip;
        VolumeScale = volumeScale;
        OneShot = oneShot;
        _startFrame = Time.FrameCount;
    }

    /// <summary>A sound started during a frame first moves on in the next one, so it lasts its full length.</summary>
    public bool StartedThisFrame => Time.FrameCount == _startFrame;

    public void Start(float volume, float pitch, bool loop)
    {
        _sentVolume = volume;
        _sentPitch = pitch;
        _deviceLoops = loop;
        var clip = Clip;
        int id = AudioOutput.Device(b => b.Play(clip, volume, pitch, loop), -1);
        _device = id >= 0 ? id : null;
    }

    /// <summary>Starts the device voice again from the top when the engine's clock wrapped a loop the device was not told to repeat.</summary>
    public void Restart(float volume, float pitch, bool loop)
    {
        if (_deviceLoops) return;
        Stop();
        Start(volume, pitch, loop);
    }

    public void Stop()
    {
        if (_device is not int id) return;
        _device = null;
        AudioOutput.Device(b => b.Stop(id));
    }

    /// <summary>Passes changed settings on to the device.</summary>
    public void Sync(float volume, float pitch, bool paused)
    {
        if (_device is not int id) return;
        if (volume != _sentVolume) { _sentVolume = volume; AudioOutput.Device(b => b.SetVolume(id, volume)); }
        if (pitch != _sentPitch) { _sentPitch = pitch; AudioOutput.Device(b => b.SetPitch(id, pitch)); }
        if (paused != _sentPaused) { _sentPaused = paused; AudioOutput.Device(b => b.SetPaused(id, paused)); }
    }
}
