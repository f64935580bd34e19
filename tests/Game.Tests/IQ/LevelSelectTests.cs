/*
 * Checks the puzzle list scene against stored progress: which look a level button shows, how many
 * of its stars are gold, and where a press leads. Progress is written as prefs through Open before
 * the scene loads, because the scene is expected to show what an earlier run left. Most checks go
 * through OpenList, which skips the first-visit chart and waits for the buttons; the chart tests
 * call Open directly to watch the canvases appear.
 */
using Game.Core.Storage;
using Game.Core;
using Game.IQTest;
using Platform;

namespace Game.Tests.IQ;

public class LevelSelectTests : IQGame
{
    const int Buttons = 9;

    /// <summary>
    /// Stores the "not a first visit" mark before running the caller's prefs, so a caller could
    /// still override it. The 0.7 s wait lets the title and the level buttons come up; a tap sent
    /// earlier could find no button to press.
    /// </summary>
    void OpenList(Action prefs = null)
    {
        Open(LevelSelect, () => { GameData2.SetFirstTimeEnter("n"); prefs?.Invoke(); });
        Game.Seconds(0.7f);
    }

    /// <summary>
    /// Gives the one look that is active on a button, and fails the test if none or more than one
    /// is.
    /// </summary>
    string StateOf(int level)
    {
        string[] looks = { "GoUnlocked", "GoLocked", "Cleared" };
        var root = Find("Level" + level).Transform;
        var shown = looks.Where(l => root.Find(l).GameObject.ActiveSelf).ToArray();
        return Assert.Single(shown);
    }

    /// <summary>
    /// Sprite names in the order Star_01 to Star_03, so they can be compared with an expected row.
    /// </summary>
    string[] StarSprites(int level)
        => new[] { "Star_01", "Star_02", "Star_03" }.Select(n => LevelSelectStar.FindDescendant(Find("Level" + level).Transform, n).GetComponent<Image>().Sprite.Name).ToArray();

    /// <summary>
    /// With nothing stored the number reads as 1, and a stored 20 reads back as 15. For 4, buttons
    /// 1 to 3 are cleared, 4 is open and 5 to 9 are locked; for 15 all nine lie below the number
    /// and show as cleared.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 4)]
    [InlineData(20, 15)]
    public void ButtonsShowClearedCurrentAndLockedAgainstTheStoredPuzzleNumber(int? stored, int current)
    {
        OpenList(() => { if (stored.HasValue) GameData2.SetIQIndex(stored.Value); });
        Assert.Equal(current, GameData2.GetIQIndex());
        for (int k = 1; k <= Buttons; k++)
        {
            string expected = k < current ? "Cleared" : k == current ? "GoUnlocked" : "GoLocked";
            Assert.True(expected == StateOf(k), $"button {k}: expected {expected}, shows {StateOf(k)}");
        }
    }

    [Fact]
    public void AnyButtonOpensTheCurrentPuzzleThroughItsQuestion()
    {
        OpenList(() => GameData2.SetIQIndex(5));
        TapUi("Level1");
        // The scene changes between 1.4 and 1.6 s after the press, and to puzzle 5 although button
        // 1 was tapped: the stored number decides, not the button.
        Game.Seconds(1.4f);
        Assert.Equal(LevelSelect, Game.ActiveScene);
        Game.Seconds(0.2f);
        Assert.Equal(Question, Game.ActiveScene);
        Game.Frames(1);
        Assert.Equal("题目5", TextOf("TestID"));
        TapUi("Next");
        Game.Frames(1);
        Assert.Equal("Test_A_2_3", Game.ActiveScene);
    }

