using System.Globalization;
using Game.Arcade.Ads;
using Game.Host;
using Platform;

namespace Game.Tests.Host;

public class InterstitialPacerTests : HostTest
{
    static readonly DateTime GoLive = new(2020, 8, 5, 19, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// Lies after the go-live date, so delayed requests pass the date rule unless a test moves the
    /// clock.
    /// </summary>
    DateTime _now = new(2024, 3, 1, 9, 30, 0, DateTimeKind.Local);
    readonly UI_ShowAd _pacer;

    public InterstitialPacerTests() : base(HostAssets.Quiet, HostAssets.Other)
    {
        _pacer = UI_ShowAd.Instance;
        // The lambda reads the field on each call, so assigning _now moves the pacer's time
        // without installing a clock again.
        _pacer.Clock = () => _now;
    }

    int Shows => Host.Count(HostMethods.ShowMyNativeAd);
    int Loads => Host.Count(HostMethods.LoadMyNativeAd);

    /// <summary>
    /// The extra frame lets the postponed decision run before the caller counts shows.
    /// </summary>
    void Request(bool delay = false)
    {
        _pacer.LoadNShow(delay);
        Frames(1);
    }

    [Fact]
    public void TheShowIsAskedForOnALaterPassNotInsideTheRequest_AlsoWhileTheTimeScaleIsZero()
    {
        Time.TimeScale = 0f;
        _pacer.LoadNShow(false);
        Assert.Equal(new[] { HostMethods.LoadMyNativeAd }, Host.Methods);
        Frames(1);
        Assert.Equal(new[] { HostMethods.LoadMyNativeAd, HostMethods.ShowMyNativeAd }, Host.Methods);
        Assert.All(Host.Calls, c => Assert.Empty(c.Args));
        Assert.Equal(_now, _pacer.LastShown);
        Assert.True(Log.Contains("这里弹出广告"));
        Assert.True(Log.Contains("弹插屏"));
    }

    /// <summary>
    /// The limit is strict: exactly 60 seconds is still blocked and 60.001 passes. Loads reach 2 in
    /// either case, because loading does not depend on the spacing.
    /// </summary>
    [Theory]
    [InlineData(30.0, false)]
    [InlineData(60.0, false)]
    [InlineData(60.001, true)]
    [InlineData(3600.0, true)]
    [InlineData(-5.0, false)]
    public void AShowComesOnlyMoreThanSixtySecondsAfterTheLast_ABlockedRequestKeepsTheOldStamp(double later, bool shows)
    {
        Request();
        var first = _now;
        _now = first.AddSeconds(later);
        Request();
        Assert.Equal(2, Loads);
        Assert.Equal(shows ? 2 : 1, Shows);
        Assert.Equal(shows ? _now : first, _pacer.LastShown);
    }

    [Fact]
    public void AClockSetBackBlocksEveryShowUntilItPassesTheStampByMoreThanSixtySeconds()
    {
        Request();
        var stamp = _now;
        // Blocked requests must leave the stamp alone. If the one at -3600 moved it, the one at -1
        // would come 3599 seconds later and show.
        foreach (double s in new[] { -3600.0, -1.0, 0.0, 59.0, 60.0 })
        {
            _now = stamp.AddSeconds(s);
            Request();
        }
        Assert.Equal(1, Shows);
        _now = stamp.AddSeconds(61);
        Request();
        Assert.Equal(2, Shows);
    }

    [Fact]
    public void WithInterstitialsOffEveryRequestStillPreparesOneButNoneShows()
    {
        _pacer.isShowNative = false;
        Request();
        _now = _now.AddHours(1);
        Request(delay: true);
        Assert.Equal(new[] { HostMethods.LoadMyNativeAd, HostMethods.LoadMyNativeAd }, Host.Methods);
        Assert.Equal(2, Log.Count("已禁止广告"));
        // LastShown keeps its starting value, so requests made while interstitials are off do not
        // use up the spacing.
        Assert.Equal(DateTime.MinValue, _pacer.LastShown);
    }

    /// <summary>
    /// The date itself counts as reached: an offset of 0 shows, while one second earlier holds a
    /// delayed request back. An undelayed request ignores the date.
    /// </summary>
    [Theory]
    [InlineData(-1.0, true, false)]
    [InlineData(-1.0, false, true)]
    [InlineData(0.0, true, true)]
    [InlineData(1.0, true, true)]
    public void ADelayedRequestShowsOnlyOnceTheGoLiveDateHasPassed(double fromGoLive, bool delay, bool shows)
    {
        _now = GoLive.AddSeconds(fromGoLive);
        Request(delay);
        Assert.Equal(shows ? 1 : 0, Shows);
        Assert.Equal(shows ? _now : DateTime.MinValue, _pacer.LastShown);
    }

    /// <summary>A device language that writes dates year, day, month: a reading that follows it takes 8 May for 5 August.</summary>
    static CultureInfo YearDayMonth()
    {
        // InvariantCulture is read-only, so its patterns can be changed only on a clone.
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        c.DateTimeFormat.ShortDatePattern = "yyyy-dd-MM";
        c.DateTimeFormat.DateSeparator = "-";
        return c;
    }

    [Fact]
    public void TheGoLiveDateReadsTheSameWhateverTheDevicesLanguage()
    {
        var was = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = YearDayMonth();
            // Proves that this culture really misreads the text. A pacer that followed it would
            // take 8 May as the date and wrongly show at one second before 5 August 19:00.
            Assert.NotEqual(GoLive, DateTime.Parse("2020-08-05 19:00:00"));
            _now = GoLive.AddSeconds(-1);
            Request(delay: true);
            Assert.Equal(0, Shows);
            _now = GoLive.AddSeconds(1);
            Request(delay: true);
            Assert.Equal(1, Shows);
        }
        finally { CultureInfo.CurrentCulture = was; }
    }

