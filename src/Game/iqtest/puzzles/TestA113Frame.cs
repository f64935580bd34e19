using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>A frame of the flower board: a trigger that tells the pieces who came in and went out ("frame_piece").</summary>
public sealed class TestA113Frame : Behaviour
{
    public string MethodName;

    void OnTriggerEnter2D(Collider2D other) => Tell(IQNotes.Enter, other);

    void OnTriggerExit2D(Collider2D other) => Tell(IQNotes.Exit, other);

    void Tell(string name, Collider2D other)
    {
        if (other == null) return;
        NotificationCenter.DefaultCenter.PostNotification(this, name, Name + "_" + other.GameObject.Name);
    }
}
