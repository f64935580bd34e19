using Platform;

namespace Game.Street;

/// <summary>The restaurant's pick of one clip among several, as a customer's remark on the taste is chosen.</summary>
internal static class Sfx
{
    /// <summary>One clip of a list, picked at random; nothing for an empty list.</summary>
    public static AudioClip Any(IReadOnlyList<AudioClip> clips) =>
        clips == null || clips.Count == 0 ? null : clips[Rng.Range(0, clips.Count)];
}
