using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// Remember the picture: while the countdown runs the child taps the picture's objects to hear their names; when it
/// has run out the picture slides away, the answer board comes in and its candidates take taps. The OK button checks
/// the marks. The answer item stops the countdown and shows the answer picture.
/// </summary>
public sealed class GameMangerA11 : PuzzleManager
{
    public const string MoveToOne = "MoveToOne";
    public const string MoveToTwo = "MoveToTwo";

    /// <summary>The picture to remember; its <see cref="ZoomWhenIClick"/> objects say their names.</summary>
    public GameObject QuetionBG;
    /// <summary>The candidates (<see cref="AnswerObject"/>, off until the countdown ends).</summary>
    public GameObject AnswerBoard;
    public Canvas CVSTimer;
    /// <summary>The object with the countdown, set to post "GameManagerA11_Next" when it has run out.</summary>
    public GameObject Timer;
    /// <summary>The boards' animator: "MoveToOne" brings the answer board, "MoveToTwo" the answer picture.</summary>
    public GameObject GoBoard;

    protected override void Awake()
    {
        base.Awake();
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.GameManagerA11_Next);
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.GameManagerA11_Finish);
    }

    /// <summary>The memorising time is over: the names fall silent and the candidates take taps.</summary>
    public void GameManagerA11_Next()
    {
        if (CVSTimer != null) CVSTimer.Enabled = false;
        if (QuetionBG != null)
            foreach (var z in QuetionBG.GetComponentsInChildren<ZoomWhenIClick>(includeInactive: true)) z.Enabled = false;
        UiSet.Trigger(GoBoard, MoveToOne, Name);
        if (AnswerBoard != null)
            foreach (var a in AnswerBoard.GetComponentsInChildren<AnswerObject>(includeInactive: true)) a.Enabled = true;
    }

    public void GameManagerA11_Finish() { }

    protected override void ShowTheAnswer()
    {
        // the countdown never ends now, so the answer board never comes
        if (Timer != null) Destroy(Timer);
        UiSet.Trigger(GoBoard, MoveToTwo, Name);
    }

    /// <summary>The OK button found every answer and nothing else.</summary>
    internal void Solved() => Win();

}