    [Theory]
    [InlineData("2020/08/05 19:00:00")]
    [InlineData("05.08.2020 19:00")]
    [InlineData("")]
    public void AGoLiveDateThatCannotBeReadIsLoggedAndHoldsDelayedShowsBack(string written)
    {
        _pacer.strDateTime = written;
        Request(delay: true);
        Assert.Equal(0, Shows);
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("go-live date"));
        // An unreadable date affects delayed requests alone. The held-back request left no stamp,
        // so this one is not blocked by the spacing either.
        Request(delay: false);
        Assert.Equal(1, Shows);
    }

    /// <summary>
    /// The delay is shared by requests still waiting, and the last one wins. In the first pair the
    /// second request's delay holds back both, a day before go-live. In the second pair both pass
    /// the date, but the first show stamps the time and the spacing blocks the other.
    /// </summary>
    [Fact]
    public void TwoRequestsInOneFrameAreBothCheckedLaterWithTheSecondRequestsDelay()
    {
        _now = GoLive.AddDays(-1);
        _pacer.LoadNShow(false);
        _pacer.LoadNShow(true);
        Frames(1);
        Assert.Equal(2, Loads);
        Assert.Equal(0, Shows);

        _pacer.LoadNShow(true);
        _pacer.LoadNShow(false);
        Frames(1);
        Assert.Equal(1, Shows);
        Assert.Equal(3, Log.Count("这里弹出广告"));
    }

    [Fact]
    public void ThePacerAndItsStampLiveAcrossSceneLoads_ALaterCopyRemovesItself()
    {
        Request();
        var stamp = _pacer.LastShown;
        Load(HostAssets.Other.Name);
        Assert.Same(_pacer, UI_ShowAd.Instance);
        var copy = new GameObject("UI_ShowAd").AddComponent<UI_ShowAd>();
        Frames(1);
        Assert.True(copy.IsDestroyed);
        Assert.Same(_pacer, UI_ShowAd.Instance);
        // Ten seconds after the stamp is too soon, so the count stays at 1 only if the stamp
        // survived the scene load and the copy.
        _now = stamp.AddSeconds(10);
        Request();
        Assert.Equal(1, Shows);
    }

    [Fact]
    public void HidingCallsNothing()
    {
        _pacer.HideNative();
        Frames(1);
        Assert.Empty(Host.Calls);
    }
}
