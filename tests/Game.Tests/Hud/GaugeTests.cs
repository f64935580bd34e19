/*
 * Checks the three cooking gauges by their pictures, their scores and the notifications they send.
 * The frying and boiling bars both count GameData2.FriedTimePass up to TotalFriedTime, which is 10
 * s unless a test changes it, and act on the share reached. The pan gauge counts spatula strokes
 * instead, in three timed steps, and turns the step scores into the second piece's score. Each Add
 * method places its gauge and then starts BusRecorder, whose list shows what was posted and in
 * which order. Tests that set the time by hand follow it with a still frame, so that the chosen
 * value is the one judged.
 */
using Game.Core;
using Game.Tests.Support;
using Platform;
using Game.Core.Hud;

namespace Game.Tests.Hud;

public class GaugeTests : HudWorld
{
    // ---- frying bar ----

    UI_FriedPercentage AddFryingBar(string methodName = "ButtonFire_TurnItOff")
    {
        var bar = AddUnderHud("HUD/UI_FriedPercentage").GetComponent<UI_FriedPercentage>();
        // The bar posts whatever name stands here while the food is done, and an empty name keeps
        // it quiet.
        bar.MethodName = methodName;
        BusRecorder.Listen(HudWorld.Heard);
        return bar;
    }

    /// <summary>
    /// Food is raw below 30%, done from 30% and burnt from 70%. The cases at 39 and 40 and at 84
    /// and 85 show that nothing changes inside a band.
    /// </summary>
    [Theory]
    [InlineData(29f, "hud/fryRaw", false)]
    [InlineData(30f, "hud/fryDone", true)]
    [InlineData(39f, "hud/fryDone", true)]
    [InlineData(40f, "hud/fryDone", true)]
    [InlineData(69f, "hud/fryDone", true)]
    [InlineData(70f, "hud/fryBurnt", false)]
    [InlineData(84f, "hud/fryBurnt", false)]
    [InlineData(85f, "hud/fryBurnt", false)]
    public void TheFryingBarShowsItsBandAndPostsItsNameOnlyWhileTheFoodIsDone(float secondsFried, string sprite, bool posts)
    {
        GameData2.TotalFriedTime = 100f;
        var bar = AddFryingBar();
        Game.Frames(2);
        // Clearing after the opening frames leaves just the one still frame to be counted, so a
        // done bar gives exactly one post.
        BusRecorder.Clear();
        GameData2.FriedTimePass = secondsFried;
        StillFrame();
        Assert.Equal(secondsFried / 100f, bar.maskImage.FillAmount);
        Assert.Contains(sprite, SpritesShown());
        Assert.Equal(posts ? 1 : 0, BusRecorder.Count("ButtonFire_TurnItOff"));
    }

    [Fact]
    public void TheFryingBarPostsItsNameOnEveryFrameOfTheDoneBand()
    {
        var bar = AddFryingBar();
        Game.Frames(2);
        // With the usual 10 s this is 35%, and 30 frames add at most 5%, so the bar stays in the
        // done band for the whole count.
        GameData2.FriedTimePass = 3.5f;
        BusRecorder.Clear();
        Game.Frames(30);
        Assert.Equal(30, BusRecorder.Count("ButtonFire_TurnItOff"));
        // The bar is still in the done band for these five frames, so it is the empty name that
        // stops the posts.
        bar.MethodName = "";
        Game.Frames(5);
        Assert.Equal(30, BusRecorder.Count("ButtonFire_TurnItOff"));
    }

