/*
 * Follows the game from its logo to the home screen and through the loading scenes, checking when
 * each scene change comes, where it leads and that it happens once. Most tests open a scene with
 * Start, which also records later loads in _loads, then let game time pass and compare the active
 * scene and the log. Seeders announce "UI_Loading_LoadFinish" through the notification center, and
 * the loading behaviour has to leave just once however many announcements arrive. Cases that need
 * special scenes build them with ScratchAssets. Language, time scale and the seeder's counter are
 * static, so they are set or reset around the tests that depend on them.
 */
using Game.Core.Lang;
using Game.Core.Scenes;
using Game.Core.Storage;
using Game.Core;
using Platform;

namespace Game.Tests.Core;

/// <summary>Stands in for a database seeder of a loading scene: it announces the end of its work while the scene starts.</summary>
public class TestSeeder : Behaviour
{
    /// <summary>
    /// Static, so it adds up over all seeders and outlives a test; the SceneFlowTests constructor
    /// sets it back to zero.
    /// </summary>
    public static int Posts;
    protected override void Start()
    {
        Posts++;
        NotificationCenter.DefaultCenter.PostNotification(this, "UI_Loading_LoadFinish");
    }
}

public class SceneFlowTests : IDisposable
{
    /// <summary>
    /// Stays null in tests that make their own game, hence the null check in Dispose.
    /// </summary>
    HeadlessGame _game;
    readonly List<(string Scene, int Frame)> _loads = new();

    public SceneFlowTests() { Log.Clear(); TestSeeder.Posts = 0; }

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// The handler is added after the game has opened its scene, so _loads holds the loads that
    /// follow and not the opening one.
    /// </summary>
    HeadlessGame Start(string scene, string assets = null)
    {
        _game = new HeadlessGame(scene, assets: assets);
        SceneManager.SceneLoaded += name => _loads.Add((name, Time.FrameCount));
        return _game;
    }

    static void AddSeeders(int count)
    {
        for (int i = 0; i < count; i++) new GameObject("Seeder" + i).AddComponent<TestSeeder>();
    }

    /// <summary>
    /// The checks stand at 4.9 and 5.1 seconds, on either side of the five-second wait.
    /// </summary>
    [Fact]
    public void TheGameOpensOnTheLogoAndMovesOnToTheHomeScreenAfterFiveSeconds()
    {
        using var game = new HeadlessGame();
        Assert.Equal("Logo", game.ActiveScene);
        Assert.Contains("core/logo", game.Draw().SpriteNames);
        game.Seconds(4.9f);
        Assert.Equal("Logo", game.ActiveScene);
        game.Seconds(0.2f);
        Assert.Equal("Entry", game.ActiveScene);
        Assert.Contains("shell/playButton", game.Draw().SpriteNames);
    }

    /// <summary>
    /// The chosen language is static and the first scene's setting wins for the run. Resetting
    /// before and after keeps an earlier test's choice out of this one and this one's out of the
    /// next. A second LanguageMgr asking for the opposite language must change nothing.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(Language.Chinese, true)]
    [InlineData(Language.English, false)]
    public void TheFirstSceneSetsTheRunsLanguage_ChineseUnlessTheCommandLineAsksOtherwise(Language? asked, bool chinese)
    {
        Game.Tests.Support.GameState.Reset();
        LanguageLocalization.LaunchLanguage = asked;
        try
        {
            using var game = new HeadlessGame();
            game.Frames(1);
            Assert.Equal(chinese, LanguageLocalization.IsChinese);
            // a later scene's setting changes nothing
            new GameObject("Later").AddComponent<LanguageMgr>().CurrentLanguage = chinese ? Language.English : Language.Chinese;
            game.Frames(1);
            Assert.Equal(chinese, LanguageLocalization.IsChinese);
        }
        finally { Game.Tests.Support.GameState.Reset(); }
    }

