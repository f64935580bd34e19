using Game.Core.Audio;
using Game.Core.Scenes;
using Game.IQTest.UiKit;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The pause panel of the second puzzle HUD. <see cref="ShowMe"/> stops the game's time and <see cref="HideMe"/>
/// starts it again, so the HUD's pause button opens it with the one and its resume button closes it with the
/// other; <see cref="Button_Resume"/> only hides the panel (it leaves the time as it is).
/// </summary>
public sealed class LevelPause : UIPanel
{
    public UIPanel m_Settings;
    public Toggle m_MusicToggle;
    public Toggle m_SoundToggle;

    /// <summary>Where the levels button leads (the level list; the practice page on a practice run).</summary>
    public string LevelsScene = SceneNames.IQTestLevelSelect;

    bool _leaving;

    protected override void Start()
    {
        // the toggles show the switches as stored, which both sound services follow
        var stored = AudioManager.Instance;
        if (m_MusicToggle != null) m_MusicToggle.SetIsOnWithoutNotify(!stored.IsMuteBGM());
        if (m_SoundToggle != null) m_SoundToggle.SetIsOnWithoutNotify(!stored.IsMuteEffect());
    }

    /// <summary>The settings panel's music switch, for both sound services and stored, as the home screen's is.</summary>
    public void Settings_Music(bool on)
    {
        SoundManager.instance.BGMEnable = on;
        AudioManager.Instance.SetBGMOn(on);
    }

    /// <summary>The settings panel's sound switch, for both sound services and stored.</summary>
    public void Settings_Sound(bool on)
    {
        SoundManager.instance.EffectEnable = on;
        AudioManager.Instance.SetEffectOn(on);
    }

    public void ShowMe()
    {
        Time.TimeScale = 0f;
        Show();
    }

    public void HideMe()
    {
        Time.TimeScale = 1f;
        if (m_Settings != null && m_Settings.IsShown) m_Settings.Hide();
        Hide();
    }

    public void Button_Resume()
    {
        IQUiKit.PlayClick();
        Hide();
    }

    public void Button_Settings()
    {
        IQUiKit.PlayClick();
        m_Settings?.Show();
    }

    public void Button_Levels()
    {
        if (_leaving) return;
        _leaving = true;
        IQUiKit.PlayClick();
        Time.TimeScale = 1f;
        Hide();
        IQUiKit.LoadLevel(this, LevelsScene, 1f);
    }
}
