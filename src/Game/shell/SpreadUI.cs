using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Shell;

/// <summary>
/// The sliding settings panel with its music, effect and voice toggles. It slides in and out on scaled time and
/// leaves the time scale alone. When it starts, each toggle is set to show its sound as the name-addressed service
/// keeps it (on = not muted), silently, and the clip player's music and effect switches are brought to the same
/// state, so the panel never shows a sound on that is muted; from then on the toggles drive the clip player here and
/// the name-addressed service through <see cref="AudioManagerSwitches"/>, bound beside these handlers in the scene.
/// </summary>
public sealed class SpreadUI : Behaviour
{
    public const float SlideSeconds = 0.5f;
    public const float ClosedY = 1300f;

    public Toggle togBGM;
    public Toggle togEffect;
    public Toggle togVoice;
    public GameObject _goMask;

    // Counts the slides, so a close's late switch-off is dropped when the panel was slid in again meanwhile.
    int _slides;

    protected override void Start()
    {
        var audio = AudioManager.Instance;
        var sound = SoundManager.instance;
        bool music = !audio.IsMuteBGM(), effects = !audio.IsMuteEffect(), voices = !audio.IsMuteVoice();
        if (IsAlive(togBGM)) togBGM.SetIsOnWithoutNotify(music);
        if (IsAlive(togEffect)) togEffect.SetIsOnWithoutNotify(effects);
        if (IsAlive(togVoice)) togVoice.SetIsOnWithoutNotify(voices);
        if (sound.BGMEnable != music) sound.BGMEnable = music;
        sound.EffectEnable = effects;
    }

    public void Show(GameObject panel)
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Button);
        if (panel == null) return;
        _slides++;
        panel.SetActive(true);
        Tweens.Kill(panel.Transform);
        panel.Transform.LocalMoveYTo(0f, SlideSeconds).SetEase(Ease.OutBack);
        if (IsAlive(_goMask)) _goMask.SetActive(true);
    }

    public void Close(GameObject panel)
    {
        AudioManager.Instance.PlayEffect(ShellSounds.Button);
        if (panel == null) return;
        int slide = ++_slides;
        Tweens.Kill(panel.Transform);
        panel.Transform.LocalMoveYTo(ClosedY, SlideSeconds);
        WaitToDoSomething.Instance.WaitForTimeToDo(SlideSeconds, () =>
        {
            if (slide != _slides) return;
            if (IsAlive(panel)) panel.SetActive(false);
            if (IsAlive(_goMask)) _goMask.SetActive(false);
        });
    }

    public void OnClickBGM()
    {
        SoundManager.instance.BGMEnable = togBGM.IsOn;
        AudioManager.Instance.PlayEffect(ShellSounds.Button);
    }

    public void OnClickEffect()
    {
        SoundManager.instance.EffectEnable = togEffect.IsOn;
        AudioManager.Instance.PlayEffect(ShellSounds.Button);
    }

    public void OnClickVoice() => AudioManager.Instance.PlayEffect(ShellSounds.Button);
}