    /// <summary>
    /// Seven is outside the range of 0 to 3 and gives three silver stars; it is not cut down to
    /// three gold ones. Button 1 is checked as well, to show that the stars of record 2 stay on
    /// button 2.
    /// </summary>
    [Theory]
    [InlineData(0, "silver", "silver", "silver")]
    [InlineData(1, "gold", "silver", "silver")]
    [InlineData(2, "gold", "gold", "silver")]
    [InlineData(3, "gold", "gold", "gold")]
    [InlineData(7, "silver", "silver", "silver")]
    public void StarsAreGoldForTheStarsEarned(int stars, string first, string second, string third)
    {
        // A child at the third puzzle who has been sent back to the street once already stays on the list.
        OpenList(() => { HelperXML2.LoadXMLData(); HelperXML2.VCUpdate(2, stars); GameData2.SetIQIndex(3); GameData2.SetEverGoBackHome("y"); });
        Assert.Equal(new[] { first, second, third }.Select(c => "iq/star_" + c), StarSprites(2));
        Assert.All(StarSprites(1), s => Assert.Equal("iq/star_silver", s));
    }

    [Fact]
    public void AFirstVisitWritesThePuzzleListAndShowsNineUnstarredPuzzles()
    {
        Assert.False(File.Exists(Path.Combine(DataDir, HelperXML2.FileName)));
        OpenList();
        Assert.True(File.Exists(Path.Combine(DataDir, HelperXML2.FileName)));
        Assert.Equal(9, GameData2.ListIQ.Count);
        for (int k = 1; k <= Buttons; k++) Assert.All(StarSprites(k), s => Assert.Equal("iq/star_silver", s));
        Assert.Equal("GoUnlocked", StateOf(1));
    }

    [Fact]
    public void AfterTheLastPuzzleEveryButtonIsClearedAndNoneOpensAPuzzle()
    {
        // The list holds nine records, so 10 is the first number past its end. Two seconds is
        // longer than the press needs to open a question.
        OpenList(() => GameData2.SetIQIndex(10));
        for (int k = 1; k <= Buttons; k++) Assert.Equal("Cleared", StateOf(k));
        TapUi("Level5");
        Game.Seconds(2f);
        Assert.Equal(LevelSelect, Game.ActiveScene);
        Assert.True(Log.Contains("past the puzzle list"));
    }

    [Fact]
    public void TheHomeButtonLeadsToTheStreet()
    {
        OpenList(() => GameData2.SetIQIndex(2));
        TapUi("HomeButton");
        Game.Frames(1);
        Assert.Equal("Home", Game.ActiveScene);
        Assert.Equal(2, GameData2.GetIQIndex());
    }

    [Fact]
    public void TheCoinLabelShowsTheStoredTotal()
    {
        OpenList(() => GameData2.SetCoins(1234));
        Assert.Equal("1234", TextOf("GoldText"));
    }

    [Fact]
    public void AFirstVisitShowsTheChartUntilItIsClosedThenTheTitleAndTheButtonsComeUp()
    {
        // No prefs are stored, which makes this a first visit. The idle second shows that the
        // chart does not close by itself; after closing, the title is up by 0.3 s and the buttons
        // follow by 0.6 s.
        Open(LevelSelect);
        Game.Seconds(1f);
        Assert.True(Get<Canvas>("ChartCanvas").Enabled);
        Assert.False(Get<Canvas>("TitleCanvas").Enabled);
        Assert.False(Get<Canvas>("LevelsCanvas").Enabled);
        TapUi("CloseChart");
        Assert.False(Get<Canvas>("ChartCanvas").Enabled);
        Assert.Equal(1, PlayedCount("IQ/Title"));
        Game.Seconds(0.3f);
        Assert.True(Get<Canvas>("TitleCanvas").Enabled);
        Assert.False(Get<Canvas>("LevelsCanvas").Enabled);
        Game.Seconds(0.3f);
        Assert.True(Get<Canvas>("LevelsCanvas").Enabled);
    }

    [Fact]
    public void ALaterVisitSkipsTheChart()
    {
        Open(LevelSelect, () => GameData2.SetFirstTimeEnter("n"));
        Assert.False(Get<Canvas>("ChartCanvas").Enabled);
        Game.Seconds(0.65f);
        Assert.True(Get<Canvas>("TitleCanvas").Enabled);
        Assert.True(Get<Canvas>("LevelsCanvas").Enabled);
    }
}
