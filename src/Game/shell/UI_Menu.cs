using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Shell;

/// <summary>
/// The kitchen menu panel. The HUD's menu button stops the kitchen and posts "UI_Menu_Init"; this panel opens on
/// it, so the kitchen is never left frozen with nothing on screen: resume brings the HUD back at time scale 1, and
/// the home button leaves for the home screen at time scale 1. <see cref="InitMenu"/> and <see cref="OnClick"/> do
/// nothing.
/// </summary>
public sealed class UI_Menu : Behaviour
{
    public GameObject ui_common;
    public GameObject[] canvasToShow = Array.Empty<GameObject>();
    public AudioClip clip;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, ShellNotes.UI_Menu_Init);

    public void UI_Menu_Init() => ShellCanvas.SwitchOwn(this, true);

    public void Resume()
    {
        SoundManager.instance.PlaySingle(clip);
        ShellCanvas.SwitchAll(canvasToShow, true);
        ShellCanvas.Switch(ui_common, true);
        Time.TimeScale = 1f;
        ShellCanvas.SwitchOwn(this, false);
    }

    public void ToMain()
    {
        SoundManager.instance.PlaySingle(clip);
        Time.TimeScale = 1f;
        SceneLoads.Load(this, SceneNames.Entry);
    }

    public void InitMenu() { }

    public void OnClick() { }
}
