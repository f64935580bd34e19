using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>What the child sees is not cut off or covered: the coin pill within the screen, the loading screens'
/// hopping picture clear of their title, the kitchen HUD's hearts only those the dish earns, the street's signs in front of the walkers, the menus' question on one
/// line, the results board's stars under its title, a panel's dim drawn over the whole screen.</summary>
public class LayoutTests
{
    [Theory]
    [InlineData("BaoZiRestaurant")]
    [InlineData("JiaoZiRestaurant")]
    [InlineData("SpringRollRestaurant")]
    [InlineData("KaoYaRestaurant")]
    [InlineData("StreakEat")]
    [InlineData("EatBurger")]
    [InlineData("EatSandwich")]
    [InlineData("DonutRestaurant")]
    [InlineData("HotPotRestaurant")]
    [InlineData("BaoZiKitchen")]
    [InlineData("SteakPan")]
    [InlineData("KitchenCookBurger")]
    public void TheCoinPillLiesWhollyOnTheScreen(string scene)
    {
        using var game = new HeadlessGame(scene);
        game.Frames(2);
        var pill = game.World.Find("UI_Coins").GetComponent<RectTransform>().ScreenRect;
        Assert.True(pill.XMin >= 0 && pill.YMin >= 0 && pill.XMax <= Screen.Width && pill.YMax <= Screen.Height,
            $"the coin pill {pill} is cut off by the {Screen.Width}x{Screen.Height} screen");
    }

