using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>A part of the toy shelf with a trigger zone; it only notes in the log what touches it.</summary>
public sealed class TestA42ShelfBlock : Behaviour
{
    public string ColliderMateName;

    void OnTriggerEnter2D(Collider2D other) => Log.Info($"{Name} OnTriggerEnter2D {other?.GameObject.Name}");
    void OnTriggerStay2D(Collider2D other) => Log.Info($"{Name} OnTriggerStay2D {other?.GameObject.Name}");
    void OnTriggerExit2D(Collider2D other) => Log.Info($"{Name} OnTriggerExit2D {other?.GameObject.Name}");
}
