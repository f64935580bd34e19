using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// Find the tool that differs from the other four. The right tool brings on the answer animation, whose end solves
/// the puzzle; the answer item shows the same animation, which then ends without a win.
/// </summary>
public sealed class TestA23Manager : PuzzleManager
{
    /// <summary>The answer animation and its background, hidden until the answer is known.</summary>
    public GameObject GoRights;
    /// <summary>The five tools.</summary>
    public GameObject GoChoose;

    protected override void Start()
    {
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, IQNotes.TestA23Manager_Right);
        center.AddObserver(this, IQNotes.TestA23Manager_Finish);
    }

    public void TestA23Manager_Right() => StartCoroutine(ShowAnswerLater());

    IEnumerator ShowAnswerLater()
    {
        yield return new WaitForSeconds(0.5f);
        ShowAnswer();
    }

    /// <summary>The answer animation ended: a win, unless it was the answer item that played it.</summary>
    public void TestA23Manager_Finish() => Win();

    protected override void ShowTheAnswer() => ShowAnswer();

    void ShowAnswer()
    {
        if (GoChoose != null) GoChoose.SetActive(false);
        if (GoRights != null) GoRights.SetActive(true);
    }
}
