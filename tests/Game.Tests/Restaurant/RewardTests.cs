/*
 * Plays the reward end of a restaurant round frame by frame, from the reward notification to the
 * change of scene to Home. A test seeds the dish table, sets the current order and the scores,
 * opens a scene, and then either feeds the customer or posts the notification through
 * AskForTheReward. Collect taps the coins one by one, and the checks read GameData2, the lock
 * flags in GameDb and the objects left in the scene. Waits are given in seconds, and frame counts
 * are divided by 60 to compare with them.
 */
using System.Numerics;
using Game.Core.Storage;
using Game.Core;
using Game.Street;
using Platform;

namespace Game.Tests.Restaurant;

/// <summary>The bun counter's reward: coins from the scores, collected one tap at a time, then the walk-out and the street.</summary>
public class RewardTests : RestaurantTest
{
    /// <summary>
    /// A coin dropped during play carries the "(Clone)" suffix of an instantiated copy. Null means
    /// it has not dropped yet or has already been collected, and the waits in these tests depend on
    /// that.
    /// </summary>
    static GameObject Coin(int n) => GameObject.Find($"RewardCoin{n}(Clone)");

    static string Counter => GameObject.Find("CoinCounter/UI_Coins/CoinsText").GetComponent<Text>().Value;

    /// <summary>
    /// Looks up numbers 1 to 5 and leaves out the ones not found, so the names come in number
    /// order, whatever order the coins dropped in.
    /// </summary>
    static List<string> CoinsOnTheCounter() =>
        Enumerable.Range(1, 5).Select(n => Coin(n)).Where(c => c != null).Select(c => c.Name.Replace("(Clone)", "")).ToList();

    /// <summary>The reward the customer asks for after its reaction, and the wait until the coins are down.</summary>
    void AskForTheReward()
    {
        // Posting the notification directly skips the feeding, so a test can begin at the reward.
        NotificationCenter.DefaultCenter.PostNotification(null, "DumplingRestaurantManager_Reward");
        // A round that owes coins ends this wait with coin 1. A round that owes none never drops
        // it, so there the customer's disappearance has to end the wait, or it would run out after
        // 7 seconds.
        Assert.True(StepUntil(() => Coin(1) != null || GameObject.FindWithTag("Charactor") == null, 7));
        Game.Seconds(0.8f); // the drop
    }

    /// <summary>Taps a coin where it lies and waits for it to reach the counter.</summary>
    void Collect(int n)
    {
        var coin = Coin(n);
        Assert.NotNull(coin);
        TapWorld(coin.Transform.Position);
        // The coin can no longer be found once it has arrived, so its absence is the sign that it
        // was counted. A coin still in flight after one second fails the test.
        Assert.True(StepUntil(() => Coin(n) == null, 1));
    }

    /// <summary>
    /// Makes order 1 of the buns the current one, so order 2 is the next to open. The animal
    /// decides who walks out later: 0 gives FrogWalkOut, 1 CatWalkOut and 2 BeeWalkOut.
    /// </summary>
    void BunRound(int animal = 1)
    {
        GameData2.CurrentCharactorIndex = animal;
        GameDb.Seed(DishTables.BaoZi);
        // the bun menu read the bun rows before the kitchen
        GameData2.InitBaoZiCookingInfoList();
        GameData2.CurrentOrderID = 1;
    }

    /// <summary>
    /// Reads the stored rows again on each call, so it sees an unlock made during the round. Single
    /// throws if the order is missing or stored twice.
    /// </summary>
    static bool IsLocked(int order) => GameDb.ReadCookingInfos(DishTables.BaoZi).Single(r => r.OrderID == order).IsLock;

