using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Shell;

/// <summary>
/// The arcade games' menu: the panel stops the game (time scale 0); continue gives back the time scale it found, so a
/// game paused under its own card stays paused until that card's resume; replay and return set it back to 1.
/// </summary>
public sealed class GameUI : Singleton<GameUI>
{
    public GameObject objUI;
    public GameObject objPauseButton;

    float _timeScaleFound = 1f;

    public void Pause()
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Level1Button);
        if (!IsAlive(objUI) || !objUI.ActiveSelf) _timeScaleFound = Time.TimeScale;
        Time.TimeScale = 0f;
        Show(objUI, true);
        Show(objPauseButton, false);
    }

    public void Continue()
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Level1Button);
        Time.TimeScale = _timeScaleFound;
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
        // Skips an object that is no longer alive, which matters in Replay and Return, where this
        // runs after the load call.
        if (IsAlive(go)) go.SetActive(shown);
    }
}
