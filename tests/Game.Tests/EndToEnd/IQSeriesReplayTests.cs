using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The first three puzzles of the IQ series as a replay script for the window (iq-series.txt, which .ci/run plays
/// under a virtual X server): from an empty data folder the bun road opens the IQ room, and the spot-the-difference,
/// the shopping list and the sorting game are played from the level list to their clears. The playthrough that finds
/// its objects by name is recorded as pointer events, then played blind in a fresh game, as the window plays it.
/// When the road changes, record it again: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter IQSeriesReplay
/// </summary>
public class IQSeriesReplayTests
{
    const int Seed = 1234;
    const int Records = 3;

    static string ScriptFile => Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "tests", "Game.Tests", "EndToEnd", "Replays", "iq-series.txt");

    /// <summary>The bun road up to the street it comes back to, where the IQ room is.</summary>
    static IEnumerable<string> BunRoad => BunLoopReplayTests.Road.Take(BunLoopReplayTests.Road.Length - 1);

    /// <summary>
    /// The bun road, then the series' first three puzzles. A level list that sends the child back to the street once
    /// at the third puzzle adds that trip (and the script must then be recorded again).
    /// </summary>
    static string[] Road => BunRoad.Concat(IQSeriesSteps.Road(Records, ListSendsHomeAtTheThirdPuzzle ? new HashSet<int> { 3 } : new HashSet<int>())).ToArray();

    static bool ListSendsHomeAtTheThirdPuzzle
        => File.ReadAllText(Path.Combine(AssetsLocator.Find(), "Scenes", IQSeriesSteps.LevelSelect + ".yaml")).Contains("GoBackToHome", StringComparison.Ordinal);

    [Fact]
    public void ThePlayedSeriesRecordsAScriptThatPlaysTheSameRoadBlind()
    {
        ReplayRecorder recorder = null;
        string text;
        using (var play = new Playthrough(Seed, before: () => recorder = new ReplayRecorder(
            "The IQ series' first three puzzles from an empty data folder: the bun road opens the IQ room, then the\n"
            + "spot-the-difference, the shopping list and the sorting game, each from the level list to its clear.\n"
            + $"Recorded from a headless playthrough (IQSeriesReplayTests); replay with --seed {Seed} and an empty --data-dir.")))
        {
            play.Game.Pointer.Recorder = recorder;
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
            Assert.Equal(Road, play.ScenesSeen);
            play.AssertNoErrors();
            recorder.Dispose();
            text = recorder.Text;
        }
        ReplayBlind(BlindReplay.Recorded(text, ScriptFile, Road));
    }

    [Fact]
    public void TheWindowsSeriesScriptStillPlaysTheFirstThreePuzzles()
    {
        ReplayBlind(BlindReplay.Saved(ScriptFile, Road));
    }

    /// <summary>Plays the script into a fresh game from its first scene, as the window does, and checks what it left stored.</summary>
    static void ReplayBlind(ReplayScript script) => BlindReplay.Play(script, Seed, "IQSeriesReplay", _ =>
    {
        // the bun's three coins and two for each clear
        Assert.Equal(3 + 2 * Records, GameData2.GetCoins());
        Assert.Equal(Records + 1, GameData2.GetIQIndex());
        HelperXML2.LoadXMLData();
        Assert.All(GameData2.ListIQ.Take(Records), r => Assert.InRange(r.Star, 1, 3));
        Assert.All(GameData2.ListIQ.Skip(Records), r => Assert.Equal(0, r.Star));
    });
}
