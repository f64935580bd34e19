using Game.Core.Audio;
using Game.Host;
using Platform;

namespace Game.Shell.Promo;

/// <summary>
/// The info panel: write to the maker and rate the game, both leaving the screen stopped; its back button closes
/// the panel and gives the home buttons back.
/// </summary>
public sealed class UI_Info : Behaviour
{
    public Button btnInfo;
    public Button btnSetting;
    public Button btnMore;
    public AudioClip clip;

    IHostActivity ajc;

    protected override void Start() => ajc = HostActivity.Get();

    IHostActivity Host => ajc ?? HostActivity.Get();

    public void SendEmail() => Host.Call(HostMethods.SendEmail, AppSettings.ContactEmail);

    public void RateUs() => Host.Call(HostMethods.RateUs, "", AppSettings.PackageId);

    public void Back()
    {
        SoundManager.instance.PlaySingle(clip);
        Time.TimeScale = 1f;
        ShellCanvas.Switch(GameObject, false);
        ShellCanvas.SetClickable(true, btnInfo, btnSetting, btnMore);
    }
}
