/*
 * Passes animation events on: a clip index goes to sound channel 2, and the closing event posts
 * the notification on which TestA23Manager calls Win.
 */
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>The answer animation of the odd-tool puzzle; both operations are its animation events.</summary>
public sealed class TestA23Answer : Behaviour
{
    public AudioClip[] Clips;

    public void PlaySound(int index)
    {
        // A null or empty array skips the warning as well, leaving only the info line below.
        if (Clips != null && Clips.Length > 0)
        {
            if (index >= 0 && index < Clips.Length) SoundManager.instance.PlayChannel2(Clips[index]);
            else Log.Once("TestA23Answer.index:" + index, LogLevel.Warning, $"{Name}: no clip {index} among {Clips.Length}; nothing plays");
        }
        Log.Info("index:" + index);
    }

    public void Finish() => NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA23Manager_Finish);
}