    [Fact]
    public void AFullFryingBarEndsTheKitchen_ItStopsTheCountdownStopsItselfAndShowsTheNextButton()
    {
        GameData2.TotalFriedTime = 2f;
        AddFryingBar();
        AddUnderHud("HUD/UI_Next2");
        Assert.True(Game.StepUntil(() => BusRecorder.Sequence().Contains("UI_Next_Show"), 200));
        // The order is checked as well as the names. The filter on "UI_" drops the
        // ButtonFire_TurnItOff posts that the bar sends on its way through the done band.
        Assert.Equal(new[] { "UI_FriedPercentage_Hide", "UI_CountDown_Hide", "UI_Next_Show" }, BusRecorder.Sequence().Where(p => p.StartsWith("UI_", StringComparison.Ordinal)));
        Assert.Equal(2f, Time.TimeSinceStart, 0.05f);

        var shown = SpritesShown();
        Assert.Contains("hud/nextButton", shown);
        Assert.DoesNotContain("hud/fryBack", shown);
        Assert.DoesNotContain("hud/timerBack", shown);
        // Both clocks must stand still from here, and one more second must not ask for the next
        // button again.
        float fried = GameData2.FriedTimePass, passed = GameData2.SecondsPassed;
        Game.Seconds(1f);
        Assert.Equal(fried, GameData2.FriedTimePass);
        Assert.Equal(passed, GameData2.SecondsPassed);
        Assert.Equal(1, BusRecorder.Count("UI_Next_Show"));
    }

    [Fact]
    public void TheFryingBarWaitsItsDelayThenFillsOverTheFryingTime_HideHoldsIt()
    {
        var bar = AddFryingBar();
        bar.DelaySecond = 0.5f;
        // The delay uses up this half second, so the next full second counts as 1 of 10 s, a tenth
        // of the bar.
        Game.Seconds(0.5f);
        Assert.Equal(0f, GameData2.FriedTimePass);
        Game.Seconds(1f);
        Assert.Equal(1f, GameData2.FriedTimePass, 0.04f);
        Assert.Equal(0.1f, bar.maskImage.FillAmount, 0.004f);

        Post("UI_FriedPercentage_Hide");
        Game.Seconds(1f);
        Assert.Equal(0.1f, bar.maskImage.FillAmount, 0.004f);
        Assert.DoesNotContain("hud/fryBack", SpritesShown());
        Post("UI_FriedPercentage_Show");
        // The bar fills during this whole second, so showing it again goes on from 0.1 without a
        // new delay.
        Game.Seconds(1f);
        Assert.Equal(0.2f, bar.maskImage.FillAmount, 0.004f);
        Assert.Contains("hud/fryBack", SpritesShown());
    }

    // ---- boiling bar ----

    UI_HotPotPercentage AddBoilingBar()
    {
        var bar = AddUnderHud("HUD/UI_HotPotPercentage").GetComponent<UI_HotPotPercentage>();
        BusRecorder.Listen(HudWorld.Heard);
        return bar;
    }

    [Fact]
    public void TheBoilingBarStandsHiddenUntilAPotStartsIt_ThenWaitsThreeSecondsAndFills()
    {
        var bar = AddBoilingBar();
        Game.Seconds(5f);
        Assert.Equal(0f, GameData2.FriedTimePass);
        Assert.DoesNotContain("hud/boilBack", SpritesShown());

        // A leftover time from an earlier pan is put in on purpose; starting the pot must bring it
        // back to 0.
        GameData2.FriedTimePass = 4f;
        Post("UI_HotPotPercentage_Init");
        Post("UI_HotPotPercentage_Show");
        Assert.Equal(0f, GameData2.FriedTimePass);
        Assert.Contains("hud/boilBack", SpritesShown());
        Game.Seconds(3f);
        Assert.Equal(0f, GameData2.FriedTimePass, 0.02f);
        // The first 3 s after the start are waiting time. Only these 2 s count, which is 0.2 of
        // the 10 s.
        Game.Seconds(2f);
        Assert.Equal(0.2f, bar.maskImage.FillAmount, 0.004f);

        Post("UI_HotPotPercentage_Hide");
        Game.Seconds(1f);
        Assert.Equal(0.2f, bar.maskImage.FillAmount, 0.004f);
        Assert.DoesNotContain("hud/boilBack", SpritesShown());
    }

