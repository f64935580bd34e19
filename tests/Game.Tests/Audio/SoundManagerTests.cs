/*
 * Checks the game's sound player through its public methods and through what AudioOutput reports:
 * NowPlaying for sounds still going, Played for those started, ended or not. The first class puts
 * the SoundManager template into the scene before each test and tries its channels and switches.
 * The second starts without a player, so that reading the instance has to supply one, and also
 * covers the delayed voice. The third starts the game at its logo scene and follows that scene's
 * player into the next one. Results are read after stepping frames, except where a change must
 * take effect at once.
 */
using Game.Core.Audio;
using Platform;

namespace Game.Tests.Audio;

/// <summary>The sound player as the game places it (its template with four channels) in a scene without one, on the real clip catalog.</summary>
public class SoundManagerTests : IDisposable
{
    readonly HeadlessGame _game = new("Smoke");
    readonly SoundManager _sm;

    public SoundManagerTests()
    {
        Log.Clear();
        EngineObject.Instantiate(Resources.Load<GameObject>("SoundManager"));
        _sm = SoundManager.instance;
        _game.Frames(1);
    }

    public void Dispose() => _game.Dispose();

    static AudioClip Clip(string name) => Resources.Load<AudioClip>(name) ?? throw new InvalidOperationException(name + " is not in the catalog");

    /// <summary>
    /// The source name tells the channels apart, so a clip on the wrong channel counts as not
    /// sounding.
    /// </summary>
    static bool Sounding(string clip, string channel) => AudioOutput.NowPlaying.Any(p => p.Clip == clip && p.Source == channel);

    /// <summary>
    /// Maps a channel's name to the method that plays on it; any name but the first two goes to
    /// channel 2. Stop must pair names and methods in the same way.
    /// </summary>
    static void Play(SoundManager sm, string channel, AudioClip clip)
    {
        switch (channel)
        {
            case "efxSource": sm.PlaySingle(clip); break;
            case "efxSourceLong": sm.PlayLongEffect(clip); break;
            default: sm.PlayChannel2(clip); break;
        }
    }

    static void Stop(SoundManager sm, string channel)
    {
        switch (channel)
        {
            case "efxSource": sm.StopSingle(); break;
            case "efxSourceLong": sm.StopLongEffect(); break;
            default: sm.StopChannel2(); break;
        }
    }

    [Fact]
    public void TheTemplatesPlayerIsTheInstanceAndItsMusicPlays()
    {
        Assert.Same(_sm, EngineObject.FindObjectOfType<SoundManager>());
        Assert.False(Log.Contains("no SoundManager woke"));
        Assert.True(Sounding("Sound/StreetBGM", "bgmSource"));
        Assert.True(_sm.EffectEnable);
        Assert.True(_sm.BGMEnable);
    }

    [Theory]
    [InlineData("efxSource", "Sound/Button")]
    [InlineData("efxSourceLong", "Sound/Fry")]
    [InlineData("efxSourceChannel2", "Sound/IntroVoice")]
    public void EachChannelPlaysItsClipAndStops(string channel, string clip)
    {
        Play(_sm, channel, Clip(clip));
        _game.Frames(2);
        Assert.True(Sounding(clip, channel));
        Stop(_sm, channel);
        _game.Frames(1);
        Assert.False(Sounding(clip, channel));
        // The music has a source of its own, so stopping an effect channel must leave it running.
        Assert.True(Sounding("Sound/StreetBGM", "bgmSource"));
    }

    [Theory]
    [InlineData("efxSource")]
    [InlineData("efxSourceLong")]
    [InlineData("efxSourceChannel2")]
    public void WithEffectsOffNothingPlaysButAStopStillStops(string channel)
    {
        Play(_sm, channel, Clip("Sound/Boil"));
        _game.Frames(1);
        _sm.EffectEnable = false;
        _game.Frames(1);
        Assert.True(Sounding("Sound/Boil", channel), "switching effects off stops nothing already playing");

        Play(_sm, channel, Clip("Sound/Ding"));
        // PlaySingle2 uses efxSource, which is silent in the rows for the other two channels, so
        // there only the switch can hold Tap back. In the efxSource row Boil keeps that source
        // busy as well.
        _sm.PlaySingle2(Clip("Sound/Tap"));
        _game.Frames(1);
        Assert.False(Sounding("Sound/Ding", channel));
        // Played also holds sounds that have ended, so even a brief start would be caught.
        Assert.DoesNotContain(AudioOutput.Played, p => p.Clip == "Sound/Tap");

        Stop(_sm, channel);
        _game.Frames(1);
        Assert.False(Sounding("Sound/Boil", channel));
    }

