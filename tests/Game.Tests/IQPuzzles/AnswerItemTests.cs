/*
 * Drives the answer item and the pause button as a player would and checks what gets stored. The
 * answer tests open a scene, call UseTheAnswerItem, let the reveal play, then compare Wins, the
 * puzzle index, the coins and the stars. Hud picks the paths, payout and delays that fit the open
 * scene, so one test body serves both HUD layouts. The scene arrays feed the theories, and
 * EveryScenePlayingAPuzzleIsAmongThePuzzlesAbove scans the scene files so that a puzzle scene left
 * out of both arrays fails there.
 */
using System.Text.RegularExpressions;
using Game.Core.Storage;
using Game.Core;
using Game.IQTest.Puzzles;
using Game.IQTest;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The puzzle HUD's answer item in each of these puzzles: the puzzle shows its solution and the HUD clears it once, with one star.</summary>
public class AnswerItemTests : PuzzleSceneTest
{
    /// <summary>What a child presses on each of the two HUDs, and what a clear pays on it.</summary>
    sealed record HudParts(string Answer, string Pause, string PauseBack, int Coins, float ClearDelay, float BackDelay);

    /// <summary>
    /// Being records, the two rows compare by value, and the tests branch on Hud == FirstHud or hud
    /// == SecondHud. Two rows with identical values would count as the same HUD.
    /// </summary>
    static readonly HudParts FirstHud = new("PuzzleHud/ItemAnswer", "PuzzleHud/PauseButton", "PuzzleHud/UI_PanelPause/Back", UICommon.CoinsPerClear, 0f, 0f);
    static readonly HudParts SecondHud = new("ItemAnswer", "HudPauseButton", "Button_Levels", GameplayAndLevelClear.CoinsPerClear, 2.5f, 1.1f);

    /// <summary>
    /// Searched anew on each read, so it describes the scene open at that moment. Once a press has
    /// left the puzzle, the answer may change, so a test that changes scene has to keep the value
    /// in a local first.
    /// </summary>
    HudParts Hud => Game.Find("LevelHud") != null ? SecondHud : FirstHud;

    void UseTheAnswerItem()
    {
        // The answer button need not take a press as soon as the scene opens, so the tap comes
        // only after this wait. A reveal therefore starts a little over 15 seconds into the scene.
        Game.Seconds(15.1f);
        TapUi(Hud.Answer);
    }

    /// <summary>
    /// Call it once the reveal has had time to play; it adds only the HUD's own delay, 2.5 seconds
    /// on the second and none on the first. The index must have gone from 1 to 2 and the coins must
    /// equal exactly one payout, so a second clear would show up as a doubled sum.
    /// </summary>
    void AssertClearedOnceWithOneStar()
    {
        Game.Seconds(Hud.ClearDelay);
        Assert.Equal(2, GameData2.GetIQIndex());
        Assert.Equal(Hud.Coins, GameData2.GetCoins());
        // The list is loaded from the XML before the star is read, so the check covers what was
        // saved. Puzzle 1 is entry 0 of the list.
        HelperXML2.LoadXMLData();
        Assert.Equal(1, GameData2.ListIQ[0].Star);
        if (Hud == FirstHud) Assert.True(Object("Panel_Clear").ActiveInHierarchy);
        else Assert.True(Component<LevelClearReport>("LevelClear").IsShown);
    }

    /// <summary>Every puzzle scene of the game: a new puzzle is covered by adding its scene here.</summary>
    internal static readonly string[] PuzzleScenes = { "Test_A_6_1", "Test_A_6_2", "Test_A_2_3", "Test_A_2_1", "Test_A_1_1", "Test_A_1_2", "Test_A_6_3", "Test_A_4_2", "Test_A_3_3" };

    public static TheoryData<string> Puzzles => new(PuzzleScenes);

    /// <summary>The puzzles of the practice page, outside the series: a new one is covered by adding its scene here.</summary>
    internal static readonly string[] PracticeScenes = { "Test_A_11_3", "Test_A_2_2", "Test_A_3_1", "Test_A_5_2", "Test_A_4_1", "Test_A_5_1", "Test_A_3_2", "Test_A_4_3", "Test_A_5_3" };

    public static TheoryData<string> PracticePuzzles => new(PracticeScenes);

    /// <summary>
    /// The reveal and the clear report happen as in the series, but the index stays at 1, the coins
    /// at 0 and the reloaded stars at 0. The play button must then lead back to the practice page.
    /// </summary>
    [Theory]
    [MemberData(nameof(PracticePuzzles))]
    public void OnThePracticePageTheAnswerItemRevealsAndClearsButStoresNothing(string scene)
    {
        Open(scene);
        // a puzzle may keep its board, and the manager on it, hidden for its first seconds
        var manager = Assert.Single(Game.World.FindObjectsOfType<PuzzleManager>(true));
        UseTheAnswerItem();
        Assert.True(manager.Peeked);
        Game.Seconds(5f);
        Assert.Equal(0, Wins);
        Assert.True(Component<LevelClearReport>("LevelClear").IsShown);
        Assert.Equal(1, GameData2.GetIQIndex());
        Assert.Equal(0, GameData2.GetCoins());
        Assert.Equal(1, GameData2.GetAnswerNumber());
        HelperXML2.LoadXMLData();
        Assert.All(GameData2.ListIQ, r => Assert.Equal(0, r.Star));
        TapScreen(ScreenCentre("Button_Play"));
        Game.Seconds(1.6f);
        Assert.Equal("IQTest Practice", Game.ActiveScene);
    }

