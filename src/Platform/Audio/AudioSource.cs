using System.Numerics;

namespace Platform;

/// <summary>
/// Plays clips: its own <see cref="Clip"/> (one at a time, restarted by Play) and any number of overlapping
/// one-shots. The engine keeps each sound's time itself, so a test without a sound device sees the same:
/// a sound plays for its clip's length divided by the pitch, a looping clip until stopped. Sound follows
/// unscaled time, as on a phone: a time scale of 0 does not pause it; <see cref="Pause"/> and
/// <see cref="AudioListener.Pause"/> do. A source switched off, or on an object that goes inactive or is
/// destroyed, falls silent; with <see cref="PlayOnAwake"/> it plays its clip each time it comes on.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool Mute;
    public bool PlayOnAwake = true;

    AudioVoice _main;
    readonly List<AudioVoice> _shots = new();
    internal bool RemoveWhenDone;

    /// <summary>True while any of its sounds plays (paused ones do not count).</summary>
    public bool IsPlaying => (_main != null && !_main.Paused) || _shots.Any(s => !s.Paused);

    /// <summary>Seconds into the clip started by Play (0 when it is not playing).</summary>
    public float Time => (float)(_main?.Position ?? 0);

    /// <summary>Plays <see cref="Clip"/> from the start, cutting the clip it was playing (one-shots go on).</summary>
    public void Play()
    {
        if (!CanPlay(Clip)) return;
        StopVoice(ref _main);
        _main = StartVoice(Clip, 1f, oneShot: false);
    }

    /// <summary>Plays a clip over whatever this source is playing, once, at <see cref="Volume"/> times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip)) return;
        _shots.Add(StartVoice(clip, Math.Max(0f, volumeScale), oneShot: true));
    }

    /// <summary>Stops every sound of this source.</summary>
    public void Stop()
    {
        StopVoice(ref _main);
        foreach (var s in _shots) s.Stop();
        _shots.Clear();
    }

    public void Pause()
    {
        if (_main != null) _main.Paused = true;
        foreach (var s in _shots) s.Paused = true;
        SyncDevice();
    }

    public void UnPause()
    {
        if (_main != null) _main.Paused = false;
        foreach (var s in _shots) s.Paused = false;
        SyncDevice();
    }

    /// <summary>
    /// Plays a clip at a point on a temporary object named "One shot audio", which removes itself when the clip
    /// has played. Returns that object's source (null for a missing clip).
    /// </summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return null;
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.RemoveWhenDone = true;
        source.Play();
        if (!source.IsPlaying) Destroy(go);
        return source;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    bool CanPlay(AudioClip clip)
    {
        if (clip == null) return false;
        if (IsActiveAndEnabled) return true;
        Log.Once("audio-off:" + Name + "/" + clip.Name, LogLevel.Warning, $"{Name}: cannot play '{clip.Name}' on an audio source that is switched off");
        return false;
    }

    AudioVoice StartVoice(AudioClip clip, float volumeScale, bool oneShot)
    {
        var module = World.Current.Module<AudioModule>();
        var v = new AudioVoice(clip, volumeScale, oneShot);
        bool loop = !oneShot && Loop;
        float volume = EffectiveVolume(v);
        v.Record = new PlayedSound(clip.Name, volume, Platform.Time.UnscaledTime, Pitch, loop, oneShot, Name);
        v.Start(volume, Pitch, loop);
        if (module.ListenerPaused) v.Sync(volume, Pitch, paused: true);
        module.Started(this, v.Record);
        return v;
    }

    static void StopVoice(ref AudioVoice v)
    {
        v?.Stop();
        v = null;
    }

    float EffectiveVolume(AudioVoice v) => Mute ? 0f : Mathf.Clamp01(Volume) * v.VolumeScale * World.Current.Module<AudioModule>().ListenerVolume;

    internal void SyncDevice()
    {
        bool listenerPaused = World.Current.Module<AudioModule>().ListenerPaused;
        if (_main != null) _main.Sync(EffectiveVolume(_main), Pitch, _main.Paused || listenerPaused);
        foreach (var s in _shots) s.Sync(EffectiveVolume(s), Pitch, s.Paused || listenerPaused);
    }

    internal bool HasVoices => _main != null || _shots.Count > 0;

    internal void CollectSounding(List<PlayedSound> into)
    {
        if (_main != null && !_main.Paused) into.Add(_main.Record);
        foreach (var s in _shots) if (!s.Paused) into.Add(s.Record);
    }

    /// <summary>Moves every sound on by a frame of unscaled time (called by the audio module).</summary>
    internal void Advance(float dt, bool listenerPaused)
    {
        if (!listenerPaused)
        {
            if (_main != null && !Step(_main, dt, Loop)) StopVoice(ref _main);
            for (int i = _shots.Count - 1; i >= 0; i--)
            {
                if (Step(_shots[i], dt, loop: false)) continue;
                _shots[i].Stop();
                _shots.RemoveAt(i);
            }
        }
        SyncDevice();
        if (RemoveWhenDone && !HasVoices && !IsDestroyRequested) Destroy(GameObject);
    }

    /// <summary>False once the sound has ended.</summary>
    bool Step(AudioVoice v, float dt, bool loop)
    {
        if (v.Paused || v.StartedThisFrame) return true;
        double length = v.Clip.Length;
        v.Position += dt * Math.Abs(Pitch);
        if (v.Position + 1e-5 < length) return true;
        if (!loop || length <= 0) return false;
        v.Position %= length;
        v.Restart(EffectiveVolume(v), Pitch, loop);
        return true;
    }
}
