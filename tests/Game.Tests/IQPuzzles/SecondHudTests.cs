/*
 * Tests the second puzzle HUD, which times, scores and stores a clear, on scene Test_A_2_1.
 * OpenPuzzle8 stores the puzzle index and then opens the scene; the tests then set the HUD's
 * public fields or press its buttons and let game time pass. Results are read from the HUD, from
 * the on-screen texts and from GameData2, where the index, coins, item counts and stars are kept.
 */
using Game.Core.Storage;
using Game.Core;
using Game.IQTest;
using Platform;

namespace Game.Tests.IQPuzzles;

/// <summary>
/// The second puzzle HUD on a real puzzle scene that carries it (the animal board, puzzle 8, whose record gives a
/// 60 s limit): its score table and what a clear stores, the Potion, the gated items, the pause and the counters.
/// </summary>
public class SecondHudTests : PuzzleSceneTest
{
    /// <summary>
    /// Looked up anew at each use, so it must be read only while a scene holding LevelHud is open.
    /// </summary>
    GameplayAndLevelClear Hud => Component<GameplayAndLevelClear>("LevelHud");

    void OpenPuzzle8()
    {
        // The index is stored before the scene opens, and the HUD then has this puzzle's limit of
        // 60 s.
        GameData2.SetIQIndex(8);
        Open("Test_A_2_1");
    }

    /// <summary>
    /// Without an item the expected scores fit the whole part of 30 + 70 * left / 60: 30 s gives 65
    /// and 60 s gives 100. The added 0.01 s keeps a product such as 51 from slipping just under its
    /// whole number, which would give 80 instead of 81. With the Potion a full clock gives 70, and
    /// with the answer item 45 s gives 60. The rows place 60 at one star, 65 and 70 at two, and 81
    /// at three.
    /// </summary>
    [Theory]
    [InlineData(30f, false, false, 65, 2)]
    [InlineData(60f, false, false, 100, 3)]
    [InlineData(51f * 60f / 70f + 0.01f, false, false, 81, 3)]
    [InlineData(30f * 60f / 70f + 0.01f, false, false, 60, 1)]
    [InlineData(60f, true, false, 70, 2)]
    [InlineData(45f, false, true, 60, 1)]
    public void ASolvedPuzzleIsScoredIntoStarsAndPaysTenCoinsOnce(float left, bool potion, bool answer, int score, int stars)
    {
        OpenPuzzle8();
        Assert.Equal(60f, Hud.m_MaxLimiteTimeSeconds);
        Hud.m_RemainingTimeSeconds = left;
        Hud.HasUsePotion = potion;
        Hud.HasUseAnswer = answer;
        // Stopping the countdown keeps the time left, and so the score, fixed at the row's value.
        Hud.stopCountDown = true;
        Assert.Equal(score, Hud.GetScore());

        Hud.WinTheGame();
        Game.Seconds(1f);
        // One second after the win nothing is stored or shown yet. The second call at 2.2 s must
        // add neither another step of the index nor more coins.
        Assert.Equal(8, GameData2.GetIQIndex());
        Assert.False(Component<LevelClearReport>("LevelClear").IsShown);
        Game.Seconds(1.2f);
        Hud.WinTheGame();
        Game.Seconds(3f);
        Assert.Equal(9, GameData2.GetIQIndex());
        Assert.Equal(GameplayAndLevelClear.CoinsPerClear, GameData2.GetCoins());
        HelperXML2.LoadXMLData();
        // The list counts from zero, so entry 7 belongs to puzzle 8. The data is loaded again
        // first, so the star read is the stored one.
        Assert.Equal(stars, GameData2.ListIQ[7].Star);
        Assert.True(Component<LevelClearReport>("LevelClear").IsShown);
        Assert.Equal(IQProgress.Number(score), Component<Text>("ReportScoreText").Value);
    }

    [Fact]
    public void ThePotionAddsTheWholeLimitAndTheSliderStaysFullUntilTheTimeFallsBelowIt()
    {
        OpenPuzzle8();
        GameData2.SetPotionNumber(1);
        Hud.m_RemainingTimeSeconds = 10f;
        Game.Seconds(3.6f);
        Assert.True(Component<Button>("ItemPotion").Interactable);
        // Waiting for the item to become ready used up time, so the clock is set back to 10 s. The
        // Potion adds 60 for 70 s, and one frame later slightly less is left, which reads 01:09 in
        // whole seconds.
        Hud.m_RemainingTimeSeconds = 10f;
        Hud.GamePlay_Button_Item0(Object("ItemPotion"));
        Game.Frames(1);
        Assert.Equal("01:09", Component<Text>("ClockText").Value);
        Assert.True(Hud.m_RemainingTimeSeconds > 69.9f);
        // More than the 60 s limit is left, so the slider stays at its full value of 1.
        Assert.Equal(1f, Component<Slider>("ClockSlider").Value, 3);
        Assert.Equal(0, GameData2.GetPotionNumber());
        Assert.False(Component<Button>("ItemPotion").Interactable);
        Assert.True(Hud.HasUsePotion);
    }

