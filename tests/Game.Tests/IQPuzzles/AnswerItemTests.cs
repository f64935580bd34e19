using System.Text.RegularExpressions;
using Game.Core;
using Game.IQTest;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The puzzle HUD's answer item in each of these puzzles: the puzzle shows its solution and the HUD clears it once, with one star.</summary>
public class AnswerItemTests : PuzzleSceneTest
{
    void UseTheAnswerItem()
    {
        Game.Seconds(15.1f);
        var item = ScreenCentre("PuzzleHud/ItemAnswer");
        Game.Pointer.Down(item);
        Game.Frames(1);
        Game.Pointer.Up();
        Game.Frames(1);
    }

    void AssertClearedOnceWithOneStar()
    {
        Assert.Equal(2, GameData2.GetIQIndex());
        Assert.Equal(2, GameData2.GetCoins());
        HelperXML2.LoadXMLData();
        Assert.Equal(1, GameData2.ListIQ[0].Star);
        Assert.True(Object("Panel_Clear").ActiveInHierarchy);
    }

    /// <summary>Every puzzle scene of the game: a new puzzle is covered by adding its scene here.</summary>
    static readonly string[] PuzzleScenes = { "Test_A_6_1", "Test_A_6_2", "Test_A_2_3", "Test_A_2_1", "Test_A_1_1", "Test_A_1_2", "Test_A_6_3", "Test_A_4_2", "Test_A_3_3" };

    public static TheoryData<string> Puzzles => new(PuzzleScenes);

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
        Game.Seconds(1f);
        TapScreen(ScreenCentre("PuzzleHud/PauseButton"));
        Assert.Equal(0f, Time.TimeScale);
        TapScreen(ScreenCentre("PuzzleHud/UI_PanelPause/Back"));
        Game.Frames(1);
        Assert.Equal("IQTest Level Select", Game.ActiveScene);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, GameData2.GetIQIndex());
        Assert.Equal(0, Wins);
    }

    void TapScreen(System.Numerics.Vector2 at)
    {
        Game.Pointer.Down(at);
        Game.Frames(1);
        Game.Pointer.Up();
        Game.Frames(1);
    }

    [Fact]
    public void EveryScenePlayingAPuzzleIsAmongThePuzzlesAbove()
    {
        var managers = typeof(PuzzleManager).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(PuzzleManager)) && !t.IsAbstract).Select(t => t.Name).ToList();
        var uses = new Regex(@"^\s*-\s*(" + string.Join("|", managers) + @")\b", RegexOptions.Multiline);
        var listed = PuzzleScenes.ToHashSet();
        foreach (var file in Directory.GetFiles(Path.Combine(AssetsLocator.Find(), "Scenes"), "*.yaml"))
            if (uses.IsMatch(File.ReadAllText(file)))
                Assert.True(listed.Contains(Path.GetFileNameWithoutExtension(file)), $"{Path.GetFileName(file)} plays a puzzle but is not in {nameof(PuzzleScenes)}");
    }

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
        foreach (var a in new[] { "Rabbit", "Elephant", "Giraffe", "Duck" })
            Assert.Equal(Color.White, Component<Image>($"Board/{a}Shadow/Image").Color);
        Game.Seconds(1f);
        Assert.Equal(0, Wins);
        AssertClearedOnceWithOneStar();
    }
}
