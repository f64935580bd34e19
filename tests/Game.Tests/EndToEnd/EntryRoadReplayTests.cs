using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The home screen's doors played from the logo on an empty data folder, as a child would: basketball from the
/// mini-game strip and back by the arcade menu, the two fruit games and back the same way, basketball again and out
/// by its own pause to the street, the bun shop and its kitchen left by the kitchen's pause for the home screen, and
/// the owl's door to the IQ list. Recorded as entry.txt for the window (.ci/run plays it with a picture of every
/// scene) and played blind here (see <see cref="RecordedRoad"/>).
/// </summary>
public class EntryRoadReplayTests
{
    static readonly RecordedRoad Doors = new("entry", nameof(EntryRoadReplayTests), seed: 1234,
        "Logo", "Entry", "ShotGame", "Entry", "FruitMatch", "Entry", "FruitCategory", "Entry", "ShotGame", "Home",
        "LoadingToBaoZi", "BaoZiMenu", "BaoZiKitchen", "Entry", "IQTest Level Select");

    [Fact]
    public void TheHomeScreensDoorsPlayedFromTheLogoRecordAScriptThatPlaysTheSameRoadBlind()
    {
        var script = Doors.Record(
            "The home screen's doors from the logo on an empty data folder: basketball and the fruit games, back by the arcade menu,\n"
            + "basketball and out by its pause to the street, the bun kitchen and back by its pause, the IQ list.",
            play =>
            {
                PlayTheRoad(play);
                Assert.Equal("1", play.StoredPref("GamePlayTimes"));
                Assert.NotEqual("y", play.StoredPref("PlayedIQ")); // the door is no redirect: it spends nothing
            });
        Doors.PlayBlind(script, CheckTheRoad);
    }

    [Fact]
    public void TheWindowsEntryScriptStillPlaysTheRoadFromTheLogoThroughEveryDoor() => Doors.PlayBlind(Doors.Saved(), CheckTheRoad);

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
            play.BackToTheHomeScreenByTheArcadeMenu();
        }

        play.Tap("EntryCanvas/MiniGames/ShotGame");
        play.WaitForScene("ShotGame", maxSeconds: 1f);
        play.Seconds(1f);
        play.Tap("Canvas/暂停");
        play.Seconds(0.5f);
        play.Tap("Canvas/暂停面板/主页");
        play.ReachTheStreet(maxSeconds: 2f);
        play.BackToTheHomeScreenFromTheStreet();

        play.Tap("EntryCanvas/IQ");
        play.WaitForScene("IQTest Level Select", maxSeconds: 1f);
        play.Seconds(1f);
    }

    static void CheckTheRoad(HeadlessGame game)
    {
        Assert.Equal(1, PlayerPrefs.GetInt("GamePlayTimes"));
        Assert.Equal(1f, Time.TimeScale);
    }
}
