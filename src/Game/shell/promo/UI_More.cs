using Game.Host;
using Platform;

namespace Game.Shell.Promo;

/// <summary>Opens a promoted app's store page through the host; the promotion views and the exit dialog call it.</summary>
public sealed class UI_More : Behaviour
{
    IHostActivity ajc;

    protected override void Start() => ajc = HostActivity.Get();

    public void GoToApp(string pkg)
    {
        (ajc ?? HostActivity.Get()).Call(HostMethods.RateUs, "", pkg ?? "");
        Time.TimeScale = 1f;
    }

    public void Back() => Time.TimeScale = 1f;
}
