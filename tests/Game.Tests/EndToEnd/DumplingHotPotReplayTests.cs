using Game.Core.Storage;
using Game.Core;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The dumpling and hot-pot roads as a replay script for the window (dumpling-hotpot.txt): from an empty data folder
/// the dumpling shop's first order steamed, served and paid, then the hot pot's ordered piece boiled, dipped and
/// eaten and its coin taken, each back to the street (see <see cref="RecordedRoad"/>).
/// </summary>
public class DumplingHotPotReplayTests
{
    static readonly RecordedRoad DumplingAndHotPot = new("dumpling-hotpot", nameof(DumplingHotPotReplayTests), seed: 1234,
        "Logo", "Entry", "Home", "LoadingToJiaoZi", "JiaoZiMenu", "JiaoZiKitchen", "JiaoZiSteam", "JiaoZiRestaurant", "Home",
        "LoadingToHotPot", "HotPotRestaurant", "Home");

    [Fact]
    public void ThePlayedRoadsRecordAScriptThatPlaysTheSameRoadsBlind()
    {
        var script = DumplingAndHotPot.Record(
            "The dumpling and hot-pot roads from an empty data folder: the dumpling shop's first order to its coins, then\n"
            + "the hot pot's ordered piece to its coins, each back to the street.",
            play =>
            {
                play.ReachTheStreet();
                int dumpling = play.ServeASteamedDish("SignJiaoZi", "JiaoZi");
                int hotPot = play.ServeAHotPot();
                Assert.True(dumpling > 0 && hotPot > 0, $"paid {dumpling} for the dumplings and {hotPot} at the hot pot");
                Assert.Equal(Paid, dumpling + hotPot);
                Assert.Equal(Paid - SteakShopPrice, play.StoredCoins());
            });
        DumplingAndHotPot.PlayBlind(script, CheckTheCoins);
    }

    [Fact]
    public void TheWindowsScriptStillPlaysBothRoads() => DumplingAndHotPot.PlayBlind(DumplingAndHotPot.Saved(), CheckTheCoins);

    // what both counters paid the recorded play (the dumplings 3, the hot pot its top 5), of which the street took
    // the steak shop's price when the child came back; and the dumpling counter's unlock of the second dumpling order
    const int Paid = 8, SteakShopPrice = 5;

    static void CheckTheCoins(HeadlessGame game)
    {
        Assert.Equal((Paid - SteakShopPrice, "n"), (GameData2.GetCoins(), GameData2.GetSteakIsLock()));
        Assert.False(GameDb.ReadCookingInfos(DishTables.JiaoZi).Single(r => r.OrderID == 2).IsLock, "the second dumpling order is still locked");
    }
}
