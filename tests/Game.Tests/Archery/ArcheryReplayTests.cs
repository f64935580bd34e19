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
                play.WinTheFirstArcheryLevel();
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
