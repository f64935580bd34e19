using Game.Host;
using Platform;

namespace Game.Shell.Promo;

/// <summary>
/// The rate-us buttons: the heart asks the host for its rating prompt; either answer lets the stopped screen run
/// again, and "not now" is said in the log (the scene closes the card with it).
/// </summary>
public sealed class UI_LikeUs : Behaviour
{
    IHostActivity ajc;

    protected override void Start() => ajc = HostActivity.Get();

    public void LikeUs()
    {
        (ajc ?? HostActivity.Get()).Call(HostMethods.RateMe, "");
        Time.TimeScale = 1f;
    }

    public void DontLikeUs()
    {
        Log.Info("like us: not now");
        Time.TimeScale = 1f;
    }
}
