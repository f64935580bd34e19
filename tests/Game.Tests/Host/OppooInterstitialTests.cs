using Game.Arcade.Ads;
using Game.Host;
using Platform;

namespace Game.Tests.Host;

public class OppooInterstitialTests : HostTest
{
    /// <summary>
    /// isDelay is left out here, so this scene also checks that it defaults to undelayed.
    /// </summary>
    const string Undelayed = "scene: Undelayed\nobjects:\n  - name: Ad\n    components:\n      - OppooInterstitial: {}\n";
    const string Delayed = "scene: Delayed\nobjects:\n  - name: Ad\n    components:\n      - OppooInterstitial: { isDelay: true }\n";

    /// <summary>
    /// Passing scenes replaces the default pair, so Quiet has to be named again.
    /// </summary>
    public OppooInterstitialTests() : base(HostAssets.Quiet, ("Undelayed", Undelayed), ("Delayed", Delayed)) { }

    [Theory]
    [InlineData("Undelayed", "2020-08-05 18:59:59", 1)]
    [InlineData("Delayed", "2020-08-05 18:59:59", 0)]
    [InlineData("Delayed", "2020-08-05 19:00:01", 1)]
    public void ItRequestsOnceAtSceneStartWithItsDelay(string scene, string now, int shows)
    {
        var clock = DateTime.ParseExact(now, UI_ShowAd.DateTimeFormat, System.Globalization.CultureInfo.InvariantCulture);
        // Must be set before the scene loads, because the request goes out at scene start.
        UI_ShowAd.Instance.Clock = () => clock;
        Load(scene);
        // Half a minute of frames is not needed; thirty frames leave room for an unwanted second
        // request to show up in the counts.
        Frames(30);
        Assert.Equal(1, Host.Count(HostMethods.LoadMyNativeAd));
        Assert.Equal(shows, Host.Count(HostMethods.ShowMyNativeAd));
        Assert.Equal(1, Log.Count("执行ShowAdInvoke方法"));
    }

    /// <summary>
    /// The clock is not replaced here, so the test relies on the two loads falling within sixty
    /// seconds of each other.
    /// </summary>
    [Fact]
    public void ReloadingTheSceneRequestsAgainAndTheSpacingHolds()
    {
        Load("Undelayed");
        Load("Undelayed");
        Frames(1);
        Assert.Equal(2, Host.Count(HostMethods.LoadMyNativeAd));
        Assert.Equal(1, Host.Count(HostMethods.ShowMyNativeAd));
    }

    [Fact]
    public void WithTheDesktopStandInTheSceneOpensUnderAPlaceholderCard()
    {
        // Replaces the recording host from the base constructor, and must do so before the scene
        // makes its request.
        HostActivity.Install(new DesktopHostActivity());
        Load("Undelayed");
        Frames(1);
        Assert.NotNull(DesktopHostActivity.ShownInterstitial);
    }
}
