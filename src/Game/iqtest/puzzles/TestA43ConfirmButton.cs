using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>The button beside the formula: it answers the finger with its colours only, and a click does nothing.</summary>
public sealed class TestA43ConfirmButton : TintedChoice
{
    public AudioClip ClipWrong;

    public override void OnItemClick() { }
}
