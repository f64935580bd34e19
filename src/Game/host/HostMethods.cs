namespace Game.Host;

/// <summary>The names the host activity is called by, and the names of the answers it sends back.</summary>
public static class HostMethods
{
    public const string LoadMyNativeAd = "LoadMyNativeAd";
    public const string ShowMyNativeAd = "ShowMyNativeAd";
    public const string InitVideoAds = "InitVideoAds";
    public const string ShowVideoAD = "ShowVideoAD";
    public const string BeforeReward = "BeforeReward";
    public const string RateUs = "RateUs";
    public const string RateMe = "RateMe";
    public const string SendEmail = "SendEmail";
    public const string SendQQMsg = "SendQQMsg";

    public const string AfterVideoBasketBall = "AfterVideoBasketBall";
    public const string FailVideoBasketBall = "FailVideoBasketBall";
    public const string ShowLoadFail = "ShowLoadFail";
    public const string VideoLoadFail = "VideoLoadFail";
}
