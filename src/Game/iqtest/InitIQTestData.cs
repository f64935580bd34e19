using Platform;

namespace Game.IQTest;

/// <summary>Makes sure the puzzle list is read when its scene starts.</summary>
public sealed class InitIQTestData : Behaviour
{
    protected override void Start() => IQProgress.EnsureList();
}