    /// <summary>
    /// Scores of 5, 5 and 0 make 10 and owe three coins. With 2 coins stored beforehand, the
    /// counter must end at 5.
    /// </summary>
    [Fact]
    public void AFedCustomerPaysTheScoresCoinsEachTapCountsOneAndAfterTheLastTheNextOrderOpensAndTheStreetFollows()
    {
        BunRound(animal: 0);
        GameData2.SetCoins(2);
        Scores(5, 5, 0);
        Open("BaoZiRestaurant");
        Assert.Equal("2", Counter);

        DragToMouth("BaoZi1");
        Assert.True(StepUntil(() => Ears.Of("DumplingRestaurantManager_Reward").Count > 0, 5));
        int asked = Time.FrameCount;
        Assert.True(StepUntil(() => Coin(1) != null, 7));
        // At 60 frames a second this allows 342 to 354 frames between the request and the first
        // coin.
        Assert.InRange((Time.FrameCount - asked) / 60f, 5.7f, 5.9f);
        Assert.Equal(10, GameData2.Score);
        Assert.Equal(3, GameData2.Coins);
        Assert.Equal(new[] { "RewardCoin1", "RewardCoin2", "RewardCoin3" }, CoinsOnTheCounter());
        Assert.Null(GameObject.Find("PlateServed"));
        Assert.Contains("Sound/CoinDrop", Heard("efxSource"));
        Game.Seconds(0.8f);

        int stored = 2;
        // The coins are taken out of number order to show that the count does not depend on which
        // one is tapped.
        foreach (int n in new[] { 3, 1, 2 })
        {
            Collect(n);
            stored++;
            Assert.Equal(stored, GameData2.GetCoins());
            Assert.Equal(stored.ToString(), Counter);
            var refresh = Ears.Of("UI_Coins_Refresh").Last();
            // the counter already shows the new total while the coin is still owed
            Assert.Equal(stored, refresh.StoredCoins);
            // The final total is 5, so as stored goes 3, 4, 5 the owed count seen by the refresh
            // must go 3, 2, 1. Taking the coin off before posting the refresh would give 2, 1, 0
            // and fail.
            Assert.Equal(5 - stored + 1, refresh.CoinsOwed);
        }
        Assert.Equal(3, Ears.Of("UI_Coins_Refresh").Count);
        Assert.Equal(0, GameData2.Coins);

        int lastCoin = Time.FrameCount;
        // One frame after the last coin is enough for the customer to be replaced by its walking
        // copy and for order 2 to open, while order 3 stays locked.
        Game.Frames(1);
        Assert.Null(GameObject.FindWithTag("Charactor"));
        Assert.NotNull(GameObject.Find("FrogWalkOut(Clone)"));
        Assert.False(IsLocked(2));
        Assert.True(IsLocked(3));

        Assert.True(StepUntil(() => Game.ActiveScene == "Home", 4));
        Assert.InRange((Time.FrameCount - lastCoin) / 60f, 3.1f, 3.3f);
    }

    /// <summary>
    /// Scores of 5, 5 and 5 put five coins down, so one counted tap must leave four owed.
    /// </summary>
    [Fact]
    public void ACoinTappedTwiceFliesOnceAndCountsOnce()
    {
        BunRound();
        Scores(5, 5, 5);
        Open("BaoZiRestaurant");
        AskForTheReward();
        Assert.Equal(5, CoinsOnTheCounter().Count);

        var coin = Coin(4);
        var from = coin.Transform.Position;
        TapWorld(from);
        // The coin must already have left its place, so the second tap is aimed at a coin in
        // flight and not at a resting one.
        Assert.NotEqual(from, coin.Transform.Position);
        TapWorld(coin.Transform.Position);
        Assert.True(StepUntil(() => Coin(4) == null, 1));
        // Gives a second count time to show up before the totals are read.
        Game.Seconds(1);

        Assert.Equal(1, GameData2.GetCoins());
        Assert.Single(Ears.Of("UI_Coins_Refresh"));
        Assert.Equal(4, GameData2.Coins);
    }

