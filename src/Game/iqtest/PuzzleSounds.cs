using Platform;

namespace Game.IQTest;

/// <summary>
/// The two sound calls the puzzles make: the main effect channel when it is idle and the voice channel. They go
/// through here so that the puzzles do not depend on how the sound service is put together.
/// </summary>
internal static class PuzzleSounds
{
    public static void PlaySingle2(AudioClip clip)
    {
        if (clip != null) AudioSource.PlayClipAtPoint(clip, Camera.Main?.Transform.Position ?? default);
    }

    public static void PlayChannel2(AudioClip clip)
    {
        if (clip != null) AudioSource.PlayClipAtPoint(clip, Camera.Main?.Transform.Position ?? default);
    }

    /// <summary>A clip at the main camera's position at full volume, as the matching board plays its sounds.</summary>
    public static void PlayAtCamera(AudioClip clip)
    {
        if (clip != null) AudioSource.PlayClipAtPoint(clip, Camera.Main?.Transform.Position ?? default, 1f);
    }
}