    /// <summary>
    /// The kitchen HUD shows the hearts the dish earns and no other, centred in their panel: the bun, the dumpling
    /// and the spring roll earn two (their two pieces), the hot pot one (its one piece), the burger two (its two
    /// halves); the duck, the steak and the sandwich three.
    /// </summary>
    [Theory]
    [InlineData("BaoZiKitchen", 2)]
    [InlineData("BaoZiSteam", 2)]
    [InlineData("JiaoZiKitchen", 2)]
    [InlineData("JiaoZiSteam", 2)]
    [InlineData("SpringRollKitchen", 2)]
    [InlineData("SpringRollFried", 2)]
    [InlineData("HotPotRestaurant", 1)]
    [InlineData("KitchenCookBurger", 2)]
    [InlineData("KitchenCookSandwich", 3)]
    [InlineData("KaoYaOven", 3)]
    [InlineData("KaoYaSlice", 3)]
    [InlineData("KaoYaWrap", 3)]
    [InlineData("SteakHammer", 3)]
    [InlineData("SteakPan", 3)]
    [InlineData("SteakDecoration", 3)]
    public void TheHeartsShownAreTheOnesTheDishEarnsCentredInTheirPanel(string scene, int earned)
    {
        using var game = new HeadlessGame(scene);
        game.Frames(3);
        var hearts = game.World.Find("KitchenHud/UI_Heart").Transform;
        for (int n = 1; n <= 3; n++)
            Assert.True(hearts.Find("Heart" + n).GameObject.ActiveInHierarchy == n <= earned,
                $"Heart{n} is {(n <= earned ? "hidden" : "shown")} in {scene}, which earns {earned}");
        var panel = hearts.GameObject.GetComponent<RectTransform>().ScreenRect;
        var shown = Enumerable.Range(1, earned)
            .Select(n => hearts.Find("Heart" + n).GameObject.GetComponent<RectTransform>().ScreenRect).ToList();
        float middle = (shown.Min(r => r.XMin) + shown.Max(r => r.XMax)) / 2f;
        Assert.True(Math.Abs(middle - panel.Center.X) < 1f, $"the hearts in {scene} stand around {middle}, the panel's middle is {panel.Center.X}");
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.First.XMax <= p.Second.XMin), $"the hearts in {scene} overlap");
    }

    [Theory]
    [InlineData("WaterBasinAll", "Roll")]
    [InlineData("LoadingToJiaoZi", "Dish")]
    [InlineData("LoadingToBaoZi", "Dish")]
    public void TheLoadingPictureHopsWithoutCoveringTheTitle(string scene, string picture)
    {
        using var game = new HeadlessGame(scene);
        var look = game.World.Find(picture).GetComponent<SpriteRenderer>();
        var title = game.World.Find("Title");
        float titleBottom = title.Transform.Position.Y - title.GetComponent<TextMesh>().LineHeightWorld / 2f;
        float highest = float.MinValue;
        for (int frame = 0; frame < 100; frame++)
        {
            game.Frames(1);
            highest = Math.Max(highest, look.Bounds.YMax);
        }
        Assert.True(highest < titleBottom, $"the {picture} reaches {highest}, into the title, whose line starts at {titleBottom}");
    }

    [Fact]
    public void TheStreetsSignsAreDrawnInFrontOfEveryWalker()
    {
        using var play = new Playthrough();
        play.ReachTheStreet();
        play.Seconds(3f);
        var walkers = GameObject.FindGameObjectsWithTag("Player");
        Assert.NotEmpty(walkers);
        int walkersTop = walkers.SelectMany(w => w.GetComponentsInChildren<SpriteRenderer>(true)).Max(r => r.SortingOrder);
        foreach (var sign in new[] { "SignJiaoZi", "SignSpringRoll", "SignHotPot", "SignSandwich", "SignBurger" })
            Assert.True(play.Object(sign).GetComponent<SpriteRenderer>().SortingOrder > walkersTop, $"{sign} is drawn behind the walkers");
    }

    [Theory]
    [InlineData("BaoZiMenu")]
    [InlineData("JiaoZiMenu")]
    [InlineData("SpringRollMenu")]
    [InlineData("SteakMenu")]
    public void TheMenusQuestionFitsOnOneLine(string scene)
    {
        // In both languages, each set for the run: the language is the run's, so a test before this one must not
        // decide which text is measured.
        foreach (var language in new[] { Game.Core.Lang.Language.English, Game.Core.Lang.Language.Chinese })
        {
            Game.Core.Lang.LanguageMgr.SetForRun(language);
            using var game = new HeadlessGame(scene);
            game.Frames(1);
            var title = game.World.Find("Title").GetComponent<Text>();
            Assert.True(title.Lines().Count() == 1, $"the {language} question \"{title.Value}\" takes {title.Lines().Count()} lines");
        }
    }

    [Fact]
    public void TheResultsBoardsStarsStayUnderItsTitle()
    {
        using var game = new HeadlessGame("SpringRollRestaurant");
        game.Frames(1);
        var title = game.Find("ResultBoard/Panel/Title").GetComponent<RectTransform>().ScreenRect;
        foreach (var star in new[] { "Star1", "Star2", "Star3" })
        {
            var r = game.Find("ResultBoard/Panel/" + star).GetComponent<RectTransform>().ScreenRect;
            Assert.True(r.YMax <= title.YMin, $"{star} reaches {r.YMax}, into the title that starts at {title.YMin}");
        }
    }

    /// <summary>
    /// The title band at the top of each panel's card holds the panel's title, in both languages, on one line that
    /// stays in the band: the home screen's sound, language, info, more-games and privacy cards, basketball's pause,
    /// failure and continue-offer cards, the IQ level list's chart.
    /// </summary>
    [Theory]
    [InlineData("Entry", "EntryCanvas/SoundSlide/Title", "EntryCanvas/SoundSlide")]
    [InlineData("Entry", "EntryCanvas/LanguagePanel/Title", "EntryCanvas/LanguagePanel/Card")]
    [InlineData("Entry", "EntryCanvas/InfoPanel/Title", "EntryCanvas/InfoPanel/Card")]
    [InlineData("Entry", "EntryCanvas/MorePanel/Title", "EntryCanvas/MorePanel/Card")]
    [InlineData("Entry", "EntryCanvas/PrivacyScroll/Title", "EntryCanvas/PrivacyScroll/Card")]
    [InlineData("ShotGame", "Canvas/暂停面板/暂停卡/标题", "Canvas/暂停面板/暂停卡")]
    [InlineData("ShotGame", "Canvas/失败面板/失败卡/标题", "Canvas/失败面板/失败卡")]
    [InlineData("ShotGame", "Canvas/看视频继续/卡/标题", "Canvas/看视频继续/卡")]
    [InlineData("IQTest Level Select", "RadarChart/ChartCanvas/ChartTitle", "RadarChart/ChartCanvas/ChartCard")]
    public void APanelsTitleStandsOnOneLineInTheBandAtTheTopOfItsCard(string scene, string titlePath, string cardPath)
    {
        foreach (var language in new[] { Game.Core.Lang.Language.English, Game.Core.Lang.Language.Chinese })
        {
            Game.Core.Lang.LanguageMgr.SetForRun(language);
            using var game = new HeadlessGame(scene);
            game.Frames(1);
            var titleObject = game.Find(titlePath);
            Assert.True(titleObject != null, $"{cardPath} has no title in its band");
            // the panel shown, as when it opens
            for (var t = titleObject.Transform; t != null; t = t.Parent) t.GameObject.SetActive(true);
            game.Frames(1);
            var title = titleObject.GetComponent<Text>();
            var card = game.Find(cardPath).GetComponent<RectTransform>().ScreenRect;
            var rect = title.RectTransform.ScreenRect;
            Assert.False(string.IsNullOrWhiteSpace(title.Value), $"the {language} title of {cardPath} is empty");
            float width = title.RectTransform.Rect.Width;
            Assert.True(title.Lines().Count() == 1 && title.PreferredWidth <= width,
                $"the {language} title \"{title.Value}\" ({title.PreferredWidth} wide) takes {title.Lines().Count()} lines in its {width} wide band");
            Assert.True(rect.XMin >= card.XMin && rect.XMax <= card.XMax && rect.YMax <= card.YMax, $"the title {rect} leaves its card {card}");
            Assert.True(rect.Center.Y >= card.Center.Y + 0.3f * card.Height || rect.Center.Y <= card.Center.Y - 0.3f * card.Height,
                $"the title {rect} is not in the band at the top of its card {card}");
        }
    }

    /// <summary>A puzzle's question stands clear of the second HUD's top panel (its pills and the time bar), in both languages.</summary>
    [Theory]
    [InlineData("Test_A_3_1", "CvsChoices/ChoicesQuestion")]
    public void APuzzlesQuestionStandsClearOfTheHudsTopPanel(string scene, string questionPath)
    {
        foreach (var language in new[] { Game.Core.Lang.Language.English, Game.Core.Lang.Language.Chinese })
        {
            Game.Core.Lang.LanguageMgr.SetForRun(language);
            using var game = new HeadlessGame(scene);
            // the HUD slides in from above; four seconds on it has come to rest
            game.Frames(240);
            var question = game.Find(questionPath).GetComponent<Text>();
            var box = question.RectTransform.ScreenRect;
            // the words as drawn: the line's width, centred in the box, one line high
            var words = new Rect(box.Center.X - question.PreferredWidth / 2f, box.Center.Y - question.FontSize / 2f, question.PreferredWidth, question.FontSize);
            var panel = game.Find("LevelHud/Gameplay/GameplayBody/TopPanel");
            foreach (var image in panel.GetComponentsInChildren<Image>(false))
            {
                var rect = image.RectTransform.ScreenRect;
                Assert.False(words.Overlaps(rect), $"the {language} question \"{question.Value}\" {words} runs under {image.Name} {rect}");
            }
        }
    }

    /// <summary>
    /// A panel that dims what is under it draws its dim over the whole screen: the IQ level list's chart, the
    /// colouring page's page picker, the sorting game's lost game. An image without a picture draws nothing.
    /// </summary>
    [Theory]
    [InlineData("IQTest Level Select", "RadarChart/ChartCanvas/ChartDim")]
    [InlineData("ColoringPage", "ColoringCanvas/PagesPicker")]
    [InlineData("Test_A_6_3", "LostCanvas/LostShade")]
    public void APanelsDimIsDrawnOverTheWholeScreen(string scene, string dimPath)
    {
        using var game = new HeadlessGame(scene);
        game.Frames(1);
        var dimObject = game.Find(dimPath);
        // the panel shown, as when it opens
        for (var t = dimObject.Transform; t != null; t = t.Parent)
        {
            t.GameObject.SetActive(true);
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null) canvas.Enabled = true;
        }
        game.Frames(1);
        var image = dimObject.GetComponent<Image>();
        var dim = image.RectTransform.ScreenRect;
        Assert.True(dim.XMin <= 0f && dim.YMin <= 0f && dim.XMax >= Screen.Width && dim.YMax >= Screen.Height, $"{dimPath}'s dim covers only {dim}");
        Assert.True(image.Sprite != null && image.Color.A > 0f, $"{dimPath}'s dim is not drawn");
    }
}
