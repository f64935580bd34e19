/*
 * Plays effects, music and voices by name through AudioManager and checks the stored volumes, the
 * mute states, the reuse of pooled players and what the output reports as sounding. A test acts on
 * the service, then moves game time on with Game.Frames or Game.Seconds, since one-shot players
 * are freed by time. The service takes its volumes from the preferences as it wakes, so tests that
 * need other volumes store them and restart first. Players are found by the short clip name they
 * carry, the output's entries by the full path, such as Audio/Effect/move.
 */
using Game.Core.Audio;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Audio;

/// <summary>The name-addressed service on the game's clip catalog, on a data folder of its own.</summary>
public class AudioManagerTests : GameTest
{
    public AudioManagerTests() : base() { }

    /// <summary>
    /// Looked up on each use, because a restart or a destroy can put another service in place of
    /// one held in a variable.
    /// </summary>
    static AudioManager Audio => AudioManager.Instance;

    /// <summary>
    /// Inactive objects are included because a freed player is turned off, not destroyed, and waits
    /// in the pool under its last clip's name.
    /// </summary>
    static List<GameObject> Players(string clip) => EngineObject.FindObjectsOfType<AudioSource>(includeInactive: true)
        .Where(s => s.Name == clip).Select(s => s.GameObject).Distinct().ToList();

    /// <summary>The game started again on a volume stored by an earlier run: the logo's sound player wakes the service with it.</summary>
    void StartWithStored(string key, float volume)
    {
        // The volume has to be stored before the restart; written afterwards, it would come too
        // late for the service that has just woken.
        PlayerPrefs.SetFloat(key, volume);
        PlayerPrefs.Save();
        Restart();
    }

    static bool Sounding(string clip) => AudioOutput.NowPlaying.Any(p => p.Clip == clip);

    [Fact]
    public void AFirstRunStoresTheThreeDefaultVolumesAsFloats()
    {
        Assert.NotNull(Audio);
        Assert.False(Audio.IsMuteBGM());
        Assert.False(Audio.IsMuteEffect());
        Assert.False(Audio.IsMuteVoice());
        PlayerPrefs.Save();

        Restart();
        // The fallback of -1 lies outside the volume range, so a missing key cannot pass for a
        // stored value.
        Assert.Equal(0.4f, PlayerPrefs.GetFloat("BGMVolume", -1f));
        Assert.Equal(1.0f, PlayerPrefs.GetFloat("EffectVolume", -1f));
        Assert.Equal(1.0f, PlayerPrefs.GetFloat("VoiceVolume", -1f));
        Assert.Equal(-1, PlayerPrefs.GetInt("BGMVolume", -1)); // a float, not an int
        Assert.False(Audio.IsMuteBGM());
    }

    [Fact]
    public void MuteStatesSurviveARunThroughTheStoredVolumes()
    {
        Audio.OnClickBGM();
        Audio.OnClickEffect();
        Audio.OnClickVoice();
        Assert.Equal(0f, PlayerPrefs.GetFloat("BGMVolume", -1f));
        PlayerPrefs.Save();

        Restart();
        Assert.True(Audio.IsMuteBGM());
        Assert.True(Audio.IsMuteEffect());
        Assert.True(Audio.IsMuteVoice());
        // Only effects are switched back, so the next run must find them on and the music still
        // muted: each state is stored on its own.
        Audio.OnClickEffect();
        PlayerPrefs.Save();

        Restart();
        Assert.False(Audio.IsMuteEffect());
        Assert.True(Audio.IsMuteBGM());
    }

    /// <summary>
    /// Each volume is compared with its own default, 0.4 for music and 1 for effects and voices.
    /// That is why 0.4 is unmuted as BGMVolume but muted as EffectVolume, and why an audible 0.5
    /// still counts as muted music.
    /// </summary>
    [Theory]
    [InlineData("BGMVolume", 0f, true)]
    [InlineData("BGMVolume", 0.5f, true)]
    [InlineData("BGMVolume", 0.4f, false)]
    [InlineData("EffectVolume", 0f, true)]
    [InlineData("EffectVolume", 0.4f, true)]
    [InlineData("EffectVolume", 1f, false)]
    [InlineData("VoiceVolume", 0f, true)]
    [InlineData("VoiceVolume", 1f, false)]
    public void AStoredVolumeOtherThanItsDefaultCountsAsMuted(string key, float stored, bool muted)
    {
        StartWithStored(key, stored);
        var a = Audio;
        bool actual = key switch { "BGMVolume" => a.IsMuteBGM(), "EffectVolume" => a.IsMuteEffect(), _ => a.IsMuteVoice() };
        Assert.Equal(muted, actual);
        // Counting as muted does not rewrite the preference: a stored 0.5 is still 0.5 after the
        // service has woken.
        Assert.Equal(stored, PlayerPrefs.GetFloat(key));
    }

