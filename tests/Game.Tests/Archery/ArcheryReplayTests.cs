using Game.Arcade.Archery;
using Game.Tests.EndToEnd;
using Platform;

namespace Game.Tests.Archery;

/// <summary>
/// The archery road as a replay script for the window (archery.txt, see <see cref="RecordedRoad"/>): from the logo
/// the home screen's mini-game strip opens the orchard, level 1 is won by cutting its rope, the list comes back with
/// level 2 open, and its home button leads to the street.
/// </summary>
public class ArcheryReplayTests
{
    static readonly RecordedRoad Archery = new("archery", nameof(ArcheryReplayTests), seed: 1234,
        "Logo", "Entry", "HarvestingFruit", "HarvestingFruit", "Home");

    [Fact]
    public void ThePlayedArcheryRoadRecordsAScriptThatPlaysTheSameRoadBlind()
    {
        var script = Archery.Record(
            "The archery road from the logo on an empty data folder: the home screen's mini-game strip, level 1 won,\n"
            + "the level list again with level 2 open, and its home button to the street.",
            play =>
            {
                play.WaitForScene("Entry", maxSeconds: 6f);
                play.Frames(30);
                play.Tap("EntryCanvas/MiniGames/HarvestingFruit");
                play.WaitForScene("HarvestingFruit", maxSeconds: 2f);
                play.Frames(30);
                ArcheryPlay.OpenLevel(play.Game, 1);
                ArcheryPlay.CutEveryRope(play.Game);
                play.Seconds(1.5f);
                Assert.True(play.Game.Find("Canvas/WinPanel").ActiveSelf, "level 1 was not won");
                // a won level shows an advertisement card first, which takes every touch until its close button is pressed
                var card = play.Game.World.FindObjectsOfType<Game.Host.InterstitialOverlay>(false).Single();
                play.WaitUntil(() => card.CanClose, 3f, "the advertisement card's close button");
                var close = card.CloseButton.RectTransform.ScreenRect.Center;
                play.Game.Pointer.Down(close); play.Frames(1);
                play.Game.Pointer.Up(); play.Frames(10);
                Assert.False(Input.IsCaptured);
                play.Tap("Canvas/WinPanel/List");
                play.WaitUntil(() => play.Game.Find("Canvas/关卡UI") is { ActiveSelf: true }, 2f, "the level list again");
                play.Frames(30);
                play.Tap("Canvas/关卡UI/Back");
                play.WaitForScene("Home", maxSeconds: 2f);
                play.Seconds(1f);
            });
        Archery.PlayBlind(script, CheckTheRoad);
    }

    [Fact]
    public void TheWindowsArcheryScriptStillPlaysTheRoad() => Archery.PlayBlind(Archery.Saved(), CheckTheRoad);

    static void CheckTheRoad(HeadlessGame game)
    {
        Assert.Equal(1, PlayerPrefs.GetInt(HarvestingFruitUI.LevelIndexKey, 0));
        Assert.Equal(3, PlayerPrefs.GetInt(HarvestingFruitUI.StarMaxKey, 0));
        var text = File.ReadAllText(Path.Combine(game.DataDir, HarvestingFruitJsonConfig.FileName));
        Assert.StartsWith("{\"HarvestingFruitjson\":[{\"Level\":0,\"Star\":5}", text);
    }
}
