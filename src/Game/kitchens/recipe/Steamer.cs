using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The steamer or the fryer. Its animation calls these methods by name: the lid's whip, the boiling water or oil,
/// and the fire lighting under it; once the fire burns the heat button may be pressed.
/// </summary>
public class Steamer : Behaviour
{
    public AudioClip ClipWhip;
    public AudioClip ClipEffect1;
    public AudioClip ClipFire;

    public void WhipSound() => Play(ClipWhip);

    public void EffectSound() => Play(ClipEffect1);

    public void FireSound()
    {
        Play(ClipFire);
        NotificationCenter.DefaultCenter.PostNotification(this, RecipeNotes.ButtonFire_EnableCanHit);
    }

    static void Play(AudioClip clip)
    {
        SoundManager.instance.PlaySingle(clip);
    }
}
