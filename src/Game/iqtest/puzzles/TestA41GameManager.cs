using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// Link each fruit to its grey shadow on the matching board. The puzzle has no rules of its own: the board reports
/// its finish to the puzzle base, which wins once and not after the answer item. The name it listens to
/// besides is answered by nothing.
/// </summary>
public sealed class TestA41GameManager : PuzzleManager
{

    /// <summary>The shadows, shown in colour by the answer item.</summary>
    public Image[] ImgAnswer;

    protected override void Start()
    {
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, IQNotes.TestA41GameManager);
        center.AddObserver(this, IQNotes.PuzzleManager_Solved);
    }

    protected override void ShowTheAnswer()
    {
        if (ImgAnswer == null) return;
        foreach (var image in ImgAnswer)
            if (image != null) image.Color = Color.White;
    }
}
