/*
 * Pins down the rules kept in `GameData2`: coins for a round, points for a drop, the fry score,
 * order locks and the hot-pot pick. All of that is static state, so a test writes the fields its
 * rule reads, calls one method and then checks the fields or the log. The expected values sit at
 * the edges of the bands, where a changed comparison would show first.
 */
using Game.Core.BaseData;
using Game.Core.Storage;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.State;

/// <summary>
/// Starting values such as the coins are chosen to differ from the expected result, so an untouched
/// field cannot pass for a computed one.
/// </summary>
public class RewardRulesTests : GameTest
{
    // restaurant, three piece scores -> the round's score and its reward coins, at every edge of every band
    [Theory]
    [InlineData(1, -3, 0, 0, -3, 1)]
    [InlineData(1, 0, 0, 0, 0, 1)]
    [InlineData(1, 2, 2, 2, 6, 1)]
    [InlineData(1, 3, 2, 2, 7, 2)]
    [InlineData(1, 3, 3, 2, 8, 2)]
    [InlineData(1, 3, 3, 3, 9, 3)]
    [InlineData(1, 4, 3, 3, 10, 3)]
    [InlineData(1, 4, 4, 3, 11, 4)]
    [InlineData(1, 4, 4, 4, 12, 4)]
    [InlineData(1, 5, 4, 4, 13, 5)]
    [InlineData(1, 5, 5, 5, 15, 5)]
    [InlineData(1, 5, 5, 6, 16, 1)]
    [InlineData(3, 2, 2, 2, 6, 1)]
    [InlineData(3, 3, 2, 2, 7, 2)]
    [InlineData(3, 4, 4, 4, 12, 4)]
    [InlineData(3, 5, 4, 4, 13, 5)]
    [InlineData(3, 5, 5, 6, 16, 1)]
    [InlineData(4, 3, 3, 2, 8, 2)]
    [InlineData(4, 3, 3, 3, 9, 3)]
    [InlineData(4, 4, 3, 3, 10, 3)]
    [InlineData(4, 4, 4, 3, 11, 4)]
    [InlineData(4, 5, 5, 5, 15, 5)]
    [InlineData(4, 9, 9, 9, 27, 1)]
    [InlineData(2, -1, -1, 0, -2, 1)]
    [InlineData(2, 2, 2, 0, 4, 1)]
    [InlineData(2, 3, 2, 0, 5, 2)]
    [InlineData(2, 3, 3, 0, 6, 3)]
    [InlineData(2, 3, 3, 1, 7, 3)]
    [InlineData(2, 3, 3, 2, 8, 4)]
    [InlineData(2, 3, 3, 3, 9, 4)]
    [InlineData(2, 4, 3, 3, 10, 5)]
    [InlineData(2, 5, 5, 1, 11, 1)]
    public void TheSummedPiecesPayCoinsByTheRestaurantsBands(int restaurant, int p1, int p2, int p3, int score, int coins)
    {
        GameData2.RestaurantIndex = restaurant;
        // The expected coins replace this 99 and are not added to it. For restaurants 1, 3 and 4
        // the bands end at 6, 8, 10, 12 and 15 for 1 to 5 coins; for restaurant 2 they end at 4,
        // 5, 7, 9 and 10. A sum above the last band falls back to 1 coin, so 5, 5 and 6 in
        // restaurant 1 make 16 and pay 1.
        GameData2.Coins = 99;
        (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score) = (p1, p2, p3);
        GameData2.CalculateCoinsByScore();
        Assert.Equal(score, GameData2.Score);
        Assert.Equal(coins, GameData2.Coins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void AnotherRestaurantSumsTheScoreButKeepsTheCoins(int restaurant)
    {
        GameData2.RestaurantIndex = restaurant;
        // The sum is written before or regardless of the coin rule: 15 is stored, yet these 7
        // coins stay.
        GameData2.Coins = 7;
        (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score) = (5, 5, 5);
        GameData2.CalculateCoinsByScore();
        Assert.Equal(15, GameData2.Score);
        Assert.Equal(7, GameData2.Coins);
    }

    [Theory]
    [InlineData("Tavrolin")]
    [InlineData("tavrolin3")]
    [InlineData("")]
    public void UnderAnotherAppNameNothingChanges(string appName)
    {
        GameData2.AppName = appName;
        // Neither value matches what the pieces would give, so a sum made despite the name would
        // show as 15.
        GameData2.Score = 4;
        GameData2.Coins = 3;
        (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score) = (5, 5, 5);
        GameData2.CalculateCoinsByScore();
        Assert.Equal(4, GameData2.Score);
        Assert.Equal(3, GameData2.Coins);
    }

    // Thirds of the 1.5 demand; a distance exactly on a third, at the demand or at zero scores nothing.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-0.1f, 0)]
    [InlineData(0.1f, 3)]
    [InlineData(0.4999f, 3)]
    [InlineData(0.5f, 0)]
    [InlineData(0.5001f, 2)]
    [InlineData(0.75f, 2)]
    [InlineData(0.9999f, 2)]
    [InlineData(1.0f, 0)]
    [InlineData(1.0001f, 1)]
    [InlineData(1.2f, 1)]
    [InlineData(1.4999f, 1)]
    [InlineData(1.5f, 0)]
    [InlineData(3f, 0)]
    public void ADropDistanceScoresByThirdsOfTheDemand(float distance, int points)
    {
        // The same distance is scored with 1 and with 3 as second argument, and the points do not
        // differ.
        Assert.Equal(points, GameData2.CalculateScoreByDistance(distance, 1));
        Assert.Equal(points, GameData2.CalculateScoreByDistance(distance, 3));
    }

    [Fact]
    public void TheDistanceBandsFollowTheDemand()
    {
        // With a demand of 3 the thirds fall at 1 and 2. So 0.9 now earns 3 points, where a demand
        // of 1.5 would give 2, and 1 lies exactly on an edge and earns none.
        GameData2.DistanceDemand = 3f;
        Assert.Equal(3, GameData2.CalculateScoreByDistance(0.9f, 1));
        Assert.Equal(0, GameData2.CalculateScoreByDistance(1f, 1));
        Assert.Equal(2, GameData2.CalculateScoreByDistance(1.5f, 1));
        Assert.Equal(1, GameData2.CalculateScoreByDistance(2.5f, 1));
    }

    [Fact]
    public void TheFryScoreIsAlwaysTwoAndLogsTheGaugeFraction()
    {
        GameData2.FriedTimePass = 2.5f;
        Assert.Equal(2, GameData2.GetScoreByLevel(0));
        Assert.Equal(2, GameData2.GetScoreByLevel(8));
        // 2.5 is logged as 0.25, a tenth of the time passed. `Last` throws if no such line was
        // logged, which fails the test too.
        Assert.Equal(LogLevel.Info, Log.Recent.Last(l => l.Text == "0.25").Level);
    }

    [Fact]
    public void CheckLockReadsTheOrdersRowAndTakesAMissingOrderAsLocked()
    {
        // Order 1 is listed twice with opposite locks. The unlocked answer below shows that the
        // first matching row decides.
        GameData2.CookingInfoList = new List<CookingInfo>
        {
            new() { OrderID = 1, IsLock = false },
            new() { OrderID = 2, IsLock = true },
            new() { OrderID = 1, IsLock = true },
        };
        Assert.False(GameData2.CheckLock(1));
        Assert.True(GameData2.CheckLock(2));
        Assert.True(GameData2.CheckLock(4));
        Assert.True(Log.Contains("order 4 is not among the dishes read"));

        GameData2.CookingInfoList = null;
        // With no list at all the answer is the same as for an unknown order: locked.
        Assert.True(GameData2.CheckLock(1));
    }

    [Fact]
    public void TheHotPotOrderAlwaysComesWithADecoyOfAnotherIngredient()
    {
        // The table must be seeded before the first pick, which fills the list from it.
        GameDb.Seed(DishTables.HotPot);
        var ordered = new HashSet<string>();
        for (int i = 0; i < 300; i++)
        {
            GameData2.PickAFood();
            Assert.Contains(GameData2.CurrentHotPot, GameData2.HotPotList);
            Assert.Contains(GameData2.CurrentWrong, GameData2.HotPotList);
            // Compared by ingredient, not by dish, since two dishes can share one and differ only
            // in being spicy.
            Assert.NotEqual(GameData2.CurrentHotPot.KeyWord, GameData2.CurrentWrong.KeyWord);
            ordered.Add(GameData2.CurrentHotPot.OrderName);
        }
        Assert.Equal(14, GameData2.HotPotList.Count);
        // Every dish has to turn up as an order. If the draws are even, the chance that 300 of
        // them miss one of the 14 is about three in a billion.
        Assert.Equal(14, ordered.Count);
    }

    [Fact]
    public void WithoutHotPotDishesThePickLogsAndLeavesTheOrderAlone()
    {
        // No loading scene seeded tb_hotpot, so the read finds no table.
        GameData2.PickAFood();
        // The failed read leaves an empty list rather than null, so callers can still go through
        // it.
        Assert.Empty(GameData2.HotPotList);
        Assert.Null(GameData2.CurrentHotPot);
        Assert.Null(GameData2.CurrentWrong);
        Assert.True(Log.Contains("no hot-pot dishes could be read"));
    }

    [Fact]
    public void WithOneIngredientOnlyThereIsNoDecoy()
    {
        // Filled by hand with no table seeded, so the pick has to work from these two rows, which
        // share their ingredient.
        GameData2.HotPotList = new List<HotPotInfo>
        {
            new() { OrderID = 1, KeyWord = "Tofu", IsSpicy = false },
            new() { OrderID = 2, KeyWord = "Tofu", IsSpicy = true },
        };
        // A decoy left from an earlier pick; the null below shows it is cleared and not carried
        // over to an order it does not suit.
        GameData2.CurrentWrong = new HotPotInfo { KeyWord = "Tofu" };
        GameData2.PickAFood();
        Assert.Equal("Tofu", GameData2.CurrentHotPot.KeyWord);
        Assert.Null(GameData2.CurrentWrong);
        Assert.True(Log.Contains("there is no decoy"));
    }
}
