using System.Globalization;
using Game.Arcade.Basketball;
using Game.Arcade.Fruit;
using Game.Core;
using Game.Tests.Archery;
using Game.Tests.Dodge;
using Game.Tests.Fruit;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Every road of the game as one step each, over the step classes of the kitchens, the IQ series and the arcade:
/// a shop's road from the street back to the street, a home-screen door and its way back. Each road is played as a
/// child would press and leaves the game where the next road can start, whatever was played before it; a shop's
/// road returns the coins it paid.
/// </summary>
public static class Roads
{
    /// <summary>The stored coins as prefs.json holds them.</summary>
    public static int StoredCoins(this Playthrough play) =>
        int.TryParse(play.StoredPref("Coins"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int coins) ? coins : 0;

    /// <summary>From the street: the bun or the dumpling shop (<paramref name="shop"/>), its first order cooked, steamed, served and paid, and back to the street.</summary>
    public static int ServeASteamedDish(this Playthrough play, string shop, string dish)
    {
        play.ComeUpTo(shop);
        play.ServeTheFirstSteamedOrder(shop, dish);
        return play.CollectAndGoHome();
    }

    /// <summary>From the street: the spring-roll sign, the first roll made, fried golden and served, and the results board's coins taken back to the street.</summary>
    public static int ServeASpringRoll(this Playthrough play)
    {
        play.ComeUpTo("SignSpringRoll");
        int coins = play.ServeTheFirstSpringRoll();
        play.Tap("ResultBoard/Panel/Forward");
        play.ReachTheStreet(maxSeconds: 3f);
        return coins;
    }

    /// <summary>From the street with the steak shop open: the pork hammered, fried and dressed, eaten and paid, and back to the street.</summary>
    public static int ServeASteak(this Playthrough play)
    {
        play.ComeUpTo("Steak");
        play.OrderTheSteak();
        play.HammerThePork();
        play.WaitForScene("SteakPan", maxSeconds: 3f);
        play.OilTheHotPanAndLayTheSteakIn();
        play.CookTheSteakThrough();
        play.WaitForScene("SteakDecoration", maxSeconds: 4f);
        play.DressTheSteak();
        play.WaitForScene("StreakEat", maxSeconds: 4f);
        play.Seconds(1.5f);
        play.Drag("PlateServed/Steak", "mouth");
        return play.CollectAndGoHome();
    }

    /// <summary>From the street with the roast-duck shop open: the duck roasted, sliced and wrapped, the rolls eaten and paid, and back to the street.</summary>
    public static int ServeARoastDuck(this Playthrough play)
    {
        play.ComeUpTo("RoastDuck");
        play.EnterTheDuckShop();
        play.CookAndServeTheDuck();
        return play.CollectAndGoHome();
    }

    /// <summary>From the street: the hot-pot sign, the ordered piece boiled, dipped and eaten, its coin taken, and back to the street.</summary>
    public static int ServeAHotPot(this Playthrough play)
    {
        play.ComeUpTo("SignHotPot");
        play.Tap("SignHotPot");
        play.WaitForScene("HotPotRestaurant", maxSeconds: 10f);
        var (_, piece) = play.CookTheOrderedHotPotPiece();
        play.DipAndFeedTheHotPotPiece(piece);
        return play.CollectAndGoHome();
    }

    /// <summary>From the street: a donut mixed, fried, iced and sprinkled, eaten and paid, and back to the street.</summary>
    public static int ServeADonut(this Playthrough play)
    {
        play.ReachTheStreet();
        play.MakeADonut();
        play.FeedTheDonut();
        return play.CollectAndGoHome();
    }

    /// <summary>From the street: the sandwich's sign, order 1 made with care (lettuce, ham, cheese, mustard), eaten and paid, and back to the street.</summary>
    public static int ServeASandwich(this Playthrough play) =>
        play.ServeFromTheBoard("Sandwich", new[] { "Lettuce", "Ham", "Cheese", "Mustard" }, "Sandwich");

    /// <summary>From the street: the burger's sign, order 1 made with care (beef, cheese, ketchup, tomato), both halves eaten and paid, and back to the street.</summary>
    public static int ServeABurger(this Playthrough play) =>
        play.ServeFromTheBoard("Burger", new[] { "PattyBeef", "Cheese", "Ketchup", "TomatoLayer" }, "Burger1", "Burger2");

    /// <summary>The sandwich or burger road (scenes named after <paramref name="dish"/>): order 1, the tomato cut, the layers laid with care, the pieces fed, the coins taken home.</summary>
    static int ServeFromTheBoard(this Playthrough play, string dish, string[] layers, params string[] pieces)
    {
        play.OrderAt("Sign" + dish, "LoadingTo" + dish, dish + "Menu", order: 1);
        play.CutTheTomato();
        play.WaitForScene("KitchenCook" + dish, maxSeconds: 4f);
        play.BuildTheDish(BurgerSteps.Careful, layers);
        play.WaitForScene("Eat" + dish, maxSeconds: 10f);
        play.Seconds(1.5f);
        play.Feed(pieces);
        return play.CollectAndGoHome();
    }

    /// <summary>
    /// From the street, with a dish served on some day: the IQ room, then each puzzle from the current one to the
    /// ninth solved by hand and back to the list.
    /// </summary>
    public static void PlayTheIQSeries(this Playthrough play)
    {
        play.ReachTheStreet();
        play.BringIntoView("IQRoom");
        play.Tap("IQRoom");
        play.WaitForScene(IQSeriesSteps.LevelSelect, maxSeconds: 2f);
        for (int level = GameData2.GetIQIndex(); level <= IQSeriesSteps.Series.Length; level++)
        {
            play.OpenTheCurrentPuzzle(level);
            play.SolveThePuzzle();
            play.BackToTheList();
        }
    }

    /// <summary>From the IQ level list: its home button, once the list's canvases have come up, to the street.</summary>
    public static void LeaveTheLevelListForTheStreet(this Playthrough play)
    {
        play.WaitUntil(() => play.Object("HomeButton").GetComponentInParent<Canvas>().Enabled, 3f, "the list's home button");
        play.Tap("HomeButton");
        play.ReachTheStreet(maxSeconds: 2f);
    }

    /// <summary>On the home screen: waits for it to settle and presses one of its doors (a path under EntryCanvas), waiting for the door's scene.</summary>
    public static void OpenFromTheHomeScreen(this Playthrough play, string door, string scene, float maxSeconds = 1f)
    {
        play.WaitForScene("Entry", maxSeconds: 6f);
        play.Frames(30);
        play.Tap("EntryCanvas/" + door);
        play.WaitForScene(scene, maxSeconds);
    }

    /// <summary>In an arcade game: the arcade menu's button, which stops the game, and its way back to the home screen, where time runs again.</summary>
    public static void BackToTheHomeScreenByTheArcadeMenu(this Playthrough play)
    {
        play.Tap("GameUI/GameMenuButton");
        // the menu stops the game until the child chooses
        Assert.Equal(0f, Time.TimeScale);
        play.Tap("GameUI/GameMenuPanel/GameMenuReturn");
        play.WaitForScene("Entry", maxSeconds: 1f);
        Assert.Equal(1f, Time.TimeScale);
        play.Frames(30);
    }

    /// <summary>
    /// On the street: the shop brought into view and a walker waited for, since a shop takes in the walker nearest to
    /// it and a street just opened may have none out yet.
    /// </summary>
    public static void ComeUpTo(this Playthrough play, string shop)
    {
        play.ReachTheStreet();
        play.BringIntoView(shop);
        play.WaitUntil(() => GameObject.FindGameObjectsWithTag("Player").Length > 0, 6f, "a walker on the street");
    }

    /// <summary>From the street: the bun shop's first order, and the kitchen's pause back to the home screen (the street has no door of its own to it).</summary>
    public static void BackToTheHomeScreenFromTheStreet(this Playthrough play)
    {
        play.ComeUpTo("BaoZi");
        play.OrderTheFirst("BaoZi", "BaoZi");
        play.Seconds(1f);
        play.Tap("KitchenHud/KitchenPause/UI_Common/PauseButton");
        Assert.Equal(0f, Time.TimeScale);
        play.Tap("KitchenHud/KitchenPause/UI_Pause/PauseToMain");
        play.WaitForScene("Entry", maxSeconds: 1f);
        Assert.Equal(1f, Time.TimeScale);
        play.Frames(30);
    }

    /// <summary>On the home screen: the sound panel by its gear, the music, effect and voice switches set as asked, and the panel closed.</summary>
    public static void SwitchTheSounds(this Playthrough play, bool music, bool effects, bool voices)
    {
        const string Slide = "EntryCanvas/SoundSlide";
        play.WaitForScene("Entry", maxSeconds: 6f);
        play.Tap("EntryCanvas/Gear");
        play.Seconds(Game.Shell.SpreadUI.SlideSeconds);
        foreach (var (name, on) in new[] { ("Music", music), ("Effects", effects), ("Voices", voices) })
            if (play.Object($"{Slide}/{name}").GetComponent<Toggle>().IsOn != on) play.Tap($"{Slide}/{name}");
        play.Tap(Slide + "/Close");
        play.Seconds(Game.Shell.SpreadUI.SlideSeconds + 0.2f);
    }

    /// <summary>From the home screen: the dodge game's door, level 1 dodged to its win, and the next panel back to the level list.</summary>
    public static void WinTheFirstDodgeLevel(this Playthrough play)
    {
        play.OpenFromTheHomeScreen("MiniGames/DodgeGame", "DodgeGame");
        play.Seconds(1f);
        DodgeArena.StartLevel(play.Game, 1);
        Assert.True(Dodger.Survive(play.Game), "the ninja was hit");
        Assert.True(play.Game.StepUntil(() => play.Game.Find("Canvas/下一关面板").ActiveSelf, 300), "no next panel");
        play.Seconds(1.5f);
        play.Tap("Canvas/下一关面板/下一关");
        play.Seconds(1.5f);
    }

    /// <summary>From the home screen: the orchard's door, level 1 won by cutting its rope, the advertisement card closed, and the level list again.</summary>
    public static void WinTheFirstArcheryLevel(this Playthrough play)
    {
        play.OpenFromTheHomeScreen("MiniGames/HarvestingFruit", "HarvestingFruit", maxSeconds: 2f);
        play.Frames(30);
        ArcheryPlay.OpenLevel(play.Game, 1);
        ArcheryPlay.CutEveryRope(play.Game);
        play.Seconds(1.5f);
        Assert.True(play.Game.Find("Canvas/WinPanel").ActiveSelf, "level 1 was not won");
        // a won level shows an advertisement card first, which takes every touch until its close button is pressed
        play.CloseTheAdvertisementCard();
        Assert.False(Input.IsCaptured);
        play.Tap("Canvas/WinPanel/List");
        play.WaitUntil(() => play.Game.Find("Canvas/关卡UI") is { ActiveSelf: true }, 2f, "the level list again");
        play.Frames(30);
    }

    /// <summary>The window's basketball script: taps at fixed frames from the scene's start that score the first basket wherever it comes in.</summary>
    public static string BasketScriptFile => Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "tests", "Game.Tests", "ShotGame", "shotgame-basket.txt");

