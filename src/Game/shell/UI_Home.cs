using Game.Core.Audio;
using Platform;

namespace Game.Shell;

/// <summary>
/// The home screen's info, like-us, settings and more panels. Each opens over the home screen with the time scale at
/// 0 and locks the home buttons until the panel's save or close button gives them back. The info panel leaves the
/// more button clickable; every other panel locks all three.
/// </summary>
public sealed class UI_Home : Behaviour
{
    public GameObject ui_Info;
    public GameObject ui_Setting;
    public GameObject ui_More;
    public Button btn_Info;
    public Button btnSetting;
    public Button btnMore;
    public AudioClip clip;

    public void showInfo()
    {
        Open(ui_Info);
        ShellCanvas.SetClickable(false, btn_Info, btnSetting);
    }

    public void showLikeUs()
    {
        Open(ui_Info);
        ShellCanvas.SetClickable(false, btn_Info, btnSetting, btnMore);
    }

    public void showConfig()
    {
        Open(ui_Setting);
        ShellCanvas.SetClickable(false, btn_Info, btnSetting, btnMore);
    }

    public void showMore()
    {
        Open(ui_More);
        ShellCanvas.SetClickable(false, btn_Info, btnSetting, btnMore);
    }

    public void InitMore() { }

    void Open(GameObject panel)
    {
        SoundManager.instance.PlaySingle(clip);
        Time.TimeScale = 0f;
        ShellCanvas.Switch(panel, true);
    }
}
