using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Further roads through the real game from its first scene on an empty data folder: a kitchen round that runs out of
/// time, and a bun order whose coins open the next locked shop on the way back to the street, and a hot-pot round that pays into the stored coins.
/// </summary>
public class MorePlaythroughTests
{
    [Fact]
    public void AKitchenLeftAloneRunsOutOfTimeStopsTheGameAndItsReplayGoesHomeWithTimeRunningAgain()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.OrderTheFirst("BaoZi", "BaoZi");

        // Nobody cooks: the countdown runs the whole round down and the times-up panel stops the game.
        var timesUp = play.Object("TimesUpCanvas").GetComponent<Canvas>();
        Assert.False(timesUp.Enabled);
        play.Seconds(GameData2.SecondsThisRound * 0.9f);
        Assert.False(timesUp.Enabled);
        Assert.Equal(1f, Time.TimeScale);
        play.WaitUntil(() => timesUp.Enabled, GameData2.SecondsThisRound * 0.1f + 2f, "the times-up panel");
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/TimesUp");

        // The stopped game stays in the kitchen however long the child waits.
        play.Seconds(3f);
        Assert.Equal("BaoZiKitchen", play.Scene);
        Assert.Equal(0f, Time.TimeScale);

        play.Tap("Replay");
        Assert.Equal(1f, Time.TimeScale);
        play.ReachTheStreet(maxSeconds: 2f);
        Assert.Equal(1f, Time.TimeScale);

        Assert.Equal(new[] { "Logo", "Entry", "Home", "LoadingToBaoZi", "BaoZiMenu", "BaoZiKitchen", "Home" }, play.ScenesSeen);
        play.AssertNoErrors();
    }

    [Fact]
    public void CoinsFromABunOrderThatReachTheLockedShopsPriceOpenItOnTheWayBackToTheStreet()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();

        // One coin short of the street's price: the steak shop stays shut.
        int price = play.Object("ShopUnlocker").GetComponent<UnlockAll>().CoinsToUnlock;
        GameData2.SetCoins(price - 1);
        play.Frames(1);
        Assert.Equal((price - 1).ToString(), play.StoredPref("Coins"));
        Assert.Equal("y", GameData2.GetSteakIsLock());

        play.ServeTheFirstBunOrder();
        int earned = play.CollectTheCoins(storedBefore: price - 1);
        Assert.True(earned >= 1, "the counter paid no coins");

        // Back on the street the steak shop takes its price and is stored as open; the roast duck is still out of reach.
        play.WaitForScene("Home", maxSeconds: 8f);
        int left = price - 1 + earned - price;
        play.WaitUntil(() => play.StoredPref("SteakLock") == "n", 3f, "the steak shop stored as open");
        play.Frames(1);
        Assert.Equal(left.ToString(), play.StoredPref("Coins"));
        Assert.Equal(left.ToString(), play.Object("CoinsText").GetComponent<Text>().Value);
        Assert.Equal("y", GameData2.GetKaoYaIsLock());
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/ShopUnlockedVoice");
        play.AssertNoErrors();
    }

    [Fact]
    public void AHotPotRoundFromItsStreetSignPaysItsCoinsIntoTheStoreAndGoesHome()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        int before = GameData2.GetCoins();
        play.Tap("SignHotPot");
        play.WaitForScene("LoadingToHotPot", maxSeconds: 6f);
        play.WaitForScene("HotPotRestaurant", maxSeconds: 4f);

        var game = play.Game;
        var (_, piece) = play.CookTheOrderedHotPotPiece();
        play.DipAndFeedTheHotPotPiece(piece);

        // the right broth boiled till the button pulsed: the top five coins
        Assert.Equal(5, play.CollectTheCoins(storedBefore: before));
        play.WaitForScene("Home", maxSeconds: 6f);
        Assert.Equal(new[] { "Logo", "Entry", "Home", "LoadingToHotPot", "HotPotRestaurant", "Home" }, play.ScenesSeen);
        play.AssertNoErrors();
    }
}
