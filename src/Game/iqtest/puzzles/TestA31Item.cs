using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// One number to choose for the pile of boxes. The right one starts the count and takes the numbers away; a wrong
/// one says no and the puzzle is left for the level list 2 s later, once however many wrong numbers are tapped.
/// </summary>
public sealed class TestA31Item : Behaviour, IPointerClickHandler
{
    public const float LeaveSeconds = 2f;

    public bool IsAnswer;
    public AudioClip ClipWrong;
    /// <summary>The canvas of the numbers, hidden once the right one is chosen.</summary>
    public Canvas CvsChoices;

    /// <summary>A wrong number was tapped and the way back to the list is under way.</summary>
    public bool Leaving { get; private set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsAnswer)
        {
            NotificationCenter.DefaultCenter.PostNotification(this, IQNotes.TestA31Boxes_StartCount);
            if (CvsChoices != null) CvsChoices.Enabled = false;
            return;
        }
        SoundManager.instance.PlayChannel2(ClipWrong);
        if (FindObjectsOfType<TestA31Item>().Any(i => i.Leaving)) return;
        Leaving = true;
        IQUiKit.LoadLevel(this, SceneNames.IQTestLevelSelect, LeaveSeconds);
    }
}
