/*
 * Runs the real court scene headlessly, feeding it presses through `Game.Pointer` and then
 * stepping frames, because a press or an animation shows its effect only once the game has moved
 * on. The pause tests follow the card and `Time.TimeScale` together: the clock stops when the card
 * is in and runs again on resume or on leaving for home. The touch tests go through `Kicks`, which
 * sets up a still ball and judges a press by the speed it leaves behind. The last test follows the
 * car by its position alone.
 */
using System.Numerics;
using Game.Arcade.Basketball;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.ShotGame;

/// <summary>The pause card, the home button, which presses kick the ball, and the car that drives past.</summary>
public class PauseAndTouchTests : ShotGameCourt
{
    Button PauseButton => ButtonAt("Canvas/暂停");
    Button ResumeButton => ButtonAt("Canvas/暂停面板/继续");
    Button HomeButton => ButtonAt("Canvas/暂停面板/主页");
    GameObject PausePanel => Game.Find("Canvas/暂停面板");
    Transform PauseCard => Game.Find("Canvas/暂停面板/暂停卡").Transform;

    [Fact]
    public void PausingSlidesTheCardInAndStopsTheGameResumingStartsItAgain()
    {
        Tap(PauseButton);
        Assert.True(PausePanel.ActiveSelf);
        // The pause is complete only after the slide, so the clock, the card and its buttons are
        // read after this wait.
        Game.Seconds(0.4f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(116f, PauseCard.LocalPosition.Y, 1);
        Assert.Equal(214f, ResumeButton.Transform.LocalPosition.X, 1);
        Assert.True(Game.Find("Canvas/遮罩").ActiveSelf);
        // Taken once the clock has stopped, so any movement in the next 30 frames would be the
        // game running behind the card.
        var ball = BallPosition;
        Frames(30);
        Assert.Equal(ball, BallPosition);

        // Set by hand so that the later check proves resuming clears the flag, not merely that it
        // was still false.
        ShotGameBasketball._isSentryball = true;
        Tap(ResumeButton);
        Assert.False(PausePanel.ActiveSelf);
        Assert.False(Game.Find("Canvas/遮罩").ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(ShotGameBasketball._isSentryball);
        Game.Seconds(0.4f);
        Assert.Equal(667f, PauseCard.LocalPosition.Y, 1);
    }

    /// <summary>
    /// The arcade menu over the pause card, closed by its own continue: the game stays as the card holds it (the
    /// game's clock, the ball and the time bar stand still) until the card's resume button.
    /// </summary>
    [Fact]
    public void TheArcadeMenuClosedOverThePauseCardLeavesTheGamePausedUntilTheCardsOwnResume()
    {
        // as the first basket does: the time bar full and draining
        Bar.SetSpeed(0.6f);
        Bar.SetProgress();
        // Lets the clock and the bar move first, so that a standstill afterwards can be told from
        // a game that never started.
        Game.Seconds(0.5f);
        Tap(PauseButton);
        Game.Seconds(0.4f);
        Assert.Equal(0f, Time.TimeScale);
        ArcadeMenu.OpenAndGoOn(Game);

        // Read after the menu has closed and compared without tolerance two seconds later, so even
        // one frame of running time would fail.
        float clock = Time.TimeSinceStart, fill = Bar.Fill;
        var ball = BallPosition;
        Game.Seconds(2f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(PausePanel.ActiveSelf);
        Assert.Equal((clock, fill, ball), (Time.TimeSinceStart, Bar.Fill, BallPosition));

        Tap(ResumeButton);
        Assert.Equal(1f, Time.TimeScale);
        Game.Seconds(0.5f);
        Assert.True(Time.TimeSinceStart > clock);
        Assert.True(Bar.Fill < fill);
        Assert.NotEqual(ball, BallPosition);
    }

    [Fact]
    public void APressWhileTheCardSlidesInIsIgnored()
    {
        Tap(PauseButton);
        // The handler is called directly while the slide is still under way. If this press were
        // acted on as a resume, the panel would be closed or the clock running after the wait.
        Manager.OnSuspendBtn0Click();
        Game.Seconds(0.4f);
        Assert.True(PausePanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void TheHomeButtonLeavesForHomeAtFullSpeed()
    {
        Tap(PauseButton);
        Game.Seconds(0.4f);
        Tap(HomeButton);
        Frames(2);
        Assert.Equal("Home", Game.ActiveScene);
        // The card had set the scale to 0, so reading 1 here shows that leaving restores it for
        // the next scene.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheGameStartsItsMusicAndItsFirstBasketOnTheRight()
    {
        Assert.Contains(AudioOutput.Played, p => p.Clip == "Audio/BGM/BGM_2");
        BasketIn();
        // The basket's root stands at 5 on the right; only its height varies, hence a range for Y.
        Assert.Equal(5f, Hoop.Transform.Root.Position.X, 3);
        Assert.InRange(Hoop.Transform.Root.Position.Y, -1f, 2.5f);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }

    // ---- which presses kick the ball ----

    Vector2 PauseSpot => PauseButton.RectTransform.ScreenRect.Center;

    // so that pressing it does not pause: it still lies over the court as a button does
    void HoldPauseButton() => PauseButton.Interactable = false;

    /// <summary>
    /// Puts the ball at rest, holds the press for one frame, releases it and reads the upward speed
    /// two frames later. As the ball starts with no speed, more than 3 upwards can only come from a
    /// kick. A null `second` means one finger.
    /// </summary>
    bool Kicks(Vector2 primary, Vector2? second = null)
    {
        BallBody.Position = new Vector2(-2f, -4.1f);
        BallBody.Velocity = Vector2.Zero;
        var state = new Input.RawState { PointerPosition = primary, PointerHeld = true };
        if (second is { } s) state.ExtraTouches = new[] { (7, s) };
        Game.Pointer.Set(state);
        Frames(1);
        // Without this release the pointer would stay held, and a second call in the same test
        // would not begin with a new press.
        Game.Pointer.Set(default);
        Frames(2);
        return BallBody.Velocity.Y > 3f;
    }

    [Fact]
    public void APressOnTheCourtKicksTheBallUpAndTowardsTheBasket()
    {
        Assert.True(Kicks(CourtSpot));
        // Positive X is towards the first basket, which comes in on the right.
        Assert.Equal(2f, BallBody.Velocity.X, 2);
        Assert.Equal(1, Played("点击屏幕"));
    }

    [Fact]
    public void APressOnAButtonDoesNotKickTheBall()
    {
        Assert.False(Kicks(PauseSpot));
        Assert.Equal(0, Played("点击屏幕"));
    }

    [Fact]
    public void WithTwoFingersDownThePressCountsUnlessBothAreOnButtons()
    {
        // The first press would otherwise open the pause card and stop the clock, and the second
        // call would then find a still ball for the wrong reason. The time scale check at the end
        // confirms this did not happen.
        HoldPauseButton();
        Assert.True(Kicks(PauseSpot, CourtSpot));
        Assert.False(Kicks(PauseSpot, PauseSpot));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheCarWaitsTenSecondsAtTheLeftThenDrivesOffAndComesRoundAgain()
    {
        var car = Game.Find("车").Transform;
        // The limit is 600 steps, so a car that never arrives fails the test instead of hanging
        // it.
        Assert.True(Game.StepUntil(() => car.Position.X <= -7.5f, 60 * 10));
        // Together the two waits bracket the departure: still in place after 9.5 seconds, moving
        // by 10.5.
        Game.Seconds(9.5f);
        Assert.True(car.Position.X > -7.6f, $"the car left early, at {car.Position.X}");
        Game.Seconds(1f);
        Assert.True(car.Position.X < -7.8f, "the car never drove on");
        Assert.True(Game.StepUntil(() => car.Position.X > 10f, 60 * 10));
        // The wait ends on the step that finds the car beyond 10, so this is the point where it
        // reappears, before it has driven on.
        Assert.Equal(new Vector3(14f, 2.1f, 0f), car.Position);
    }
}
