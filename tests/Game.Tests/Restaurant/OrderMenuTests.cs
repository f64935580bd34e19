/*
 * Opens the order menus, reads the tint of each order button and taps the buttons. A menu takes
 * its locks from the dish rows in Game.db. A tap on an open order stores its number and loads the
 * kitchen, while a refused tap leaves the stored number alone. The rows must exist before the menu
 * opens: a wait scene brings them, and tests that open a menu directly call GameDb.Seed first.
 */
using Game.Core.Storage;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Restaurant;

/// <summary>The order menus as the waits before them open them, over the recipe rows of Game.db.</summary>
public class OrderMenuTests : RestaurantTest
{
    static readonly Color Locked = Color.Hex("#7F7F7FFF");
    static readonly Color Open_ = Color.White;

    /// <summary>
    /// The number in the object's name is also what the menu reads to learn which order was tapped.
    /// </summary>
    static GameObject Order(int n) => GameObject.Find($"Canvas/Order_{n}_");

    static Color Tint(int n) => Order(n).GetComponent<Image>().Color;

    static string CoinLabel => GameObject.Find("Canvas/Coins/Label").GetComponent<Text>().Value;

    /// <summary>Every sound of the effect channels since the scene opened (the music is not one).</summary>
    static List<string> Effects() => AudioOutput.Played.Where(p => p.Source != "bgmSource").Select(p => p.Clip).ToList();

    [Theory]
    [InlineData("LoadingToBaoZi", "BaoZiMenu", "BaoZiKitchen")]
    [InlineData("LoadingToJiaoZi", "JiaoZiMenu", "JiaoZiKitchen")]
    [InlineData("WaterBasinAll", "SpringRollMenu", "SpringRollKitchen")]
    public void TheWaitOpensTheMenuWhichTintsTheLockedOrdersRefusesThemAndOpensTheKitchenForAnOpenOne(string wait, string menu, string kitchen)
    {
        GameData2.SetCoins(7);
        Open(wait);
        // The wait changes scene by itself and gets 145 frames to do so.
        Assert.True(StepUntil(() => Game.ActiveScene == menu, 2.4f));
        Game.Frames(1);
        // Drops the sounds of the wait, so that Effects holds only what the taps cause.
        AudioOutput.ClearPlayed();

        Assert.Equal("7", CoinLabel);
        Assert.Equal(Open_, Tint(1));
        Assert.Equal(Locked, Tint(2));
        Assert.Equal(Locked, Tint(3));

        // 9 is no order on the menu. Put in both stores, it shows that a refused tap writes to
        // neither.
        GameData2.CurrentOrderID = 9;
        GameData.CurrentOrderID = 9;
        TapUI(Order(2));
        Game.Frames(2);
        Assert.Equal(new[] { "Sound/Locked" }, Effects());
        Assert.Equal(menu, Game.ActiveScene);
        Assert.False(AskedToLoad(kitchen));
        Assert.Equal(9, GameData2.CurrentOrderID);
        Assert.Equal(9, GameData.CurrentOrderID);

        AudioOutput.ClearPlayed();
        TapUI(Order(1));
        Game.Frames(1);
        Assert.True(AskedToLoad(kitchen));
        Assert.Equal(new[] { "Sound/Button" }, Effects());
        // The spring-roll menu keeps its order in GameData, the other two in GameData2.
        Assert.Equal(1, menu == "SpringRollMenu" ? GameData.CurrentOrderID : GameData2.CurrentOrderID);
    }

    [Theory]
    [InlineData("BaoZiMenu", DishTables.BaoZi)]
    [InlineData("JiaoZiMenu", DishTables.JiaoZi)]
    [InlineData("SpringRollMenu", DishTables.SpringRoll)]
    public void AnOrderOpenedByAnEarlierRoundShowsOpen(string menu, string table)
    {
        GameDb.Seed(table);
        // Both calls open order 2 only, so order 3 serves as the check that the rest stay locked.
        if (table == DishTables.SpringRoll) GameDb.UnlockNextRow(table, 1, 3);
        else GameDb.UnlockNextRow(table, 1);
        Open(menu);
        Assert.Equal(Open_, Tint(2));
        Assert.Equal(Locked, Tint(3));
    }