    /// <summary>
    /// Both runs share one data folder, so the counter kept in PlayerPrefs carries over. Home is
    /// opened twice in each run, yet the count equals the run number: 1 and then 2, not 2 and then
    /// 4.
    /// </summary>
    [Fact]
    public void EachRunCountsOnePlay_HoweverOftenTheStreetOpens()
    {
        string dir = Path.Combine(Path.GetTempPath(), "foodstreet-plays-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (int run = 1; run <= 2; run++)
            {
                // Disposed at the end of each pass, so the first run is over before the second
                // opens the same folder.
                using var game = new HeadlessGame(dataDir: dir);
                game.Seconds(5.2f);
                // the logo leads to the home screen; the second run, once, to the IQ test instead
                Assert.Equal(run == 1 ? "Entry" : "IQTest Level Select", game.ActiveScene);
                Assert.True(game.Host.LoadScene("Home"));
                game.Frames(2);
                Assert.True(game.Host.LoadScene("Home"));
                game.Frames(2);
                Assert.Equal(run, PlayerPrefs.GetInt("GamePlayTimes", 0));
            }
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    /// <summary>
    /// At scale 0 twenty seconds add nothing to the wait. At scale 2, 2.4 seconds count as 4.8,
    /// still short of five, and the next 0.2 bring it to 5.2.
    /// </summary>
    [Fact]
    public void TheLogoLoadsItsSceneOnlyAsScaledTimePasses()
    {
        Start("Logo");
        Time.TimeScale = 0f;
        _game.Seconds(20);
        Assert.Equal("Logo", _game.ActiveScene);
        Time.TimeScale = 2f;
        _game.Seconds(2.4f);
        Assert.Equal("Logo", _game.ActiveScene);
        _game.Seconds(0.2f);
        Assert.Equal(new[] { "Entry" }, _loads.Select(l => l.Scene));
    }

    /// <summary>
    /// The wait is cut to half a second, so three seconds are ample for a load to show up. A null
    /// name and an empty one both mean staying, without a warning or an error in the log.
    /// </summary>
    [Theory]
    [InlineData("", 0.5f)]
    [InlineData(null, 0.5f)]
    public void ALogoWithoutASceneNameStays(string next, float sleep)
    {
        Start("Logo");
        var logo = _game.Find("Logo").GetComponent<Logo>();
        logo.nextSceneName = next;
        logo.sleepTime = sleep;
        _game.Seconds(3);
        Assert.Equal("Logo", _game.ActiveScene);
        Assert.Empty(_loads);
        Assert.DoesNotContain(Log.Recent, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// The number of seeders is the number of finish announcements in the first frame. None, one or
    /// several must give the same single load at the same time.
    /// </summary>
    [Theory]
    [InlineData("LoadingToBaoZi", 0)]
    [InlineData("LoadingToBaoZi", 1)]
    [InlineData("LoadingToBaoZi", 2)]
    [InlineData("LoadingToKaoYa", 1)]
    [InlineData("LoadingToDonut", 0)]
    [InlineData("LoadingToSteak", 3)]
    public void ALoadingSceneLoadsItsNextSceneOnceAtTwoPointTwoSeconds(string scene, int seeders)
    {
        Start(scene);
        AddSeeders(seeders);
        var next = _game.Find("UI_Loading").GetComponent<UI_Loading>().nextScene;
        // a kitchen not built yet: the child is taken back to the street instead
        if (!SceneLoads.Exists(next)) next = SceneNames.Home;

        _game.Frames(1);
        Assert.Equal(seeders, TestSeeder.Posts);
        // The checks at about 2.1 and 2.3 seconds enclose the change; the five further seconds
        // would bring out a second load.
        _game.Seconds(2.1f);
        Assert.Equal(scene, _game.ActiveScene);
        _game.Seconds(0.2f);
        Assert.Equal(next, _game.ActiveScene);
        _game.Seconds(5);

        Assert.Equal(new[] { next }, _loads.Select(l => l.Scene));
        // At sixty frames a second, 2.2 seconds are 132 frames, so the load is due one or two
        // frames after that.
        Assert.InRange(_loads[0].Frame, 133, 134);
        // A second load asked for in the same frame would be refused by the engine; none may even be asked for.
        Assert.DoesNotContain(Log.Recent, l => l.Text.Contains("was already asked for"));
    }

    /// <summary>
    /// The rows must be readable after a single frame, long before the scene leaves. The extra
    /// three seconds give a repeated load time to appear.
    /// </summary>
    [Fact]
    public void TheBunLoadingSceneSeedsItsTableInTheFirstFrameAndStillLeavesOnce()
    {
        Start("LoadingToBaoZi");
        _game.Frames(1);
        Assert.Equal(new[] { 1, 2, 3 }, GameDb.ReadCookingInfos(DishTables.BaoZi).Select(r => r.OrderID));
        _game.Seconds(2.3f);
        _game.Seconds(3);
        Assert.Equal(new[] { "BaoZiMenu" }, _loads.Select(l => l.Scene));
        Assert.DoesNotContain(Log.Recent, l => l.Level == LogLevel.Error || l.Text.Contains("ignored"));
    }

    /// <summary>
    /// With nobody listening, the post leaves one log line and does no other harm.
    /// </summary>
    [Fact]
    public void TheDefaultAnnouncementHasNoListenerAndIsOnlyLogged()
    {
        Start("LoadingToSteak");
        Assert.Equal("AdmobInterstitial_Load", _game.Find("UI_Loading").GetComponent<UI_Loading>().SendLoadMethodName);
        _game.Frames(1);
        Assert.Equal(1, Log.Count("Notify list not found in PostNotification."));
    }

    /// <summary>
    /// An empty name means no post at all, so even the line about a missing listener is absent,
    /// while the scene still leaves on time.
    /// </summary>
    [Fact]
    public void AnEmptyAnnouncementPostsNothingAndStillLeaves()
    {
        Start("LoadingToDonut");
        _game.Find("UI_Loading").GetComponent<UI_Loading>().SendLoadMethodName = "";
        _game.Seconds(2.3f);
        Assert.False(Log.Contains("Notify list not found"));
        Assert.Single(_loads);
    }

    /// <summary>
    /// The seeder is listed ahead of UI_Loading, so it posts first; the loading behaviour must
    /// already be registered by then. Its own announcement is set to empty, so a "Notify list not
    /// found" line could come from the seeder's post alone.
    /// </summary>
    [Fact]
    public void ASeederThatStartsFirstStillReachesTheLoadingBehaviour()
    {
        using var scratch = new ScratchAssets(("Loading", """
            scene: Loading
            objects:
              - name: Seeder
                components: [ TestSeeder: {} ]
              - name: UI_Loading
                components: [ UI_Loading: { nextScene: B, SendLoadMethodName: "" } ]
            """));
        SceneManager.LoadScene("Loading");
        var game = scratch.Game;
        // This frame brings the Loading scene in before the handler is added, which is why the
        // list ends up holding B and not Loading as well.
        game.Frames(1);
        var loads = new List<string>();
        SceneManager.SceneLoaded += loads.Add;
        game.Frames(1);
        Assert.Equal(1, TestSeeder.Posts);
        Assert.False(Log.Contains("Notify list not found"));
        game.Seconds(2.3f);
        Assert.Equal(new[] { "B" }, loads);
    }

    /// <summary>
    /// The wait counts scaled time: ten seconds at scale 0 use up none of it, and the full 2.2
    /// seconds still have to pass afterwards.
    /// </summary>
    [Fact]
    public void AtTimeScaleZeroALoadingSceneWaits()
    {
        Start("LoadingToSteak");
        Time.TimeScale = 0f;
        _game.Seconds(10);
        Assert.Empty(_loads);
        Time.TimeScale = 1f;
        _game.Seconds(2.3f);
        Assert.Single(_loads);
    }

    /// <summary>
    /// Takes the names from the scene list of the assets, so a loading scene added there is tested
    /// without a change here.
    /// </summary>
    public static IEnumerable<object[]> LoadingScenes() =>
        SceneList.Load(Path.Combine(AssetsLocator.Find(), "Scenes")).Scenes.Where(n => n.StartsWith("LoadingTo", StringComparison.Ordinal)).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(LoadingScenes))]
    public void EveryLoadingSceneOpensItsKitchen_OrSaysOnceThatItIsNotBuiltAndLeadsBackToTheStreet(string scene)
    {
        Start(scene);
        var next = _game.Find("UI_Loading").GetComponent<UI_Loading>().nextScene;
        _game.Seconds(2.4f);
        string notBuilt = $"{scene}: the kitchen '{next}' is not built yet; back to the street";
        // Which branch runs depends on the assets present: an existing kitchen must open without
        // the message, and a missing one must lead to Home with the message logged once.
        if (SceneLoads.Exists(next))
        {
            Assert.Equal(next, _game.ActiveScene);
            Assert.False(Log.Contains(notBuilt));
            return;
        }
        Assert.Equal(SceneNames.Home, _game.ActiveScene);
        Assert.Equal(1, Log.Count(notBuilt));

        // a second visit goes the same way without saying it again
        Assert.True(_game.Host.LoadScene(scene));
        _game.Seconds(2.4f);
        Assert.Equal(SceneNames.Home, _game.ActiveScene);
        Assert.Equal(1, Log.Count(notBuilt));
    }

    /// <summary>
    /// Missing has no scene at all, while Broken is listed and written but names an unknown
    /// component, so it fails only when it is opened. Both end in Home, each with its own reason in
    /// the log.
    /// </summary>
    [Theory]
    [InlineData("Missing", "is not built yet")]
    [InlineData("Broken", "could not be opened")]
    public void ALoadingSceneWhoseNextSceneDoesNotOpenTakesTheChildBackToTheStreet(string next, string why)
    {
        // ScratchAssets supplies only A and B, so Home has to be written here as the place to fall
        // back to. The doubled braces in the interpolated text come out as single braces in the
        // YAML.
        using var scratch = new ScratchAssets(
            ("Home", "scene: Home\nobjects: []\n"),
            ("Broken", "scene: Broken\nobjects:\n  - name: X\n    components: [ NoSuchBehaviour ]\n"),
            ("Loading", $"scene: Loading\nobjects:\n  - name: UI_Loading\n    components: [ UI_Loading: {{ nextScene: {next}, SendLoadMethodName: \"\" }} ]\n"));
        var game = scratch.Game;
        Assert.True(game.Host.LoadScene("Loading"));
        game.Seconds(2.1f);
        Assert.Equal("Loading", game.ActiveScene);
        game.Seconds(0.3f);
        Assert.Equal("Home", game.ActiveScene);
        Assert.Equal(1, Log.Count($"Loading: the kitchen '{next}' {why}; back to the street"));
    }
}
