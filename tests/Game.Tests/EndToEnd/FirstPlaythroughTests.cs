using Game.Core.Scenes;
using Game.Core;
using Game.Street;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The game as a child first plays it, from the logo on an empty data folder: the street, then the road of the bun
/// (and of the dumpling) from the shop through its menu, kitchen, steamer and counter back to the street with the
/// coins it paid, and the IQ room that a served dish opens, up to the first cleared puzzle.
/// </summary>
public class FirstPlaythroughTests
{
    [Fact]
    public void TheLogoGivesWayToTheHomeScreenWhosePlayButtonOpensTheStreetWhoseBunShopTakesAWalkerInAndSeedsTheBuns()
    {
        using var play = new Playthrough();
        Assert.Equal("Logo", play.Scene);
        play.Seconds(4.9f);
        Assert.Equal("Logo", play.Scene);
        play.WaitForScene("Entry", maxSeconds: 0.5f);
        play.PressPlayOnTheHomeScreen();
        play.WaitForScene("Home", maxSeconds: 0.5f);

        // A first visit pans over the whole street with the drag off, and is stored as done.
        var drag = play.Object("Main Camera").GetComponent<HomeDrag>();
        Assert.False(drag.Enabled);
        Assert.True(play.Game.StepUntil(() => drag.Enabled, 5 * 60), "the street never gave the drag back after the first pan");
        Assert.Equal("n", play.StoredPref("FirstTimeEnter"));
        Assert.Equal("n", play.StoredPref("FirstTimeParade"));
        Assert.Equal("0", play.Object("CoinsText").GetComponent<Text>().Value);
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag("Player"));

        // No dish played yet: the IQ room only answers with its voice.
        int voices = AudioOutput.Played.Count(p => p.Clip == "Sound/ShopLockedVoice");
        play.Tap("IQRoom");
        play.Frames(30);
        Assert.Equal("Home", play.Scene);
        Assert.Equal(voices + 1, AudioOutput.Played.Count(p => p.Clip == "Sound/ShopLockedVoice"));

        // The street follows a finger drawn from the bun shop to the IQ room, one to one.
        var camera = play.Object("Main Camera").Transform;
        float before = camera.Position.X;
        float apart = play.Object("BaoZi").Transform.Position.X - play.Object("IQRoom").Transform.Position.X;
        play.Drag("BaoZi", "IQRoom");
        Assert.Equal(before + apart - Playthrough.DropOffset.X, camera.Position.X, 1);
        Assert.Equal("Home", play.Scene);

        // The bun shop is open from the start: the walker nearest the view walks in and becomes the customer.
        play.Tap("BaoZi");
        var walker = Assert.Single(GameObject.FindGameObjectsWithTag("Player"), w => w.GetComponent<walkingCharactor>().IsWalkingIn);
        int animal = walker.GetComponent<walkingCharactor>().charactorIndex;
        play.WaitForScene("LoadingToBaoZi", maxSeconds: 6f);
        Assert.Equal(animal, GameData2.CurrentCharactorIndex);

        // The loading scene seeds the bun orders, only the first one open, and goes on after 2.2 s.
        play.Frames(1);
        Assert.Equal(new[] { "1#0", "2#1", "3#1" }, play.DbRows("select ID, IsLock from tb_baozi order by ID"));
        string next = play.Object("UI_Loading").GetComponent<UI_Loading>().nextScene;
        play.Seconds(2.1f);
        Assert.Equal("LoadingToBaoZi", play.Scene);
        play.WaitForScene(next, maxSeconds: 0.3f);

