/*
 * Opens pause and menu panels and checks after each action which canvases or objects show and what
 * Time.TimeScale is. The tests in PausePanelTests tap through the real scenes and gather the names
 * raised by SceneManager.SceneLoaded in _loads, so an empty list means the player stayed and a
 * single name tells where a button led. PauseListsTests builds a four-object scene from text
 * instead and calls the panel components directly. Both lean on static state, so the first unhooks
 * its handler in Dispose and the second sets the time scale to 1 before and after each test.
 */
using Game.Shell;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Shell;

/// <summary>
/// The kitchens' pause and menu panels on the real kitchen scenes, and the arcade menu on basketball: each stops the
/// game at time scale 0, and every way out sets it back to 1.
/// </summary>
public class PausePanelTests : EntryScreen
{
    readonly List<string> _loads = new();

    void OpenScene(string scene)
    {
        Open(scene: scene);
        // Subscribing after Open keeps the load of the scene under test out of _loads, so a test
        // can compare the whole list with what its buttons caused.
        SceneManager.SceneLoaded += _loads.Add;
    }

    public override void Dispose()
    {
        // SceneLoaded is static and would hold on to this instance after the test, adding later
        // loads to its list. Removing a handler that was not added does nothing, so this also
        // holds when opening the scene failed.
        SceneManager.SceneLoaded -= _loads.Add;
        base.Dispose();
    }

    /// <summary>
    /// The panels sit at the root of the Donut scenes and under KitchenHud in the others: "Donut2"
    /// gives "KitchenPause", "KaoYaWrap" gives "KitchenHud/KitchenPause". A new scene in the theory
    /// below must follow one of the two layouts.
    /// </summary>
    static string Pause(string kitchen) => kitchen.StartsWith("Donut") ? "KitchenPause" : "KitchenHud/KitchenPause";

    Canvas CanvasOf(string name, string kitchen = "BaoZiKitchen") => Get<Canvas>($"{Pause(kitchen)}/{name}");

    [Theory]
    [InlineData("BaoZiKitchen")]
    [InlineData("JiaoZiKitchen")]
    [InlineData("SpringRollKitchen")]
    [InlineData("BaoZiSteam")]
    [InlineData("JiaoZiSteam")]
    [InlineData("SpringRollFried")]
    [InlineData("HotPotRestaurant")]
    [InlineData("KaoYaOven")]
    [InlineData("KaoYaSlice")]
    [InlineData("KaoYaWrap")]
    [InlineData("SteakHammer")]
    [InlineData("SteakPan")]
    [InlineData("SteakDecoration")]
    [InlineData("DonutDough")]
    [InlineData("Donut2")]
    [InlineData("Donut3Decoration")]
    public void EveryKitchenPausesAtTimeScaleZeroAndGoesOnFromWhereItStood(string kitchen)
    {
        OpenScene(kitchen);
        Game.Seconds(1f);
        Tap($"{Pause(kitchen)}/UI_Common/PauseButton");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(CanvasOf("UI_Pause", kitchen).Enabled);
        Assert.False(CanvasOf("UI_Common", kitchen).Enabled);
        // Lets two seconds go by with the panel open, to show that the kitchen does not move on to
        // another scene while it is stopped.
        Game.Seconds(2f);
        Assert.Equal(kitchen, Game.ActiveScene);

        Tap($"{Pause(kitchen)}/UI_Pause/PauseBack");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(CanvasOf("UI_Pause", kitchen).Enabled);
        Assert.True(CanvasOf("UI_Common", kitchen).Enabled);
        Assert.Equal(kitchen, Game.ActiveScene);
        // Pausing and going back must not load anything, not even the same kitchen again, which
        // the scene name alone would not reveal.
        Assert.Empty(_loads);
        Assert.Equal(0, Watch.Count);
    }

    [Theory]
    [InlineData("UI_Pause/PauseReplay", "BaoZiKitchen")]
    [InlineData("UI_Pause/PauseToMain", "Entry")]
    public void ThePausePanelPlaysTheKitchenAgainOrLeavesForTheHomeScreenAtTimeScaleOne(string button, string next)
    {
        OpenScene("BaoZiKitchen");
        Tap("KitchenHud/KitchenPause/UI_Common/PauseButton");
        Tap("KitchenHud/KitchenPause/" + button);
        // The scale is read before the extra frame that lets the load arrive, so it is tied to the
        // button and not to the scene that follows.
        Assert.Equal(1f, Time.TimeScale);
        Game.Frames(1);
        // Comparing the whole list also proves that the button loads its scene just once; for the
        // replay that is the same kitchen by name.
        Assert.Equal(new[] { next }, _loads);
    }

    [Fact]
    public void TheMenuButtonStopsTheKitchenAndItsPanelResumesItOrGoesHome()
    {
        OpenScene("BaoZiKitchen");
        Tap("KitchenHud/KitchenPause/UI_Common/MenuButton");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(CanvasOf("UI_Menu").Enabled);
        Assert.False(CanvasOf("UI_Common").Enabled);

        Tap("KitchenHud/KitchenPause/UI_Menu/MenuResume");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(CanvasOf("UI_Menu").Enabled);
        Assert.True(CanvasOf("UI_Common").Enabled);

        // Opening the menu a second time in the same scene shows that resuming left the menu
        // button usable.
        Tap("KitchenHud/KitchenPause/UI_Common/MenuButton");
        Tap("KitchenHud/KitchenPause/UI_Menu/MenuToMain");
        Assert.Equal(1f, Time.TimeScale);
        Game.Frames(1);
        Assert.Equal(new[] { "Entry" }, _loads);
    }

