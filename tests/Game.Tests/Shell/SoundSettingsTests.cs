/*
 * Compares the sound panel's toggles with the two services behind them, AudioManager and
 * SoundManager, and follows the panel's slide over time. OpenWith prepares the stored volumes as
 * part of opening the screen, because the toggles take their first state from them. The tests then
 * tap toggles by path and read both services, which must agree on music and effects; SoundManager
 * is not compared for voices.
 */
using Game.Core.Audio;
using Game.Shell;
using Platform;

namespace Game.Tests.Shell;

/// <summary>
/// The sliding sound panel of the home screen: it opens showing each sound as the name-addressed service keeps it
/// (on = not muted) without switching anything, brings the clip player to the same state, and from then on each
/// toggle switches both services; the voice toggle switches only the name-addressed voices.
/// </summary>
public class SoundSettingsTests : EntryScreen
{
    const string Slide = "EntryCanvas/SoundSlide";

    /// <summary>
    /// Volumes are written for muted sounds alone; the others keep no stored value, so the row with
    /// three false values is a first start with nothing saved.
    /// </summary>
    void OpenWith(bool musicMuted, bool effectsMuted, bool voicesMuted) => Open(() =>
    {
        // a stored volume other than its default is what the service keeps as muted
        if (musicMuted) PlayerPrefs.SetFloat("BGMVolume", 0f);
        if (effectsMuted) PlayerPrefs.SetFloat("EffectVolume", 0f);
        if (voicesMuted) PlayerPrefs.SetFloat("VoiceVolume", 0f);
    });

    Toggle Switch(string name) => Get<Toggle>($"{Slide}/{name}");

    /// <summary>
    /// The rows with a single muted sound would reveal crossed wiring. For (true, false, false) the
    /// toggles must read off, on, on, the mutes true, false, false, and the clip player's switches
    /// false, true.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void TheTogglesStartShowingTheStoredMuteStatesAndSwitchNothingButTheClipPlayerToMatch(bool music, bool effects, bool voices)
    {
        OpenWith(music, effects, voices);
        var audio = AudioManager.Instance;
        Assert.Equal((!music, !effects, !voices), (Switch("Music").IsOn, Switch("Effects").IsOn, Switch("Voices").IsOn));
        Assert.Equal((music, effects, voices), (audio.IsMuteBGM(), audio.IsMuteEffect(), audio.IsMuteVoice()));
        Assert.Equal((!music, !effects), (SoundManager.instance.BGMEnable, SoundManager.instance.EffectEnable));
    }

    [Fact]
    public void TheGearSlidesThePanelInOverTheRunningScreenAndTheCrossSlidesItAway()
    {
        OpenWith(false, false, false);
        var panel = Find(Slide);
        Assert.False(panel.ActiveSelf);
        Tap("EntryCanvas/Gear");
        Assert.True(panel.ActiveSelf);
        Assert.True(Find("EntryCanvas/SoundMask").ActiveSelf);
        Game.Seconds(SpreadUI.SlideSeconds);
        Assert.Equal(0f, panel.Transform.LocalPosition.Y, 2);
        Assert.Equal(1f, Time.TimeScale);

        Tap(Slide + "/Close");
        // The checks sit 0.1 s before and 0.1 s after the end of the slide: the panel has to stay
        // active while it moves and be switched off once it has arrived at ClosedY.
        Game.Seconds(SpreadUI.SlideSeconds - 0.1f);
        Assert.True(panel.ActiveSelf);
        Game.Seconds(0.2f);
        Assert.False(panel.ActiveSelf);
        Assert.False(Find("EntryCanvas/SoundMask").ActiveSelf);
        Assert.Equal(SpreadUI.ClosedY, panel.Transform.LocalPosition.Y, 2);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void APanelSlidBackInBeforeItsCloseEndsStaysOpen()
    {
        OpenWith(false, false, false);
        Tap("EntryCanvas/Gear");
        Game.Seconds(SpreadUI.SlideSeconds);
        Tap(Slide + "/Close");
        // The close is cut short after 0.2 s. The longer wait after Show would expose an old close
        // that still ran on and switched the panel off.
        Game.Seconds(0.2f);
        var spread = Get<SpreadUI>("EntryCanvas");
        spread.Show(Find(Slide));
        Game.Seconds(1f);
        Assert.True(Find(Slide).ActiveSelf);
        Assert.Equal(0f, Find(Slide).Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void MusicAndEffectTogglesSwitchBothServicesAndTheVoiceToggleOnlyTheVoices()
    {
        OpenWith(false, false, false);
        Tap("EntryCanvas/Gear");
        Game.Seconds(SpreadUI.SlideSeconds);
        var audio = AudioManager.Instance;
        var sound = SoundManager.instance;

        Tap(Slide + "/Music");
        Assert.False(Switch("Music").IsOn);
        Assert.Equal((false, true), (sound.BGMEnable, audio.IsMuteBGM()));
        // A stored 0 is the same value OpenWith writes for muted music, so a mute made here is
        // what the next opening reads.
        Assert.Equal(0f, PlayerPrefs.GetFloat("BGMVolume"));
        Tap(Slide + "/Music");
        Assert.Equal((true, false), (sound.BGMEnable, audio.IsMuteBGM()));

        Tap(Slide + "/Effects");
        Assert.Equal((false, true), (sound.EffectEnable, audio.IsMuteEffect()));

        // Effects are still off from the tap above and music is on, so a voice toggle that forced
        // either switch to one fixed state or flipped it would show up.
        bool effectsBefore = sound.EffectEnable, musicBefore = sound.BGMEnable;
        Tap(Slide + "/Voices");
        Assert.True(audio.IsMuteVoice());
        Assert.Equal((effectsBefore, musicBefore), (sound.EffectEnable, sound.BGMEnable));
        Tap(Slide + "/Voices");
        Assert.False(audio.IsMuteVoice());
        Assert.Equal(0, Watch.Count);
    }
}
