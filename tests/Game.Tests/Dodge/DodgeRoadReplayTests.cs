using Game.Arcade.Dodge;
using Game.Tests.EndToEnd;
using Platform;

namespace Game.Tests.Dodge;

/// <summary>
/// The dodge game reached from the logo on an empty data folder: the home screen's mini-game door, the first
/// level dodged to its win and the next panel (which opens level 4), then back to the home screen by the arcade
/// menu. Recorded as dodge.txt for the window (.ci/run plays it with a picture of every scene) and played blind here.
/// </summary>
public class DodgeRoadReplayTests
{
    static readonly RecordedRoad Road = new("dodge", "DodgeRoadReplay", 1234, "Logo", "Entry", "DodgeGame", "Entry");

    static void PlayTheRoad(Playthrough play)
    {
        play.WinTheFirstDodgeLevel();
        Assert.True(play.Game.Find("Canvas/关卡列表").ActiveSelf);
        Assert.True(play.Game.Find("Canvas/关卡列表/L4").GetComponent<Button>().Interactable, "winning level 1 opens level 4");
        play.BackToTheHomeScreenByTheArcadeMenu();
    }

    static void Check(HeadlessGame game)
    {
        Assert.Equal(1, PlayerPrefs.GetInt(DodgeNames.IndexKey));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheFirstLevelWonFromTheHomeScreenRecordsAScriptThatPlaysTheSameRoadBlind()
    {
        var script = Road.Record(
            "The dodge game from the logo on an empty data folder: the home screen's door, level 1 dodged to its win,\n"
            + "the next panel back to the level list, and the arcade menu back to the home screen.",
            play =>
            {
                PlayTheRoad(play);
                Assert.Equal("1", play.StoredPref(DodgeNames.IndexKey));
            });
        Road.PlayBlind(script, Check);
    }

    [Fact]
    public void TheWindowsDodgeScriptStillPlaysTheRoad() => Road.PlayBlind(Road.Saved(), Check);
}
