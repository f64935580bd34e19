/*
 * Plays the basketball scene until the time bar is empty and follows each way on from there: the
 * video prompt, the failure panel, continue, retry, or a late basket. Helpers of the court class
 * shoot, tap and run the bar down, while Host counts the calls made to the platform and Answer
 * sends its replies back. Two switches steer the flow: Manager._watchVideoContinue allows the
 * prompt, and the static ShotGameBasketball._isSentryball is true while the buzzer window is open.
 * One offer is made per scene load, so later failures go to the panel until the scene is loaded
 * again.
 */
using System.Numerics;
using Game.Arcade.Basketball;
using Game.Host;
using Platform;

namespace Game.Tests.ShotGame;

/// <summary>
/// Running out of time: the buzzer window, the end of the attempt, the rewarded-video continue (once per scene load)
/// and the failure panel with its continue button.
/// </summary>
public class FailureAndContinueTests : ShotGameCourt
{
    /// <summary>
    /// Logged when the failure panel opens and not when the prompt does, so its count tells how
    /// often the panel came.
    /// </summary>
    const string FailureLine = "-----------无限篮球失败广告-----------";

    /// <summary>
    /// These are properties and not fields, so the button is looked up at each use and belongs to
    /// the scene loaded at that moment, also after a retry.
    /// </summary>
    Button ContinueButton => ButtonAt("Canvas/失败面板/失败卡/继续");
    Button RetryButton => ButtonAt("Canvas/失败面板/重来");
    Button WatchButton => ButtonAt("Canvas/看视频继续/卡/看视频");
    Button RefuseButton => ButtonAt("Canvas/看视频继续/卡/不了");
    Button PauseButton => ButtonAt("Canvas/暂停");

    /// <summary>
    /// A first basket from SwishSpot brings the mark to 2, the score the tests below expect; one
    /// from RimSpot brings it to 1.
    /// </summary>
    void ScoreAndRunOut()
    {
        ScoreFirstBasket(SwishSpot);
        RunOutOfTime();
    }

    void AssertPlayResumed()
    {
        Assert.True(Bar.IsRunning);
        // The bar is running again, so it may already have lost a little; less than 1 below the
        // maximum still counts as refilled.
        Assert.True(Bar.Fill > Bar.MaxProgress - 1f, $"the bar is at {Bar.Fill}");
        Assert.True(Ball.IsBallStart);
        Assert.True(PauseButton.Interactable);
        Assert.Equal(1f, Time.TimeScale);
        float before = BallBody.Velocity.Y;
        TapCourt();
        Frames(1);
        // Gravity can only lower the upward speed during the frame, so a gain of more than 3 has
        // to come from the tap.
        Assert.True(BallBody.Velocity.Y > before + 3f, "a tap kicks the ball again");
    }

    [Fact]
    public void RunningOutOfTimeWithTheBallDownOpensTheContinuePromptOnce()
    {
        ScoreAndRunOut();
        // The long wait is there to catch a prompt that opens again on a later frame: the count
        // below must still be 1.
        Game.Seconds(3f);
        Assert.Equal(1, Host.Count(HostMethods.BeforeReward));
        Assert.True(Prompt.ActiveSelf);
        Assert.False(FailPanel.ActiveSelf);
        Assert.Equal(0, Count(FailureLine));
        Assert.Equal(1, Played("时间到"));
        Assert.False(Ball.IsBallStart);
        Assert.False(PauseButton.Interactable);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(2, Manager.Mark);
    }

    [Fact]
    public void WithTheOfferOffTheFailurePanelComesAtOnceWithTheScoreRollingUp()
    {
        Manager._watchVideoContinue = false;
        ScoreAndRunOut();
        Game.Seconds(3f);
        Assert.Equal(0, Host.Count(HostMethods.BeforeReward));
        Assert.False(Prompt.ActiveSelf);
        Assert.True(FailPanel.ActiveSelf);
        Assert.Equal(1, Count(FailureLine));
        // These are the places where the card, the record and the retry button have come to rest
        // after three seconds, compared to one decimal.
        Assert.Equal(17f, Game.Find("Canvas/失败面板/失败卡").Transform.LocalPosition.Y, 1);
        Assert.Equal(-154f, Game.Find("Canvas/失败面板/最高纪录").Transform.LocalPosition.Y, 1);
        Assert.Equal(220f, RetryButton.Transform.LocalPosition.X, 1);
        Assert.Equal("2", Game.Find("Canvas/失败面板/最高纪录").GetComponent<Text>().Value);
        var digits = JumpingNumberTextComponent.Instance.numbers.Select(t => t.Value);
        // The digits are held units first, so a score of 2 reads "2", "0", "0", "0".
        Assert.Equal(new[] { "2", "0", "0", "0" }, digits);
        Assert.False(Hoop.GetComponent<Collider2D>().Enabled, "no basket scores behind the panel");
    }

