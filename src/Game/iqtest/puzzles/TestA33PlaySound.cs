using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>An example balance: it says how the fruits weigh when it shows; its animation's events move the puzzle on.</summary>
public sealed class TestA33PlaySound : Behaviour
{
    public AudioClip ClipVoice;

    protected override void OnEnable() => SoundManager.instance.PlayChannel2(ClipVoice);

    public void FinishStep1() => NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA33GameManager_FinishStep1);

    public void FinishStep2() => NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA33GameManager_FinishStep2);
}
