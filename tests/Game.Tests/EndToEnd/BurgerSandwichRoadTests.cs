using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The sandwich and burger roads from the logo on an empty data folder: the shop's sign on the street, its order
/// menu, the tomato knife, the assembly board with the ketchup bottle, the counter and the coins, and back to the
/// street. A dish made with care tastes good and pays well; a careless one does not. The careful roads are kept
/// as the window's replay scripts (sandwich.txt, burger.txt). When a road changes, record it again:
/// FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter BurgerSandwichRoad
/// </summary>
public class BurgerSandwichRoadTests
{
    static readonly RecordedRoad SandwichRoad = new("sandwich", nameof(BurgerSandwichRoadTests), seed: 1234,
        "Logo", "Entry", "Home", "LoadingToSandwich", "SandwichMenu", "TomatoKnife", "KitchenCookSandwich", "EatSandwich", "Home");

    static readonly RecordedRoad BurgerRoad = new("burger", nameof(BurgerSandwichRoadTests), seed: 1234,
        "Logo", "Entry", "Home", "LoadingToBurger", "BurgerMenu", "TomatoKnife", "KitchenCookBurger", "EatBurger", "Home");

    /// <summary>
    /// Order 1, the ham and cheese sandwich, made with care: lettuce, ham and cheese each right by its mark (five
    /// stars each, a third of 15 is 5) and the ketchup, which order 1 does not ask for (three of four layers
    /// match: 4). The counter's mean of 0, 5 and 4 is 3, a good taste, and 9 points pay 3 coins.
    /// </summary>
    static void PlayTheCarefulSandwich(Playthrough play)
    {
        play.OrderAt("SignSandwich", "LoadingToSandwich", "SandwichMenu", order: 1);
        Assert.Equal(1, GameData2.RestaurantIndex);
        play.CutTheTomato();
        play.WaitForScene("KitchenCookSandwich", maxSeconds: 4f);
        play.BuildTheDish(BurgerSteps.Careful, "Lettuce", "Ham", "Cheese", "Ketchup");
        Assert.Equal((1, 2, 1, 2), (GameData2.Step1Choice, GameData2.Step2Choice, GameData2.Step3Choice, GameData2.Step4Choice));
        play.WaitForScene("EatSandwich", maxSeconds: 10f);
        Assert.Equal((0, 5, 4), (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score));
        play.Seconds(1.5f);
        Assert.Equal("burger/ham", play.Object("PlateServed/Sandwich/Layer2").GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.Equal("burger/sauce", play.Object("PlateServed/Sandwich/Sauce").GetComponent<SpriteRenderer>().Sprite.Name);
        Assert.Equal(new[] { true }, play.Feed("Sandwich"));
        Assert.Equal(3, play.CollectTheCoins(storedBefore: 0));
        // the counter opens the next bun order after every meal, the sandwich's too
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, play.DbRows("select ID, IsLock from tb_baozi order by ID"));
        play.ReachTheStreet(maxSeconds: 8f);
        play.Seconds(1f);
    }

