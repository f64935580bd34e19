using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The home screen's doors played from the logo on an empty data folder, as a child would: basketball from the
/// mini-game strip and back by the arcade menu, the two fruit games and back the same way, basketball again and out
/// by its own pause to the street, the bun shop and its kitchen left by the kitchen's pause for the home screen, and
/// the owl's door to the IQ list. Recorded as entry.txt for the window (.ci/run plays it with a picture of every scene) and played blind here. When the road
/// changes, record it again: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter EntryRoadReplay
/// </summary>
public class EntryRoadReplayTests
{
    const int Seed = 1234;

    static string ScriptFile => Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "tests", "Game.Tests", "EndToEnd", "Replays", "entry.txt");

    static readonly string[] Road =
    {
        "Logo", "Entry", "ShotGame", "Entry", "FruitMatch", "Entry", "FruitCategory", "Entry", "ShotGame", "Home", "LoadingToBaoZi", "BaoZiMenu", "BaoZiKitchen", "Entry", "IQTest Level Select",
    };

    [Fact]
    public void TheHomeScreensDoorsPlayedFromTheLogoRecordAScriptThatPlaysTheSameRoadBlind()
    {
        ReplayRecorder recorder = null;
        string text;
        using (var play = new Playthrough(Seed, before: () => recorder = new ReplayRecorder(
            "The home screen's doors from the logo on an empty data folder: basketball and the fruit games, back by the arcade menu,\n"
            + "basketball and out by its pause to the street, the bun kitchen and back by its pause, the IQ list.\n"
            + $"Recorded from a headless playthrough (EntryRoadReplayTests); replay with --seed {Seed} and an empty --data-dir.")))
        {
            play.Game.Pointer.Recorder = recorder;
            PlayTheRoad(play);
            Assert.Equal(Road, play.ScenesSeen);
            Assert.Equal("1", play.StoredPref("GamePlayTimes"));
            Assert.NotEqual("y", play.StoredPref("PlayedIQ")); // the door is no redirect: it spends nothing
            play.AssertNoErrors();
            recorder.Dispose();
            text = recorder.Text;
        }
        ReplayBlind(BlindReplay.Recorded(text, ScriptFile, Road));
    }

    [Fact]
    public void TheWindowsEntryScriptStillPlaysTheRoadFromTheLogoThroughEveryDoor()
    {
        ReplayBlind(BlindReplay.Saved(ScriptFile, Road));
    }

    static void PlayTheRoad(Playthrough play)
    {
        play.WaitForScene("Entry", maxSeconds: 6f);
        play.Frames(30);

        // each game left by the arcade menu's way back to the home screen, which stops the game until then
        foreach (var (door, game) in new[] { ("MiniGames/ShotGame", "ShotGame"), ("FruitGames/FruitMatch", "FruitMatch"), ("FruitGames/FruitCategory", "FruitCategory") })
        {
            play.Tap("EntryCanvas/" + door);
            play.WaitForScene(game, maxSeconds: 1f);
            play.Seconds(1f);
            play.Tap("GameUI/GameMenuButton");
            Assert.Equal(0f, Time.TimeScale);
            play.Tap("GameUI/GameMenuPanel/GameMenuReturn");
            play.WaitForScene("Entry", maxSeconds: 1f);
            Assert.Equal(1f, Time.TimeScale);
            play.Frames(30);
        }

        play.Tap("EntryCanvas/MiniGames/ShotGame");
        play.WaitForScene("ShotGame", maxSeconds: 1f);
        play.Seconds(1f);
        play.Tap("Canvas/暂停");
        play.Seconds(0.5f);
        play.Tap("Canvas/暂停面板/主页");
        play.ReachTheStreet(maxSeconds: 2f);

        play.Tap("BaoZi");
        play.WaitForScene("BaoZiMenu", maxSeconds: 9f);
        play.Tap("Canvas/Order_1_");
        play.WaitForScene("BaoZiKitchen", maxSeconds: 3f);
        play.Seconds(1f);
        play.Tap("KitchenHud/UI_Common/PauseButton");
        Assert.Equal(0f, Time.TimeScale);
        play.Tap("KitchenHud/UI_Pause/PauseToMain");
        play.WaitForScene("Entry", maxSeconds: 1f);
        Assert.Equal(1f, Time.TimeScale);
        play.Frames(30);

        play.Tap("EntryCanvas/IQ");
        play.WaitForScene("IQTest Level Select", maxSeconds: 1f);
        play.Seconds(1f);
    }

    static void ReplayBlind(ReplayScript script) => BlindReplay.Play(script, Seed, "EntryRoadReplay", game =>
    {
        Assert.Equal(1, PlayerPrefs.GetInt("GamePlayTimes"));
        Assert.Equal(1f, Time.TimeScale);
    });
}