    [Fact]
    public void MutedEffectsPlayAtZeroAndTheToggleRestoresEveryPlayer()
    {
        StartWithStored("EffectVolume", 0f);
        var first = Audio.PlayEffect("按钮", false);
        var loop = Audio.PlayEffect("篮网", true);
        Game.Frames(1);
        // A muted effect still takes a player and runs at volume 0, which is what lets the toggle
        // below raise sounds already under way, the one-shot and the loop alike.
        Assert.Equal(0f, first.Volume);
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Audio/Effect/篮网" && p.Volume == 0f);

        Audio.OnClickEffect();
        Assert.False(Audio.IsMuteEffect());
        Assert.Equal(1.0f, PlayerPrefs.GetFloat("EffectVolume"));
        Assert.Equal(1.0f, first.Volume);
        Assert.Equal(1.0f, loop.Volume);
        Assert.Equal(1.0f, Audio.PlayEffect("箭", false).Volume);
    }

    [Fact]
    public void MusicCountedMutedAtHalfVolumeIsRestoredToItsDefault()
    {
        StartWithStored("BGMVolume", 0.5f);
        var music = Audio.PlayBGM("BGM_2");
        Assert.Equal(0.5f, music.Volume);
        // At 0.5 the music already counts as muted, so MuteBGM leaves it alone. The first click
        // therefore unmutes it to 0.4, and only the second brings it to 0.
        Audio.MuteBGM();
        Assert.Equal(0.5f, music.Volume);
        Audio.OnClickBGM();
        Assert.Equal(0.4f, music.Volume);
        Assert.Equal(0.4f, PlayerPrefs.GetFloat("BGMVolume"));
        Audio.OnClickBGM();
        Assert.Equal(0f, music.Volume);
        Assert.Equal(0f, PlayerPrefs.GetFloat("BGMVolume"));
    }

    [Fact]
    public void VoicesMutedForeverStayMutedAfterTheToggle()
    {
        // the logo's sound player woke the service with its defaults; this one is set to keep voices muted
        EngineObject.Destroy(AudioManager.Instance.GameObject);
        // The old service must be gone before the new one wakes, since a second copy removes
        // itself while the first still lives.
        Game.Frames(1);
        var go = new GameObject("AudioManager");
        // On an inactive object the component does not wake when added, which leaves time to set
        // muteVoiceForever; SetActive(true) then wakes it with the flag in place.
        go.SetActive(false);
        var a = go.AddComponent<AudioManager>();
        a.muteVoiceForever = true;
        go.SetActive(true);
        Assert.Same(a, AudioManager.Instance);
        Assert.True(a.IsMuteVoice());
        Assert.Equal(0f, PlayerPrefs.GetFloat("VoiceVolume"));
        a.OnClickVoice();
        Assert.True(a.IsMuteVoice());
        Assert.Equal(0f, PlayerPrefs.GetFloat("VoiceVolume"));
    }

    [Fact]
    public void TheMusicLoopsOnOneObjectThatSurvivesLoads()
    {
        var music = Audio.PlayBGM("BGM_2");
        Assert.True(music.Loop);
        Assert.Equal("BGM_2", music.Name);
        Assert.Equal(0.4f, music.Volume);
        Assert.True(Log.Contains("BGM_2"));

        SceneManager.LoadScene("Smoke");
        Game.Frames(2);
        // Asking for the music that is already playing returns the same source, and the single
        // entry below shows that no second copy was started.
        Assert.Same(music, Audio.PlayBGM("BGM_2"));
        Game.Seconds(14f);
        Assert.True(Sounding("Audio/BGM/BGM_2"));
        Assert.Single(AudioOutput.NowPlaying, p => p.Clip == "Audio/BGM/BGM_2");
    }

    [Fact]
    public void TwoQuickEffectsTakeTwoPlayersAndBothAreFreeAfterTheClip()
    {
        var a = Audio.PlayEffect("时间到", false);
        var b = Audio.PlayEffect("时间到", false);
        Assert.NotSame(a, b);
        Assert.Equal("时间到", a.Name);
        // The clip lasts 0.8 s: at 0.5 s both players are still active, and at 0.9 s both have
        // been turned off and can be taken again.
        Game.Seconds(0.5f);
        Assert.True(a.GameObject.ActiveSelf && b.GameObject.ActiveSelf);
        Game.Seconds(0.4f);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.False(b.GameObject.ActiveSelf);

        var c = Audio.PlayEffect("爆炸", false);
        // The pool hands out its first free player, a, and names it after the new clip; the count
        // of two shows that no third was made.
        Assert.Same(a, c);
        Assert.Equal("爆炸", c.GameObject.Name);
        Assert.Equal(2, EngineObject.FindObjectsOfType<AudioSource>(includeInactive: true).Count(s => s.Name is "爆炸" or "时间到"));
    }

