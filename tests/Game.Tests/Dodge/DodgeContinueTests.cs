/*
 * Brings a running level to failure and checks what the player is offered next. Three steps carry
 * most tests: StartLevel, a death by Die or by a robot placed by hand, then an answer through
 * Watch or Refuse, with the recording host reporting the end of the video. The offer is on unless
 * SwitchOffVideoContinue is called, which these tests do before the level starts. The fight-back
 * tests call SetAgainUI on level 3 directly, so they need no target to run out its clock.
 */
using Game.Arcade.Dodge;
using Game.Host;
using Platform;

namespace Game.Tests.Dodge;

/// <summary>
/// Failing a dodge level: the first death with the offer on opens the rewarded-video prompt (the countdown stands
/// still behind it), a watched video resumes the same level with two hit points, and refusing, a later failure or
/// the offer switched off shows the again panel, with an interstitial asked for when the offer is off.
/// </summary>
public class DodgeContinueTests : DodgeArena
{
    Button Watch => ButtonAt("Canvas/看视频继续/卡/看视频");
    Button Refuse => ButtonAt("Canvas/看视频继续/卡/不了");

    /// <summary>
    /// Disabling the robot's component stops it walking off, so the contact lasts until the ninja
    /// dies. Returns once either panel is up, within 120 frames of the death, so a caller can
    /// assert on the panel without waiting.
    /// </summary>
    void Die()
    {
        var robot = Level.Transform.Find("Enemys").GetChild(0);
        robot.GetComponent<DodgeGameEnemy1>().Enabled = false;
        robot.Position = Ninja.Transform.Position;
        Assert.True(Game.StepUntil(() => Ninja.IsDead, 10), "the robot did not touch the ninja");
        Assert.True(Game.StepUntil(() => Prompt.ActiveSelf || AgainPanel.ActiveSelf, 120), "the death failed nothing");
        // The same level goes on after a watched video, and a robot left on the spot would cost
        // the resumed ninja a hit point.
        robot.Position = new System.Numerics.Vector3(-20f, 3f, 0f);
    }

    [Fact]
    public void AWatchedVideoResumesTheLevelWhereItStoppedWithTwoHitPoints()
    {
        StartLevel(1);
        Game.Seconds(1f);
        Die();
        // Read after the failure. The exact comparison 1.5 seconds later therefore shows that the
        // clock stopped, not merely slowed.
        float left = UI._time;
        Game.Seconds(1.5f);
        Assert.True(Prompt.ActiveSelf);
        Assert.Equal(left, UI._time);
        Tap(Watch);
        // A second press while the video is pending must not ask the host again, hence the count
        // of one.
        Tap(Watch);
        Assert.Equal(1, Host.Count(HostMethods.ShowVideoAD));
        Host.Answer(HostMethods.AfterVideoBasketBall);
        Assert.True(Game.StepUntil(() => UI._isStart, 60 * 5), "play never resumed after the video");
        Assert.False(Prompt.ActiveSelf);
        Assert.Equal(2, UI.levelhp);
        // One decimal only, because the clock may already have run for a frame when StepUntil sees
        // play resumed.
        Assert.Equal(left, UI._time, 1);
        Frames(2);
        Assert.False(Ninja.IsDead);
        Assert.Equal(2, Ninja._hp);
        Assert.True(Ninja.Shield.ActiveSelf);
        Assert.Equal(0, Host.Count(HostMethods.LoadMyNativeAd));
    }

    [Fact]
    public void ANinjaFallingAsTheTimeRunsOutFailsTheLevelInsteadOfWinningIt()
    {
        UI.SwitchOffVideoContinue();
        StartLevel(1);
        // Short enough that the clock could reach zero while the death is still playing. The
        // failure has to take precedence, and the win key has to stay 0.
        UI._time = 0.3f;
        var robot = Level.Transform.Find("Enemys").GetChild(0);
        robot.GetComponent<DodgeGameEnemy1>().Enabled = false;
        robot.Position = Ninja.Transform.Position;
        Assert.True(Game.StepUntil(() => AgainPanel.ActiveSelf, 120), "the fall failed nothing");
        // Gives a win that was wrongly queued time to show itself before its absence is asserted.
        Game.Seconds(2f);
        Assert.False(NextPanel.ActiveSelf);
        Assert.Equal(0, Count("胜利"));
        Assert.Equal(0, PlayerPrefs.GetInt(DodgeNames.IndexKey));
    }