    /// <summary>
    /// The reminder comes between 61% and 62%. The case at 63 shows that it still comes when the
    /// time jumps over the mark.
    /// </summary>
    [Theory]
    [InlineData(61f, 0)]
    [InlineData(62f, 1)]
    [InlineData(63f, 1)]
    public void TheBoilingReminderComesWhereTheBrothIsReady(float secondsBoiled, int reminders)
    {
        GameData2.TotalFriedTime = 100f;
        AddBoilingBar();
        Game.Frames(1);
        Post("UI_HotPotPercentage_Show");
        // The three-second wait has to be over before the time is set by hand; the extra 0.05 s
        // makes sure of it.
        Game.Seconds(3.05f);
        GameData2.FriedTimePass = secondsBoiled;
        StillFrame();
        Assert.Equal(reminders, BusRecorder.Count("ButtonBoil_StartRemind"));
    }

    [Fact]
    public void TheReminderComesOncePerFullBar_ARestartBeforeItWasFullGivesNoSecond()
    {
        GameData2.TotalFriedTime = 2f;
        var bar = AddBoilingBar();
        Game.Frames(1);
        Post("UI_HotPotPercentage_Init");
        // After the wait, 1.5 of 2 s fill the bar to 75%, past the reminder's mark but short of
        // full.
        Game.Seconds(3f + 1.5f);
        Assert.Equal(1, BusRecorder.Count("ButtonBoil_StartRemind"));
        Post("UI_HotPotPercentage_Init");
        Game.Seconds(3f + 1.5f);
        Assert.Equal(1, BusRecorder.Count("ButtonBoil_StartRemind"));

        // This second fills the bar to the end, which leaves IsExcuted false. Only then does the
        // next start give a reminder again.
        Game.Seconds(1f);
        Assert.Equal(1f, bar.maskImage.FillAmount);
        Assert.False(bar.IsExcuted);
        Post("UI_HotPotPercentage_Init");
        Game.Seconds(3f + 1.5f);
        Assert.Equal(2, BusRecorder.Count("ButtonBoil_StartRemind"));
    }

    // ---- pan cook gauge ----

    UI_CookPercentage AddCookGauge(float target = 100f, float seconds = 2f)
    {
        var gauge = AddUnderHud("HUD/UI_CookPercentage").GetComponent<UI_CookPercentage>();
        // Steps count from 1, so entry 0 is just a zero. A stroke adds 1/target to the bar, and
        // Seconds is how long each step lasts.
        gauge.CooksTimes = new[] { 0f, target, target, target };
        gauge.Seconds = new[] { 0f, seconds, seconds, seconds };
        BusRecorder.Listen(HudWorld.Heard);
        Game.Frames(1);
        return gauge;
    }

    static void Strokes(int n)
    {
        for (int i = 0; i < n; i++) Post("UI_CookPercentage_UpdateCook");
    }

    /// <summary>
    /// Of 100 strokes, up to 39 is under and scores 2, 40 to 84 is right and scores 3, and from 85
    /// it is over and scores 1. Overcooking thus costs more than undercooking.
    /// </summary>
    [Theory]
    [InlineData(39, "hud/markUnderOn", 2)]
    [InlineData(40, "hud/markRightOn", 3)]
    [InlineData(84, "hud/markRightOn", 3)]
    [InlineData(85, "hud/markOverOn", 1)]
    public void TheCookGaugeLightsTheZoneOfTheStrokesAndScoresTheStepByIt(int strokes, string lit, int score)
    {
        var gauge = AddCookGauge();
        // A plain object with this name is enough, because the end of the step is checked by that
        // name being gone.
        new GameObject("PancakeTuner");
        Strokes(strokes);
        Assert.Equal(strokes / 100f, Part("CookBar").GetComponent<Image>().FillAmount);
        var shown = SpritesShown();
        Assert.Contains(lit, shown);
        // One mark is lit and the other two are drawn unlit, so a zone that is left must put its
        // mark out.
        Assert.Single(shown, s => s.StartsWith("hud/mark", StringComparison.Ordinal) && s.EndsWith("On", StringComparison.Ordinal));
        Assert.Equal(2, shown.Count(s => s.StartsWith("hud/mark", StringComparison.Ordinal) && s.EndsWith("Off", StringComparison.Ordinal)));

        Game.Seconds(2.1f);
        Assert.Equal(score, gauge.StepsScores[1]);
        Assert.Equal(2, gauge.CurrentCookStep);
        Assert.True(Log.Contains("CalculateScore()"));
        Assert.Null(GameObject.Find("PancakeTuner"));
        Assert.DoesNotContain("hud/cookBack", SpritesShown());
    }