    /// <summary>
    /// Keyed by method name because an attribute such as InlineData can carry only constants, not
    /// delegates.
    /// </summary>
    static readonly Dictionary<string, Action<SoundManager, AudioClip>> PlayMethods = new()
    {
        [nameof(SoundManager.PlaySingle)] = (sm, c) => sm.PlaySingle(c),
        [nameof(SoundManager.PlaySingle2)] = (sm, c) => sm.PlaySingle2(c),
        [nameof(SoundManager.PlayLongEffect)] = (sm, c) => sm.PlayLongEffect(c),
        [nameof(SoundManager.PlayChannel2)] = (sm, c) => sm.PlayChannel2(c),
    };

    static AudioSource Source(SoundManager sm, string channel) => channel switch
    {
        "efxSource" => sm.efxSource,
        "efxSourceLong" => sm.efxSourceLong,
        _ => sm.efxSourceChannel2,
    };

    // A scene's empty clip must neither cut nor replace what the channel holds, nor leave the channel without a clip
    // once it falls silent (PlaySingle2 only ever reaches a silent channel).
    [Theory]
    [InlineData(nameof(SoundManager.PlaySingle), "efxSource")]
    [InlineData(nameof(SoundManager.PlaySingle2), "efxSource")]
    [InlineData(nameof(SoundManager.PlayLongEffect), "efxSourceLong")]
    [InlineData(nameof(SoundManager.PlayChannel2), "efxSourceChannel2")]
    public void AnEmptyClipLeavesTheChannelAsItWas(string method, string channel)
    {
        var play = PlayMethods[method];
        play(_sm, Clip("Sound/Fry"));
        _game.Frames(1);
        int logged = Log.Recent.Count;

        play(_sm, null);
        _game.Frames(1);
        Assert.True(Sounding("Sound/Fry", channel), "what played goes on");
        Assert.Equal("Sound/Fry", Source(_sm, channel).Clip?.Name);

        // The second round starts from a silent channel, where PlaySingle2 would really play what
        // it is given. Played is cleared so that any start at all fails the check.
        Stop(_sm, channel);
        AudioOutput.ClearPlayed();
        play(_sm, null);
        _game.Frames(1);
        Assert.Empty(AudioOutput.Played);
        Assert.Equal("Sound/Fry", Source(_sm, channel).Clip?.Name);
        Assert.Equal(logged, Log.Recent.Count);
    }

    [Theory]
    [InlineData(nameof(SoundManager.PlaySingle))]
    [InlineData(nameof(SoundManager.PlaySingle2))]
    [InlineData(nameof(SoundManager.PlayLongEffect))]
    [InlineData(nameof(SoundManager.PlayChannel2))]
    public void AnEmptyClipForAChannelWithoutASourceLogsNothing(string method)
    {
        int logged = Log.Recent.Count;
        // With no sources left, a method that used its source before looking at the clip would run
        // into null.
        _sm.efxSource = _sm.efxSourceLong = _sm.efxSourceChannel2 = null;
        PlayMethods[method](_sm, null);
        Assert.Equal(logged, Log.Recent.Count);
    }

    [Fact]
    public void PlaySingleCutsButPlaySingle2WaitsForSilence()
    {
        _sm.PlaySingle(Clip("Sound/Pour"));
        _game.Frames(1);
        _sm.PlaySingle2(Clip("Sound/Tap"));
        _game.Frames(1);
        Assert.True(Sounding("Sound/Pour", "efxSource"));
        Assert.DoesNotContain(AudioOutput.Played, p => p.Clip == "Sound/Tap");

        // PlaySingle takes over the same source at once, although Pour has not ended.
        _sm.PlaySingle(Clip("Sound/Click"));
        _game.Frames(1);
        Assert.False(Sounding("Sound/Pour", "efxSource"));
        Assert.True(Sounding("Sound/Click", "efxSource"));

        // Click has to run out within this time, or the PlaySingle2 below would be refused like
        // the one above.
        _game.Seconds(0.2f);
        Assert.False(_sm.efxSource.IsPlaying);
        _sm.PlaySingle2(Clip("Sound/Tap"));
        _game.Frames(1);
        Assert.True(Sounding("Sound/Tap", "efxSource"));
    }

    [Fact]
    public void Channel2IsPlayingAnswersWhateverTheEffectSwitchSays()
    {
        Assert.False(_sm.Channel2IsPlaying());
        // The voice starts before the effects go off, since the channel takes no new clip
        // afterwards. The answer must then follow the source and not the switch.
        _sm.PlayChannel2(Clip("Sound/QuestionVoice"));
        _sm.EffectEnable = false;
        _game.Frames(1);
        Assert.True(_sm.Channel2IsPlaying());
        _game.Seconds(1.5f);
        Assert.False(_sm.Channel2IsPlaying());
    }

