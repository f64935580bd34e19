using Game.Core;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The roast-duck road as replay scripts for the window (which .ci/run plays under a virtual X server), played at a
/// child's pace from the logo on a data folder holding the coins that open the roast-duck shop: the oven, the
/// slicing, the wrap and the counter, and back to the street; with care (roast-duck.txt) and without
/// (roast-duck-careless.txt), each checking the coins it stored (see <see cref="RecordedRoad"/>).
/// </summary>
public class RoastDuckReplayTests
{
    const int Coins = RoastDuckSteps.CoinsForTheDuckShop;

    static RecordedRoad Replay(string name) => new(name, nameof(RoastDuckReplayTests), seed: 1234,
        "Logo", "Entry", "Home", "LoadingToKaoYa", "KaoYaOven", "KaoYaSlice", "KaoYaWrap", "KaoYaRestaurant", "Home");

    static void TheShopsCoins() => GameData2.SetCoins(Coins);

    /// <summary>The street takes five coins for each of the steak and the roast-duck shops; what the duck paid is what is left.</summary>
    public static TheoryData<string, string, string> Replays => new()
    {
        { "roast-duck", DuckCare.Careful.Name, "Coins = 5" },
        { "roast-duck-careless", DuckCare.Careless.Name, "Coins = 1" },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void TheRoastDuckAtAChildsPaceRecordsTheWindowsReplayWithWhatItStored(string name, string care, string paid)
    {
        var road = Replay(name);
        var script = road.Record(
            $"The roast-duck road at a child's pace, made {care}ly, from the logo on a data folder holding the coins that open\n"
            + "the shop: oven, slicing, pancake wrap, counter, coins (checked as stored) and back to the street.",
            play =>
            {
                play.EnterTheDuckShop();
                play.CookAndServeTheDuckAtAChildsPace(care == DuckCare.Careful.Name ? DuckCare.Careful : DuckCare.Careless);
                play.WaitUntil(() => play.Game.World.Find("RewardCoin1(Clone)") != null, 16f, "the reward coins");
                play.CollectTheCoins(storedBefore: 0);
                RecordedRoad.ExpectStored(play, paid);
                play.ReachTheStreet(maxSeconds: 8f);
                play.Seconds(1f);
                RecordedRoad.ExpectStored(play, "KaoYaLock = n");
            },
            replayArgs: () => $"--pref Coins={Coins}", before: TheShopsCoins);
        road.PlayBlind(script, CheckTheStreet, before: TheShopsCoins);
    }

    [Theory]
    [InlineData("roast-duck")]
    [InlineData("roast-duck-careless")]
    public void TheWindowsRoastDuckReplayStillPlaysTheRoadAndFindsWhatItStored(string name) =>
        Replay(name).PlayBlind(Replay(name).Saved(), CheckTheStreet, before: TheShopsCoins);

    static void CheckTheStreet(HeadlessGame game)
    {
        Assert.Equal(("n", "n"), (GameData2.GetKaoYaIsLock(), GameData2.GetSteakIsLock()));
        Assert.Equal("Home", game.ActiveScene);
    }
}