    [Fact]
    public void APlayerReusedFromThePoolKeepsPlayingPastTheOlderTimer()
    {
        var first = Audio.PlayEffect("时间到", false);      // 0.8 s: its timer falls at 0.8 s
        Game.Seconds(0.1f);
        Audio.StopAllEffectAndVoice();
        var reused = Audio.PlayEffect("历史新纪录", false);  // 1.6 s on the same player
        Assert.Same(first, reused);
        // The second clip starts at 0.1 s and ends at 1.7 s. This step reaches 1.1 s, past the
        // first clip's timer at 0.8 s, which must not turn the player off; the next one reaches
        // 1.9 s, when the second clip's own timer has done so.
        Game.Seconds(1.0f);
        Assert.True(reused.GameObject.ActiveSelf);
        Assert.True(Sounding("Audio/Effect/历史新纪录"));
        Game.Seconds(0.8f);
        Assert.False(reused.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALoopReusingAPlayerIsNotCutByItsOldTimer()
    {
        var first = Audio.PlayEffect("按钮", false);
        // Stopping frees the player at once, so the loop takes the same one although the
        // one-shot's time may not be up. A loop has no end of its own and must still sound 2 s
        // later.
        Audio.StopEffect("按钮");
        var loop = Audio.PlayEffect("篮网", true);
        Assert.Same(first, loop);
        Game.Seconds(2f);
        Assert.True(Sounding("Audio/Effect/篮网"));
        Assert.True(Audio.StopEffect("篮网"));
        // Either answer to a second stop is accepted; what must not happen is true together with a
        // player that is still active.
        Assert.False(Audio.StopEffect("篮网") && loop.GameObject.ActiveSelf);
        Game.Frames(1);
        Assert.False(Sounding("Audio/Effect/篮网"));
    }

    [Fact]
    public void StopEffectFindsTheFirstPlayerOfThatName()
    {
        Assert.False(Audio.StopEffect("箭"));
        var loop = Audio.PlayEffect("move", true);
        Audio.PlayEffect("箭", false);
        Assert.True(Audio.StopEffect("move"));
        Assert.False(loop.GameObject.ActiveSelf);
        // Stopping by name touches only the matching player, so the other effect keeps running.
        Assert.True(Players("箭").Single().ActiveSelf);
    }

    [Fact]
    public void AMissingSoundIsLoggedByNameAndTriedAgainNextTime()
    {
        Assert.Null(Audio.PlayEffect("没有这个", false));
        Assert.True(Log.Contains("找不到音频文件没有这个"));
        Assert.Null(Audio.PlayBGM("NoMusic"));
        Assert.True(Log.Contains("找不到音频文件NoMusic"));
        Assert.Null(Audio.PlayVoice("NoVoice"));
        Assert.True(Log.Contains("找不到音频文件NoVoice"));
        Assert.Null(Audio.PlayEffect("", false));
        Assert.Null(Audio.PlayEffect(null, false));
        // Failed calls, those with an empty or null name included, return null and leave no entry
        // under Audio/ in the output's record.
        Assert.DoesNotContain(AudioOutput.Played, p => p.Clip.StartsWith("Audio/"));

        // The same name failed above, so this succeeds only if a miss is not remembered and the
        // catalog is asked again.
        AudioCatalog.Current.Add(new AudioClip("Audio/Effect/没有这个", 0.2f));
        Assert.NotNull(Audio.PlayEffect("没有这个", false));
    }

    [Fact]
    public void VoicesPlayOnceOnTheirOwnPoolAtTheVoiceVolume()
    {
        StartWithStored("VoiceVolume", 0f);
        AudioCatalog.Current.Add(new AudioClip("Audio/Voice/hello", 0.5f));
        var v = Audio.PlayVoice("hello");
        Assert.False(v.Loop);
        Assert.Equal(0f, v.Volume);
        Audio.OnClickVoice();
        Assert.Equal(1f, v.Volume);
        var e = Audio.PlayEffect("按钮", false);
        // Muting effects sets the effect's player to 0 and leaves the voice at 1, so each kind
        // reaches only its own players.
        Audio.MuteEffect();
        Assert.Equal(1f, v.Volume);
        Assert.Equal(0f, e.Volume);
        Game.Seconds(0.6f);
        Assert.False(v.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheServiceIsMadeOnFirstUseKeptAcrossLoadsAndALaterCopyRemovesItself()
    {
        var a = AudioManager.Instance;
        Assert.Equal("AudioManager", a.Name);
        Assert.Single(EngineObject.FindObjectsOfType<AudioManager>());
        var copy = new GameObject("Another").AddComponent<AudioManager>();
        // The copy is removed within a frame, and Instance keeps returning the first service, as
        // the check after the load confirms.
        Game.Frames(1);
        Assert.True(copy.GameObject.IsDestroyed);

        var effect = a.PlayEffect("move", true);
        // The looping effect's player must outlive the load together with the service, or the
        // sound would be cut at each scene change.
        SceneManager.LoadScene("Smoke");
        Game.Frames(2);
        Assert.Same(a, AudioManager.Instance);
        Assert.False(effect.IsDestroyed);
        Assert.True(Sounding("Audio/Effect/move"));
    }
}
