using Game.Core.Audio;
using Platform;

namespace Game.Shell;

/// <summary>
/// The settings toggles' handlers for the name-addressed sound service (the arcade games' music, effects and
/// voices), bound in the scene to each toggle's change beside the sliding panel's own. Each follows the toggle's new
/// state (on = not muted) rather than flipping, so a toggle and its sound cannot drift apart. The service is reached
/// when the toggle changes, because the copy that an arcade game left alive across loads is the one that plays.
/// </summary>
public sealed class AudioManagerSwitches : Behaviour
{
    public void OnClickBGM(bool on) => AudioManager.Instance.SetBGMOn(on);

    public void OnClickEffect(bool on) => AudioManager.Instance.SetEffectOn(on);

    public void OnClickVoice(bool on) => AudioManager.Instance.SetVoiceOn(on);
}
