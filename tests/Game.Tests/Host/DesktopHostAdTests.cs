using System.Numerics;
using Game.Host;
using Platform;

namespace Game.Tests.Host;

/// <summary>The desktop stand-in's interstitials and rewarded videos, as a player in front of the window meets them.</summary>
public class DesktopHostAdTests
{
    /// <summary>
    /// Half of 1280 by 720, and a point near the edge, to show that an overlay covers more than its
    /// middle.
    /// </summary>
    static readonly Vector2 Middle = new(640, 360);
    static readonly Vector2 Corner = new(20, 700);

    /// <summary>A game button over the whole window under everything else, counting its clicks.</summary>
    static List<int> GameButton()
    {
        // The handler adds to this same list, so the caller sees later clicks in the list it was
        // given.
        var clicks = new List<int>();
        var canvas = new GameObject("GameCanvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var play = new GameObject("Play");
        play.Transform.SetParent(canvas.Transform, false);
        play.AddComponent<Image>();
        play.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(Time.FrameCount));
        return clicks;
    }

    /// <summary>
    /// Throws when nothing came up, so a test stops here and not later on a null overlay.
    /// </summary>
    static InterstitialOverlay ShowInterstitial(StandInGame g)
    {
        g.Host.Call(HostMethods.LoadMyNativeAd);
        g.Host.Call(HostMethods.ShowMyNativeAd);
        return DesktopHostActivity.ShownInterstitial ?? throw new InvalidOperationException("no interstitial shown");
    }