    [Fact]
    public void OnlyTheSpringRollMenuStartsTheSpringRollState()
    {
        GameDb.Seed(DishTables.BaoZi);
        GameDb.Seed(DishTables.SpringRoll);
        // Values the menus would not write themselves, so any change to them is visible. The bun
        // menu must leave 7 and 8 alone; the spring-roll menu must reset the GameData values and
        // still keep the 8.
        GameData.RestaurantIndex = 7;
        GameData.CurrentStageIndex = 4;
        GameData.CurrentProgressIndex = 3;
        GameData.FillIndex = 5;
        GameData2.RestaurantIndex = 8;

        Open("BaoZiMenu");
        TapUI(Order(1));
        // the bun kitchen the tap asked for opens first, so that it does not replace the next menu
        Game.Frames(1);
        Assert.Equal("BaoZiKitchen", Game.ActiveScene);
        Assert.Equal((7, 8), (GameData.RestaurantIndex, GameData2.RestaurantIndex));

        Open("SpringRollMenu");
        TapUI(Order(1));
        Assert.Equal((0, 1, 0, 1), (GameData.RestaurantIndex, GameData.CurrentStageIndex, GameData.CurrentProgressIndex, GameData.FillIndex));
        Assert.Equal(8, GameData2.RestaurantIndex);
    }

    [Fact]
    public void ARowOfAnotherOrderTouchesNoButtonAndAnOrderMissingFromTheRowsOpensNothing()
    {
        GameDb.Seed(DishTables.BaoZi);
        // Leaves rows 1 and 4. Row 4 is open but has no button, and buttons 2 and 3 have no row.
        DbFile.Execute(GameDb.FilePath, "delete from tb_baozi where ID = 3; update tb_baozi set ID = 4, IsLock = 0 where ID = 2");
        // Load instead of Open: the menu tints in its first frame, so the blue has to be set
        // before that frame runs. A button that is still blue afterwards was touched by no row.
        Load("BaoZiMenu");
        var untouched = Color.Hex("#3366FFFF");
        Order(2).GetComponent<Image>().Color = untouched;
        Order(3).GetComponent<Image>().Color = untouched;
        Game.Frames(1);
        Assert.Equal(Open_, Tint(1));
        Assert.Equal(untouched, Tint(2));
        Assert.Equal(untouched, Tint(3));

        GameData2.CurrentOrderID = 9;
        TapUI(Order(3));
        Game.Frames(1);
        Assert.True(Log.Contains("order 3 of button 'Order_3_' is not among the dishes read"));
        Assert.Empty(Effects());
        Assert.False(AskedToLoad("BaoZiKitchen"));
        Assert.Equal(9, GameData2.CurrentOrderID);
    }

    /// <summary>
    /// The number has to stand between the first two underscores. "Order" has none, "Order_One_"
    /// has a word there, and "Order__1" has nothing there although a digit follows.
    /// </summary>
    [Theory]
    [InlineData("Order")]
    [InlineData("Order_One_")]
    [InlineData("Order__1")]
    public void AButtonWhoseNameCarriesNoNumberIsLoggedAndOpensNothing(string name)
    {
        GameDb.Seed(DishTables.BaoZi);
        Open("BaoZiMenu");
        // Renamed after the menu has started, so the name must be read at the tap. From here on
        // Order(1) no longer finds the button.
        Order(1).Name = name;
        GameData2.CurrentOrderID = 9;
        TapUI(GameObject.Find("Canvas/" + name));
        Game.Frames(1);
        Assert.True(Log.Contains($"the button name '{name}' carries no order number"));
        Assert.Empty(Effects());
        Assert.False(AskedToLoad("BaoZiKitchen"));
        Assert.Equal(9, GameData2.CurrentOrderID);
    }

    [Fact]
    public void AMenuWithoutItsTableLogsAndEveryOrderIsRefused()
    {
        // Opened without a seed or a wait scene, so the table does not exist. The menu must
        // survive that and refuse even order 1, which is otherwise open.
        Open("BaoZiMenu");
        Assert.True(Log.Contains("no such table: tb_baozi"));
        TapUI(Order(1));
        Game.Frames(1);
        Assert.False(AskedToLoad("BaoZiKitchen"));
        Assert.Equal("0", CoinLabel);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheSteakMenuStoresTheChosenSteakAndOpensTheHammer(int order)
    {
        // Needs no seeded rows: both steaks can be chosen, and the number goes to GameData2.
        Open("SteakMenu");
        TapUI(Order(order));
        Game.Frames(1);
        Assert.Equal(order, GameData2.CurrentOrderID);
        Assert.Equal(new[] { "Sound/Button" }, Effects());
        Assert.True(AskedToLoad("SteakHammer"));
    }
}
