using Platform;

namespace Game.IQTest;

/// <summary>The matching board's sounds, which it plays at the camera rather than through the sound player's channels.</summary>
internal static class PuzzleSounds
{
    /// <summary>A clip at the main camera's position at full volume; an empty clip plays nothing.</summary>
    public static void PlayAtCamera(AudioClip clip) =>
        AudioSource.PlayClipAtPoint(clip, Camera.Main?.Transform.Position ?? default, 1f);
}
