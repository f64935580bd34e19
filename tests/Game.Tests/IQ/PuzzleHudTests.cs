/*
 * Checks the clock, score, items, pause and end panels of the puzzle HUD on the fixture puzzle.
 * OpenPuzzle stores the puzzle number first, because the HUD takes its time from that record. A
 * win reaches the HUD either through a tap on "Answer", which the fixture puzzle counts in Wins,
 * or through a posted "WinTheGame", which bypasses the puzzle and leaves Wins at 0. The tests then
 * compare the labels with the values stored in GameData2 and the XML file.
 */
using System.Globalization;
using Game.Core;
using Game.IQTest;
using Platform;

namespace Game.Tests.IQ;

public class PuzzleHudTests : IQGame
{
    /// <summary>
    /// The puzzle number is stored before the caller's prefs run. Number 1 gives a 60 s clock, on
    /// which the scores in these tests are based.
    /// </summary>
    void OpenPuzzle(int iqIndex = 1, Action prefs = null)
        => Open(FixtureScene, () => { GameData2.SetIQIndex(iqIndex); prefs?.Invoke(); });

    bool StarShown(int i) => Shown("Star" + i);

    [Fact]
    public void TheClockCountsDownFromTheRecordsTimeWithTheBarSpanningTheLastMinute()
    {
        // Record 4 allows 120 s. Open has already stepped one frame, so 119.98 s are left and the
        // label, which drops fractions, reads 01:59. The bar is the time left over 60, held at 1:
        // still full at 89.98 s, about 0.75 at 44.98 s.
        OpenPuzzle(iqIndex: 4);
        Assert.Equal(120f, Hud.TimeMax);
        Assert.Equal(120f - 1f / 60f, Hud.TimeLeft, 3);
        Assert.Equal("01:59", TextOf("TimeText"));
        Assert.Equal(1f, Get<Slider>("TimeSlider").Value);
        Game.Seconds(30f);
        Assert.Equal("01:29", TextOf("TimeText"));
        Assert.Equal(1f, Get<Slider>("TimeSlider").Value);
        Game.Seconds(45f);
        Assert.Equal("00:44", TextOf("TimeText"));
        Assert.InRange(Get<Slider>("TimeSlider").Value, 44.9f / 60f, 45.1f / 60f);
    }

