using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>A slot of the star; it takes one point of the kind its tag names.</summary>
public sealed class TestA53StarPiece : Behaviour
{
    /// <summary>A point sits here.</summary>
    public bool HasMatched;
}