    /// <summary>
    /// Order 1, the beef burger, made with care: the beef, the cheese, the ketchup and the tomato, all as ordered
    /// (5 for the first half) and each layer right by its mark (15 stars, 5 for the second). Both halves taste
    /// good, 10 points pay 5 coins, and back on the street the five coins open the steak shop.
    /// </summary>
    static void PlayTheCarefulBurger(Playthrough play)
    {
        play.OrderAt("SignBurger", "LoadingToBurger", "BurgerMenu", order: 1);
        Assert.Equal(2, GameData2.RestaurantIndex);
        play.CutTheTomato();
        play.WaitForScene("KitchenCookBurger", maxSeconds: 4f);
        play.BuildTheDish(BurgerSteps.Careful, "PattyBeef", "Cheese", "Ketchup", "TomatoLayer");
        Assert.Equal((1, 1, 2, 1), (GameData2.Step1Choice, GameData2.Step2Choice, GameData2.Step3Choice, GameData2.Step4Choice));
        play.WaitForScene("EatBurger", maxSeconds: 10f);
        Assert.Equal((5, 5, 0), (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score));
        play.Seconds(1.5f);
        Assert.Equal(new[] { true, true }, play.Feed("Burger1", "Burger2"));
        Assert.Equal(5, play.CollectTheCoins(storedBefore: 0));
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, play.DbRows("select ID, IsLock from tb_baozi order by ID"));
        play.ReachTheStreet(maxSeconds: 8f);
        play.WaitUntil(() => play.StoredPref("SteakLock") == "n", 3f, "the steak shop stored as open");
        play.Seconds(1f);
    }

    [Fact]
    public void ACarefulSandwichTastesGoodAndTheRoadRecordsAScriptThatPlaysItBlind() =>
        SandwichRoad.PlayBlind(SandwichRoad.Record(
            "The sandwich road from the logo on an empty data folder: street sign, menu (order 1), tomato knife, board and\n"
            + "ketchup, counter, coins, street.", PlayTheCarefulSandwich), CheckTheSandwich);

    [Fact]
    public void TheWindowsSandwichScriptStillPlaysTheRoadToTheCoinsAndBack() => SandwichRoad.PlayBlind(SandwichRoad.Saved(), CheckTheSandwich);

    [Fact]
    public void ACarefulBurgerTastesGoodHalfByHalfAndTheRoadRecordsAScriptThatPlaysItBlind() =>
        BurgerRoad.PlayBlind(BurgerRoad.Record(
            "The burger road from the logo on an empty data folder: street sign, menu (order 1), tomato knife, board and\n"
            + "ketchup, counter (two halves), coins, street, where the coins open the steak shop.", PlayTheCarefulBurger), CheckTheBurger);

    [Fact]
    public void TheWindowsBurgerScriptStillPlaysTheRoadToTheCoinsAndBack() => BurgerRoad.PlayBlind(BurgerRoad.Saved(), CheckTheBurger);

    static void CheckTheSandwich(HeadlessGame game)
    {
        Assert.Equal(3, GameData2.GetCoins());
        Assert.Equal("Home", game.ActiveScene);
    }

    static void CheckTheBurger(HeadlessGame game)
    {
        Assert.Equal((0, "n"), (GameData2.GetCoins(), GameData2.GetSteakIsLock()));
        Assert.Equal("Home", game.ActiveScene);
    }

    /// <summary>
    /// Careless dishes: layers the order does not ask for, each let go far off its mark (one star each). The
    /// sandwich scores 1 for the stars and 1 for the match, a bad taste and one coin; the burger's halves both
    /// taste bad (the ketchup is its only match: 2; three stars: 1) and pay one coin.
    /// </summary>
    [Theory]
    [InlineData("Sandwich", 1)]
    [InlineData("Burger", 2)]
    public void ACarelessDishTastesBadAndPaysOneCoin(string dish, int pieces)
    {
        using var play = new Playthrough();
        bool sandwich = dish == "Sandwich";
        play.OrderAt("Sign" + dish, "LoadingTo" + dish, dish + "Menu", order: 1);
        play.CutTheTomato();
        play.WaitForScene(sandwich ? "KitchenCookSandwich" : "KitchenCookBurger", maxSeconds: 4f);
        if (sandwich) play.BuildTheDish(BurgerSteps.Careless, "Cucumber", "Egg", "TomatoLayer", "Ketchup");
        else play.BuildTheDish(BurgerSteps.Careless, "PattyChicken", "Lettuce", "Ketchup", "Pickles");
        play.WaitForScene(sandwich ? "EatSandwich" : "EatBurger", maxSeconds: 10f);
        Assert.Equal(sandwich ? (0, 1, 1) : (2, 1, 0), (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score));
        play.Seconds(1.5f);
        var verdicts = sandwich ? play.Feed("Sandwich") : play.Feed("Burger1", "Burger2");
        Assert.Equal(Enumerable.Repeat(false, pieces), verdicts);
        Assert.Equal(1, play.CollectTheCoins(storedBefore: 0));
        play.ReachTheStreet(maxSeconds: 8f);
        play.AssertNoErrors();
    }
}