    static RewardedVideoOverlay ShowVideo(StandInGame g)
    {
        g.Host.Call(HostMethods.InitVideoAds);
        g.Host.Call(HostMethods.ShowVideoAD);
        return DesktopHostActivity.ShownVideo ?? throw new InvalidOperationException("no video shown");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public void AnInterstitialsCloseButtonWorksAfterTwoSecondsOfRealTime_TheTimeScaleIsLeftAlone(float timeScale)
    {
        using var g = new StandInGame();
        // The scale varies between rows while the waits stay the same: even at 0 the button must
        // wake after two seconds.
        Time.TimeScale = timeScale;
        var ad = ShowInterstitial(g);
        Assert.Equal((Game.Core.Lang.LanguageLocalization.IsChinese ? "广告位" : "Advertisement placeholder"), ad.GameObject.GetComponentsInChildren<Text>().First(t => t.Name == "AdTitle").Value);

        g.Seconds(1.9f);
        Assert.False(ad.CloseButton.IsInteractable());
        // A tap before the two seconds are up must leave the advertisement open.
        g.Tap(ad.CloseButton);
        Assert.NotNull(DesktopHostActivity.ShownInterstitial);

        g.Seconds(0.1f);
        Assert.True(ad.CloseButton.IsInteractable());
        g.Tap(ad.CloseButton);
        g.Frames(1);
        Assert.Null(DesktopHostActivity.ShownInterstitial);
        Assert.Equal(timeScale, Time.TimeScale);
    }

    [Fact]
    public void TheGameUnderAnInterstitialKeepsItsOwnTime()
    {
        using var g = new StandInGame();
        Time.TimeScale = 0.5f;
        float before = Time.TimeSinceStart;
        ShowInterstitial(g);
        g.Seconds(1f);
        // One real second at half speed is 0.5 seconds of game time; the range allows for a frame
        // or so.
        Assert.InRange(Time.TimeSinceStart - before, 0.49f, 0.52f);
    }

    [Fact]
    public void AnInterstitialShowsOnlyAfterOneWasLoaded_AndEachLoadServesOneShow()
    {
        using var g = new StandInGame();
        g.Host.Call(HostMethods.ShowMyNativeAd);
        Assert.Null(DesktopHostActivity.ShownInterstitial);
        Assert.True(Log.Contains("no interstitial ready"));

        var ad = ShowInterstitial(g);
        g.Seconds(2.1f);
        ad.Close();
        g.Frames(1);
        // The one load was used up by the first show, so this show finds nothing ready.
        g.Host.Call(HostMethods.ShowMyNativeAd);
        Assert.Null(DesktopHostActivity.ShownInterstitial);
    }

    [Fact]
    public void OverlaysTakeEveryPressFromTheGame()
    {
        using var g = new StandInGame();
        var clicks = GameButton();
        g.Frames(1);
        g.Tap(Middle);
        Assert.Single(clicks);

        var ad = ShowInterstitial(g);
        g.Frames(1);
        g.Tap(Middle);
        g.Tap(Corner);
        Assert.Single(clicks);
        // The corner is covered as well, so the press there was taken by the overlay and did not
        // just miss the button.
        Assert.True(EventSystem.Current.IsOver(Corner));

        g.Seconds(2f);
        ad.Close();
        g.Frames(1);
        ShowVideo(g);
        g.Frames(1);
        g.Tap(Corner);
        Assert.Single(clicks);

        // The video runs out by itself, and the next tap reaches the game again as click number
        // two.
        g.Seconds(5f);
        Assert.Null(DesktopHostActivity.ShownVideo);
        g.Tap(Middle);
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>
    /// Reads the input directly in Update, as game code without buttons does, so covering a button
    /// is not enough to keep a press from it.
    /// </summary>
    public class PollingProbe : Behaviour
    {
        public int Presses, Backs;
        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0)) Presses++;
            if (Input.GetKeyDown(KeyCode.Escape)) Backs++;
        }
    }

    [Fact]
    public void GameCodeThatPollsThePointerOrTheBackKeyHearsNothingUnderAnOverlay()
    {
        using var g = new StandInGame();
        var probe = new GameObject("Probe").AddComponent<PollingProbe>();
        g.Frames(1);
        g.Tap(Middle);
        g.Game.Back();
        // One press and one back key arrive while nothing is shown, which proves that the probe
        // listens at all.
        Assert.Equal((1, 1), (probe.Presses, probe.Backs));

        var ad = ShowInterstitial(g);
        g.Frames(1);
        g.Tap(Middle);
        g.Game.Back();
        Assert.Equal((1, 1), (probe.Presses, probe.Backs));

        g.Seconds(2f);
        ad.Close();
        g.Frames(2);
        g.Tap(Middle);
        g.Game.Back();
        // Both counts go up by one after the close, so the input is held back only while the
        // overlay is up.
        Assert.Equal((2, 2), (probe.Presses, probe.Backs));
    }

    [Fact]
    public void NotesTakeNoPresses()
    {
        using var g = new StandInGame();
        var clicks = GameButton();
        g.Host.Call(HostMethods.SendQQMsg, AppSettings.ContactQQ);
        Assert.NotNull(DesktopHostActivity.ShownNote);
        g.Frames(1);
        // The note is on screen, yet the press goes through to the game button beneath.
        g.Tap(new Vector2(640, 60));
        Assert.Single(clicks);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AVideoPlayedToItsEndAnswersWatchedOnce_OnALaterFrame(float timeScale)
    {
        using var g = new StandInGame();
        Time.TimeScale = timeScale;
        var video = ShowVideo(g);
        Assert.Equal("5", video.GameObject.GetComponentsInChildren<Text>().First(t => t.Name == "VideoCountdown").Value);

        // At 4.9 seconds the video is still up and silent; 0.2 more takes it past five. The two
        // seconds after that would show a repeated answer.
        g.Seconds(4.9f);
        Assert.NotNull(DesktopHostActivity.ShownVideo);
        Assert.Empty(g.Probe.Got);
        g.Seconds(0.2f);
        Assert.Null(DesktopHostActivity.ShownVideo);
        g.Seconds(2f);
        Assert.Equal(new[] { HostMethods.AfterVideoBasketBall }, g.Probe.Methods);
        Assert.Equal(timeScale, Time.TimeScale);
    }

    [Fact]
    public void AVideoClosedEarlyAnswersClosedOnce()
    {
        using var g = new StandInGame();
        var video = ShowVideo(g);
        g.Seconds(1f);
        g.Tap(video.CloseButton);
        // Six seconds exceed the video's full length, so a countdown that survived the close would
        // have added a "watched" answer.
        g.Seconds(6f);
        Assert.Equal(new[] { HostMethods.FailVideoBasketBall }, g.Probe.Methods);
    }

    [Fact]
    public void ASecondShowWhileAVideoIsUpIsIgnored()
    {
        using var g = new StandInGame();
        var first = ShowVideo(g);
        g.Seconds(2f);
        g.Host.Call(HostMethods.ShowVideoAD);
        Assert.Same(first, DesktopHostActivity.ShownVideo);
        // Two and four seconds make six, enough for the first video to end on its own time, with a
        // single answer for both requests.
        g.Seconds(4f);
        Assert.Equal(new[] { HostMethods.AfterVideoBasketBall }, g.Probe.Methods);
    }

    [Fact]
    public void AVideoTakenAwayWithoutAnEndStillAnswersOnce()
    {
        using var g = new StandInGame();
        var video = ShowVideo(g);
        g.Frames(2);
        // The overlay is destroyed without being closed or played out. The game still waits for an
        // answer, so it gets the one for an early close.
        EngineObject.Destroy(video.GameObject);
        g.Seconds(1f);
        Assert.Equal(new[] { HostMethods.FailVideoBasketBall }, g.Probe.Methods);
    }

    [Fact]
    public void AVideoSurvivesASceneLoad()
    {
        using var g = new StandInGame();
        var video = ShowVideo(g);
        HostCallbacks.SetReceiver(null);
        SceneManager.LoadScene(HostAssets.Other.Name);
        g.Frames(2);
        Assert.Same(video, DesktopHostActivity.ShownVideo);
    }

    [Fact]
    public void TheFailedToShowSettingAnswersEveryShowWithShowLoadFail()
    {
        using var g = new StandInGame(new DesktopHostSettings { Video = VideoAnswer.FailToShow });
        g.Host.Call(HostMethods.InitVideoAds);
        g.Host.Call(HostMethods.ShowVideoAD);
        Assert.Null(DesktopHostActivity.ShownVideo);
        // Nothing arrives during the call itself; the answer comes in the frames that follow.
        Assert.Empty(g.Probe.Got);
        g.Frames(2);
        Assert.Equal(new[] { HostMethods.ShowLoadFail }, g.Probe.Methods);
    }

    [Fact]
    public void TheNoVideoSettingAnswersTheLoadWithVideoLoadFail_AndShowsFail()
    {
        using var g = new StandInGame(new DesktopHostSettings { Video = VideoAnswer.NoVideoLoaded });
        g.Host.Call(HostMethods.InitVideoAds);
        g.Frames(2);
        Assert.Equal(new[] { HostMethods.VideoLoadFail }, g.Probe.Methods);
        g.Host.Call(HostMethods.ShowVideoAD);
        g.Frames(2);
        Assert.Null(DesktopHostActivity.ShownVideo);
        Assert.Equal(new[] { HostMethods.VideoLoadFail, HostMethods.ShowLoadFail }, g.Probe.Methods);
    }

    [Fact]
    public void AShowBeforeAnyVideoWasAskedToLoadFailsToShow()
    {
        using var g = new StandInGame();
        // InitVideoAds was not called, so the default setting fails here just as FailToShow does.
        g.Host.Call(HostMethods.ShowVideoAD);
        g.Frames(2);
        Assert.Null(DesktopHostActivity.ShownVideo);
        Assert.Equal(new[] { HostMethods.ShowLoadFail }, g.Probe.Methods);
    }

    /// <summary>
    /// All rows but the last name a known method with the wrong number of arguments; the last names
    /// an unknown one.
    /// </summary>
    [Theory]
    [InlineData(HostMethods.ShowMyNativeAd, new[] { "x" })]
    [InlineData(HostMethods.ShowVideoAD, new[] { "" })]
    [InlineData(HostMethods.RateUs, new[] { "com.foodstreet.kids" })]
    [InlineData(HostMethods.RateMe, new string[0])]
    [InlineData(HostMethods.SendEmail, new[] { "a@b.example", "c@d.example" })]
    [InlineData("OpenTheDoor", new string[0])]
    public void UnknownMethodsAndWrongArgumentCountsAreLoggedAndDoNothing(string method, string[] args)
    {
        // External opening is switched on, and a video and an interstitial are loaded first. A bad
        // call that slipped through would then have a visible effect and not fail quietly for lack
        // of these.
        using var g = new StandInGame(new DesktopHostSettings { OpenExternal = true });
        g.Host.Call(HostMethods.InitVideoAds);
        g.Host.Call(HostMethods.LoadMyNativeAd);
        g.Host.Call(method, args);
        g.Frames(2);
        Assert.Null(DesktopHostActivity.ShownInterstitial);
        Assert.Null(DesktopHostActivity.ShownVideo);
        Assert.Null(DesktopHostActivity.ShownNote);
        Assert.Empty(g.Opened);
        Assert.Empty(g.Probe.Got);
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Warning && l.Text.StartsWith("host: ", StringComparison.Ordinal));
    }
}
