using Game.Core;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The sandwich and burger roads from the logo on an empty data folder, at a child's pace: the shop's sign on the
/// street, its order menu, the tomato knife, the assembly board with its sauce, the counter and the coins, and back
/// to the street. The fairness table: a dish made with care, for either order, tastes good and pays the order's
/// top; a careless one tastes bad and pays less. Order 1 of each road, careful and careless, is kept as the
/// window's replay scripts (sandwich.txt / sandwich-careless.txt, burger.txt / burger-careless.txt). When a road
/// changes, record it again: FOODSTREET_RECORD_REPLAY=1 dotnet test FoodStreet.slnx --filter BurgerSandwichRoad
/// </summary>
public class BurgerSandwichRoadTests
{
    static RecordedRoad Road(string dish, bool careful) => new(dish.ToLowerInvariant() + (careful ? "" : "-careless"), nameof(BurgerSandwichRoadTests), seed: 1234,
        "Logo", "Entry", "Home", "LoadingTo" + dish, dish + "Menu", "TomatoKnife", "KitchenCook" + dish, "Eat" + dish, "Home");

    /// <summary>What each order asks for, steps 1 to 4, and what a careless child makes of it.</summary>
    static string[] Layers(string dish, int order, bool careful) => (dish, order, careful) switch
    {
        ("Sandwich", 1, true) or ("Sandwich", 2, false) => new[] { "Lettuce", "Ham", "Cheese", "Mustard" },
        ("Sandwich", 2, true) or ("Sandwich", 1, false) => new[] { "Cucumber", "Egg", "TomatoLayer", "Ketchup" },
        ("Burger", 1, true) or ("Burger", 2, false) => new[] { "PattyBeef", "Cheese", "Ketchup", "TomatoLayer" },
        _ => new[] { "PattyChicken", "Lettuce", "Ketchup", "Pickles" },
    };

    /// <summary>
    /// One dish of the road from the street to the coins and back: careful, every cut pulled through, the layers
    /// the order asks for each right by its mark; careless, two cuts let go halfway first, the other order's layers
    /// let go far off their marks. The customer's verdict on each piece, and the coins paid.
    /// </summary>
    static (List<bool> Verdicts, int Coins) PlayTheDish(Playthrough play, string dish, int order, bool careful)
    {
        bool sandwich = dish == "Sandwich";
        play.OrderAt("Sign" + dish, "LoadingTo" + dish, dish + "Menu", order);
        Assert.Equal(sandwich ? 1 : 2, GameData2.RestaurantIndex);
        play.CutTheTomato(shortPulls: careful ? 0 : 2);
        play.WaitForScene("KitchenCook" + dish, maxSeconds: 4f);
        play.BuildTheDish(careful ? BurgerSteps.Careful : BurgerSteps.Careless, Layers(dish, order, careful));
        play.WaitForScene("Eat" + dish, maxSeconds: 10f);
        // the sandwich: the cuts, the stars of the asked-for layers, the match; the burger's halves: the match, the stars
        var pieces = (GameData2.Piece1Score, GameData2.Piece2Score, GameData2.Piece3Score);
        if (careful) Assert.Equal(sandwich ? (5, 5, 5) : (5, 5, 0), pieces);
        else Assert.Equal(sandwich ? (3, 0, 1) : (2, 0, 0), pieces);
        play.Seconds(1.5f);
        var verdicts = sandwich ? play.Feed("Sandwich") : play.Feed("Burger1", "Burger2");
        int coins = play.CollectTheCoins(storedBefore: 0);
        // the counter opens the bun order after the round's after every meal, the sandwich's and the burger's too
        Assert.Contains($"{order + 1}#0", play.DbRows("select ID, IsLock from tb_baozi order by ID"));
        play.ReachTheStreet(maxSeconds: 8f);
        play.Seconds(1f);
        return (verdicts, coins);
    }

    /// <summary>Careful, for either order: good taste (each half of the burger) and the order's top pay of five coins; careless: bad taste and one coin.</summary>
    [Theory]
    [InlineData("Sandwich", 1, true)]
    [InlineData("Sandwich", 2, true)]
    [InlineData("Sandwich", 1, false)]
    [InlineData("Burger", 1, true)]
    [InlineData("Burger", 2, true)]
    [InlineData("Burger", 1, false)]
    public void ACarefulDishOfEitherOrderTastesGoodAndPaysTheTopACarelessOneTastesBadAndPaysLess(string dish, int order, bool careful)
    {
        using var play = new Playthrough();
        var (verdicts, coins) = PlayTheDish(play, dish, order, careful);
        Assert.Equal(Enumerable.Repeat(careful, dish == "Sandwich" ? 1 : 2), verdicts);
        Assert.Equal(careful ? 5 : 1, coins);
        play.AssertNoErrors();
    }

    [Theory]
    [InlineData("Sandwich", true)]
    [InlineData("Sandwich", false)]
    [InlineData("Burger", true)]
    [InlineData("Burger", false)]
    public void OrderOneOfTheRoadRecordsAScriptThatPlaysItBlind(string dish, bool careful)
    {
        var road = Road(dish, careful);
        road.PlayBlind(road.Record(
            $"The {dish.ToLowerInvariant()} road from the logo on an empty data folder, played {(careful ? "with care" : "carelessly")} at a child's pace: street sign,\n"
            + $"menu (order 1), tomato knife, board and sauce, counter{(dish == "Burger" ? " (two halves)" : "")}, coins, street.",
            play =>
            {
                PlayTheDish(play, dish, 1, careful);
                foreach (var check in StoredAfter(careful)) RecordedRoad.ExpectStored(play, check);
            }), game => CheckTheRoad(game, careful));
    }

    [Theory]
    [InlineData("Sandwich", true)]
    [InlineData("Sandwich", false)]
    [InlineData("Burger", true)]
    [InlineData("Burger", false)]
    public void TheWindowsScriptsStillPlayTheRoadToTheCoinsAndBack(string dish, bool careful) =>
        Road(dish, careful).PlayBlind(Road(dish, careful).Saved(), game => CheckTheRoad(game, careful));

    /// <summary>What the window's script checks was stored at its end: the five coins spent on the steak shop, or the one coin kept.</summary>
    static string[] StoredAfter(bool careful) => careful ? new[] { "Coins = 0", "SteakLock = n" } : new[] { "Coins = 1" };

    /// <summary>Five coins are the steak shop's price: it opens as the street opens again; one coin stays stored.</summary>
    static void CheckTheRoad(HeadlessGame game, bool careful)
    {
        Assert.Equal(careful ? (0, "n") : (1, "y"), (GameData2.GetCoins(), GameData2.GetSteakIsLock()));
        Assert.Equal("Home", game.ActiveScene);
    }
}
