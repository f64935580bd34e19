using Game.Core;
using Game.Kitchens.Bakery;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The donut road as a replay script for the window (donut.txt, which .ci/run plays under a virtual X server),
/// recorded from the headless playthrough, with a check of the scene at every scene change, and played blind in a
/// fresh game. When the road changes, record the script again:
/// FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter DonutReplay
/// </summary>
public class DonutReplayTests
{
    const int Seed = 1234;

    static string ScriptFile => Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "tests", "Game.Tests", "EndToEnd", "Replays", "donut.txt");

    static readonly string[] Road =
    {
        "Logo", "Home", "LoadingToDonut", BakeryNames.DoughScene, BakeryNames.FryScene, BakeryNames.DecorationScene,
        BakeryNames.RestaurantScene, "Home",
    };

    [Fact]
    public void ThePlayedDonutRoadRecordsAScriptThatPlaysTheSameRoadBlind()
    {
        ReplayRecorder recorder = null;
        string text;
        using (var play = new Playthrough(Seed, before: () => recorder = new ReplayRecorder(
            "The donut road from the logo on an empty data folder: street, dough, piping and frying, icing and sprinkles, counter, coins, street.\n"
            + $"Recorded from a headless playthrough (DonutReplayTests); replay with --seed {Seed} and an empty --data-dir.")))
        {
            play.Game.Pointer.Recorder = recorder;
            play.ReachTheStreet();
            play.MakeADonut();
            play.FeedTheDonut();
            play.CollectTheCoins(storedBefore: 0);
            play.ReachTheStreet();
            play.Seconds(1f);
            Assert.Equal(Road, play.ScenesSeen);
            play.AssertNoErrors();
            recorder.Dispose();
            text = recorder.Text;
        }
        if (Environment.GetEnvironmentVariable("FOODSTREET_RECORD_REPLAY") == "1") File.WriteAllText(ScriptFile, text);

        var script = ReplayScript.Parse(text, "recorded");
        Assert.Equal(Road, script.Expectations.Select(e => e.Scene));
        ReplayBlind(script);
    }

    [Fact]
    public void TheWindowsDonutScriptStillPlaysTheRoadFromTheLogoToTheCoins()
    {
        var script = ReplayScript.Load(ScriptFile);
        Assert.Equal(Road, script.Expectations.Select(e => e.Scene));
        ReplayBlind(script);
    }

    /// <summary>Plays the script into a fresh game from its first scene, as the window does, and checks what it left stored.</summary>
    static void ReplayBlind(ReplayScript script)
    {
        GameState.Reset();
        Log.Clear();
        Time.TimeScale = 1f;
        using var watch = new ErrorWatch();
        using var game = new HeadlessGame(seed: Seed);
        try
        {
            string failure = new ReplayDriver(script, game.Pointer).PlayAll(() => game.Host.Step(), () => game.ActiveScene);
            Assert.True(failure == null, $"{failure}\n(record the script again: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter DonutReplay)"
                + (watch.Count > 0 ? "\nerrors:\n" + ErrorWatch.Describe(watch.Errors) : ""));
            // the five coins open the steak shop as the street opens again
            Assert.Equal(0, GameData2.GetCoins());
            Assert.Equal("n", GameData2.GetSteakIsLock());
            Assert.Null(game.World.Find(BakeryNames.PlateDonut));
            Assert.True(watch.Count == 0, ErrorWatch.Describe(watch.Errors));
        }
        finally
        {
            GameState.Reset();
        }
    }
}
