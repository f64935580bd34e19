using Game.Core;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The roast-duck road as a replay script for the window (roast-duck.txt, which .ci/run plays under a virtual X
/// server): from the logo on an empty data folder, a spring roll earns the ten coins that open the roast-duck
/// shop, then the oven, the slicing, the wrap and the counter, and back to the street (see <see cref="RecordedRoad"/>).
/// </summary>
public class RoastDuckReplayTests
{
    static readonly RecordedRoad RoastDuck = new("roast-duck", nameof(RoastDuckReplayTests), seed: 1234,
        "Logo", "Entry", "Home", "WaterBasinAll", "SpringRollMenu", "SpringRollKitchen", "SpringRollFried", "SpringRollRestaurant", "Home",
        "LoadingToKaoYa", "KaoYaOven", "KaoYaSlice", "KaoYaWrap", "KaoYaRestaurant", "Home");

    [Fact]
    public void ThePlayedRoastDuckRoadRecordsAScriptThatPlaysTheSameRoadBlind()
    {
        var script = RoastDuck.Record(
            "The roast-duck road from the logo on an empty data folder: a spring roll for the coins that open the shop, then\n"
            + "oven, slicing, pancake wrap, counter, coins and back to the street.",
            play =>
            {
                play.EarnTheDuckShopWithASpringRoll();
                play.EnterTheDuckShop();
                play.CookAndServeTheDuck();
                Assert.Equal(5, play.CollectTheCoins(storedBefore: 0));
                play.ReachTheStreet(maxSeconds: 8f);
                play.Seconds(1f);
            });
        RoastDuck.PlayBlind(script, CheckTheRound);
    }

    [Fact]
    public void TheWindowsRoastDuckScriptStillPlaysTheRoadFromTheLogoToTheCoins() => RoastDuck.PlayBlind(RoastDuck.Saved(), CheckTheRound);

    /// <summary>The street opened both shops for the spring roll's ten coins; the duck's five coins are what is left stored.</summary>
    static void CheckTheRound(HeadlessGame game)
    {
        Assert.Equal(5, GameData2.GetCoins());
        Assert.Equal(("n", "n"), (GameData2.GetKaoYaIsLock(), GameData2.GetSteakIsLock()));
        Assert.Equal("Home", game.ActiveScene);
    }
}
