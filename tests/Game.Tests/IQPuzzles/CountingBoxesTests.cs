/*
 * Answers the pile of boxes on its number canvas, where Choice5 is right. The right number starts
 * a spoken count whose end gives the win, and a wrong one starts a delayed return to the practice
 * page. The answer item can cut into either path, so the tests press things in different orders
 * and then watch Wins, the played sounds and the active scene.
 */
using Game.Core.Scenes;
using Game.Core;
using Game.IQTest.Puzzles;
using Game.IQTest;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>The pile of boxes to count, answered on its canvas of numbers.</summary>
public class CountingBoxesTests : PuzzleSceneTest
{
    [Fact]
    public void TheRightNumberCountsTheBoxesAndTheCountsEndWinsOnce()
    {
        Open(SceneNames.TestA31);
        TapUi("CvsChoices/Choice5");
        Assert.False(Component<Canvas>("CvsChoices").Enabled);
        Assert.Equal(1, PlayedCount("Sound/CountVoice"));
        // Four seconds cover all five spoken numbers but not the end of the count, so there is no
        // win yet; it falls within the next 1.2 seconds. The six seconds after that would reveal a
        // second one.
        Game.Seconds(4f);
        Assert.All(new[] { "IQ/Voice/One", "IQ/Voice/Two", "IQ/Voice/Three", "IQ/Voice/Four", "IQ/Voice/Five" }, c => Assert.Equal(1, PlayedCount(c)));
        Assert.True(Object("Boxes/Number5").ActiveSelf);
        Assert.Equal(0, Wins);
        Game.Seconds(1.2f);
        Assert.Equal(1, Wins);
        Assert.Equal(1, PlayedCount("Sound/Celebrate"));
        Game.Seconds(6f);
        Assert.Equal(1, Wins);
    }

    /// <summary>
    /// The delay runs from the first wrong tap: the scene is still there after 1.8 seconds and gone
    /// after 2.1. Three taps must still cause one load, so later taps may not start a departure of
    /// their own.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void WrongNumbersSayNoAndLeaveForThePracticePageOnceTwoSecondsAfterTheFirst(int taps)
    {
        Open(SceneNames.TestA31);
        var loads = 0;
        Action<string> counted = _ => loads++;
        // Subscribed after Open, so the puzzle's own loading is not counted. The event belongs to
        // the SceneManager class and outlives this test, which is why the finally block takes the
        // handler off even when an assert fails.
        SceneManager.SceneLoaded += counted;
        try
        {
            string[] wrong = { "CvsChoices/Choice3", "CvsChoices/Choice4", "CvsChoices/Choice6" };
            for (int i = 0; i < taps; i++) TapUi(wrong[i]);
            Assert.Equal(taps, PlayedCount("Sound/WrongVoice"));
            Game.Seconds(1.8f);
            Assert.Equal(SceneNames.TestA31, Game.ActiveScene);
            Game.Seconds(0.3f);
            // this puzzle is played from the practice page, and goes back there
            Assert.Equal(SceneNames.IQTestPractice, Game.ActiveScene);
            Game.Seconds(3f);
            Assert.Equal(1, loads);
        }
        finally { SceneManager.SceneLoaded -= counted; }
        Assert.Equal(0, Wins);
        Assert.Equal(1, GameData2.GetIQIndex());
        Assert.Equal(0, GameData2.GetCoins());
    }

    [Fact]
    public void TheAnswerItemPressedAfterAWrongNumberClearsThePuzzleAndTheClearReportStays()
    {
        Open(SceneNames.TestA31);
        Assert.True(Game.StepUntil(() => Component<Button>("ItemAnswer").Interactable, 60 * 16));
        // Both presses are half a second apart, so the answer item comes while the two second
        // departure is still pending. Five seconds later the scene must not have changed, which
        // shows that the departure was dropped.
        Game.Seconds(0.5f);
        PressUi("CvsChoices/Choice3");
        Game.Seconds(0.5f);
        PressUi("ItemAnswer");
        Game.Seconds(5f);
        Assert.Equal(SceneNames.TestA31, Game.ActiveScene);
        Assert.True(Component<LevelClearReport>("LevelClear").IsShown);
        Assert.Equal(0, Wins);
        // and a wrong number pressed under the clear report leads nowhere either
        Component<TestA31Item>("CvsChoices/Choice4").OnItemClick();
        Game.Seconds(2.5f);
        Assert.Equal(SceneNames.TestA31, Game.ActiveScene);
    }

    [Fact]
    public void TheNumbersDarkenUnderThePressingFingerAndTheCountCheersOnTheVoiceChannel()
    {
        Open(SceneNames.TestA31);
        var choice = Component<TestA31Item>("CvsChoices/Choice5");
        var image = Component<Image>("CvsChoices/Choice5");
        var at = ScreenCentre("CvsChoices/Choice5");
        // a finger comes over the picture as it presses it: it lights and at once darkens
        Game.Pointer.Down(at);
        Game.Frames(1);
        Assert.Equal(choice.ColorClick, image.Color);
        Game.Seconds(0.1f);
        Game.Pointer.Up();
        Game.Frames(1);
        Assert.Equal(choice.ColorNormal, image.Color);
        Game.Seconds(5.5f);
        Assert.Equal(1, Wins);
        // The first check wants the cheer on this channel, and the second makes sure that it did
        // not also sound on another.
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Sound/Celebrate" && p.Source == "efxSourceChannel2");
        Assert.DoesNotContain(AudioOutput.Played, p => p.Clip == "Sound/Celebrate" && p.Source != "efxSourceChannel2");
    }

    /// <summary>
    /// The reveal runs the count itself, so the cheer and CountVoice have each played once. Tapping
    /// the right number afterwards must leave both at one.
    /// </summary>
    [Fact]
    public void TheAnswerItemCountsAndCheersWithoutAWinAndTheRightNumberThenCountsNoMore()
    {
        Open(SceneNames.TestA31);
        Reveal();
        TapUi("CvsChoices/Choice5");
        Game.Seconds(5.5f);
        Assert.Equal(0, Wins);
        Assert.Equal(1, PlayedCount("Sound/Celebrate"));
        Assert.Equal(1, PlayedCount("Sound/CountVoice"));
    }
}