    [Fact]
    public void AfterTheExtraTimeIsAddedBothItemsComeBackAndTheAnswerItemStillClearsThePuzzle()
    {
        OpenPuzzle8();
        // past the ready message, with both items ready
        Assert.True(Game.StepUntil(() => Component<Button>("ItemAnswer").Interactable, 60 * 16));
        Game.Seconds(0.5f);
        PressUi("ItemPotion");
        Assert.True(Hud.HasUsePotion);
        Assert.False(Hud.m_PanelForButtons.IsIn);
        // the extra-time message comes and goes in 3.5 s; then the items are back where they were
        Game.Seconds(4f);
        Assert.True(Hud.m_PanelForButtons.IsIn);
        var answer = Component<RectTransform>("ItemAnswer").ScreenRect;
        Assert.True(answer.YMin >= 0 && answer.YMax <= Screen.Height && answer.XMax <= Screen.Width, $"the answer item is at {answer}, off the screen");
        PressUi("ItemAnswer");
        Game.Seconds(2.5f);
        Assert.True(Component<LevelClearReport>("LevelClear").IsShown);
        Assert.Equal(9, GameData2.GetIQIndex());
        HelperXML2.LoadXMLData();
        // Using the answer item still clears the puzzle and moves the index to 9, but stores a
        // single star.
        Assert.Equal(1, GameData2.ListIQ[7].Star);
    }

    [Fact]
    public void TheClockReadsTheAddedTime()
    {
        OpenPuzzle8();
        Hud.stopCountDown = true;
        Hud.m_RemainingTimeSeconds = 70.5f;
        Hud.stopCountDown = false;
        Game.Frames(1);
        Assert.Equal("01:10", Component<Text>("ClockText").Value);
    }

    [Theory]
    [InlineData(0, 3f)]
    [InlineData(1, 0f)]
    public void AnItemWithoutAGateOrWithoutACoolDownStaysOffAndShowsEmpty(int count, float required)
    {
        OpenPuzzle8();
        // Five answer items are in stock, so an empty stock cannot be what keeps the button off;
        // only the count of 0 or the cool-down of 0 can. A float division of zero by zero gives
        // NaN, hence the check on Fill.
        GameData2.SetAnswerNumber(5);
        Hud.m_PlayerInfo.m_Item1 = new ItemInfo { m_ItemCount = count, m_RequiredCoolDownTime = required };
        Game.Seconds(20f);
        Assert.False(Component<Button>("ItemAnswer").Interactable);
        Assert.Equal(0f, Component<Image>("AnswerFill").FillAmount);
        Assert.False(float.IsNaN(Hud.m_PlayerInfo.m_Item1.Fill));
    }

    [Fact]
    public void APuzzleWonAfterTheTimeRanOutIsNotScoredAndTheListOpensWithNothingStored()
    {
        OpenPuzzle8();
        // Leaves 0.05 s and lets 0.2 s pass, so the time is up before the win arrives. The late
        // win changes neither index nor coins, and the level list opens instead of a report.
        Hud.m_RemainingTimeSeconds = 0.05f;
        Game.Seconds(0.2f);
        Assert.True(Hud.IsTimeUp);
        Assert.Equal("01:00", Component<Text>("ClockText").Value);
        Hud.WinTheGame();
        Game.Seconds(6.6f);
        Assert.Equal("IQTest Level Select", Game.ActiveScene);
        Assert.Equal(8, GameData2.GetIQIndex());
        Assert.Equal(0, GameData2.GetCoins());
        Assert.True(Log.Contains("时间到"));
    }

    [Fact]
    public void ThePauseButtonStopsTimeAndResumeStartsItAgain()
    {
        OpenPuzzle8();
        Game.Seconds(4f);
        TapUi("HudPauseButton");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Component<LevelPause>("LevelPause").IsShown);
        float left = Hud.m_RemainingTimeSeconds;
        // Frames still run while the time scale is 0, so an unchanged value shows that the clock
        // follows scaled time.
        Game.Frames(40);
        Assert.Equal(left, Hud.m_RemainingTimeSeconds);
        TapUi("Button_Resume");
        Assert.Equal(1f, Time.TimeScale);
        Game.Seconds(1f);
        Assert.True(Hud.m_RemainingTimeSeconds < left);
    }

    /// <summary>
    /// Each step adds a quarter of the gap in whole numbers: from 25 to 100 the gap is 75, a
    /// quarter is 18, giving 43. At 99 the quarter is 0, so the step is one. Above the target it
    /// goes down by one, 103 to 102, and at the target it stays.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 25)]
    [InlineData(25, 100, 43)]
    [InlineData(96, 100, 97)]
    [InlineData(99, 100, 100)]
    [InlineData(100, 100, 100)]
    [InlineData(103, 100, 102)]
    public void TheReportCountsUpByQuartersThenByOnes(int shown, int target, int next)
        => Assert.Equal(next, LevelClearReport.CountStep(shown, target, downByOne: true));

    [Fact]
    public void TheReportsCoinCounterReachesTheStoredTotalWithSeparators()
    {
        OpenPuzzle8();
        // 12,340 plus the ten coins of one clear makes the 12,350 expected below.
        GameData2.SetCoins(12340);
        Hud.stopCountDown = true;
        Hud.WinTheGame();
        Game.Seconds(6f);
        Assert.Equal("12,350", Component<Text>("ReportCoinText").Value);
    }
}