    /// <summary>
    /// From the home screen: the basketball door, the first basket scored by the window's script of taps, and the
    /// game left until its time runs out, the continue offer refused, to the failure panel; the best score it shows.
    /// </summary>
    public static int ScoreABasketAndRunOutOfTime(this Playthrough play)
    {
        play.OpenFromTheHomeScreen("MiniGames/ShotGame", "ShotGame");
        // the frame that loaded the scene is the script's first
        var script = ReplayScript.Load(BasketScriptFile);
        for (int frame = 2; frame <= script.LastFrame + 120 && ShotGameManager.Instance.Mark == 0; frame++)
        {
            script.Apply(frame, play.Game.Pointer);
            play.Frames(1);
        }
        Assert.True(ShotGameManager.Instance.Mark > 0, "the script's taps scored no basket");
        return play.RunOutOfTimeToTheFailurePanel();
    }

    /// <summary>In basketball: the time left to run out, the continue offer refused, up to the failure panel; the best score it shows.</summary>
    public static int RunOutOfTimeToTheFailurePanel(this Playthrough play)
    {
        play.RefuseTheContinueOffer("Canvas/失败面板", comesWithin: 25f, what: "the time to run out");
        play.Seconds(2.5f);
        return int.Parse(play.Object("Canvas/失败面板/最高纪录").GetComponent<Text>().Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// In a mini-game that has just been lost, or soon will be: the offer to watch a video and go on, when it comes,
    /// refused, and a wait for the game's failure panel (a path of the scene).
    /// </summary>
    public static void RefuseTheContinueOffer(this Playthrough play, string failurePanel, float comesWithin, string what)
    {
        var prompt = play.Game.Find("Canvas/看视频继续");
        var failed = play.Game.Find(failurePanel);
        play.WaitUntil(() => prompt.ActiveSelf || failed.ActiveSelf, comesWithin, what);
        if (prompt.ActiveSelf)
        {
            play.Seconds(1.5f);
            play.Tap("Canvas/看视频继续/卡/不了");
        }
        play.WaitUntil(() => failed.ActiveSelf, 3f, "the failure panel");
    }

    /// <summary>In a fruit game: the first turn played through (every picture onto its card, or the step's fruit and vegetables into their baskets) until the next one begins.</summary>
    public static void ClearAFruitTurn(this Playthrough play)
    {
        var game = play.Game;
        if (play.Scene == "FruitMatch")
        {
            var manager = play.Object("MatchCardManager").GetComponent<MatchCardManager>();
            FruitPlay.DealtTurn(game, 2);
            FruitPlay.MatchAll(game);
            play.WaitUntil(() => manager.currentStep == 1, 5f, "the next turn");
        }
        else
        {
            var emitter = play.Object("CategoryObjectEmiter").GetComponent<CategoryObjectEmiter>();
            for (int sorts = 0; emitter.Step == 0; sorts++)
            {
                Assert.True(sorts < 20, "twenty right sorts did not end the first step");
                FruitPlay.Sort(game, FruitPlay.NextItem(game), right: true);
            }
        }
        play.Seconds(1f);
    }

    /// <summary>Waits for the desktop's advertisement card, which takes every touch while it shows, and presses its close button once it offers one.</summary>
    public static void CloseTheAdvertisementCard(this Playthrough play)
    {
        Game.Host.InterstitialOverlay card = null;
        play.WaitUntil(() => (card = play.Game.World.FindObjectsOfType<Game.Host.InterstitialOverlay>(false).SingleOrDefault()) != null, 3f, "the advertisement card");
        play.WaitUntil(() => card.CanClose, 3f, "the advertisement card's close button");
        var close = card.CloseButton.RectTransform.ScreenRect.Center;
        play.Game.Pointer.Down(close); play.Frames(1);
        play.Game.Pointer.Up(); play.Frames(10);
    }

    /// <summary>At a counter: the reward coins tapped and stored, and the road back to the street; the coins tapped.</summary>
    static int CollectAndGoHome(this Playthrough play)
    {
        int coins = play.CollectTheCoins(storedBefore: play.StoredCoins());
        play.ReachTheStreet(maxSeconds: 8f);
        return coins;
    }
}
