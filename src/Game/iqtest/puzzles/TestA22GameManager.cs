using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// Two rounds of choices, each a canvas of pictures with one right answer. Both rounds are hidden at first and the
/// first shows after 3 s; the right answer of a round brings on the next round, and the right answer of the last
/// round solves the puzzle with both rounds hidden.
/// </summary>
public sealed class TestA22GameManager : PuzzleManager
{
    public const float FirstRoundSeconds = 3f;
    public const float NextSeconds = 1.5f;

    /// <summary>Rounds answered.</summary>
    public int Count;
    public Canvas CvsPhase1;
    public Canvas CvsPhase2;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA22GameManager_Next);
        Show(CvsPhase1, false);
        Show(CvsPhase2, false);
        StartCoroutine(FirstRound());
    }

    IEnumerator FirstRound()
    {
        yield return new WaitForSeconds(FirstRoundSeconds);
        Show(CvsPhase1, true);
    }

    public void TestA22GameManager_Next() => StartCoroutine(Next());

    IEnumerator Next()
    {
        yield return new WaitForSeconds(NextSeconds);
        Count++;
        Show(CvsPhase1, false);
        if (Count == 1)
        {
            Show(CvsPhase2, true);
            yield break;
        }
        Show(CvsPhase2, false);
        Win();
    }

    // The rounds carry no picture of their answers: what the answer item shows is the clear itself.
    protected override void ShowTheAnswer() { }

    static void Show(Canvas canvas, bool on)
    {
        if (canvas != null) canvas.Enabled = on;
    }
}
