using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Shell;

/// <summary>
/// The kitchen HUD's pause, menu and IQ buttons. Pause and menu stop the kitchen (time scale 0) and hide the HUD
/// canvases in <see cref="canvasToHide"/> and the buttons' own canvas; the pause panel (<see cref="UI_Pause"/>) or
/// the menu panel (<see cref="UI_Menu"/>, which opens on "UI_Menu_Init") brings them back.
/// </summary>
public sealed class UI_Common : Behaviour
{
    public GameObject ui_Pause;
    public GameObject[] canvasToHide = Array.Empty<GameObject>();
    public AudioClip clip;

    public void showPause()
    {
        SoundManager.instance.PlaySingle(clip);
        ShellCanvas.SwitchAll(canvasToHide, false);
        Time.TimeScale = 0f;
        ShellCanvas.Switch(ui_Pause, true);
        ShellCanvas.SwitchOwn(this, false);
    }

    public void ToIQTest()
    {
        SoundManager.instance.PlaySingle(clip);
        SceneLoads.Load(this, SceneNames.IQTestLevelSelect);
    }

    public void showMenu()
    {
        SoundManager.instance.PlaySingle(clip);
        ShellCanvas.SwitchAll(canvasToHide, false);
        ShellCanvas.SwitchOwn(this, false);
        NotificationCenter.DefaultCenter.PostNotification(this, ShellNotes.UI_Menu_Init);
        Time.TimeScale = 0f;
    }
}
