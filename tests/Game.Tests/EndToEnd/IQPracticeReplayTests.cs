using Game.Core;
using Game.IQTest;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The practice page's puzzles as a replay script for the window (iq-practice.txt): from an empty data folder the
/// home screen's owl door opens the level list, whose practice button leads to the practice page, and each puzzle
/// there is opened, solved by hand, cleared and left back to the practice page, with nothing stored on the way.
/// </summary>
public class IQPracticeReplayTests
{
    const string Practice = IQPracticePage.SceneName;

    /// <summary>The practice page's buttons and the puzzles they open, in the order the road plays them.</summary>
    static readonly (string Button, string Scene)[] Puzzles =
    {
        ("Practice_A22", "Test_A_2_2"), ("Practice_A31", "Test_A_3_1"), ("Practice_A52", "Test_A_5_2"), ("Practice_A41", "Test_A_4_1"),
        ("Practice_A51", "Test_A_5_1"), ("Practice_A32", "Test_A_3_2"), ("Practice_A43", "Test_A_4_3"), ("Practice_A53", "Test_A_5_3"),
    };

    static readonly RecordedRoad Road = new("iq-practice", nameof(IQPracticeReplayTests), 1234,
        new[] { "Logo", "Entry", IQSeriesSteps.LevelSelect, Practice }.Concat(Puzzles.SelectMany(p => new[] { p.Scene, Practice })).ToArray());

    [Fact]
    public void ThePracticePuzzlesPlayedFromThePageRecordAScriptThatPlaysTheSameRoadBlind()
    {
        var script = Road.Record(
            "The practice page's puzzles from an empty data folder: the owl door to the level list, its practice button,\n"
            + "then each puzzle of the page solved by hand, cleared and left back to the page.",
            PlayThePracticePuzzles);
        Road.PlayBlind(script, NothingStored);
    }

    [Fact]
    public void TheWindowsPracticeScriptStillPlaysEveryPracticePuzzle() => Road.PlayBlind(Road.Saved(), NothingStored);

    static void PlayThePracticePuzzles(Playthrough play)
    {
        play.WaitForScene("Entry", maxSeconds: 6f);
        play.Frames(30);
        play.Tap("EntryCanvas/IQ");
        play.WaitForScene(IQSeriesSteps.LevelSelect, maxSeconds: 1f);
        play.Seconds(1f);
        var chart = play.Game.World.Find("ChartCanvas")?.GetComponent<Canvas>();
        if (chart != null && chart.Enabled) play.Tap("CloseChart");
        play.Seconds(1f);
        play.Tap("PracticeButton");
        play.WaitForScene(Practice, maxSeconds: 1f);
        foreach (var (button, scene) in Puzzles)
        {
            play.Frames(20);
            play.Tap(button);
            play.WaitForScene(scene, maxSeconds: 1f);
            play.Frames(2);
            play.SolveThePuzzle();
            Assert.Equal(0, GameData2.GetCoins());
            play.Seconds(3f);
            play.Tap("Button_Replay");
            play.WaitForScene(Practice, maxSeconds: 2f);
        }
        play.Seconds(1f);
        Assert.Equal(1, GameData2.GetIQIndex());
    }

    static void NothingStored(HeadlessGame game)
    {
        Assert.Equal(Practice, game.ActiveScene);
        Assert.Equal(1, GameData2.GetIQIndex());
        Assert.Equal(0, GameData2.GetCoins());
        HelperXML2.LoadXMLData();
        Assert.All(GameData2.ListIQ, r => Assert.Equal(0, r.Star));
    }
}
