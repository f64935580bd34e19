using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>One pair shown eating after the board is finished; both operations are events of its animation.</summary>
public sealed class TestA52Demonstrate : Behaviour
{
    /// <summary>The snap of the pair's bite; the pair is shown in silence, so it is kept for a sound to come.</summary>
    public AudioClip ClipKacha;

    /// <summary>The pair has been shown: it makes room for the next.</summary>
    public void SelfDestroy() => Destroy(GameObject);

    // The pair is shown in silence; the event stays so the animation keeps its place for a sound.
    public void PlaySound() { }
}
