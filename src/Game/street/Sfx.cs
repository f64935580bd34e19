using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The restaurant's clips go to <see cref="SoundManager"/>; a clip a scene leaves empty is simply not played, so the
/// optional sounds of the Parts need no test of their own at every call.
/// </summary>
internal static class Sfx
{
    public static void Single(AudioClip clip)
    {
        if (clip != null) SoundManager.instance.PlaySingle(clip);
    }

    public static void Channel2(AudioClip clip)
    {
        if (clip != null) SoundManager.instance.PlayChannel2(clip);
    }

    public static void Long(AudioClip clip)
    {
        if (clip != null) SoundManager.instance.PlayLongEffect(clip);
    }

    /// <summary>One clip of a list, picked at random; nothing for an empty list.</summary>
    public static AudioClip Any(IReadOnlyList<AudioClip> clips) =>
        clips == null || clips.Count == 0 ? null : clips[Rng.Range(0, clips.Count)];
}
