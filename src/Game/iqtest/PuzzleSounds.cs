using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>The sound calls of the puzzles: the sound service's main effect channel when idle and its voice channel, and the matching board's sounds at the camera.</summary>
internal static class PuzzleSounds
{
    public static void PlaySingle2(AudioClip clip)
    {
        if (clip != null) SoundManager.instance.PlaySingle2(clip);
    }

    public static void PlayChannel2(AudioClip clip)
    {
        if (clip != null) SoundManager.instance.PlayChannel2(clip);
    }

    /// <summary>A clip at the main camera's position at full volume, as the matching board plays its sounds.</summary>
    public static void PlayAtCamera(AudioClip clip)
    {
        if (clip != null) AudioSource.PlayClipAtPoint(clip, Camera.Main?.Transform.Position ?? default, 1f);
    }
}
