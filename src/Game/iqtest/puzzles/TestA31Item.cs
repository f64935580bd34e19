using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// One number to choose for the pile of boxes. The right one starts the count and takes the numbers away; a wrong
/// one says no and the puzzle is left 2 s later, once however many wrong numbers are tapped, for the level list
/// (the practice page when played from there). A puzzle cleared meanwhile stays for its clear panel.
/// </summary>
public sealed class TestA31Item : TintedChoice
{
    public const float LeaveSeconds = 2f;

    public bool IsAnswer;
    public AudioClip ClipWrong;
    /// <summary>The canvas of the numbers, hidden once the right one is chosen.</summary>
    public Canvas CvsChoices;

    public override void OnItemClick()
    {
        if (IsAnswer)
        {
            NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA31Boxes_StartCount);
            if (CvsChoices != null) CvsChoices.Enabled = false;
            return;
        }
        SoundManager.instance.PlayChannel2(ClipWrong);
        if (PuzzleManager.OfScene() is { } puzzle) puzzle.LeaveForTheList(LeaveSeconds);
        else Log.Once("TestA31Item.nopuzzle", LogLevel.Error, $"{Name}: no puzzle manager in the scene to leave by; the wrong number only says no");
    }
}
