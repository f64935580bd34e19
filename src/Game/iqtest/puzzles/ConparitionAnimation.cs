using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>The pad's finish animation; both operations are its events.</summary>
public sealed class ConparitionAnimation : Behaviour
{
    public AudioClip ClipGaGa;

    /// <summary>The end of the animation: the pad is solved, unless the answer item showed it.</summary>
    public void Finish()
    {
        var manager = FindObjectOfType<TestA32GameManager>();
        if (manager != null) manager.PuzzleManager_Solved();
        else Log.Once("ConparitionAnimation.manager", LogLevel.Warning, $"{Name}: no pad manager in the scene; the animation ends without a win");
    }

    // The animation plays in silence; the event keeps its place for a sound.
    public void PlaySound() { }
}