        Assert.Equal(new[] { "Logo", "Entry", "Home", "LoadingToBaoZi", next }, play.ScenesSeen);
        play.AssertNoErrors();
    }

    /// <summary>The bun and the dumpling take the same road under their own names: shop, prefix of the scenes and tools, table.</summary>
    [Theory]
    [InlineData("BaoZi", "BaoZi", "tb_baozi")]
    [InlineData("SignJiaoZi", "JiaoZi", "tb_jiaozi")]
    public void ADishGoesFromTheStreetThroughItsMenuKitchenSteamerAndCounterAndPaysItsCoins(string shop, string dish, string table)
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.Tap(shop);
        play.WaitForScene("LoadingTo" + dish, maxSeconds: 6f);
        int animal = GameData2.CurrentCharactorIndex;

        // The menu: the stored coins, the first order open, the others refused.
        play.WaitForScene(dish + "Menu", maxSeconds: 3f);
        Assert.Equal("0", play.Object("Canvas/Coins/Label").GetComponent<Text>().Value);
        play.Tap("Canvas/Order_2_");
        play.Frames(10);
        Assert.Equal(dish + "Menu", play.Scene);
        play.Tap("Canvas/Order_1_");
        play.WaitForScene(dish + "Kitchen", maxSeconds: 3f);
        Assert.Equal(1, GameData2.CurrentOrderID);

        // Four steps: scallion, salt and soy sauce, pork, then the filling rolled into both wrappers.
        play.CookTheFirstOrder(dish);
        Assert.Equal((3, 3), (GameData2.Piece1Score, GameData2.Piece2Score));
        play.PressNext();

        // The steamer: once the food is done the heat button pulses; a press scores both pieces.
        play.WaitForScene(dish + "Steam", maxSeconds: 2f);
        play.SteamWhenTheButtonPulses();
        Assert.Equal((5, 5), (GameData2.Piece1Score, GameData2.Piece2Score));
        play.PressNext();

        // The counter: the customer from the street eats, likes it and pays in coins.
        play.WaitForScene(dish + "Restaurant", maxSeconds: 2f);
        play.Frames(30);
        var seated = Assert.Single(GameObject.FindGameObjectsWithTag("Charactor"));
        Assert.StartsWith(new[] { "FrogSit", "CatSit", "BeeSit" }[animal], seated.Name);
        play.Drag($"PlateServed/{dish}1", "mouth");
        int coins = play.CollectTheCoins(storedBefore: 0);
        // one of the good-taste voices, picked at random
        Assert.Contains(AudioOutput.Played, p => p.Source == "efxSourceChannel2" && p.Clip is "Sound/TasteGoodVoice" or "Sound/Happy");
        // pieces 5 and 5 make a score of 10: three coins at this counter
        Assert.Equal(3, coins);
        Assert.Equal("y", play.StoredPref("PlayedFood"));

        // Back on the street: the next order is open, the coins show, nothing else unlocks, and the IQ room opens now.
        play.WaitForScene("Home", maxSeconds: 8f);
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, play.DbRows($"select ID, IsLock from {table} order by ID"));
        Assert.Equal("3", play.Object("CoinsText").GetComponent<Text>().Value);
        Assert.Equal("y", GameData2.GetSteakIsLock());
        play.ReachTheStreet();
        play.Tap("IQRoom");
        play.WaitForScene("IQTest Level Select", maxSeconds: 2f);

        Assert.Equal(new[] { "Logo", "Entry", "Home", "LoadingTo" + dish, dish + "Menu", dish + "Kitchen", dish + "Steam", dish + "Restaurant", "Home", "IQTest Level Select" }, play.ScenesSeen);
        play.AssertNoErrors();
    }

    [Fact]
    public void AfterADishTheIQRoomLeadsToThePuzzlesAndTheFirstClearedPuzzleKeepsItsStars()
    {
        using var play = new Playthrough(before: () =>
        {
            GameData2.SetPlayedFood("y");
            GameData2.SetFirstTimeEnter("n");
            GameData2.SetFirstTimeParade("n");
        });
        play.ReachTheStreet();
        play.Tap("IQRoom");

        // The level list writes the nine puzzles, none starred; only the first is open.
        play.WaitForScene("IQTest Level Select", maxSeconds: 2f);
        Assert.Equal(Enumerable.Repeat(0, 9), play.StoredPuzzleStars());
        play.Seconds(0.7f);
        Assert.Equal("GoUnlocked", LevelLook(play, 1));
        Assert.Equal("GoLocked", LevelLook(play, 2));
        play.Tap("Level1");
        play.WaitForScene("Test_A_ReadQuestion", maxSeconds: 2f);
        play.Tap("Next");

        // The garden's spot-the-difference: one half of each of the four differences, once the pictures show.
        play.WaitForScene("Test_A_6_1", maxSeconds: 1f);
        play.Seconds(2f);
        foreach (var half in new[] { "Apple_Left", "ToyCar_Right", "Flower_Left", "Bell_Right" }) play.Tap(half);
        Assert.Equal("2", play.StoredPref("IQIndex"));
        Assert.Equal("2", play.StoredPref("Coins"));
        Assert.Equal(3, play.StoredPuzzleStars()[0]);

        // Back to the list from the clear panel: the first puzzle shows cleared, the second is open.
        play.WaitUntil(() => play.Game.World.Find("Replay") != null, 4f, "the clear panel's replay button");
        play.Tap("Replay");
        play.WaitForScene("IQTest Level Select", maxSeconds: 1f);
        play.Seconds(0.7f);
        Assert.Equal("Cleared", LevelLook(play, 1));
        Assert.Equal("GoUnlocked", LevelLook(play, 2));
        play.AssertNoErrors();
    }

    [Theory]
    [InlineData("BaoZiRestaurant")]
    [InlineData("JiaoZiRestaurant")]
    [InlineData("SpringRollRestaurant")]
    [InlineData("KaoYaRestaurant")]
    [InlineData("HotPotRestaurant")]
    public void EveryCounterWhereADishIsServedOpensTheIQRoom(string scene)
    {
        GameState.Reset();
        using var game = new HeadlessGame(scene);
        game.Frames(1);
        Assert.Equal("y", GameData2.GetPlayedFood());
    }

    /// <summary>Which of its three looks a level button of the IQ list shows.</summary>
    static string LevelLook(Playthrough play, int level)
    {
        var button = play.Object("Level" + level).Transform;
        var shown = new[] { "GoUnlocked", "GoLocked", "Cleared" }.Where(look => button.Find(look).GameObject.ActiveSelf).ToList();
        return Assert.Single(shown);
    }
}
