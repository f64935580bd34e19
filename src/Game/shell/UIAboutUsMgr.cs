using Game.Core.Audio;
using Game.Host;
using Platform;

namespace Game.Shell;

/// <summary>
/// The about-us buttons: "关于我们" opens the maker's about-us page (through the host's checked opener), "隐私协议"
/// shows the privacy text when this build shows one (<see cref="IsShowXieYi"/>), and the close button hides it.
/// Both are found by their object names, so they can sit anywhere in the scene.
/// </summary>
public sealed class UIAboutUsMgr : Behaviour
{
    public const string AboutUsName = "关于我们";
    public const string PrivacyName = "隐私协议";

    public Button _btnClose;
    public GameObject _goScroll;
    public bool IsShowXieYi;

    protected override void Start()
    {
        var about = GameObject.Find(AboutUsName)?.GetComponent<Button>();
        if (about != null) about.OnClick.AddListener(OpenAboutUs);
        else Log.Warning($"{Name}: no button '{AboutUsName}' in the scene");
        if (IsAlive(_btnClose)) _btnClose.OnClick.AddListener(HidePrivacy);
        if (!IsShowXieYi) return;
        var privacy = GameObject.Find(PrivacyName)?.GetComponent<Button>();
        if (privacy != null) privacy.OnClick.AddListener(ShowPrivacy);
        else Log.Warning($"{Name}: no button '{PrivacyName}' in the scene");
    }

    void OpenAboutUs()
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Button);
        HostActivity.Get().OpenURL(AppSettings.AboutUsUrl);
    }

    void HidePrivacy()
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Button);
        if (IsAlive(_goScroll)) _goScroll.SetActive(false);
    }

    void ShowPrivacy()
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Button);
        if (IsAlive(_goScroll)) _goScroll.SetActive(true);
    }
}
