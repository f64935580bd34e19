/*
 * Drives the hot pot's reward from the outside: a test posts a notification, steps the headless
 * game on, and checks the scene, the sounds and the coin counts. The reward runs in a chain, from
 * the celebration to the hidden hearts, the dropped coins, the tap that collects one, the
 * customer's walk-out and the Home scene. Two coin counts matter here: GameData2.Coins is what the
 * round still owes, and GetCoins is the stored total that outlives it. Opening the restaurant
 * clears the round's scores and owed coins, so tests set those after Open, while the stored total
 * may be set before it.
 */
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.HotPot;

/// <summary>The hot pot's reward: the celebration, the coins from the round's score, each coin collected, the walk-out.</summary>
public class RewardTests : HotPotTest
{
    /// <summary>
    /// Looked up by name at each call, so the same call gives null before the coin drops and again
    /// after it is collected.
    /// </summary>
    static GameObject Coin(int n) => GameObject.Find($"RewardCoin{n}(Clone)");

    static Canvas HeartCanvas => GameObject.Find("KitchenHud/UI_Heart").GetComponent<Canvas>();

    static void Post(string name) => NotificationCenter.DefaultCenter.PostNotification(null, name);

    [Fact]
    public void TheRoundStateStartsAfreshWhenTheRestaurantOpens()
    {
        GameData2.RestaurantIndex = 3;
        GameData2.PieceNumber = 2;
        GameData2.Coins = 4;
        GameData2.Piece1Score = 5;
        GameData2.Piece2Score = 4;
        GameData2.Piece3Score = 3;
        GameData2.Score = 12;
        Open();
        Assert.Equal((1, 1, 0, 0, 0, 0, 0), (GameData2.RestaurantIndex, GameData2.PieceNumber, GameData2.Coins,
            GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score, GameData2.Score));
    }

    [Fact]
    public void TheCustomersRewardRequestStartsTheHotPotsReward_CoinsFollowThreeAndAThirdSecondsLater()
    {
        // Opening comes first because it sets Piece1Score to 0; a score set earlier would be lost.
        Open();
        GameData2.Piece1Score = 3;
        Post("DumplingRestaurantManager_Reward");
        Assert.Single(BusRecorder.Of("HotPotManager_Reward"));
        float asked = Time.TimeSinceStart;
        Assert.NotNull(GameObject.Find("ParticleFlame(Clone)"));
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/Celebrate");

        // The limit of 3.5 s only stops a hang. The range below is the real check: the hearts go
        // about 3 s after the request, and the coins follow about 0.3 s after that.
        Assert.True(StepUntil(() => !HeartCanvas.Enabled, 3.5f));
        Assert.InRange(Time.TimeSinceStart - asked, 2.98f, 3.03f);
        Assert.NotNull(GameObject.Find("ParticleSpark(Clone)"));
        Assert.Null(Coin(1));

        Assert.True(StepUntil(() => Coin(1) != null, 1));
        Assert.InRange(Time.TimeSinceStart - asked, 3.28f, 3.33f);
        // one piece of 3 points pays as three such pieces would at a three-piece counter
        Assert.Equal(3, GameData2.Score);
        Assert.Equal(3, GameData2.Coins);
        // Coins are numbered from 1, so finding number 3 but not number 4 pins the drop to the
        // three coins owed.
        Assert.NotNull(Coin(3));
        Assert.Null(Coin(4));
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/CoinDrop");
    }

    [Theory]
    [InlineData(0, "FrogWalkOut(Clone)")]
    [InlineData(1, "CatWalkOut(Clone)")]
    [InlineData(2, "BeeWalkOut(Clone)")]
    public void TheCollectedCoinCountsIntoTheStoredTotal_AndTheCustomerGetsUpAndWalksOut(int animal, string walker)
    {
        GameData2.CurrentCharactorIndex = animal;
        // With 7 stored before opening, one collected coin must give 8, which shows that opening
        // leaves the stored total alone.
        GameData2.SetCoins(7);
        Open();
        Post("HotPotManager_Reward");
        Assert.True(StepUntil(() => Coin(1) != null, 3.5f));
        Game.Seconds(0.5f);
        // The position is read only now, after half a second more, so the tap goes to where the
        // coin is at this moment.
        Game.Tap(Coin(1).Transform.Position.XY());
        Assert.True(StepUntil(() => Coin(1) == null, 1));

        Assert.Equal(8, GameData2.GetCoins());
        Assert.Single(BusRecorder.Of("UI_Coins_Refresh"));
        Assert.Equal("8", GameObject.Find("KitchenHud/UI_Coins/CoinsText").GetComponent<Text>().Value);
        // No piece was scored in this test, and one collected coin brings the owed count to 0, so
        // such a round pays a single coin.
        Assert.Equal(0, GameData2.Coins);
        Game.Frames(1);
        Assert.Null(GameObject.FindWithTag("Charactor"));
        Assert.NotNull(GameObject.Find(walker));
        Assert.True(StepUntil(() => Game.ActiveScene == "Home", 4));
    }

    [Fact]
    public void CoinsCountedAfterTheLastOneOnlyGoIntoTheTotal_TheCustomerLeavesOnce()
    {
        Open();
        // Each pair of posts moves one coin from owed to stored. Owed goes 1, 0, -1 while the
        // total goes 0, 1, 2; the customer leaves at 0, and going on to -1 must not bring a second
        // walk-out.
        GameData2.Coins = 1;
        Post("HotPotManager_CalculateCoins");
        Post("HotPotManager_MinusCoins");
        Game.Frames(1);
        Post("HotPotManager_CalculateCoins");
        Post("HotPotManager_MinusCoins");
        Game.Frames(1);
        Assert.Equal(2, GameData2.GetCoins());
        Assert.Equal(-1, GameData2.Coins);
        Assert.Single(EngineObject.FindObjectsOfType<Game.Street.CharactorWalkOutOfShop>());
    }
}