    [Fact]
    public void RefusingTheVideoShowsTheAgainPanelWhoseButtonLeadsBackToTheList()
    {
        StartLevel(1);
        Die();
        Game.Seconds(1.5f);
        Tap(Refuse);
        Game.Seconds(0.6f);
        Assert.True(AgainPanel.ActiveSelf);
        Assert.Equal(160f, Game.Find("Canvas/再来面板/卡").Transform.LocalPosition.Y, 1);
        Assert.Equal(-85f, Game.Find("Canvas/再来面板/再来").Transform.LocalPosition.Y, 1);
        Assert.False(UI._isStart);
        Tap(ButtonAt("Canvas/再来面板/再来"));
        Game.Seconds(1.2f);
        Assert.False(AgainPanel.ActiveSelf);
        Assert.True(LevelList.ActiveSelf);
        Assert.Null(Manager.Level);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(-881f, ButtonAt("Canvas/暂停").Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void WithTheOfferOffADeathShowsTheAgainPanelAtOnceAndAsksForAnInterstitial()
    {
        UI.SwitchOffVideoContinue();
        StartLevel(1);
        Die();
        Assert.True(AgainPanel.ActiveSelf);
        Assert.False(Prompt.ActiveSelf);
        Assert.Equal(1, Host.Count(HostMethods.LoadMyNativeAd));
        Assert.Equal(0, Host.Count(HostMethods.ShowVideoAD));
    }

    [Fact]
    public void AfterAContinueTheNextDeathOfTheSameLevelGoesStraightToTheAgainPanel()
    {
        StartLevel(1);
        Die();
        Game.Seconds(1.5f);
        Tap(Watch);
        Host.Answer(HostMethods.AfterVideoBasketBall);
        Assert.True(Game.StepUntil(() => UI._isStart, 60 * 5));
        Frames(2);
        var robot = Level.Transform.Find("Enemys").GetChild(0);
        robot.GetComponent<DodgeGameEnemy1>().Enabled = false;
        // Play resumes with two hit points, so the first touch leaves one and the second kills.
        // Moving the robot away in between makes the second touch a new contact.
        for (int touch = 0; touch < 2; touch++)
        {
            robot.Position = Ninja.Transform.Position;
            Frames(3);
            robot.Position = new System.Numerics.Vector3(-20f, 3f, 0f);
            Frames(3);
        }
        Assert.True(Game.StepUntil(() => AgainPanel.ActiveSelf, 120));
        Assert.False(Prompt.ActiveSelf);
        Assert.Equal(1, Host.Count(HostMethods.ShowVideoAD));
    }

    // ---- targets fighting back ----

    [Fact]
    public void WithNoAllowanceAFightBackShowsTheAgainPanelAndStopsTheGameWhenItHasArrived()
    {
        UI.SwitchOffVideoContinue();
        StartLevel(3);
        UI.SetAgainUI(0);
        Assert.True(AgainPanel.ActiveSelf);
        Assert.False(ButtonAt("Canvas/暂停").Interactable);
        Assert.Equal(1, Host.Count(HostMethods.LoadMyNativeAd));
        // Time still runs while the panel moves in; 0.6 seconds later the scale is 0, and pressing
        // the again button restores it to 1.
        Assert.Equal(1f, Time.TimeScale);
        Game.Seconds(0.6f);
        Assert.Equal(0f, Time.TimeScale);
        Tap(ButtonAt("Canvas/再来面板/再来"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AnAllowanceOfTwoAbsorbsOneFightBackAndASecondWithinASecondIsIgnored()
    {
        UI.SwitchOffVideoContinue();
        StartLevel(3);
        // Allowance traced: the first call takes levelhp from 2 to 1, the call at 0.5 s is
        // ignored, and the one at about 1.1 s takes it to 0 and opens the panel. The ninja's own
        // _hp is a separate count and still reads 2 after the first.
        UI.SetHp();
        UI.SetAgainUI(0);
        Assert.Equal(1, UI.levelhp);
        Assert.False(AgainPanel.ActiveSelf);
        Assert.Equal(2, Ninja._hp);
        Assert.False(Ninja.Shield.ActiveSelf);
        Game.Seconds(0.5f);
        UI.SetAgainUI(0);
        Assert.Equal(1, UI.levelhp);
        Assert.False(AgainPanel.ActiveSelf);
        Game.Seconds(0.6f);
        UI.SetAgainUI(0);
        Assert.Equal(0, UI.levelhp);
        Assert.True(AgainPanel.ActiveSelf);
    }

    [Fact]
    public void TheFirstFightBackWithTheOfferOnOpensThePromptAndClearsTheLevelASecondLater()
    {
        StartLevel(3);
        UI.SetAgainUI(0);
        Assert.False(UI._isStart);
        // The prompt is up by 0.6 s, but the level is removed only later, by 1.2 s, so the two
        // checks need separate waits.
        Game.Seconds(0.6f);
        Assert.True(Prompt.ActiveSelf);
        Game.Seconds(0.6f);
        Assert.Null(Manager.Level);
        Assert.True(UI.level3);
    }
}
