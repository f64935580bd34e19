using Game.Core;
using Game.Tests.EndToEnd;
using Platform;

namespace Game.Tests.Audio;

/// <summary>
/// What a child hears of the music along a road from the logo through every mini-game, the street, a kitchen and
/// the IQ list, taken from the sounding players of both sound services at every frame: one tune at a time (the
/// arcade games' own in the arcade games, the street's everywhere else), and none at all, from the first frame on,
/// when the music was switched off in an earlier run.
/// </summary>
public class OneMusicAtATimeTests
{
    static readonly string[] Arcade = { "ShotGame", "DodgeGame", "HarvestingFruit" };

    /// <summary>The tunes sounding now (a music clip played loud enough to hear) and their players, from both services.</summary>
    static string[] MusicHeard() => AudioOutput.NowPlaying
        .Where(p => p.Volume > 0f && (p.Clip.StartsWith("Audio/BGM/", StringComparison.Ordinal) || p.Clip.EndsWith("BGM", StringComparison.Ordinal)))
        .Select(p => p.Clip + " by " + p.Source).OrderBy(c => c, StringComparer.Ordinal).ToArray();

    static void PlayTheRoad(Playthrough play)
    {
        play.WaitForScene("Entry", maxSeconds: 6f);
        play.Seconds(1f);
        foreach (var (door, scene) in new[] { ("MiniGames/ShotGame", "ShotGame"), ("MiniGames/DodgeGame", "DodgeGame"), ("FruitGames/FruitMatch", "FruitMatch") })
        {
            play.OpenFromTheHomeScreen(door, scene, maxSeconds: 2f);
            play.Seconds(2f);
            play.BackToTheHomeScreenByTheArcadeMenu();
        }
        // the orchard's way out is its level list's home button, to the street
        play.OpenFromTheHomeScreen("MiniGames/HarvestingFruit", "HarvestingFruit", maxSeconds: 2f);
        play.Seconds(2f);
        play.Tap("Canvas/关卡UI/Back");
        play.ReachTheStreet(maxSeconds: 2f);
        play.Seconds(1f);
        play.BackToTheHomeScreenFromTheStreet();
        play.OpenFromTheHomeScreen("IQ", "IQTest Level Select", maxSeconds: 2f);
        play.Seconds(1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachSceneOfTheRoadSoundsOneTuneOrNoneWhenTheMusicIsOff(bool musicOff)
    {
        using var play = new Playthrough(before: musicOff ? () => PlayerPrefs.SetFloat("BGMVolume", 0f) : null);
        var heard = new List<(string Scene, string[] Music)>();
        using var watch = new FrameWatch(play.Game, () => heard.Add((play.Scene, MusicHeard())), acrossScenes: true);
        PlayTheRoad(play);

        Assert.Equal(new[] { "Logo", "Entry", "ShotGame", "Entry", "DodgeGame", "Entry", "FruitMatch", "Entry", "HarvestingFruit",
            "Home", "LoadingToBaoZi", "BaoZiMenu", "BaoZiKitchen", "Entry", "IQTest Level Select" }, play.ScenesSeen);
        foreach (var scene in play.ScenesSeen.Distinct())
        {
            var tunes = heard.Where(h => h.Scene == scene).Select(h => string.Join(" + ", h.Music)).Distinct().ToArray();
            string expected = musicOff ? "" : Arcade.Contains(scene) ? "Audio/BGM/BGM_2 by BGM_2" : "Sound/StreetBGM by bgmSource";
            Assert.True(tunes.SequenceEqual(new[] { expected }), $"in {scene} the music heard was [{string.Join("], [", tunes)}], not [{expected}]");
        }
        play.AssertNoErrors();
    }

    /// <summary>
    /// The first-run redirect skips the home screen and its sound panel: the music switched off stays off on the
    /// logo and in the IQ test, whose pause panel shows it off; switched on there, it plays and is stored for the next run.
    /// </summary>
    [Fact]
    public void MusicSwitchedOffStaysOffThroughTheRedirectToTheIQTestWhosePauseToggleShowsItAndSwitchesItForGood()
    {
        using var play = new Playthrough(before: () =>
        {
            PlayerPrefs.SetFloat("BGMVolume", 0f);
            PlayerPrefs.SetInt("GamePlayTimes", 1);
            GameData2.SetPlayedIQ("n");
        });
        var heard = new List<string>();
        using var watch = new FrameWatch(play.Game, () => heard.AddRange(MusicHeard()), acrossScenes: true);
        play.WaitForScene("IQTest Level Select", maxSeconds: 1f);
        play.Seconds(1f);
        // a puzzle under the second puzzle HUD, with its settings card
        SceneManager.LoadScene("Test_A_1_1");
        play.WaitForScene("Test_A_1_1", maxSeconds: 1f);
        play.Seconds(4f);
        play.Tap("HudPauseButton");
        play.Seconds(1f);
        play.Tap("Button_Settings");
        play.Seconds(1f);
        Assert.Empty(heard);
        var toggle = play.Object("MusicToggle").GetComponent<Toggle>();
        Assert.False(toggle.IsOn, "the pause panel shows the music on");

        play.Tap("MusicToggle");
        play.Frames(2);
        Assert.True(toggle.IsOn);
        Assert.Equal(new[] { "Sound/StreetBGM by bgmSource" }, MusicHeard());
        Assert.Equal("0.4", play.StoredPref("BGMVolume"));
        play.AssertNoErrors();
    }
}
