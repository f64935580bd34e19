/*
 * Opens the Entry scene with a recording host and checks the information panel, the train of other
 * games, the board of icons and the promotion row. Tests go through OpenWith, which installs the
 * host and any prepared lists or preferences before the scene loads, and then tap objects by path.
 * Results are read from the host calls, the time scale and the layout. The time scale shows
 * whether a panel has paused the screen or let it run again.
 */
using Game.Core.Lang;
using Game.Host;
using Game.Shell.Promo;
using Game.Shell;
using Game.Tests.Host;
using Platform;

namespace Game.Tests.Shell;

/// <summary>The home screen's contact, rating and more-games panels, the promotion row and the board, on the real scene with a recording host.</summary>
public class ContactAndPromotionTests : EntryScreen
{
    const string Info = "EntryCanvas/More/Info", Language = "EntryCanvas/More/Language", MoreGames = "EntryCanvas/More/MoreGames";

    /// <summary>
    /// Keeps the calls the screen makes to the host, so a test can compare method and arguments.
    /// </summary>
    protected readonly RecordingHost Host = new();

    public override void Dispose()
    {
        // The host and the language outlive a single scene, so both are put back, or the next test
        // would start with this one's.
        HostActivity.Install(null);
        base.Dispose();
        LanguageMgr.ResetForNewRun();
    }

    /// <summary>
    /// Open runs this action after the game is created and before the scene loads, so the scene's
    /// scripts find the host from their start. The caller's own preparation comes after the host is
    /// installed.
    /// </summary>
    void OpenWith(Action before = null) => Open(() => { HostActivity.Install(Host); before?.Invoke(); });

    /// <summary>
    /// Builds predictable entries that share one icon. The second is named app2, with the global
    /// name "App 2" and the package com.example.app2.
    /// </summary>
    static List<SpreadUINode> Apps(int n, string prefix = "app") => Enumerable.Range(1, n)
        .Select(i => new SpreadUINode { Name = $"{prefix}{i}", GlobalName = $"App {i}", Packname = $"com.example.{prefix}{i}", Sprite = "fruitFarm" }).ToList();

    /// <summary>
    /// Requires exactly one call in the whole test so far, so an additional call fails as surely as
    /// a missing one.
    /// </summary>
    void Called(string method, string[] args)
    {
        var call = Assert.Single(Host.Calls);
        Assert.Equal(method, call.Method);
        Assert.Equal(args, call.Args);
    }

    bool[] Clickable() => new[] { Info, Language, MoreGames }.Select(p => Get<Button>(p).Interactable).ToArray();

    /// <summary>
    /// A row holds the button, the expected host method, its arguments and the time scale after the
    /// tap. A null method means no call may be made. A scale of 0 means the screen stays paused
    /// after the tap, and 1 means it runs again.
    /// </summary>
    public static IEnumerable<object[]> InfoPanelButtons() => new[]
    {
        new object[] { "Letter", HostMethods.SendEmail, new[] { AppSettings.ContactEmail }, 0f },
        new object[] { "Stars", HostMethods.RateUs, new[] { "", AppSettings.PackageId }, 0f },
        new object[] { "Contact/Mail", HostMethods.SendEmail, new[] { AppSettings.ContactEmail }, 1f },
        new object[] { "Contact/Chat", HostMethods.SendQQMsg, new[] { AppSettings.ContactQQ }, 1f },
        new object[] { "LikeUs/Heart", HostMethods.RateMe, new[] { "" }, 1f },
        new object[] { "LikeUs/NotNow", null, null, 1f },
    };

    [Theory]
    [MemberData(nameof(InfoPanelButtons))]
    public void EachInfoPanelButtonMakesItsExactHostCallAndLeavesTheTimeScaleAsItShould(string button, string method, string[] args, float timeScale)
    {
        OpenWith();
        OpenTheFanOut();
        Tap(Info);
        // The panel must pause the screen first, so a later scale of 1 can be put down to the
        // button.
        Assert.Equal(0f, Time.TimeScale);
        Tap("EntryCanvas/InfoPanel/" + button);
        if (method == null) Assert.Empty(Host.Calls);
        else Called(method, args);
        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(0, Watch.Count);
    }

    /// <summary>The grey "not now" beside the heart answers the rating question: the card goes, and the log says the answer.</summary>
    [Fact]
    public void NotNowClosesTheCardAndSaysSoInTheLog()
    {
        OpenWith();
        OpenTheFanOut();
        Tap("EntryCanvas/More/Like");
        Tap("EntryCanvas/InfoPanel/LikeUs/NotNow");
        Assert.False(Get<Canvas>("EntryCanvas/InfoPanel").Enabled);
        Assert.Equal(new[] { true, true, true }, Clickable());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(Host.Calls);
        Assert.True(Log.Contains("not now"), "the answer left no line in the log");
    }

