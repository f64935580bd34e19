using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Shell;

/// <summary>The arcade games' pause: the panel stops the game (time scale 0); continue, replay and return each set it back to 1.</summary>
public sealed class GameUI : Singleton<GameUI>
{
    public GameObject objUI;
    public GameObject objPauseButton;

    public void Pause()
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Level1Button);
        Time.TimeScale = 0f;
        Show(objUI, true);
        Show(objPauseButton, false);
    }

    public void Continue()
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Level1Button);
        Time.TimeScale = 1f;
        Show(objUI, false);
        Show(objPauseButton, true);
    }

    public void Replay()
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Level1Button);
        Time.TimeScale = 1f;
        SceneLoads.Load(this, SceneManager.GetActiveScene().Name);
        Show(objUI, false);
    }

    public void Return(string sceneName)
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Level1Button);
        Time.TimeScale = 1f;
        SceneLoads.Load(this, sceneName);
        Show(objUI, false);
    }

    static void Show(GameObject go, bool shown)
    {
        if (IsAlive(go)) go.SetActive(shown);
    }
}