    [Fact]
    public void TheContinueButtonResumesPlayWithoutAVideoAndTheNextFailureShowsThePanelAgain()
    {
        Manager._watchVideoContinue = false;
        ScoreAndRunOut();
        Game.Seconds(1f);
        Tap(ContinueButton);
        Frames(1);
        Assert.False(FailPanel.ActiveSelf);
        Assert.True(Hoop.GetComponent<Collider2D>().Enabled);
        // This continue is free: no video is asked for, in contrast to the prompt's.
        Assert.Equal(0, Host.Count(HostMethods.ShowVideoAD));
        AssertPlayResumed();

        // The offer is still switched off, so the second failure must lead to the panel again
        // without asking the host for a reward.
        RunOutOfTime();
        Frames(2);
        Assert.True(FailPanel.ActiveSelf);
        Assert.False(Prompt.ActiveSelf);
        Assert.Equal(0, Host.Count(HostMethods.BeforeReward));
    }

    [Fact]
    public void TheRewardedContinueComesOncePerSceneLoad()
    {
        ScoreAndRunOut();
        Game.Seconds(1.2f);
        Tap(WatchButton);
        Assert.Equal(1, Host.Count(HostMethods.ShowVideoAD));
        // The tap just asks for the video. The reward arrives as the host's answer, which the test
        // gives here in the platform's place.
        Host.Answer(HostMethods.AfterVideoBasketBall);
        Game.Seconds(3.5f);
        Assert.False(Prompt.ActiveSelf);
        Assert.False(FailPanel.ActiveSelf);
        AssertPlayResumed();

        RunOutOfTime();
        Game.Seconds(1f);
        Assert.True(FailPanel.ActiveSelf, "the second failure of the scene load goes to the panel");
        // Still the one request from the first failure, so the second did not offer a video.
        Assert.Equal(1, Host.Count(HostMethods.BeforeReward));

        Tap(RetryButton);
        Frames(2);
        Assert.False(FailPanel.ActiveSelf);
        Assert.Equal(0, Manager.Mark);
        ScoreAndRunOut();
        Frames(2);
        Assert.True(Prompt.ActiveSelf, "a reloaded scene offers the video again");
        // Host keeps counting across the reload: one offer from each scene load makes two.
        Assert.Equal(2, Host.Count(HostMethods.BeforeReward));
    }

    [Fact]
    public void RefusingTheVideoShowsTheFailurePanel()
    {
        ScoreAndRunOut();
        Game.Seconds(1.2f);
        Tap(RefuseButton);
        Frames(1);
        Assert.False(Prompt.ActiveSelf);
        Assert.True(FailPanel.ActiveSelf);
        Assert.Equal(1, Count(FailureLine));
    }

    [Fact]
    public void WithNoVideoToLoadTheFirstFailureShowsThePanel()
    {
        // The host reports the missing video before the time runs out, so the offer is already
        // gone when the first failure comes.
        Host.Answer(HostMethods.VideoLoadFail);
        Frames(1);
        ScoreAndRunOut();
        Frames(2);
        Assert.True(FailPanel.ActiveSelf);
        Assert.Equal(0, Host.Count(HostMethods.BeforeReward));
    }