    [Fact]
    public void TheCoinFliesToTheCounterAtThirtyUnitsASecond()
    {
        BunRound();
        Scores(1, 0, 0);
        Open("BaoZiRestaurant");
        AskForTheReward();
        var coin = Coin(1);
        var start = coin.Transform.Position;
        var end = coin.GetComponent<RewardCoin>().EndPos;
        Assert.Equal(new Vector3(6.5f, 4.2f, -9f), end);
        // Seconds of flight at 30 units a second. A distance of 6 would take 0.2 seconds, or 12
        // frames, and the range below would then accept 12 to 15 frames.
        float flight = Vector3.Distance(start, end) / 30f;

        TapWorld(start);
        // The coin already moves before TapWorld returns, so the clock is set one frame back.
        int tapped = Time.FrameCount - 1;
        Vector3 last = start;
        // The position is noted in each frame while the coin exists, because it cannot be read
        // once the coin is gone. The last one noted must be exactly EndPos, so the coin has to be
        // seen at the counter before it disappears.
        Assert.True(StepUntil(() =>
        {
            if (Coin(1) == null) return true;
            last = Coin(1).Transform.Position;
            return false;
        }, 2));
        Assert.Equal(end, last);
        Assert.InRange((Time.FrameCount - tapped) / 60f, flight, flight + 3 / 60f);
    }

    [Fact]
    public void ATapOnAnotherColliderOrOnNothingAfterAnotherCoinStartsNoCoin()
    {
        BunRound();
        Scores(5, 5, 0);
        Open("BaoZiRestaurant");
        AskForTheReward();
        var resting = Coin(1).Transform.Position;

        // the customer's mouth lies under the finger, not a coin
        TapWorld(GameObject.Find("mouth").Transform.Position);
        Game.Seconds(0.5f);
        Assert.Equal(resting, Coin(1).Transform.Position);

        // Coin 2 is tapped first so that the tap on an empty spot follows a real hit. That empty
        // tap must not set another coin moving, and the stored total must be 1.
        TapWorld(Coin(2).Transform.Position);
        TapWorld(new Vector3(-8.5f, 4.5f, 0));
        Game.Seconds(1);
        Assert.NotNull(Coin(1));
        Assert.Equal(resting, Coin(1).Transform.Position);
        Assert.Null(Coin(2));
        Assert.Equal(1, GameData2.GetCoins());
    }

    /// <summary>
    /// Fifteen points owe five coins in the double-tap test, so the empty counter here comes from
    /// the changed AppName alone. It is changed after the scene opens and before the reward is
    /// asked for.
    /// </summary>
    [Fact]
    public void ARoundThatOwesNoCoinsStillSendsTheCustomerOutAndTheStreetBack()
    {
        BunRound(animal: 2);
        Scores(5, 5, 5);
        Open("BaoZiRestaurant");
        // a round counted for another app computes no coins
        GameData2.AppName = "OtherApp";

        AskForTheReward();
        Assert.Empty(CoinsOnTheCounter());
        Assert.Null(GameObject.FindWithTag("Charactor"));
        Assert.NotNull(GameObject.Find("BeeWalkOut(Clone)"));
        Assert.True(StepUntil(() => Game.ActiveScene == "Home", 4));
        Assert.Equal(0, GameData2.GetCoins());
    }

    [Fact]
    public void AfterTheThirdOrderNoOrderChanges()
    {
        BunRound();
        GameDb.UnlockNextRow(DishTables.BaoZi, 1);
        GameDb.UnlockNextRow(DishTables.BaoZi, 2);
        GameData2.CurrentOrderID = 3;
        // ToList fixes the flags at this moment instead of leaving a query to run at the
        // comparison. Comparing the whole list catches a change to any row, not just to the
        // current order's.
        var before = GameDb.ReadCookingInfos(DishTables.BaoZi).Select(r => r.IsLock).ToList();
        Scores(1, 0, 0);
        Open("BaoZiRestaurant");
        AskForTheReward();
        Collect(1);
        Game.Frames(2);
        Assert.NotNull(GameObject.Find("CatWalkOut(Clone)"));
        Assert.Equal(before, GameDb.ReadCookingInfos(DishTables.BaoZi).Select(r => r.IsLock));
    }

