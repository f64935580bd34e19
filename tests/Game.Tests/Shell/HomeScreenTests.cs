/*
 * Taps through the real "Entry" scene by object path and checks what each tap leaves behind: the
 * panel's canvas, the time scale, the locked buttons, the active scene and the log.
 * HomeScreenTests opens the screen in its constructor, and xUnit builds a new instance for each
 * test case, so no case depends on another's taps. AboutWithoutPrivacyTests instead writes a small
 * scene of its own to temporary assets and runs it in a separate headless game. Where a recording
 * host is installed it goes in through a static call, so the test has to put null back when it
 * ends.
 */
using Game.Core.Audio;
using Game.Host;
using Game.Shell;
using Game.Tests.Host;
using Platform;

namespace Game.Tests.Shell;

/// <summary>The home screen's panels, fan-out menu, mini-game strip, doors and about buttons, on the real scene.</summary>
public class HomeScreenTests : EntryScreen
{
    const string Info = "EntryCanvas/More/Info", Language = "EntryCanvas/More/Language", MoreGames = "EntryCanvas/More/MoreGames";

    public HomeScreenTests() => Open();

    /// <summary>
    /// The result follows the order Info, Language, MoreGames, and the expected arrays in the panel
    /// test are written in that same order.
    /// </summary>
    bool[] Clickable() => new[] { Info, Language, MoreGames }.Select(p => Get<Button>(p).Interactable).ToArray();

    /// <summary>
    /// Info and Like open the same InfoPanel, yet Info leaves MoreGames clickable, { false, false,
    /// true }, while Like locks all three. The lock therefore depends on the button tapped and not
    /// on the panel shown.
    /// </summary>
    [Theory]
    [InlineData("Info", "InfoPanel", "Close", true)]
    [InlineData("Like", "InfoPanel", "Close", false)]
    [InlineData("Language", "LanguagePanel", "Tick", false)]
    [InlineData("MoreGames", "MorePanel", "Close", false)]
    public void AHomePanelStopsTheScreenAndLocksTheHomeButtonsUntilItsSaveButtonGivesThemBack(string item, string panel, string close, bool moreStaysClickable)
    {
        // The items lie folded at scale 0 until the menu is opened, so this comes before a tap on
        // one of them.
        OpenTheFanOut();
        Tap("EntryCanvas/More/" + item);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Get<Canvas>("EntryCanvas/" + panel).Enabled);
        Assert.Equal(new[] { false, false, moreStaysClickable }, Clickable());

