using Game.Core;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The roast-duck road as a replay script for the window (roast-duck.txt, which .ci/run plays under a virtual X
/// server): from the logo on an empty data folder, a spring roll earns the ten coins that open the roast-duck
/// shop, then the oven, the slicing, the wrap and the counter, and back to the street. Recorded from the
/// headless playthrough, with a check of the scene at every scene change, and played blind in a fresh game.
/// When the road changes, record it again: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter RoastDuckReplay
/// </summary>
public class RoastDuckReplayTests
{
    static string ScriptFile => ReplayRuns.ScriptFile("roast-duck");

    static readonly string[] Road =
    {
        "Logo", "Home", "WaterBasinAll", "SpringRollMenu", "SpringRollKitchen", "SpringRollFried", "SpringRollRestaurant", "Home",
        "LoadingToKaoYa", "KaoYaOven", "KaoYaSlice", "KaoYaWrap", "KaoYaRestaurant", "Home",
    };

    [Fact]
    public void ThePlayedRoastDuckRoadRecordsAScriptThatPlaysTheSameRoadBlind()
    {
        ReplayRecorder recorder = null;
        string text;
        using (var play = new Playthrough(ReplayRuns.Seed, before: () => recorder = new ReplayRecorder(
            "The roast-duck road from the logo on an empty data folder: a spring roll for the coins that open the shop, then\n"
            + "oven, slicing, pancake wrap, counter, coins and back to the street.\n"
            + $"Recorded from a headless playthrough (RoastDuckReplayTests); replay with --seed {ReplayRuns.Seed} and an empty --data-dir.")))
        {
            play.Game.Pointer.Recorder = recorder;
            play.EarnTheDuckShopWithASpringRoll();
            play.EnterTheDuckShop();
            play.RoastTheDuck();
            play.WaitForScene("KaoYaSlice", maxSeconds: 2f);
            play.SliceTheFoods();
            play.PressNext();
            play.WaitForScene("KaoYaWrap", maxSeconds: 2f);
            play.WrapThePancakes();
            play.PressNext();
            play.WaitForScene("KaoYaRestaurant", maxSeconds: 2f);
            play.ServeTheRolls();
            Assert.Equal(5, play.CollectTheCoins(storedBefore: 0));
            play.ReachTheStreet(maxSeconds: 8f);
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
    public void TheWindowsRoastDuckScriptStillPlaysTheRoadFromTheLogoToTheCoins()
    {
        var script = ReplayScript.Load(ScriptFile);
        Assert.Equal(Road, script.Expectations.Select(e => e.Scene));
        ReplayBlind(script);
    }

    /// <summary>The street opened both shops for the spring roll's ten coins; the duck's five coins are what is left stored.</summary>
    static void ReplayBlind(ReplayScript script) => ReplayRuns.Blind(script, "RoastDuckReplay", game =>
    {
        Assert.Equal(5, GameData2.GetCoins());
        Assert.Equal(("n", "n"), (GameData2.GetKaoYaIsLock(), GameData2.GetSteakIsLock()));
        Assert.Equal("Home", game.ActiveScene);
    });
}