    [Fact]
    public void TheKitchensIQButtonOpensTheIQList()
    {
        OpenScene("BaoZiKitchen");
        Tap("KitchenHud/KitchenPause/UI_Common/IQButton");
        Game.Frames(1);
        Assert.Equal(new[] { "IQTest Level Select" }, _loads);
    }

    [Theory]
    [InlineData("ShotGame", "GameMenuContinue", null)]
    [InlineData("ShotGame", "GameMenuReplay", "ShotGame")]
    [InlineData("ShotGame", "GameMenuReturn", "Entry")]
    [InlineData("FruitMatch", "GameMenuReturn", "Entry")]
    [InlineData("FruitCategory", "GameMenuContinue", null)]
    [InlineData("FruitCategory", "GameMenuReturn", "Entry")]
    public void TheArcadeMenuStopsTheGameAndEachWayOutSetsTheTimeBack(string arcade, string button, string next)
    {
        OpenScene(arcade);
        Tap("GameUI/GameMenuButton");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Find("GameUI/GameMenuPanel").ActiveSelf);
        // Here the button's object itself goes inactive, where the kitchens switch off a canvas.
        Assert.False(Find("GameUI/GameMenuButton").ActiveSelf);

        Tap("GameUI/GameMenuPanel/" + button);
        Assert.Equal(1f, Time.TimeScale);
        Game.Frames(1);
        // A null next marks the way out that stays in the game: panel and button swap back and
        // nothing loads. With a name, the list of loads is the evidence, since the objects belong
        // to a freshly loaded scene.
        if (next == null)
        {
            Assert.False(Find("GameUI/GameMenuPanel").ActiveSelf);
            Assert.True(Find("GameUI/GameMenuButton").ActiveSelf);
            Assert.Empty(_loads);
        }
        else Assert.Equal(new[] { next }, _loads);
        Assert.Equal(0, Watch.Count);
    }
}

/// <summary>The pause panels' hide and show lists on a small scene of their own: objects with a canvas switch, plain objects are passed over.</summary>
public class PauseListsTests : IDisposable
{
    /// <summary>
    /// Plain stands in the hide and show lists without a Canvas, so walking a list has to cope with
    /// an object that has none. Both panels start with their canvas off, so an enabled one was
    /// opened by the test. Hud refers to PausePanel but not to MenuPanel, so showMenu must reach
    /// the menu some other way.
    /// </summary>
    const string Scene = """
        scene: Pause
        objects:
          - name: Gauge
            components: [ Canvas ]
          - name: Plain
          - name: Hud
            components:
              - Canvas
              - UI_Common: { ui_Pause: PausePanel, canvasToHide: [Gauge, Plain] }
          - name: PausePanel
            components:
              - Canvas: { enabled: false }
              - UI_Pause: { ui_common: Hud, canvasToShow: [Gauge, Plain] }
          - name: MenuPanel
            components:
              - Canvas: { enabled: false }
              - UI_Menu: { ui_common: Hud, canvasToShow: [Gauge, Plain] }
        """;

    readonly TempAssets _assets = new(("Pause", Scene));
    readonly HeadlessGame _game;

    public PauseListsTests()
    {
        // The scale is static, so a value left by another test is cleared before the game is
        // built.
        Time.TimeScale = 1f;
        _game = new HeadlessGame(assets: _assets.Root);
        _game.Frames(1);
    }

    public void Dispose()
    {
        // The game goes first because it was built on the folder that _assets owns.
        _game.Dispose();
        _assets.Dispose();
        Time.TimeScale = 1f;
    }

    Canvas CanvasOf(string name) => _game.Find(name).GetComponent<Canvas>();

    [Fact]
    public void PauseHidesTheListedCanvasesAndBackShowsThemAgain()
    {
        _game.Find("Hud").GetComponent<UI_Common>().showPause();
        // Hud is not named in its own canvasToHide, so showPause has to switch that canvas off
        // besides those in the list. The tuple checks the canvases and the scale in one go.
        Assert.Equal((false, false, true, 0f), (CanvasOf("Gauge").Enabled, CanvasOf("Hud").Enabled, CanvasOf("PausePanel").Enabled, Time.TimeScale));
        _game.Find("PausePanel").GetComponent<UI_Pause>().Back();
        // Gauge comes back through canvasToShow and Hud through the ui_common reference.
        Assert.Equal((true, true, false, 1f), (CanvasOf("Gauge").Enabled, CanvasOf("Hud").Enabled, CanvasOf("PausePanel").Enabled, Time.TimeScale));
    }

    [Fact]
    public void TheMenuButtonsPostOpensTheMenuPanelWhichClosesAtTimeScaleOne()
    {
        _game.Find("Hud").GetComponent<UI_Common>().showMenu();
        // The menu uses the same canvasToHide as the pause, so Gauge goes off here too.
        Assert.Equal((false, false, true, 0f), (CanvasOf("Gauge").Enabled, CanvasOf("Hud").Enabled, CanvasOf("MenuPanel").Enabled, Time.TimeScale));
        _game.Find("MenuPanel").GetComponent<UI_Menu>().Resume();
        Assert.Equal((true, true, false, 1f), (CanvasOf("Gauge").Enabled, CanvasOf("Hud").Enabled, CanvasOf("MenuPanel").Enabled, Time.TimeScale));
    }
}
