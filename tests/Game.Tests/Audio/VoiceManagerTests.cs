/*
 * Checks the voice player with two short clips added to the catalog for the test, hello of 0.5
 * seconds and bye of 0.3. PlayVoices takes one name or a list; a list plays in order, each voice
 * after the one before, and IsFinishEffect is true once it has run through. The tests step the
 * game's clock and compare the clips started so far at chosen moments.
 */
using Game.Core.Audio;
using Platform;

namespace Game.Tests.Audio;

public class VoiceManagerTests : IDisposable
{
    readonly HeadlessGame _game = new("Smoke");
    readonly VoiceManager _vm;

    public VoiceManagerTests()
    {
        AudioCatalog.Current.Add(new AudioClip("Audio/Voices/hello", 0.5f));
        AudioCatalog.Current.Add(new AudioClip("Audio/Voices/bye", 0.3f));
        _vm = new GameObject("Voices").AddComponent<VoiceManager>();
        _game.Frames(1);
    }

    public void Dispose() => _game.Dispose();

    static string[] Heard() => AudioOutput.Played.Where(p => p.Source == "Voices").Select(p => p.Clip).ToArray();

    [Fact]
    public void OneVoiceByNameAndNothingForAnUnknownName()
    {
        Assert.Same(_vm, VoiceManager.Instance);
        Assert.Equal("Audio/Voices/hello", _vm.PlayVoices("hello").Name);
        // Names are relative to the voices folder, so a full path is as unknown as nobody.
        Assert.Null(_vm.PlayVoices("Audio/Voices/hello"));
        Assert.Null(_vm.PlayVoices("nobody"));
        Assert.Equal(new[] { "Audio/Voices/hello" }, Heard());
    }

    [Fact]
    public void ASequencePlaysEachVoiceAfterThePreviousOneAndThenStops()
    {
        _vm.PlayVoices(new[] { "hello", "bye", "hello" });
        // hello lasts 0.5 seconds, so 0.45 is just before bye starts and 0.55 just after; the
        // whole list takes about 1.3.
        _game.Seconds(0.45f);
        Assert.Equal(new[] { "Audio/Voices/hello" }, Heard());
        _game.Seconds(0.1f);
        Assert.Equal(new[] { "Audio/Voices/hello", "Audio/Voices/bye" }, Heard());
        Assert.False(_vm.IsFinishEffect);
        _game.Seconds(1f);
        Assert.Equal(new[] { "Audio/Voices/hello", "Audio/Voices/bye", "Audio/Voices/hello" }, Heard());
        Assert.True(_vm.IsFinishEffect);

        AudioOutput.ClearPlayed();
        _vm.PlayVoices(new[] { "bye" });
        _game.Frames(1);
        Assert.Equal(new[] { "Audio/Voices/bye" }, Heard());
    }

    [Fact]
    public void AnUnknownNameEndsTheSequenceAndAStopCancelsIt()
    {
        _vm.PlayVoices(new[] { "bye", "nobody", "hello" });
        _game.Seconds(1.5f);
        Assert.Equal(new[] { "Audio/Voices/bye" }, Heard());
        // Stays false because the list broke off at nobody and hello was not reached.
        Assert.False(_vm.IsFinishEffect);

        AudioOutput.ClearPlayed();
        _vm.StopDelayCallVoices();
        _vm.PlayVoices(new[] { "hello", "bye" });
        // Stops within hello, before bye is due at 0.5 seconds; the further second would let bye
        // show up if it were still pending.
        _game.Seconds(0.2f);
        _vm.StopDelayCallVoices();
        _game.Seconds(1f);
        Assert.Equal(new[] { "Audio/Voices/hello" }, Heard());
        Assert.DoesNotContain(AudioOutput.NowPlaying, p => p.Source == "Voices");
    }

    [Fact]
    public void ALaterCopyRemovesItself()
    {
        var copy = new GameObject("Voices2");
        copy.AddComponent<VoiceManager>();
        _game.Frames(1);
        Assert.True(copy.IsDestroyed);
        Assert.Same(_vm, VoiceManager.Instance);
    }
}