    /// <summary>
    /// Calls Back directly. The panel is hidden by turning its Canvas off, and the three menu
    /// buttons it disabled must be enabled again, or the menu could not be used afterwards.
    /// </summary>
    [Fact]
    public void TheInfoPanelsBackTurnsItsCanvasOffGivesAllThreeButtonsBackAndRunsTheScreen()
    {
        OpenWith();
        OpenTheFanOut();
        Tap("EntryCanvas/More/Like");
        Assert.Equal(new[] { false, false, false }, Clickable());
        Get<UI_Info>("EntryCanvas/InfoPanel").Back();
        Assert.False(Get<Canvas>("EntryCanvas/InfoPanel").Enabled);
        Assert.Equal(new[] { true, true, true }, Clickable());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(Host.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMoreGamesTrainShowsEveryAppInTheRunsLanguageAndACarriageOpensItsStorePage(bool chinese)
    {
        // The carriages are built while the scene loads, so the language has to be chosen before
        // that for their texts to follow it.
        OpenWith(() => { LanguageMgr.ResetForNewRun(); LanguageLocalization.SetLanguage(chinese ? "Chinese" : "English", true); });
        OpenTheFanOut();
        Tap(MoreGames);
        Assert.Equal(0f, Time.TimeScale);
        var list = UIMoreGameConfig.Instance.SpreadUIList;
        var rows = Find("EntryCanvas/MorePanel/Train/Track/Carriages").Transform;
        Assert.Equal(list.Count, rows.ChildCount);
        for (int i = 0; i < list.Count; i++)
        {
            var row = rows.GetChild(i).GameObject;
            Assert.Equal(list[i].Name, row.Name);
            var text = row.Transform.Find("Name").GetComponent<Text>();
            Assert.Equal(chinese ? list[i].Name : list[i].GlobalName, text.Value);
            // Rows alternate by zero-based index: the first carriage has the plain picture and
            // white text, the second the odd-row background and text colour.
            bool odd = i % 2 == 1;
            Assert.Equal(odd ? SpreadUIEntries.OddRowBackground : "promo/carriage", row.GetComponent<Image>().Sprite?.Name);
            Assert.Equal(odd ? UIMoreGamePanelMgr.OddRowText : Color.White, text.Color);
            Assert.NotNull(row.Transform.Find("Icon").GetComponent<Image>().Sprite);
        }

        Tap($"EntryCanvas/MorePanel/Train/Track/Carriages/{list[0].Name}");
        Called(HostMethods.RateUs, new[] { "", list[0].Packname });
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Watch.Count);
    }

    /// <summary>
    /// The track starts at 1400, which covers two carriages, and gains 700 for each further one.
    /// Four apps add 2 x 700 = 1400, and six add 4 x 700 = 2800.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(4, 1400f)]
    [InlineData(6, 2800f)]
    public void TheTrainsTrackGrowsByACarriageForEveryCarriageFromTheThirdOn(int apps, float wider)
    {
        OpenWith(() => UIMoreGameConfig.Instance.SpreadUIList = Apps(apps));
        Assert.Equal(1400f + wider, Get<RectTransform>("EntryCanvas/MorePanel/Train/Track").SizeDelta.X);
        Assert.Equal(apps, Find("EntryCanvas/MorePanel/Train/Track/Carriages").Transform.ChildCount);
    }

    /// <summary>
    /// The first and third apps share a name, and one tap must open both store pages in list order.
    /// Names therefore have to be unique in the list for a tap to open a single page.
    /// </summary>
    [Fact]
    public void TwoAppsOfOneNameBothOpenOnOneClick()
    {
        var apps = Apps(3);
        apps[2].Name = apps[0].Name;
        OpenWith(() => UIMoreGameConfig.Instance.SpreadUIList = apps);
        OpenTheFanOut();
        Tap(MoreGames);
        Tap($"EntryCanvas/MorePanel/Train/Track/Carriages/{apps[0].Name}");
        Assert.Equal(new[] { apps[0].Packname, apps[2].Packname }, Host.Calls.Select(c => c.Args[1]));
    }

    /// <summary>
    /// The height is 250 for each row of four, rounded up: 9 icons need three rows and 750, 8 need
    /// two and 500, and 1 still needs a full row of 250.
    /// </summary>
    [Theory]
    [InlineData(9, 750f)]
    [InlineData(8, 500f)]
    [InlineData(1, 250f)]
    public void TheBoardIsOneRowHighForEveryFourIconsBegunAndIsFilledOnce(int icons, float height)
    {
        OpenWith();
        var board = Get<MoreUIMgr>("EntryCanvas/NewGames");
        // The list is replaced before the first opening, which is when the icons are made.
        board.SpreadUIList = Apps(icons);
        Tap("EntryCanvas/NewGames");
        Game.Seconds(0.6f);
        Assert.Equal(MoreUIMgr.OpenY, Find("EntryCanvas/Board").Transform.LocalPosition.Y, 2);
        Assert.True(Find("EntryCanvas/BoardMask").ActiveSelf);
        Assert.Equal(height, Get<RectTransform>("EntryCanvas/Board/Icons").SizeDelta.Y);
        Assert.Equal(icons, Find("EntryCanvas/Board/Icons").Transform.ChildCount);
        var bone = Get<SkeletonAnimation>("EntryCanvas/Board");
        Assert.Equal(MoreUIMgr.StartAnimation, bone.AnimationName);
        // The board has arrived after the first 0.6 seconds but still plays its start animation.
        // The idle one must have taken over by 1.2 seconds.
        Game.Seconds(0.6f);
        Assert.Equal(MoreUIMgr.IdleAnimation, bone.AnimationName);
        Assert.True(bone.IsPlaying);

        Tap("EntryCanvas/Board/Close");
        Game.Seconds(0.6f);
        Assert.Equal(MoreUIMgr.ClosedY, Find("EntryCanvas/Board").Transform.LocalPosition.Y, 2);
        Assert.False(Find("EntryCanvas/BoardMask").ActiveSelf);
        // Opening the board again must reuse the icons, so the count stays the same instead of
        // doubling.
        Tap("EntryCanvas/NewGames");
        Game.Seconds(0.6f);
        Assert.Equal(icons, Find("EntryCanvas/Board/Icons").Transform.ChildCount);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Three plays with the flag unset open the board. Two plays are too few, and five plays do not
    /// open it when the flag says it was already shown.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(5, 1, false)]
    public void TheBoardOpensByItselfOnceAfterTheThirdPlay(int plays, int shownBefore, bool opens)
    {
        OpenWith(() => { PlayerPrefs.SetInt(ShellPrefs.GamePlayTimes, plays); PlayerPrefs.SetInt(ShellPrefs.IsShowMoreGameUI, shownBefore); });
        Game.Seconds(0.6f);
        Assert.Equal(opens, Find("EntryCanvas/BoardMask").ActiveSelf);
        Assert.Equal(opens ? MoreUIMgr.OpenY : MoreUIMgr.ClosedY, Find("EntryCanvas/Board").Transform.LocalPosition.Y, 2);
        Assert.Equal(opens || shownBefore == 1 ? 1 : 0, PlayerPrefs.GetInt(ShellPrefs.IsShowMoreGameUI));
        if (!opens) return;

        // The play count is still 3 on this second load, so the stored flag is what keeps the
        // board closed.
        Assert.True(Game.Host.LoadScene("Entry"));
        Game.Seconds(0.6f);
        Assert.False(Find("EntryCanvas/BoardMask").ActiveSelf);
        Assert.Equal(MoreUIMgr.ClosedY, Find("EntryCanvas/Board").Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void FiveAppsFillTheFourPromotionButtonsWithDistinctAppsThatRiseIntoViewAndOpenTheirStorePages()
    {
        OpenWith(() => UIMoreGameConfig.Instance.SpreadUIList = Apps(5));
        // The row picks four of the five apps and renames its buttons after them, so the tests
        // read the choice from the names instead of expecting a certain order.
        var items = Get<UIMoreGameItemMgr>("EntryCanvas/PromoRow")._items;
        var names = items.Select(i => i.Name).ToArray();
        Assert.Equal(4, names.Distinct().Count());
        Assert.All(names, n => Assert.StartsWith("app", n));
        Assert.All(items, i => Assert.NotNull(i.Transform.GetChild(0).GetComponent<Image>().Sprite));

        Game.Seconds(UIMoreGameItemMgr.RiseDelay + UIMoreGameItemMgr.RiseSeconds + 1.1f);
        for (int i = 0; i < items.Length; i++)
        {
            Assert.True(items[i].ActiveSelf);
            // The buttons come to rest at different heights: the first at one RiseStep, the fourth
            // at four.
            Assert.Equal(UIMoreGameItemMgr.RiseStep * (i + 1), items[i].GetComponent<RectTransform>().AnchoredPosition.Y, 2);
        }
        Tap("EntryCanvas/PromoRow/" + names[1]);
        Called(HostMethods.RateUs, new[] { "", "com.example." + names[1] });
    }

    /// <summary>
    /// With fewer apps than buttons the row is not partly filled: all four stay hidden and keep
    /// their scene names. The wait of three seconds leaves time for a rise that must not happen.
    /// </summary>
    [Fact]
    public void ThreeAppsLeaveTheFourPromotionButtonsHiddenAndUnfilled()
    {
        OpenWith(() => UIMoreGameConfig.Instance.SpreadUIList = Apps(3));
        Game.Seconds(3f);
        var items = Get<UIMoreGameItemMgr>("EntryCanvas/PromoRow")._items;
        Assert.All(items, i => Assert.False(i.ActiveSelf));
        Assert.Equal(new[] { "Promo1", "Promo2", "Promo3", "Promo4" }, items.Select(i => i.Name));
        Assert.Equal(0, Watch.Count);
    }
}