    [Fact]
    public void EachStepsClockStartsWithItsFirstStrokeAndItsEndMovesThePanOn()
    {
        var gauge = AddCookGauge(target: 10f, seconds: 2f);
        Assert.DoesNotContain("hud/cookBack", SpritesShown());
        // Idle time before a stroke does not count, so 5 s pass without a step of 2 s ending.
        Game.Seconds(5f);
        Assert.Empty(BusRecorder.Sequence());

        foreach (var step in new[] { "CookManger_Step5", "CookManger_Step7", "CookManger_Step9" })
        {
            BusRecorder.Clear();
            // 8 strokes of 10 fill 80%, inside the right zone, which is why each step scores 3 at
            // the end.
            Strokes(8);
            Assert.Contains("hud/cookBack", SpritesShown());
            Game.Seconds(1.9f);
            Assert.Empty(BusRecorder.Sequence());
            // This brings the step to 2.1 s. At its end the gauge moves the pan on, then has the
            // food's picture changed, and hides itself.
            Game.Seconds(0.2f);
            Assert.Equal(new[] { step, "CookingFood_ChangeSprite" }, BusRecorder.Sequence());
            Assert.DoesNotContain("hud/cookBack", SpritesShown());
            Game.Seconds(3f);
            Assert.Equal(2, BusRecorder.Sequence().Count);
        }
        Assert.Equal(new[] { 0, 3, 3, 3 }, gauge.StepsScores);

        Strokes(1);
        Assert.True(Log.Contains("a spatula stroke after the last pan step (3) changes nothing"));
        // Step 4 means that all three are done. A late stroke is logged but neither counted nor
        // allowed to start a clock, so nothing more is posted.
        Assert.Equal(4, gauge.CurrentCookStep);
        Assert.Equal(0, gauge.CurrentCookTimes);
        Assert.DoesNotContain("hud/cookBack", SpritesShown());
        Game.Seconds(3f);
        Assert.Equal(2, BusRecorder.Sequence().Count);
    }

    /// <summary>
    /// Each row fits the sum of the steps less 2, with 5 as the most: 1+1+1 gives 1, 2+2+2 gives 4,
    /// and both 3+3+1 and 3+3+3 give 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, 5)]
    [InlineData(2, 2, 2, 4)]
    [InlineData(1, 2, 2, 3)]
    [InlineData(1, 1, 2, 2)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(3, 3, 1, 5)]
    public void TheStoveKnobsTurnSumsTheStepsIntoTheSecondPiecesScoreAndRedrawsItsHeart(int s1, int s2, int s3, int piece2)
    {
        var gauge = AddCookGauge();
        gauge.StepsScores = new[] { 0, s1, s2, s3 };
        // The redraw raises the heart of the current piece number, so it must be 2 for the second
        // heart to fill.
        GameData2.PieceNumber = 2;
        Post("UI_CookPercentage_UpdateScore");
        Assert.Equal(piece2, GameData2.Piece2Score);
        Assert.Equal(1, BusRecorder.Count("UI_Heart_UpdateHeart"));
        Game.Seconds(1.5f);
        // The allowance of 0.021 covers a heart that stops one small step of 0.02 short of its
        // score.
        Assert.Equal(piece2 / 5f, Part("Heart2Content").GetComponent<Image>().FillAmount, 0.021f);
    }
}