    /// <summary>
    /// Both tables are seeded so that the bun row exists and can be seen to stay locked while
    /// dumpling order 2 opens.
    /// </summary>
    [Fact]
    public void AfterADumplingRoundTheNextDumplingOpensAndNoBun()
    {
        GameDb.Seed(DishTables.BaoZi);
        GameDb.Seed(DishTables.JiaoZi);
        GameData2.InitJiaoZiCookingInfoList();
        GameData2.CurrentOrderID = 1;
        Scores(1, 0, 0);
        Open("JiaoZiRestaurant");
        AskForTheReward();
        Collect(1);
        Game.Frames(1);
        Assert.False(GameDb.ReadCookingInfos(DishTables.JiaoZi).Single(r => r.OrderID == 2).IsLock);
        Assert.True(IsLocked(2));
    }

    [Fact]
    public void TheWalkingCustomerOpensTheStreetNearlyAtMinusFifteenNotWhenItsClockIsFull()
    {
        Open("BaoZiRestaurant");
        var walker = EngineObject.Instantiate(Resources.Load<GameObject>("Restaurant/CatWalkOut"));
        int started = Time.FrameCount;
        float x = 0;
        // The scene is checked before the walker is read, so x keeps the walker's last position
        // before Home became active. The walker is created directly, without a reward, so the time
        // measured is the walk alone.
        Assert.True(StepUntil(() =>
        {
            if (Game.ActiveScene == "Home") return true;
            x = walker.Transform.Position.X;
            return false;
        }, 4));
        float seconds = (Time.FrameCount - started) / 60f;
        Assert.InRange(seconds, 3.1f, 3.25f);
        Assert.InRange(x, -15f, -14.9f);
    }

    [Fact]
    public void TheQuieterManagerCountsTheCoinsItsSceneNamesAndOpensNoOrder()
    {
        BunRound();
        Scores(5, 5, 0);
        Load("BaoZiRestaurant");
        var dumpling = GameObject.Find("RestaurantManager").GetComponent<DumplingRestaurantManager>();
        // The list is copied before its manager is destroyed, then handed to the juice manager.
        // The new manager has its customers and clip before the next frame runs, after which the
        // three coins are already counted.
        var walking = dumpling.CharactorsWalking.ToList();
        EngineObject.DestroyImmediate(dumpling.GameObject);
        var juice = new GameObject("JuiceManager").AddComponent<JuiceRestaurantManager>();
        juice.CharactorsWalking = walking;
        juice.ClipLetsHaveATry = Resources.Load<AudioClip>("Sound/LetsHaveATryVoice");
        Game.Frames(1);
        Assert.Equal(3, GameData2.Coins);
        Assert.Contains("Sound/LetsHaveATryVoice", Heard("efxSourceLong"));

        NotificationCenter.DefaultCenter.PostNotification(null, "JuiceRestaurantManager_Reward");
        Assert.True(StepUntil(() => Coin(1) != null, 3.4f));
        Assert.Equal(3, CoinsOnTheCounter().Count);
        Assert.True(Log.Contains("执行了StartReward()"));
        Game.Seconds(0.8f);
        // The coins are pointed at the juice manager's notifications before any is tapped. The log
        // must then show its MinusCoins once for each of the three.
        foreach (var n in new[] { 1, 2, 3 })
        {
            var coin = Coin(n).GetComponent<RewardCoin>();
            coin.MethodName = "JuiceRestaurantManager_CalculateCoins";
            coin.MinusMethodName = "JuiceRestaurantManager_MinusCoins";
        }
        foreach (var n in new[] { 2, 3, 1 }) Collect(n);
        Game.Frames(1);

        Assert.Equal(3, GameData2.GetCoins());
        Assert.Equal(3, Log.Count("执行了JuiceRestaurantManager_MinusCoins"));
        Assert.NotNull(GameObject.Find("CatWalkOut(Clone)"));
        // Collecting the last coin sends the customer out here too, but order 2 must stay locked,
        // unlike after a round under the dumpling manager.
        Assert.True(IsLocked(2));
    }
}
