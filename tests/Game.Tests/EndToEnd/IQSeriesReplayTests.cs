using Game.Core.Storage;
using Game.Core;
using Game.IQTest;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The IQ series of nine as a replay script for the window (iq-series.txt): from an empty data folder the bun road
/// opens the IQ room, and every puzzle, from the spot-the-difference to the balance, is played from the level list
/// to its clear (see <see cref="RecordedRoad"/>).
/// </summary>
public class IQSeriesReplayTests
{
    const int Records = 9;

    /// <summary>
    /// The bun road up to the street it comes back to, then the series' nine puzzles. A level list that sends
    /// the child back to the street once at the third puzzle adds that trip (and the script must then be recorded again).
    /// </summary>
    static readonly RecordedRoad Series = new("iq-series", nameof(IQSeriesReplayTests), BunLoopReplayTests.BunLoop.Seed,
        BunLoopReplayTests.BunLoop.Road.SkipLast(1)
            .Concat(IQSeriesSteps.Road(Records, ListSendsHomeAtTheThirdPuzzle ? new HashSet<int> { 3 } : new HashSet<int>())).ToArray());

    static bool ListSendsHomeAtTheThirdPuzzle
        => File.ReadAllText(Path.Combine(AssetsLocator.Find(), "Scenes", IQSeriesSteps.LevelSelect + ".yaml")).Contains("GoBackToHome", StringComparison.Ordinal);

    [Fact]
    public void ThePlayedSeriesRecordsAScriptThatPlaysTheSameRoadBlind()
    {
        var script = Series.Record(
            "The IQ series of nine from an empty data folder: the bun road opens the IQ room, then every puzzle,\n"
            + "each from the level list to its clear.",
            PlayTheFirstPuzzles);
        Series.PlayBlind(script, CheckTheSeries);
    }

    [Fact]
    public void TheWindowsSeriesScriptStillPlaysTheWholeSeries() => Series.PlayBlind(Series.Saved(), CheckTheSeries);

    static void PlayTheFirstPuzzles(Playthrough play)
    {
        play.ReachTheStreet();
        play.ServeTheFirstBunOrder();
        play.CollectTheCoins(storedBefore: 0);
        play.ReachTheStreet();
        play.Tap("IQRoom");
        for (int level = 1; level <= Records; level++)
        {
            play.OpenTheCurrentPuzzle(level);
            play.SolveThePuzzle();
            play.BackToTheList();
        }
        play.Seconds(1f);
    }

    static void CheckTheSeries(HeadlessGame game)
    {
        // the bun's three coins and each clear's (the last three puzzles stand under the second puzzle HUD, which
        // pays more); a trip back to the street with five or more coins opens the steak shop for five of them
        int spent = ListSendsHomeAtTheThirdPuzzle ? 5 : 0;
        int earned = Enumerable.Range(0, Records).Sum(i => i >= 6 ? GameplayAndLevelClear.CoinsPerClear : UICommon.CoinsPerClear);
        Assert.Equal(3 + earned - spent, GameData2.GetCoins());
        if (spent > 0) Assert.Equal("n", GameData2.GetSteakIsLock());
        Assert.Equal(Records + 1, GameData2.GetIQIndex());
        HelperXML2.LoadXMLData();
        Assert.All(GameData2.ListIQ.Take(Records), r => Assert.InRange(r.Star, 1, 3));
        Assert.All(GameData2.ListIQ.Skip(Records), r => Assert.Equal(0, r.Star));
    }
}