    [Fact]
    public void WhileTheBallIsInTheAirTheBuzzerWindowSlowsTheGameAndIgnoresTaps()
    {
        ScoreFirstBasket(RimSpot);
        Assert.True(Game.StepUntil(() => Bar.Fill < 1f, 60 * 15));
        // With the bar almost empty, the ball is put high up and rising, so that it is still in
        // the air when the time ends; a ball already down would end the attempt instead.
        BallBody.Position = new Vector2(0f, 3f);
        BallBody.Velocity = new Vector2(0f, 6f);
        Assert.True(Game.StepUntil(() => ShotGameBasketball._isSentryball, 60));
        Frames(1);
        Assert.Equal(0.4f, Time.TimeScale);
        Assert.False(Ball.IsBallStart);
        float vy = BallBody.Velocity.Y;
        int taps = Played("点击屏幕");
        TapCourt();
        Frames(3);
        Assert.Equal(taps, Played("点击屏幕"));
        // Without a kick the speed can only fall, so after three frames it must not be above the
        // value read before the tap.
        Assert.True(BallBody.Velocity.Y <= vy, "a tap in the buzzer window does not kick the ball");
        Assert.Equal(0, Host.Count(HostMethods.BeforeReward));

        // The attempt ends when the ball has dropped to -4 or lower; then the end sound plays once
        // and the slowed time returns to 1.
        RunOutOfTime();
        Assert.True(BallPosition.Y <= -4f);
        Assert.Equal(1, Played("时间到"));
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The sums follow the order of the baskets: 1 for the opening rim shot, 2 for the buzzer
    /// bonus, then 3 for a swish or bank shot or 1 for a plain one. That makes 6, 6 and 4, and the
    /// plain basket also ends the combo.
    /// </summary>
    public static IEnumerable<object[]> BuzzerBaskets() => new[]
    {
        new object[] { "swish", SwishSpot, "空心球", 1 + 2 + 3, true },
        new object[] { "bank", BoardSpot, "擦板球", 1 + 2 + 3, true },
        new object[] { "plain", RimSpot, "进球了", 1 + 2 + 1, false },
    };

    [Theory, MemberData(nameof(BuzzerBaskets))]
    public void ABasketWhileTheBuzzerWindowIsOpenScoresTheBuzzerBonusFirst(string shot, Vector2 spot, string kind, int mark, bool comboGoesOn)
    {
        ScoreFirstBasket(RimSpot);
        BasketIn();
        // The window is opened by hand, so the test need not time the shot against the bar.
        ShotGameBasketball._isSentryball = true;
        ShootAt(spot);
        // The opening basket left the mark at 1, so anything above that means the second shot went
        // in.
        Assert.True(Game.StepUntil(() => Manager.Mark > 1, 120), $"{shot}: no basket");
        // Other log lines are dropped and the order is kept. The first entry is the opening
        // basket, and the buzzer line must come before the kind of the second shot.
        var kinds = Log.Recent.Select(l => l.Text).Where(t => t is "压哨球" or "空心球" or "擦板球" or "进球了").ToArray();
        Assert.Equal(new[] { "进球了", "压哨球", kind }, kinds);
        Assert.Equal(mark, Manager.Mark);
        Assert.Equal(comboGoesOn, Manager.Combo > 0);
    }

    [Fact]
    public void ABasketAfterTheBarRanDryRefillsItAndRestoresTheGameOnTheNextFrame()
    {
        ScoreFirstBasket(RimSpot);
        BasketIn();
        // the shot takes about 0.8 s: the bar runs dry on its way
        Assert.True(Game.StepUntil(() => Bar.Fill < 0.15f + 3f * 0.3f, 60 * 15));
        // The shot leaves when the bar falls below 0.15 + 3 × 0.3 = 1.05, late enough for it to
        // run dry before the ball arrives. The next check confirms that it did, since otherwise
        // the test would show an ordinary basket.
        ShootAt(SwishSpot);
        Assert.True(Game.StepUntil(() => ShotGameBasketball._isSentryball, 60), "the bar did not run dry during the shot");
        Assert.True(Game.StepUntil(() => Manager.Mark > 1, 200), "no basket");
        Assert.Equal(1, Count("压哨球"));
        // The basket does not restore the game at once; time scale, window and ball are put right
        // on the following frame.
        Frames(1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(ShotGameBasketball._isSentryball);
        Assert.True(Ball.IsBallStart);
        Assert.True(Bar.Fill > Bar.MaxProgress - 1f);
        Assert.Equal(0, Host.Count(HostMethods.BeforeReward));
    }

    [Fact]
    public void TheRetryButtonClosesTheBuzzerWindowAndANewSceneStartsWithItClosed()
    {
        Manager._watchVideoContinue = false;
        ScoreAndRunOut();
        Game.Seconds(1f);
        // The window stays open behind the failure panel, so the retry button has something to
        // close.
        Assert.True(ShotGameBasketball._isSentryball);
        Tap(RetryButton);
        // Checked before the frames that bring in the reloaded scene, so it is the button that
        // closes the window and not the new scene's start.
        Assert.False(ShotGameBasketball._isSentryball);
        Frames(2);
        Assert.Equal("ShotGame", Game.ActiveScene);

        // A static value outlives its scene. Setting it by hand before the reload shows that the
        // new scene clears it itself, even when no button did.
        ShotGameBasketball._isSentryball = true;
        Reload();
        Assert.False(ShotGameBasketball._isSentryball);
        Assert.True(Ball.IsBallStart);
    }
}
