using System.Globalization;
using Game.Core;
using Game.Host;
using Platform;

namespace Game.Arcade.Ads;

/// <summary>
/// The interstitial pacer. Every request asks the host to prepare a native interstitial; the show itself, asked
/// for on a later update pass, is let through only while interstitials are on, when the last show is more than
/// 60 s old and, for a delayed request, once the go-live date has passed. It lives across scene loads; the time of
/// the last show is kept in memory only, so every run of the app starts with no show yet.
/// </summary>
public sealed class UI_ShowAd : Singleton<UI_ShowAd>
{
    /// <summary>How <see cref="strDateTime"/> is written, read the same whatever the device's language.</summary>
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";
    const float ShowSpacing = 60f;

    public bool isShowNative = true;
    public bool isShowInterstitial = true;
    public bool isVideoAd = false;
    public string strDateTime = "2020-08-05 19:00:00";

    IHostActivity jo;
    DateTime lastTimeInterval = DateTime.MinValue;
    bool NextAdDelay;

    static UI_ShowAd _kept;

    /// <summary>The device's local clock; tests put their own in its place.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    /// <summary>When the last interstitial was let through; the minimum date while none was.</summary>
    public DateTime LastShown => lastTimeInterval;

    protected override void Awake() => ServiceHolder.Keep(ref _kept, this);

    protected override void Start() => jo = HostActivity.Get();

    public void LoadNShow(bool delay)
    {
        NextAdDelay = delay;
        LoadNative();
        Invoke(nameof(Invoke_ShowNativeAd), 0f);
    }

    public void LoadNative()
    {
        jo = HostActivity.Get();
        jo.Call(HostMethods.LoadMyNativeAd);
    }

    public void ShowNative()
    {
        if (!isShowNative)
        {
            Log.Info("已禁止广告");
            return;
        }
        jo = HostActivity.Get();
        jo.Call(HostMethods.ShowMyNativeAd);
    }

    public void ShowNativeInterval(bool isDelay, float seconds)
    {
        if (!isShowNative)
        {
            Log.Info("已禁止广告");
            return;
        }
        var now = Clock();
        if (lastTimeInterval != DateTime.MinValue && (now - lastTimeInterval).TotalSeconds <= seconds) return;
        Log.Info("这里弹出广告");
        if (isDelay && !IsLive(now)) return;
        Log.Info("弹插屏");
        ShowNative();
        lastTimeInterval = now;
    }

    public void Invoke_ShowNativeAd() => ShowNativeInterval(NextAdDelay, ShowSpacing);

    /// <summary>The arcade games' pause buttons call it; the host has nothing to hide.</summary>
    public void HideNative() => jo = HostActivity.Get();

    bool IsLive(DateTime now)
    {
        if (!DateTime.TryParseExact(strDateTime, DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var goLive))
        {
            Log.Error($"UI_ShowAd: the go-live date '{strDateTime}' is not written as {DateTimeFormat}; the delayed interstitial is not shown");
            return false;
        }
        return goLive <= now;
    }
}
