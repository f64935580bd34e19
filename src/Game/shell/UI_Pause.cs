using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Shell;

/// <summary>
/// The kitchen pause panel: back to the kitchen, the kitchen again from its start (the round as the kitchen's first
/// frame had it, <see cref="RoundRestart"/>), or the home screen; each sets the time scale back to 1.
/// </summary>
public sealed class UI_Pause : Behaviour
{
    public GameObject ui_common;
    public GameObject[] canvasToShow = Array.Empty<GameObject>();
    public AudioClip clip;

    public void Back()
    {
        SoundManager.instance.PlaySingle(clip);
        ShellCanvas.SwitchAll(canvasToShow, true);
        Time.TimeScale = 1f;
        ShellCanvas.Switch(ui_common, true);
        ShellCanvas.SwitchOwn(this, false);
    }

    public void Replay()
    {
        SoundManager.instance.PlaySingle(clip);
        Time.TimeScale = 1f;
        ShellCanvas.SwitchOwn(this, false);
        RoundRestart.Restart(this);
    }

    public void ToMain()
    {
        SoundManager.instance.PlaySingle(clip);
        Time.TimeScale = 1f;
        SceneLoads.Load(this, SceneNames.Entry);
    }
}