    /// <summary>
    /// The search passes false, so the scene must have exactly one manager active right after
    /// opening, whereas the practice test also accepts a hidden one. The five seconds leave room
    /// for a late win, so that Wins at 0 and Won at false mean something.
    /// </summary>
    [Theory]
    [MemberData(nameof(Puzzles))]
    public void TheAnswerItemRevealsThePuzzleWhichThenWinsNothingAndTheHudClearsItOnce(string scene)
    {
        Open(scene);
        var managers = Game.World.FindObjectsOfType<PuzzleManager>(false);
        var manager = Assert.Single(managers);
        UseTheAnswerItem();
        Assert.True(manager.Peeked);
        Game.Seconds(5f);
        Assert.Equal(0, Wins);
        Assert.False(manager.Won);
        AssertClearedOnceWithOneStar();
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void ThePausePanelsBackButtonLeadsFromThePuzzleToTheListAndStoresNothing(string scene)
    {
        Open(scene);
        // Read once here because the test ends in the level list, where a new lookup would no
        // longer describe this puzzle's HUD.
        var hud = Hud;
        // the second HUD takes no press while its ready message plays
        Game.Seconds(hud == SecondHud ? 4f : 1f);
        TapScreen(ScreenCentre(hud.Pause));
        Assert.Equal(0f, Time.TimeScale);
        // The game's time scale is 0 while paused, so the wait is given in frames and not in
        // seconds.
        Game.Frames(30);
        TapScreen(ScreenCentre(hud.PauseBack));
        Game.Seconds(hud.BackDelay);
        // On the first HUD BackDelay is 0, which makes this frame the only time the list gets to
        // open.
        Game.Frames(1);
        Assert.Equal("IQTest Level Select", Game.ActiveScene);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, GameData2.GetIQIndex());
        Assert.Equal(0, Wins);
    }

    [Fact]
    public void EveryScenePlayingAPuzzleIsAmongThePuzzlesAbove()
    {
        // IsSubclassOf leaves out PuzzleManager itself, and abstract types are dropped because no
        // scene can hold one. The names left are those a scene file may list as components.
        var managers = typeof(PuzzleManager).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(PuzzleManager)) && !t.IsAbstract).Select(t => t.Name).ToList();
        // Multiline lets ^ match at the start of each line, so a list entry is found anywhere in
        // the file. For a manager named Foo, "  - Foo:" matches, while "- FooBar:" does not,
        // because \b demands that the name end there.
        var uses = new Regex(@"^\s*-\s*(" + string.Join("|", managers) + @")\b", RegexOptions.Multiline);
        var listed = PuzzleScenes.Concat(PracticeScenes).ToHashSet();
        foreach (var file in Directory.GetFiles(Path.Combine(AssetsLocator.Find(), "Scenes"), "*.yaml"))
            if (uses.IsMatch(File.ReadAllText(file)))
                Assert.True(listed.Contains(Path.GetFileNameWithoutExtension(file)), $"{Path.GetFileName(file)} plays a puzzle but is not in {nameof(PuzzleScenes)} or {nameof(PracticeScenes)}");
    }

    /// <summary>
    /// An object tagged InteractObject must carry both a TestA61Item and a SpriteRenderer, or the
    /// loop fails on a null. After the reveal, a renderer is on exactly when its item is an answer.
    /// </summary>
    [Theory]
    [InlineData("Test_A_6_1")]
    [InlineData("Test_A_6_2")]
    public void SpotTheDifferenceShowsTheDifferencesAlone(string scene)
    {
        Open(scene);
        UseTheAnswerItem();
        foreach (var go in GameObject.FindGameObjectsWithTag("InteractObject"))
            Assert.Equal(go.GetComponent<TestA61Item>().IsAnswer, go.GetComponent<SpriteRenderer>().Enabled);
        Game.Seconds(3f);
        AssertClearedOnceWithOneStar();
        Assert.Equal(0, Wins);
    }

    /// <summary>
    /// The choices must give way to GoRights at once, and the log line shows that the answer ran
    /// on. Wins at 0 together with a single payout proves that its end did not clear the puzzle
    /// again.
    /// </summary>
    [Fact]
    public void TheOddToolPlaysItsAnswerToTheEndWithoutASecondClear()
    {
        Open("Test_A_2_3");
        UseTheAnswerItem();
        Assert.True(Object("GoRights").ActiveSelf);
        Assert.False(Object("GoChoose").ActiveSelf);
        Game.Seconds(4f);
        Assert.True(Log.Contains("index:1"));
        Assert.Equal(0, Wins);
        AssertClearedOnceWithOneStar();
    }

    [Fact]
    public void TheAnimalBoardShowsTheShadowsInColour()
    {
        Open("Test_A_2_1");
        UseTheAnswerItem();
        // White is the tint that leaves an image's own colours unchanged, so a shadow tinted white
        // shows as the coloured animal.
        foreach (var a in new[] { "Rabbit", "Elephant", "Giraffe", "Duck" })
            Assert.Equal(Color.White, Component<Image>($"Board/{a}Shadow/Image").Color);
        Game.Seconds(1f);
        Assert.Equal(0, Wins);
        AssertClearedOnceWithOneStar();
    }
}
