using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>The question balance: it asks its question when it first shows, and its zone tells the oranges what comes in and goes out.</summary>
public sealed class TestA33Balance : Behaviour
{
    public AudioClip ClipQuestion;

    protected override void Start() => SoundManager.instance.PlayChannel2(ClipQuestion);

    void OnTriggerEnter2D(Collider2D other) => NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.Enter, other.GameObject);

    void OnTriggerExit2D(Collider2D other) => NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.Exit, other.GameObject);
}
