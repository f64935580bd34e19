using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The first three puzzles of the IQ series as a replay script for the window (iq-series.txt): from an empty data
/// folder the bun road opens the IQ room, and the spot-the-difference, the shopping list and the sorting game are
/// played from the level list to their clears (see <see cref="RecordedRoad"/>).
/// </summary>
public class IQSeriesReplayTests
{
    const int Records = 3;

    /// <summary>
    /// The bun road up to the street it comes back to, then the series' first three puzzles. A level list that sends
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
            "The IQ series' first three puzzles from an empty data folder: the bun road opens the IQ room, then the\n"
            + "spot-the-difference, the shopping list and the sorting game, each from the level list to its clear.",
            PlayTheFirstPuzzles);
        Series.PlayBlind(script, CheckTheSeries);
    }

    [Fact]
    public void TheWindowsSeriesScriptStillPlaysTheFirstThreePuzzles() => Series.PlayBlind(Series.Saved(), CheckTheSeries);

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
        // the bun's three coins and two for each clear; a trip back to the street with five or more coins opens the
        // steak shop for five of them
        int spent = ListSendsHomeAtTheThirdPuzzle ? 5 : 0;
        Assert.Equal(3 + 2 * Records - spent, GameData2.GetCoins());
        if (spent > 0) Assert.Equal("n", GameData2.GetSteakIsLock());
        Assert.Equal(Records + 1, GameData2.GetIQIndex());
        HelperXML2.LoadXMLData();
        Assert.All(GameData2.ListIQ.Take(Records), r => Assert.InRange(r.Star, 1, 3));
        Assert.All(GameData2.ListIQ.Skip(Records), r => Assert.Equal(0, r.Star));
    }
}
