using Platform;

namespace Game.Core.Audio;

/// <summary>
/// The player to which the street, the kitchens, the IQ puzzles and most panels hand their own clips: a main effect
/// channel, a long-effect channel (frying, boiling and machine loops), a second channel for spoken prompts and the
/// music channel, which plays the street's music. Two switches gate it; each run starts them as the settings panel
/// left them (the stored volumes of <see cref="AudioManager"/>), so music switched off stays off from the first frame.
/// One tune plays at a time: while a scene plays music of its own by name, the music channel gives way to it.
/// Scenes leave many optional sounds empty, so an empty clip is no request at all: it plays nothing, logs nothing and
/// leaves its channel as it was, whatever plays there going on; callers hand over their clips without a test.
/// </summary>
public sealed class SoundManager : Behaviour
{
    static SoundManager _instance;

    public AudioSource efxSource;
    public AudioSource efxSourceLong;
    public AudioSource efxSourceChannel2;
    public AudioSource bgmSource;

    bool effectEnable = true;
    bool bgmEnable = true;
    // a scene's own music (by name) plays instead of the music channel
    bool musicGivenWay;

    /// <summary>
    /// The first sound player that woke. The logo scene carries one that lives for the whole run; should a scene be
    /// opened without it (a test, a broken scene list) a plain one is made, so a caller never meets a missing player.
    /// </summary>
    public static SoundManager instance
    {
        get
        {
            if (!IsAlive(_instance)) CreateStandIn();
            return _instance;
        }
    }

    /// <summary>Switches the three effect channels. Switching off stops nothing that already plays.</summary>
    public bool EffectEnable
    {
        get => effectEnable;
        set => effectEnable = value;
    }

    /// <summary>The sound player that woke, or null: for the services that must not make a stand-in.</summary>
    internal static SoundManager Existing => IsAlive(_instance) ? _instance : null;

    /// <summary>Switches the music: on plays the music channel's clip (unless a scene's own music plays), off stops it at once.</summary>
    public bool BGMEnable
    {
        get => bgmEnable;
        set
        {
            bgmEnable = value;
            var s = Channel(bgmSource, nameof(bgmSource));
            if (s == null) return;
            if (!value) s.Stop();
            else if (!musicGivenWay) s.Play();
        }
    }

    protected override void Awake()
    {
        if (!ServiceHolder.Keep(ref _instance, this)) return;
        var stored = AudioManager.Instance;
        bgmEnable = !stored.IsMuteBGM();
        effectEnable = !stored.IsMuteEffect();
    }

    // The music channel does not play on waking: a copy in a later scene would sound beside this one until it goes.
    protected override void Start()
    {
        if (_instance == this && bgmEnable && !musicGivenWay) Channel(bgmSource, nameof(bgmSource))?.Play();
    }

    /// <summary>A scene started music of its own: the music channel stops for it.</summary>
    internal void GiveWayToNamedMusic()
    {
        musicGivenWay = true;
        Channel(bgmSource, nameof(bgmSource))?.Stop();
    }

    /// <summary>The scene whose own music played is gone: the music channel plays again when music is on.</summary>
    internal void TakeBackMusic()
    {
        musicGivenWay = false;
        var s = Channel(bgmSource, nameof(bgmSource));
        if (bgmEnable && s != null && !s.IsPlaying) s.Play();
    }

    /// <summary>Plays the clip on the main effect channel, cutting whatever played there.</summary>
    public void PlaySingle(AudioClip clip)
    {
        if (Wants(clip)) Put(efxSource, nameof(efxSource), clip);
    }

    /// <summary>Plays the clip on the main effect channel only when that channel is silent.</summary>
    public void PlaySingle2(AudioClip clip)
    {
        if (!Wants(clip)) return;
        var s = Channel(efxSource, nameof(efxSource));
        if (s != null && !s.IsPlaying) Put(s, nameof(efxSource), clip);
    }

    // The stops are not gated by the effect switch: a frying loop started before the switch went off must still end.
    public void StopSingle() => Channel(efxSource, nameof(efxSource))?.Stop();

    public void PlayLongEffect(AudioClip clip)
    {
        if (Wants(clip)) Put(efxSourceLong, nameof(efxSourceLong), clip);
    }

    public void StopLongEffect() => Channel(efxSourceLong, nameof(efxSourceLong))?.Stop();

    public void PlayChannel2(AudioClip clip)
    {
        if (Wants(clip)) Put(efxSourceChannel2, nameof(efxSourceChannel2), clip);
    }

    public void StopChannel2() => Channel(efxSourceChannel2, nameof(efxSourceChannel2))?.Stop();

    /// <summary>True while the second channel plays, whatever the effect switch says.</summary>
    public bool Channel2IsPlaying()
    {
        var s = Channel(efxSourceChannel2, nameof(efxSourceChannel2));
        return s != null && s.IsPlaying;
    }

    bool Wants(AudioClip clip) => effectEnable && clip != null;

    static void Put(AudioSource source, string channel, AudioClip clip)
    {
        var s = Channel(source, channel);
        if (s == null) return;
        s.Clip = clip;
        s.Play();
    }

    static AudioSource Channel(AudioSource source, string channel)
    {
        if (IsAlive(source)) return source;
        Log.Once("SoundManager." + channel, LogLevel.Error, $"SoundManager: the channel {channel} has no audio source; its sounds are dropped");
        return null;
    }

    static void CreateStandIn()
    {
        Log.Once("SoundManager.standIn", LogLevel.Warning, "no SoundManager woke before a sound was asked for; a plain one is made (the logo scene should carry it)");
        var go = new GameObject(nameof(SoundManager));
        go.SetActive(false);
        var sm = go.AddComponent<SoundManager>();
        sm.efxSource = Player(go, "efxSource");
        sm.efxSourceLong = Player(go, "efxSourceLong");
        sm.efxSourceChannel2 = Player(go, "efxSourceChannel2");
        sm.bgmSource = Player(go, "bgmSource");
        sm.bgmSource.Loop = true;
        go.SetActive(true);
    }

    static AudioSource Player(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        var s = child.AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        return s;
    }
}
