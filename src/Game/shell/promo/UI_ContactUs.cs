using Game.Host;
using Platform;

namespace Game.Shell.Promo;

/// <summary>The contact buttons: mail or chat with the maker; each lets the stopped screen run again.</summary>
public sealed class UI_ContactUs : Behaviour
{
    IHostActivity ajc;

    protected override void Start() => ajc = HostActivity.Get();

    IHostActivity Host => ajc ?? HostActivity.Get();

    public void SendEmail()
    {
        Host.Call(HostMethods.SendEmail, AppSettings.ContactEmail);
        Time.TimeScale = 1f;
    }

    public void SendQQ()
    {
        Host.Call(HostMethods.SendQQMsg, AppSettings.ContactQQ);
        Time.TimeScale = 1f;
    }

    public void Back() => Time.TimeScale = 1f;
}