        // the save button also sets the clip player's switches from the sound panel's toggles
        Get<Toggle>("EntryCanvas/SoundSlide/Music").SetIsOnWithoutNotify(false);
        Tap($"EntryCanvas/{panel}/{close}");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Get<Canvas>("EntryCanvas/" + panel).Enabled);
        Assert.Equal(new[] { true, true, true }, Clickable());
        // The Music toggle was turned off without notifying its listeners, so the switch can have
        // gone off just through the tap on the close button. The Effects toggle was not touched
        // and must still come through as on.
        Assert.False(SoundManager.instance.BGMEnable);
        Assert.True(SoundManager.instance.EffectEnable);
        Assert.Equal(0, Watch.Count);
    }

    [Fact]
    public void TheFanOutMenuOpensItsItemsToTheirMarksAndPushesTheMiniGamesAsideThenFoldsThemBack()
    {
        var strip = Get<RectTransform>("EntryCanvas/MiniGames");
        // Read before the menu opens, because the fold at the end must bring the strip back to
        // exactly this place.
        float home = strip.AnchoredPosition.X;
        // The order matters: item i is compared with the mark Spot(i + 1), so "Info" must land on
        // Spot1 and "MoreGames" on Spot6.
        var items = new[] { "Info", "Like", "Language", "关于我们", "隐私协议", "MoreGames" };
        Assert.All(items, i => Assert.Equal(0f, Find("EntryCanvas/More/" + i).Transform.LocalScale.X));

        OpenTheFanOut();
        for (int i = 0; i < items.Length; i++)
        {
            var t = Find("EntryCanvas/More/" + items[i]).Transform;
            Assert.Equal(Find($"EntryCanvas/More/Spot{i + 1}").Transform.LocalPosition, t.LocalPosition);
            Assert.Equal(1f, t.LocalScale.X, 3);
        }
        Assert.Equal(UIMoreMgr.MiniGameOpenX, strip.AnchoredPosition.X, 3);
        // Unlike the panels, the open menu leaves the game running.
        Assert.Equal(1f, Time.TimeScale);

        // The button that opened the menu also folds it; the wait gives the fold time to finish
        // before scales and strip are compared to three decimals.
        Tap("EntryCanvas/More");
        Game.Seconds(0.4f);
        Assert.All(items, i => Assert.Equal(0f, Find("EntryCanvas/More/" + i).Transform.LocalScale.X, 3));
        Assert.Equal(home, strip.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData("ShotGame")]
    [InlineData("HarvestingFruit")]
    [InlineData("DodgeGame")]
    public void EachMiniGameButtonOpensItsGameOrWhileTheGameIsStillToComeSaysSoOnceAndStays(string game)
    {
        Tap("EntryCanvas/MiniGames/" + game);
        Game.Frames(1);
        // A second tap is made when the first left the screen where it was. The log count of 1
        // below then proves that repeated taps on a shut door do not repeat the message.
        if (Game.ActiveScene == "Entry") Tap("EntryCanvas/MiniGames/" + game);
        // Pending looks the name up in ShellScenesStillToCome.Scenes. That list is empty, so each
        // row takes the else branch and must reach its game; adding a name there moves its row to
        // the shut-door checks.
        if (ShellScenesStillToCome.Pending(game))
        {
            Assert.Equal("Entry", Game.ActiveScene);
            Assert.Equal(1, Log.Count($"scene '{game}' is not in this build yet"));
        }
        else Assert.Equal(game, Game.ActiveScene);
        Assert.Equal(0, Watch.Count);
    }

    [Theory]
    [InlineData("EntryCanvas/FruitGames/FruitMatch", "FruitMatch")]
    [InlineData("EntryCanvas/FruitGames/FruitCategory", "FruitCategory")]
    [InlineData("EntryCanvas/IQ", "IQTest Level Select")]
    [InlineData("EntryCanvas/Play", "Home")]
    public void EachDoorOpensItsGame(string door, string game)
    {
        Tap(door);
        Game.Frames(1);
        Assert.Equal(game, Game.ActiveScene);
        Assert.Equal(0, Watch.Count);
    }

    /// <summary>
    /// Both doors are used in one run, with the home screen loaded again in between, so the doors
    /// must also work on a screen that is not the first of the run.
    /// </summary>
    [Fact]
    public void TheOwlsDoorOpensTheIQListAndThePlayButtonTheStreet()
    {
        Tap("EntryCanvas/IQ");
        Game.Frames(1);
        Assert.Equal("IQTest Level Select", Game.ActiveScene);
        SceneManager.LoadScene("Entry");
        Game.Frames(2);
        Tap("EntryCanvas/Play");
        Game.Frames(1);
        Assert.Equal("Home", Game.ActiveScene);
    }

    [Fact]
    public void AboutUsOpensTheMakersPageThroughTheHostAndPrivacyShowsItsTextUntilClosed()
    {
        var host = new RecordingHost();
        // The screen was already opened by the constructor, so the about button has to find the
        // host at the moment of the tap.
        HostActivity.Install(host);
        // The finally block runs even when an assertion fails, which keeps this recorder from
        // staying installed for later tests.
        try
        {
            OpenTheFanOut();
            Tap("EntryCanvas/More/关于我们");
            Assert.Equal(new[] { AppSettings.AboutUsUrl }, host.OpenedAddresses);
            Assert.False(Find("EntryCanvas/PrivacyScroll").ActiveSelf);
            Tap("EntryCanvas/More/隐私协议");
            Assert.True(Find("EntryCanvas/PrivacyScroll").ActiveSelf);
            Tap("EntryCanvas/PrivacyScroll/Close");
            Assert.False(Find("EntryCanvas/PrivacyScroll").ActiveSelf);
            // The privacy text, unlike the home panels, must not leave the time stopped.
            Assert.Equal(1f, Time.TimeScale);
            Assert.Empty(host.Calls);
        }
        finally { HostActivity.Install(null); }
    }
}

/// <summary>The about buttons of a build that shows no privacy text: about us still opens the page, the privacy button does nothing.</summary>
public class AboutWithoutPrivacyTests : IDisposable
{
    /// <summary>
    /// UIAboutUsMgr finds its close button and scroll by the object names given here. Scroll starts
    /// inactive, so a privacy button that did show the text would be seen as ActiveSelf turning
    /// true.
    /// </summary>
    const string Scene = """
        scene: About
        objects:
          - name: About
            components:
              - UIAboutUsMgr: { _btnClose: Close, _goScroll: Scroll, IsShowXieYi: false }
          - name: 关于我们
            components: [ Button ]
          - name: 隐私协议
            components: [ Button ]
          - name: Close
            components: [ Button ]
          - name: Scroll
            active: false
        """;

    /// <summary>
    /// Field initialisers run before the constructor body, so the scene is on disk when the game is
    /// given the assets root.
    /// </summary>
    readonly Game.Tests.Support.TempAssets _assets = new(("About", Scene));
    readonly HeadlessGame _game;
    readonly RecordingHost _host = new();

    public AboutWithoutPrivacyTests()
    {
        // The host is in place before the game exists, and one frame then runs so that the scene's
        // components are ready for clicks.
        HostActivity.Install(_host);
        _game = new HeadlessGame(assets: _assets.Root);
        _game.Frames(1);
    }

    public void Dispose()
    {
        // The game is disposed before the assets folder it was started on.
        _game.Dispose();
        _assets.Dispose();
        HostActivity.Install(null);
    }

    [Fact]
    public void ThePrivacyButtonShowsNothingAndAboutUsStillOpensThePage()
    {
        // The click is raised on the button itself, so no screen position is involved. Privacy
        // goes first to show that its doing nothing leaves the about button working.
        _game.Find("隐私协议").GetComponent<Button>().OnClick.Invoke();
        Assert.False(_game.Find("Scroll").ActiveSelf);
        _game.Find("关于我们").GetComponent<Button>().OnClick.Invoke();
        Assert.Equal(new[] { AppSettings.AboutUsUrl }, _host.OpenedAddresses);
    }
}
