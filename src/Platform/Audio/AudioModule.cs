namespace Platform;

/// <summary>
/// Keeps the time of every sounding audio source: once a frame, before Update, each sound moves on by the
/// frame's unscaled time and the ones that have ended are stopped. Holds the listener's volume and pause and the
/// record of what played, for this host only.
/// </summary>
public sealed class AudioModule : EngineModule
{
    readonly List<AudioSource> _sounding = new();
    float _listenerVolume = 1f;
    bool _listenerPaused;

    internal readonly List<PlayedSound> Played = new();

    internal float ListenerVolume
    {
        get => _listenerVolume;
        set { _listenerVolume = Mathf.Clamp01(value); SyncAll(); }
    }

    internal bool ListenerPaused
    {
        get => _listenerPaused;
        set { if (_listenerPaused == value) return; _listenerPaused = value; SyncAll(); }
    }

    internal void Started(AudioSource source, PlayedSound record)
    {
        Played.Add(record);
        if (!_sounding.Contains(source)) _sounding.Add(source);
    }

    internal IReadOnlyList<PlayedSound> NowPlaying()
    {
        var list = new List<PlayedSound>();
        if (_listenerPaused) return list;
        foreach (var s in _sounding) if (!s.IsDestroyed) s.CollectSounding(list);
        return list;
    }

    public override void EarlyFrame()
    {
        AudioOutput.Device(b => b.Update());
        float dt = Time.UnscaledDeltaTime;
        foreach (var s in _sounding.ToArray())
        {
            if (!s.IsDestroyed && s.HasVoices)
            {
                try { s.Advance(dt, _listenerPaused); }
                catch (Exception e) { Log.Once("audio:" + s.Name, LogLevel.Error, $"{s.Name}.AudioSource failed: {e.Message}"); s.Stop(); }
            }
            if (s.IsDestroyed || !s.HasVoices) _sounding.Remove(s);
        }
    }

    void SyncAll()
    {
        foreach (var s in _sounding) if (!s.IsDestroyed) s.SyncDevice();
    }
}
