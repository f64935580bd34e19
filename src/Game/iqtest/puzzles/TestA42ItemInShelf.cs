using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>A slot of the toy shelf; <see cref="Number"/> is the toy that belongs there.</summary>
public sealed class TestA42ItemInShelf : Behaviour
{
    public int Number;
}