    [Fact]
    public void TheMusicSwitchStopsAndRestartsTheMusicAtOnce()
    {
        _sm.BGMEnable = false;
        // Read without stepping a frame, so the setter itself has to stop the source.
        Assert.False(_sm.bgmSource.IsPlaying);
        Assert.False(_sm.BGMEnable);
        _sm.PlaySingle(Clip("Sound/Button"));
        _game.Frames(1);
        Assert.True(Sounding("Sound/Button", "efxSource"), "the music switch leaves the effects alone");

        // Cleared so that the looped entry found below can come only from the restart, not from
        // the music's first start.
        AudioOutput.ClearPlayed();
        _sm.BGMEnable = true;
        Assert.True(_sm.bgmSource.IsPlaying);
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/StreetBGM" && p.Loop);
    }

    [Fact]
    public void TheFirstPlayerIsKeptAcrossLoadsAndALaterCopyRemovesItself()
    {
        var copy = EngineObject.Instantiate(Resources.Load<GameObject>("SoundManager"));
        _game.Frames(1);
        Assert.True(copy.IsDestroyed);
        Assert.Same(_sm, SoundManager.instance);

        // Loading a scene destroys what belongs to the old one, so the player survives only if it
        // is kept across loads.
        SceneManager.LoadScene("Smoke");
        _game.Frames(2);
        Assert.Same(_sm, SoundManager.instance);
        Assert.False(_sm.IsDestroyed);
        Assert.True(Sounding("Sound/StreetBGM", "bgmSource"), "the music goes on through the load");
    }

    [Fact]
    public void TheSwitchesAreNotStored()
    {
        _sm.EffectEnable = false;
        _sm.BGMEnable = false;
        PlayerPrefs.Save();
        // A second game on the same data folder acts as the next run: had either switch been
        // written to the preferences saved above, it would come back off here.
        using var next = new HeadlessGame(dataDir: _game.DataDir);
        EngineObject.Instantiate(Resources.Load<GameObject>("SoundManager"));
        Assert.True(SoundManager.instance.EffectEnable);
        Assert.True(SoundManager.instance.BGMEnable);
    }
}

/// <summary>Scenes without the logo scene's player, and the delayed voice.</summary>
public class SoundManagerStandInTests : IDisposable
{
    readonly HeadlessGame _game = new("Smoke");

    public SoundManagerStandInTests() => Log.Clear();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASoundAskedForWithoutAPlayerInTheSceneStillPlays()
    {
        // No template is placed here, so reading instance has to make a player, which writes the
        // log line checked below.
        SoundManager.instance.PlaySingle(Resources.Load<AudioClip>("Sound/Button"));
        _game.Frames(1);
        Assert.True(Log.Contains("no SoundManager woke"));
        Assert.Contains(AudioOutput.NowPlaying, p => p.Clip == "Sound/Button");
        // Both reads must give one object; a getter that made a new player each time would fail
        // here.
        Assert.Same(SoundManager.instance, SoundManager.instance);
    }

    [Fact]
    public void PlaySoundSpeaksOnTheSecondChannelAfterItsDelay()
    {
        EngineObject.Instantiate(Resources.Load<GameObject>("SoundManager"));
        var go = new GameObject("Voice");
        var ps = go.AddComponent<PlaySound>();
        ps.ClipVoice = Resources.Load<AudioClip>("Sound/IntroVoice");
        // Set after AddComponent but before the first frame is stepped. The checks at 0.4 and 0.6
        // seconds lie on either side of this delay.
        ps.DelaySconds = 0.5f;
        _game.Seconds(0.4f);
        Assert.DoesNotContain(AudioOutput.Played, p => p.Clip == "Sound/IntroVoice");
        _game.Seconds(0.2f);
        Assert.Contains(AudioOutput.NowPlaying, p => p.Clip == "Sound/IntroVoice" && p.Source == "efxSourceChannel2");
    }
}

/// <summary>The game from its first scene on.</summary>
public class SoundManagerFromTheLogoTests : IDisposable
{
    readonly HeadlessGame _game;

    public SoundManagerFromTheLogoTests()
    {
        Log.Clear();
        _game = new HeadlessGame();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheLogoScenesPlayerServesEveryLaterScene()
    {
        Assert.Equal("Logo", _game.ActiveScene);
        var sm = EngineObject.FindObjectOfType<SoundManager>();
        Assert.NotNull(sm);
        Assert.True(_game.StepUntil(() => _game.ActiveScene == "Entry", 400));
        _game.Frames(2);
        Assert.Same(sm, SoundManager.instance);
        Assert.Single(EngineObject.FindObjectsOfType<SoundManager>());
        Assert.False(Log.Contains("no SoundManager woke"));
        Assert.Contains(AudioOutput.NowPlaying, p => p.Source == "bgmSource" && p.Loop);
    }
}
