/*
 * Tests audio playback without a sound device: the engine keeps the time of each sound itself, and
 * AudioOutput lists what was started and what is sounding now. The constructor loads a scene with
 * three sources and a clip catalog, so the Music source is already playing when a test begins.
 * Tests start, pause and stop sources, advance frames at 60 a second and compare these lists. Two
 * tests put a FakeDevice behind AudioOutput to check the calls it receives and what happens when
 * it fails. The backend and the AudioListener settings are static, so Dispose detaches the
 * backend.
 */
using System.Numerics;

namespace Platform.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Speaker and Stray wait for Play, while Music leaves PlayOnAwake unset and starts on waking.
    /// Stray names a clip that the catalog below does not hold.
    /// </summary>
    const string Scene = """
        scene: Sound
        objects:
          - name: Speaker
            components:
              - AudioSource: { Clip: fx/half, PlayOnAwake: false }
          - name: Music
            components:
              - AudioSource: { Clip: Audio/BGM/Street, Loop: true, Volume: 0.4 }
          - name: Stray
            components:
              - AudioSource: { Clip: fx/not-in-catalog, PlayOnAwake: false }
        """;

    /// <summary>
    /// The lengths fix the frame counts in the tests: 0.5 s is 30 frames, 0.1 s is 6 and 0.3 s is
    /// 18. Entries without a length are used where the exact end does not matter.
    /// </summary>
    internal const string Clips = """
        fx/half: { length: 0.5 }
        fx/tick: { kind: tone, freq: 440, length: 0.1 }
        Audio/BGM/Street:
        Audio/Effect/Click:
        Audio/Effect/Coin: { length: 0.3 }
        Audio/Voice/Hello:
        """;

    readonly TestWorld _w;

    public AudioSourceTests()
    {
        _w = new TestWorld(("Sound", Scene));
        Directory.CreateDirectory(Path.Combine(_w.Assets, "Audio"));
        File.WriteAllText(Path.Combine(_w.Assets, "Audio", "clips.yaml"), Clips);
        // The catalog file is written after the world is created, so the host is restarted to pick
        // it up before the scene's sources ask for their clips.
        _w.Restart();
        Assert.True(_w.Host.LoadScene("Sound"));
    }

    public void Dispose()
    {
        // Detached before the world goes, so a test's fake device hears nothing of the shutdown
        // and is not left for the next test.
        AudioOutput.Backend = null;
        _w.Dispose();
    }

    /// <summary>
    /// Music has already added an entry by the time a test runs. Stopping it and clearing the list
    /// lets a test count its own sounds from zero.
    /// </summary>
    static void QuietTheMusic()
    {
        Source("Music").Stop();
        AudioOutput.ClearPlayed();
    }

    static AudioSource Source(string name) => GameObject.Find(name).GetComponent<AudioSource>();
    static AudioClip Clip(string name) => AudioCatalog.Current.Get(name);

    /// <summary>
    /// The half-second clip lasts 30 frames at pitch 1; doubling the pitch halves that to 15, and
    /// halving it gives 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void ASourcePlaysForItsClipsLengthOverThePitch(float pitch, int frames)
    {
        var s = Source("Speaker");
        s.Pitch = pitch;
        s.Play();
        Assert.True(s.IsPlaying);
        _w.Frames(frames - 1);
        Assert.True(s.IsPlaying);
        // Time is the position within the clip, not the time elapsed: at pitch 2, 14 frames give
        // 14/60 × 2 = 0.467 s.
        Assert.Equal((frames - 1) / 60f * pitch, s.Time, 3);
        _w.Frames(1);
        Assert.False(s.IsPlaying);
        // Reaching the end rewinds the source, so the time reads 0 and not the clip's length.
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void StopSilencesAtOnce_ALoopPlaysOn_AndTheTimeScaleDoesNotPauseSound()
    {
        var music = Source("Music");
        Assert.True(music.IsPlaying); // played on waking
        var s = Source("Speaker");
        s.Play();
        Time.TimeScale = 0f;
        // Thirty frames end the clip although game time stands still, because sound follows
        // unscaled time.
        _w.Frames(30);
        Assert.False(s.IsPlaying);

        _w.Frames(600); // ten seconds, past the end of the music clip
        Assert.True(music.IsPlaying);
        // A looping source wraps its time into the clip, unlike the normalized time of an
        // animator.
        Assert.InRange(music.Time, 0f, music.Clip.Length);
        music.Stop();
        Assert.False(music.IsPlaying);
        // Each start is listed once; the passes of the loop add no further entries in these ten
        // seconds.
        Assert.Equal(new[] { "Audio/BGM/Street", "fx/half" }, AudioOutput.Played.Select(p => p.Clip));
        Assert.Equal(0.4f, AudioOutput.Played[0].Volume, 3);
        Assert.True(AudioOutput.Played[0].Loop);
    }

    [Fact]
    public void APausedSourceHoldsItsPlaceUntilUnpaused()
    {
        var s = Source("Speaker");
        s.Play();
        _w.Frames(10);
        s.Pause();
        Assert.False(s.IsPlaying);
        _w.Frames(60);
        // The sixty paused frames do not count, so the time is still that of the first ten. That
        // leaves 20 of the clip's 30 frames, which the steps of 19 and 1 below confirm.
        Assert.Equal(10 / 60f, s.Time, 3);
        s.UnPause();
        Assert.True(s.IsPlaying);
        _w.Frames(19);
        Assert.True(s.IsPlaying);
        _w.Frames(1);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapEachOtherAndTheClip_AndStopEndsThemAll()
    {
        QuietTheMusic();
        var s = Source("Speaker");
        s.Volume = 0.5f;
        s.Play();
        s.PlayOneShot(Clip("fx/tick"), 0.5f);
        s.PlayOneShot(Clip("fx/tick"));
        Assert.Equal(3, AudioOutput.NowPlaying.Count);
        // A one-shot's own volume is multiplied by the source's: 0.5 × 0.5 = 0.25, and without an
        // argument the factor is 1.
        Assert.Equal(new[] { 0.5f, 0.25f, 0.5f }, AudioOutput.Played.Select(p => p.Volume));
        Assert.Equal(new[] { false, true, true }, AudioOutput.Played.Select(p => p.OneShot));

        // Six frames end both ticks, while the half-second clip goes on.
        _w.Frames(6); // the ticks last 0.1 s
        Assert.Equal(new[] { "fx/half" }, AudioOutput.NowPlaying.Select(p => p.Clip));

        s.PlayOneShot(Clip("fx/tick"));
        s.Play(); // restarts the clip, leaves the one-shot
        // Play replaces the source's own clip rather than adding a second copy, so the restarted
        // clip and one tick are sounding.
        Assert.Equal(2, AudioOutput.NowPlaying.Count);
        Assert.Equal(0f, s.Time);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Empty(AudioOutput.NowPlaying);

        s.PlayOneShot(Clip("fx/tick"));
        Assert.True(s.IsPlaying); // a one-shot alone counts as playing
        s.PlayOneShot(null);
        // Two calls to Play and four ticks make six; the null clip adds no entry.
        Assert.Equal(6, AudioOutput.Played.Count);
    }

    [Fact]
    public void AClipPlayedAtAPointRemovesItsObjectWhenItEnds()
    {
        QuietTheMusic();
        // Game time stands still here, so the object's removal must follow the sound's own time
        // and not a scaled delay.
        Time.TimeScale = 0f;
        var s = AudioSource.PlayClipAtPoint(Clip("Audio/Effect/Coin"), new Vector3(3, 4, 0), 0.7f);
        Assert.Equal("One shot audio", s.Name);
        Assert.Equal(new Vector3(3, 4, 0), s.Transform.Position);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.7f, AudioOutput.Played.Single().Volume, 3);
        // The clip lasts 18 frames. After 17 the object must still exist, and the frame that ends
        // the sound also destroys it.
        _w.Frames(17);
        Assert.NotNull(GameObject.Find("One shot audio"));
        _w.Frames(1); // 0.3 s
        Assert.True(s.GameObject.IsDestroyed);
        // A null clip returns null and creates no object at all, which the search below confirms.
        Assert.Null(AudioSource.PlayClipAtPoint(null, Vector3.Zero));
        Assert.Null(GameObject.Find("One shot audio"));
    }

    [Fact]
    public void PlayOnAwakeReplaysOnEachActivation_AndASwitchedOffSourceStaysSilent()
    {
        var music = Source("Music");
        music.GameObject.SetActive(false);
        Assert.False(music.IsPlaying);
        music.GameObject.SetActive(true);
        Assert.True(music.IsPlaying);
        // One start came from loading the scene and one from the reactivation, so switching an
        // object off and on plays the clip afresh and does not resume it.
        Assert.Equal(2, AudioOutput.Played.Count(p => p.Clip == "Audio/BGM/Street"));

        var s = Source("Speaker");
        s.Enabled = false;
        s.Play();
        Assert.False(s.IsPlaying);
        Assert.True(Log.Contains("cannot play 'fx/half' on an audio source that is switched off"));

        var stray = Source("Stray");
        // An unknown clip name yields a placeholder instead of null. It can be played and keeps
        // time like any other clip, and is over within 12 frames.
        Assert.True(stray.Clip.IsPlaceholder);
        stray.Play();
        Assert.True(stray.IsPlaying);
        _w.Frames(12);
        Assert.False(stray.IsPlaying);
    }

    [Fact]
    public void TheListenersVolumeAndPauseReachEverySource_AndANewRunStartsFresh()
    {
        AudioListener.Volume = 0.5f;
        var s = Source("Speaker");
        s.Play();
        // The source's volume is 1, so the listener's 0.5 is what arrives at the output.
        Assert.Equal(0.5f, AudioOutput.Played.Last().Volume, 3);
        AudioListener.Pause = true;
        _w.Frames(60);
        // The pause holds the source at the very start, and paused sounds are left out of
        // NowPlaying. The clip then still needs its full 30 frames.
        Assert.Equal(0f, s.Time);
        Assert.Empty(AudioOutput.NowPlaying);
        AudioListener.Pause = false;
        _w.Frames(30);
        Assert.False(s.IsPlaying);

        // The listener's settings and the list of played sounds are static and would outlive the
        // host, so a restart has to reset them.
        _w.Restart();
        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(AudioListener.Pause);
        Assert.Empty(AudioOutput.Played);
    }

    [Fact]
    public void TheDeviceIsToldOfEveryStartChangeAndEnd()
    {
        var device = new FakeDevice();
        // Music started before the device was attached, so the device has heard nothing of it and
        // the first voice number goes to Speaker.
        AudioOutput.Backend = device;
        var s = Source("Speaker");
        s.Volume = 0.8f;
        s.Play();
        Assert.Equal("play fx/half 0.8 1 False -> 1", device.Calls.Single());

        _w.Frames(1);
        s.Volume = 0.4f;
        s.Pitch = 2f;
        _w.Frames(1);
        // Muting sends volume 0. The listener's change that follows is not sent while the source
        // is muted; unmuting then sends the product 0.4 × 0.5 = 0.2.
        s.Mute = true;
        s.Pause();
        AudioListener.Volume = 0.5f;
        s.Mute = false;
        s.UnPause();
        _w.Frames(20); // 2 frames at pitch 1 and 2 have played 1/60 + 2/60 s; 20 more at 2 end it
        Assert.False(s.IsPlaying);
        Assert.Equal(new[]
        {
            "play fx/half 0.8 1 False -> 1",
            "volume 1 0.4", "pitch 1 2",
            "volume 1 0", "paused 1 True",
            "volume 1 0.2", "paused 1 False",
            "stop 1",
        }, device.Calls);
        // The device is updated once a frame: 1 + 1 + 20, including the frames after the sound has
        // ended.
        Assert.Equal(22, device.Updates);

        var music = Source("Music");
        // Music was already playing without a voice on this device. Playing it again gives it one,
        // at its volume of 0.4 times the listener's 0.5.
        music.Play();
        Assert.Equal("play Audio/BGM/Street 0.2 1 True -> 2", device.Calls.Last());
        AudioListener.Pause = true;
        // No frame runs in between, so the listener's pause is passed on immediately. Speaker has
        // ended and gets no call.
        Assert.Equal("paused 2 True", device.Calls.Last());
    }

    [Fact]
    public void AFailingDeviceIsReportedOnceAndTheSoundStillKeepsTime()
    {
        AudioOutput.Backend = new FakeDevice { Fail = true };
        var s = Source("Speaker");
        s.Play();
        s.PlayOneShot(Clip("fx/tick"));
        _w.Frames(30);
        Assert.False(s.IsPlaying);
        // Two sounds were started on a device that throws, yet only one report is logged, and the
        // source still ends after its 30 frames.
        Assert.Equal(1, Log.Count("the audio device failed"));
    }

    /// <summary>
    /// Writes each call down as a line of text, so a test can compare the whole sequence at once.
    /// With Fail set it throws instead, as a missing device would.
    /// </summary>
    sealed class FakeDevice : IAudioBackend
    {
        public readonly List<string> Calls = new();
        public int Updates;
        public bool Fail;
        int _next;

        /// <summary>
        /// The invariant culture keeps the decimal point on any machine, and three decimals hide
        /// the rounding of multiplied floats.
        /// </summary>
        static string F(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

        void Record(string call)
        {
            if (Fail) throw new InvalidOperationException("no device");
            Calls.Add(call);
        }

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            Record($"play {clip.Name} {F(volume)} {F(pitch)} {loop} -> {_next + 1}");
            // Voice numbers start at 1. The counter moves only after the call is recorded, so a
            // failing call uses up no number.
            return ++_next;
        }

        public void Stop(int voice) => Record($"stop {voice}");
        public void SetVolume(int voice, float volume) => Record($"volume {voice} {F(volume)}");
        public void SetPitch(int voice, float pitch) => Record($"pitch {voice} {F(pitch)}");
        public void SetPaused(int voice, bool paused) => Record($"paused {voice} {paused}");
        /// <summary>
        /// Updates are counted apart from the calls, since one line a frame would bury the sequence
        /// under test.
        /// </summary>
        public void Update() { if (!Fail) Updates++; }
    }
}