    [Fact]
    public void TheStartShowsTheStoredCoinsAndItemsWhateverTheMachinesCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // a machine that groups thousands with "." and writes decimals with ","
        var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dotted.NumberFormat.NumberGroupSeparator = ".";
        dotted.NumberFormat.NumberDecimalSeparator = ",";
        // The culture must change before the puzzle opens, since the labels are filled at the
        // start. With this culture a careless format would give "12.345". The finally block
        // restores it for the tests that follow on the same thread.
        CultureInfo.CurrentCulture = dotted;
        try
        {
            OpenPuzzle(prefs: () => { GameData2.SetCoins(12345); GameData2.SetPotionNumber(3); });
            Assert.Equal("12,345", TextOf("CoinText"));
            Assert.Equal("3", TextOf("ItemAddTimeText"));
            // No answer count was stored, so this is the default of one.
            Assert.Equal("1", TextOf("ItemAnswerText"));
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void AWinWithFiftySecondsLeftScores88WithThreeStarsAndMovesTheSeriesOn()
    {
        OpenPuzzle(prefs: () => GameData2.SetCoins(5));
        // Leaves a little over 50 s at the tap. The score is 30 plus 70 times the share of the
        // minute left: 70 × 50/60 + 30 = 88.3, cut to 88. The win also adds 2 coins to the stored
        // 5.
        Game.Seconds(9.9f);
        TapWorld("Answer");
        Assert.Equal(1, Puzzle.Wins);
        Assert.True(Hud.IsCleared);
        Assert.True(Shown("Panel_Clear"));
        Assert.Equal("88", TextOf("TextScore"));
        Assert.Equal("88", TextOf("TextBest"));
        Assert.Equal("00:50", TextOf("TextTime"));
        Assert.Equal("7", TextOf("TextCoin"));
        Assert.Equal(3, StoredStars(1));
        Assert.Equal(2, GameData2.GetIQIndex());
        Assert.Equal(7, GameData2.GetCoins());
        Assert.Equal(88, GameData2.GetBestScore());
        Assert.All(Find("GoParticle").GetComponentsInChildren<ParticleSystem>(), p => Assert.True(p.IsPlaying));
        Game.Frames(2);
        Assert.NotEmpty(Find("ConfettiLeftA").GetComponentsInChildren<Image>());

        // the stars come in one by one, then the new-best badge; the clock stands still behind the panel
        Assert.False(StarShown(1));
        // Each star follows about 0.8 s after the one before, so the three are in after 2.4 s; the
        // badge needs up to another 0.5 s.
        Game.Seconds(0.8f);
        Assert.True(StarShown(1));
        Assert.False(StarShown(2));
        Game.Seconds(0.8f);
        Assert.True(StarShown(2));
        Game.Seconds(0.8f);
        Assert.True(StarShown(3));
        Assert.False(Shown("GoNewReocord"));
        Game.Seconds(0.5f);
        Assert.True(Shown("GoNewReocord"));
        Assert.Equal("00:50", TextOf("TimeText"));
    }

    [Fact]
    public void ASecondWinChangesNothingAndThePuzzleTakesNoMorePresses()
    {
        OpenPuzzle();
        // Set to the full minute with no frame before the post, so the clock cannot drop and the
        // score is exactly 100.
        Hud.TimeLeft = 60f;
        Post("WinTheGame");
        // If the clock still ran behind the panel, a second win after 20 s would score lower. The
        // index, coins, stars and score must all keep their values from the first win.
        Game.Seconds(20f);
        Post("WinTheGame");
        TapWorld("Answer");
        Assert.Equal(2, GameData2.GetIQIndex());
        Assert.Equal(2, GameData2.GetCoins());
        Assert.Equal(3, StoredStars(1));
        Assert.Equal(100, GameData2.GetBestScore());
        // The first win was posted straight to the HUD and the later tap was ignored, so the
        // puzzle itself has counted none.
        Assert.Equal(0, Puzzle.Wins);
        Assert.Equal("", Puzzle.Picks.Last());
        Assert.Equal("100", TextOf("TextScore"));
    }

    /// <summary>
    /// Without the extra time the score is left/60 × 70 + 30, cut to a whole number: 59 s gives
    /// 98.8, so 98. With it the 30 falls away and the rest stops at 70: 100 s would give 116, so
    /// 70. Scores of 51 and below earn one star here, 65 and 70 two, 98 and 100 three; even a score
    /// of 0 keeps one star.
    /// </summary>
    [Theory]
    [InlineData(30f, false, 65, 2)]
    [InlineData(59f, false, 98, 3)]
    [InlineData(18f, false, 51, 1)]
    [InlineData(60f, false, 100, 3)]
    [InlineData(100f, true, 70, 2)]
    [InlineData(0f, true, 0, 1)]
    public void TheScoreIsTheShareOfTimeLeftPlusThirtyWithoutTheExtraTime(float left, bool potion, int score, int stars)
    {
        OpenPuzzle();
        Hud.TimeLeft = left;
        Hud.HasUsePotion = potion;
        Post("WinTheGame");
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), TextOf("TextScore"));
        Assert.Equal(stars, StoredStars(1));
        // The third star is due at about 2.4 s, so by now a missing star is really withheld and
        // not just late.
        Game.Seconds(2.5f);
        for (int i = 1; i <= 3; i++) Assert.Equal(i <= stars, StarShown(i));
    }

    /// <summary>
    /// In the true case the puzzle reports a win of its own while it reveals the answer. The HUD
    /// must still clear once: one item spent, the series moved on by one, 2 coins added, and the
    /// fixed score of 60 kept.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAnswerItemRevealsThePuzzleAndClearsItOnceFor60AndOneStar(bool puzzleWinsOnReveal)
    {
        OpenPuzzle();
        Puzzle.WinOnReveal = puzzleWinsOnReveal;
        // The answer item takes 15 s to fill its ring; a press before that would be refused.
        Game.Seconds(15f);
        Assert.True(Hud.ItemAnswerInteractable);
        Assert.Equal(1f, Get<Image>("AnswerSlider").FillAmount);
        Assert.NotNull(Find("AnswerSlider").Transform.Find("FullFillBurst(Clone)"));

        TapUi("ItemAnswer");
        Assert.Equal(1, Puzzle.Reveals);
        Assert.True(Log.Contains("公布答案"));
        Assert.Equal("60", TextOf("TextScore"));
        Assert.Equal(1, StoredStars(1));
        Assert.Equal(0, GameData2.GetAnswerNumber());
        Assert.Equal("0", TextOf("ItemAnswerText"));
        Assert.Equal(2, GameData2.GetIQIndex());
        Assert.Equal(2, GameData2.GetCoins());
        Assert.Equal(1, PlayedCount(IQUiKit.ClickClip));
        Game.Seconds(3f);
        Assert.True(StarShown(1));
        Assert.False(StarShown(2));
    }

    [Fact]
    public void AFullCoolDownSparklesOnItsRingAndTheSparkleGoesWhenPlayed()
    {
        OpenPuzzle();
        // The add-time item fills much sooner than the answer item, within 3 s, so 4 s of frames
        // is a sufficient limit.
        Assert.True(Game.StepUntil(() => Hud.ItemAddTimeInteractable, 4 * 60));
        var burst = Find("AddTimeSlider").Transform.Find("FullFillBurst(Clone)");
        Assert.NotNull(burst);
        Game.Frames(2);
        var sparks = burst.GameObject.GetComponentsInChildren<Image>();
        Assert.NotEmpty(sparks);
        // The sparks lie over the item's ring, so they must not catch the presses meant for the
        // item.
        Assert.All(sparks, i => Assert.False(i.RaycastTarget));
        Game.Seconds(1f);
        Assert.True(burst.IsDestroyed);
    }

    [Fact]
    public void AnItemPressedBeforeItIsReadyIsRefusedAndWaitsAgainFromTheStart()
    {
        OpenPuzzle();
        // At 10 of 15 s the press is refused, the item is not spent, and the wait starts again
        // from zero. It is therefore still closed 14.5 s later and open at 15.1 s.
        Game.Seconds(10f);
        TapUi("ItemAnswer");
        Assert.Equal(1, PlayedCount(IQUiKit.RefuseClip));
        Assert.Equal(1, GameData2.GetAnswerNumber());
        Assert.Equal(0, Puzzle.Reveals);
        // The tap ends with the frame of the release, so at most one frame (0.017 s) of new
        // waiting may have been counted.
        Assert.InRange(Hud.ItemAnswerCoolDownTime, 0f, 0.02f);
        Game.Seconds(14.5f);
        Assert.False(Hud.ItemAnswerInteractable);
        Game.Seconds(0.6f);
        Assert.True(Hud.ItemAnswerInteractable);
    }

    [Fact]
    public void AnItemWithNoStoredCountIsRefusedAndStoresNothing()
    {
        OpenPuzzle(prefs: () => { GameData2.SetAnswerNumber(0); GameData2.SetPotionNumber(0); });
        // Longer than the 15 s wait, so it is the empty stock that keeps the item closed. Both
        // presses are refused and the counts stay at 0 and do not go negative.
        Game.Seconds(16f);
        Assert.False(Hud.ItemAnswerInteractable);
        TapUi("ItemAnswer");
        TapUi("ItemAddTime");
        Assert.Equal(2, PlayedCount(IQUiKit.RefuseClip));
        Assert.Equal(0, GameData2.GetAnswerNumber());
        Assert.Equal(0, GameData2.GetPotionNumber());
        Assert.Equal(0, Puzzle.Reveals);
        Assert.False(Hud.IsCleared);
    }

    [Fact]
    public void TheExtraTimeItemAddsAMinuteAndCapsTheScoreAt70()
    {
        OpenPuzzle();
        Game.Seconds(3f);
        Assert.True(Hud.ItemAddTimeInteractable);
        float before = Hud.TimeLeft;
        TapUi("ItemAddTime");
        // The tap itself takes two frames, so up to 0.034 s of the added minute is already gone.
        // About 56.98 + 60 - 0.03 = 116.95 s are left, which reads 01:56.
        Assert.InRange(Hud.TimeLeft, before + 59.9f, before + 60f);
        Assert.Equal(0, GameData2.GetPotionNumber());
        Assert.Equal("0", TextOf("ItemAddTimeText"));
        Assert.Equal("01:56", TextOf("TimeText"));
        TapWorld("Answer");
        // Nearly 117 s left would give 136 by share of time, so this shows the cap at 70 and the
        // two stars that go with it.
        Assert.Equal("70", TextOf("TextScore"));
        Assert.Equal(2, StoredStars(1));
    }

    [Fact]
    public void WhenTheTimeRunsOutTheMessagesPlayAndTheListOpensWithNothingStored()
    {
        OpenPuzzle(prefs: () => GameData2.SetCoins(5));
        // The limit is one second longer than the record's minute. When time is up the clock and
        // bar go back to full, and they stay there while the messages show.
        Assert.True(Game.StepUntil(() => Hud.IsTimeUp, 61 * 60));
        Assert.Equal("01:00", TextOf("TimeText"));
        Assert.Equal(1f, Get<Slider>("TimeSlider").Value);
        Assert.True(Shown("UI_TimeIsUp"));
        // A win that arrives after time is up is ignored, whether posted to the HUD or made by a
        // tap on the puzzle.
        Post("WinTheGame");
        TapWorld("Answer");
        Assert.Equal(0, Puzzle.Wins);
        // The first message lasts up to 2.5 s, the second another 2.5 s, and the list opens about
        // a second after that. The scene check in between proves that the change waits for this
        // last second.
        Game.Seconds(2.5f);
        Assert.False(Shown("UI_TimeIsUp"));
        Assert.True(Shown("UI_KeepTrying"));
        Assert.Equal("01:00", TextOf("TimeText"));
        Game.Seconds(2.5f);
        Assert.False(Shown("UI_KeepTrying"));
        Assert.Equal(FixtureScene, Game.ActiveScene);
        Game.Seconds(1.05f);
        Assert.Equal(LevelSelect, Game.ActiveScene);
        Assert.Equal(1, GameData2.GetIQIndex());
        Assert.Equal(5, GameData2.GetCoins());
        Assert.Equal(0, StoredStars(1));
        Assert.Equal(0, GameData2.GetBestScore());
    }

    [Fact]
    public void PauseStopsTheClockAndThePuzzleAndResumeStartsThemAgain()
    {
        OpenPuzzle();
        TapUi("PauseButton");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Shown("UI_PanelPause"));
        string clock = TextOf("TimeText");
        // Frames still step while the time scale is 0, so the clock had the chance to move. The
        // puzzle's colliders are off as well, which is why the tap finds nothing to press.
        Game.Seconds(3f);
        Assert.Equal(clock, TextOf("TimeText"));
        TapWorld("Answer");
        Assert.Equal(0, Puzzle.Wins);
        Assert.Equal("", Puzzle.Picks.Last());
        Assert.False(Get<Collider2D>("Answer").Enabled);

        TapUi("Resume");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Shown("UI_PanelPause"));
        // The colliders are checked one frame after Resume, when the puzzle has switched both of
        // them on again.
        Game.Frames(1);
        Assert.True(Get<Collider2D>("Answer").Enabled);
        Assert.True(Get<Collider2D>("Zone").Enabled);
        Game.Seconds(1f);
        Assert.NotEqual(clock, TextOf("TimeText"));
        TapWorld("Answer");
        Assert.Equal(1, Puzzle.Wins);
        Assert.True(Hud.IsCleared);
    }

    [Fact]
    public void BackOnThePausePanelReturnsToTheListAtFullSpeed()
    {
        OpenPuzzle();
        TapUi("PauseButton");
        TapUi("Back");
        // The time scale is global and outlives the scene, so it must be back at 1 before the list
        // opens, or the list would stand still.
        Assert.Equal(1f, Time.TimeScale);
        Game.Frames(1);
        Assert.Equal(LevelSelect, Game.ActiveScene);
        Assert.Equal(1, GameData2.GetIQIndex());
    }

    [Fact]
    public void AScoreThatOnlyEqualsTheBestShowsNoBadge()
    {
        // The badge needs a score above the stored best: 100 against 100 does not count. The 3 s
        // cover the stars and the moment at which the badge would appear.
        OpenPuzzle(prefs: () => GameData2.SetBestScore(100));
        Hud.TimeLeft = 60f;
        Post("WinTheGame");
        Assert.Equal("100", TextOf("TextScore"));
        Game.Seconds(3f);
        Assert.False(Shown("GoNewReocord"));
        Assert.Equal("100", TextOf("TextBest"));
        Assert.Equal(100, GameData2.GetBestScore());
    }

    [Fact]
    public void TheClearPanelLeadsBackToTheListWithThePuzzleCleared()
    {
        OpenPuzzle();
        Post("WinTheGame");
        Game.Seconds(3f);
        TapUi("Replay");
        Game.Frames(1);
        Assert.Equal(LevelSelect, Game.ActiveScene);
        Assert.True(Find("Level1").Transform.Find("Cleared").GameObject.ActiveSelf);
        Assert.True(Find("Level2").Transform.Find("GoUnlocked").GameObject.ActiveSelf);
    }

    [Fact]
    public void TheClearPanelsHomeButtonOpensTheStreet()
    {
        OpenPuzzle();
        Post("WinTheGame");
        // Pressed straight after the win, while the stars are still coming in: the panel's buttons
        // do not wait for them.
        TapUi("Home");
        Game.Frames(1);
        Assert.Equal("Home", Game.ActiveScene);
    }

    [Fact]
    public void PastTheEndOfTheListThePuzzleHasNoClockAndAWinScoresNothing()
    {
        // Number 10 is past the nine records, so there is no time to count down and no record to
        // score. The win must leave the number, the coins and the panel as they were.
        OpenPuzzle(iqIndex: 10);
        Game.Seconds(2f);
        Assert.Equal("00:00", TextOf("TimeText"));
        Post("WinTheGame");
        Assert.False(Hud.IsCleared);
        Assert.Equal(10, GameData2.GetIQIndex());
        Assert.Equal(0, GameData2.GetCoins());
    }
}
