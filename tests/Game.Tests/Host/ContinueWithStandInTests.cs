using Game.Host;

namespace Game.Tests.Host;

/// <summary>The continue offer with the desktop stand-in answering, pressed through the window as a child would.</summary>
public class ContinueWithStandInTests : ContinueOfferTest
{
    /// <summary>
    /// Takes the place of the host installed before it; the setting chooses how video requests are
    /// answered.
    /// </summary>
    void UseStandIn(VideoAnswer video = VideoAnswer.Play) => HostActivity.Install(new DesktopHostActivity(new DesktopHostSettings { Video = video }));

    [Fact]
    public void WatchingTheWholeVideoResumesTheGameOnce_ThePromptUnderTheVideoCannotBePressed()
    {
        UseStandIn();
        DodgeDiesAndThePromptComesIn();
        Tap(WatchButton);
        Assert.NotNull(DesktopHostActivity.ShownVideo);
        // Both taps land on the video overlay. If one got through, the list would hold a call or
        // the prompt would be gone.
        Tap(RefuseButton);
        Tap(WatchButton);
        Assert.Empty(ArcadeCalls.List);
        Assert.True(Prompt.ActiveSelf);

        Seconds(5f);
        Assert.Null(DesktopHostActivity.ShownVideo);
        Assert.False(Prompt.ActiveSelf);
        // The video's five seconds are over; this wait is for the countdown that precedes the
        // resume.
        Seconds(3.5f);
        Assert.Equal(new[] { "DodgeGameUI.SetStart(True)", "DodgeGameUI.SetHp", "DodgeManager.CreateLevels(5)", "DodgeManager.SetPlayerContinue" }, ArcadeCalls.List);
    }

    [Fact]
    public void ClosingTheVideoEarlyEndsTheGameOnItsRetryPanel()
    {
        UseStandIn();
        DodgeDiesAndThePromptComesIn();
        Tap(WatchButton);
        Seconds(1f);
        Tap(DesktopHostActivity.ShownVideo.CloseButton);
        Seconds(4f);
        Assert.Equal(new[] { "DodgeGameUI.SetAgainUI", "dodge retry panel" }, ArcadeCalls.List);
    }

    [Fact]
    public void AVideoThatFailsToShowLeadsThroughTheLoadFailurePanel()
    {
        UseStandIn(VideoAnswer.FailToShow);
        DodgeDiesAndThePromptComesIn();
        Tap(WatchButton);
        Frames(1);
        Assert.True(LoadFailPanel.ActiveSelf);
        Tap(LoadFailButton);
        Assert.Equal(new[] { "DodgeGameUI.SetAgainUI", "dodge retry panel" }, ArcadeCalls.List);
    }

    [Fact]
    public void WhenNoVideoLoadsTheFirstFailureGoesStraightToTheRetryPanel()
    {
        UseStandIn(VideoAnswer.NoVideoLoaded);
        Load("Fruit");
        // Gives the answer to the load request a frame to arrive before the player fails.
        Frames(1);
        Fruit.SetAgainUI();
        Frames(1);
        Assert.False(Prompt.ActiveSelf);
        Assert.Equal(new[] { "HarvestingFruitUI.SwitchOffVideoContinue", "HarvestingFruitManager.SetAgainUI", "archery retry panel" }, ArcadeCalls.List);
    }
}
