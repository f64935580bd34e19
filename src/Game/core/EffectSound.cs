using Platform;

namespace Game.Core;

/// <summary>
/// Where the drag helpers and scene behaviours hand their clips: the main effect channel and the second (voice)
/// channel of the sound player. Until the sound player of the audio services is part of the game, both play the clip
/// once at the listener; only these two methods change when it arrives.
/// </summary>
internal static class EffectSound
{
    public static void PlaySingle(AudioClip clip) => PlayOnce(clip);

    public static void PlayChannel2(AudioClip clip) => PlayOnce(clip);

    static void PlayOnce(AudioClip clip)
    {
        if (clip == null) return;
        var cam = Camera.Main;
        AudioSource.PlayClipAtPoint(clip, cam != null ? cam.Transform.Position : System.Numerics.Vector3.Zero);
    }
}
