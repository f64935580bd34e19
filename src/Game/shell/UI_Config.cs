using Game.Core.Audio;
using Platform;

namespace Game.Shell;

/// <summary>The save button of a home panel: closes the panel, gives the home buttons back and sets the music and effect switches from its toggles.</summary>
public sealed class UI_Config : Behaviour
{
    public Button btnInfo;
    public Button btnSetting;
    public Button btnMore;
    public Toggle toggleMusic;
    public Toggle toggleEffect;
    public AudioClip clip;

    public void Save()
    {
        SoundManager.instance.PlaySingle(clip);
        Time.TimeScale = 1f;
        ShellCanvas.SwitchOwn(this, false);
        ShellCanvas.SetClickable(true, btnInfo, btnSetting, btnMore);
        var sound = SoundManager.instance;
        if (IsAlive(toggleMusic) && sound.BGMEnable != toggleMusic.IsOn) sound.BGMEnable = toggleMusic.IsOn;
        if (IsAlive(toggleEffect)) sound.EffectEnable = toggleEffect.IsOn;
    }
}
