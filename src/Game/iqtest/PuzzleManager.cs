using System.Collections;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The manager of one IQ puzzle, as the puzzle HUD (<see cref="UICommon"/>) talks to it. The HUD's answer item posts
/// "GameManagerA11_LookAtAnswer": the puzzle then shows its solution and is <see cref="Peeked"/>, and the HUD clears
/// it itself with one star. A solved puzzle posts "WinTheGame" through <see cref="Win"/>, once, and only when the
/// answer was not revealed before, so no puzzle is cleared twice.
/// A puzzle that fails by its own rule leaves through <see cref="LeaveAfter"/> (its own scene again, or the list),
/// and a clear wins over that way out: a reveal or a win cancels the one still waiting, and a cleared puzzle takes
/// none, so a clear panel is never cut short and the series never moves on under a puzzle that then starts again.
/// Each puzzle keeps its own name and rules as a small subclass; one that wakes or starts with work of its own
/// calls the base's <see cref="Awake"/> first.
/// </summary>
public abstract class PuzzleManager : Behaviour
{
    /// <summary>The answer item showed the solution: a solve from then on wins nothing.</summary>
    public bool Peeked { get; private set; }

    /// <summary>The puzzle has posted its win.</summary>
    public bool Won { get; private set; }

    /// <summary>A way out of the puzzle is waiting for its time.</summary>
    public bool Leaving => _leaving != null;

    Coroutine _leaving;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, UICommon.LookAtAnswerNotification);

    /// <summary>The reveal the HUD's answer item posts; the HUD clears the puzzle right after, so no way out may follow.</summary>
    public void GameManagerA11_LookAtAnswer()
    {
        Peeked = true;
        StayForTheClear();
        ShowTheAnswer();
    }

    /// <summary>The puzzle manager of this scene (a scene has one), for the pieces that report to it.</summary>
    public static PuzzleManager OfScene() => FindObjectOfType<PuzzleManager>();

    /// <summary>
    /// A lost puzzle's way back, after the delay: to the level list in the series, to the practice page for a
    /// puzzle played from there (its HUD says which). As <see cref="LeaveAfter"/>.
    /// </summary>
    public void LeaveForTheList(float seconds) => LeaveAfter(InPractice ? SceneNames.IQTestPractice : SceneNames.IQTestLevelSelect, seconds);

    static bool InPractice => FindObjectOfType<GameplayAndLevelClear>()?.IsPractice == true;

    /// <summary>
    /// The puzzle's own way out after a wrong answer or a lost game: <paramref name="scene"/> after the delay
    /// (scaled seconds). Refused once the puzzle is cleared (won or revealed); while one is waiting a second is
    /// dropped, the first decides.
    /// </summary>
    public void LeaveAfter(string scene, float seconds)
    {
        if (Peeked || Won) { Log.Info($"{Name}: the puzzle is cleared; it stays for its clear panel instead of going to {scene}"); return; }
        if (_leaving != null) return;
        _leaving = StartCoroutine(Leave(scene, seconds));
    }

    IEnumerator Leave(string scene, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _leaving = null;
        SceneLoads.Load(this, scene);
    }

    void StayForTheClear()
    {
        if (_leaving == null) return;
        StopCoroutine(_leaving);
        _leaving = null;
        Log.Info($"{Name}: cleared while on its way out; it stays for its clear panel");
        OnStayForTheClear();
    }

    /// <summary>The puzzle had failed and is cleared after all: what showed the failure goes.</summary>
    protected virtual void OnStayForTheClear() { }

    /// <summary>
    /// A board that solves a puzzle without rules of its own (a matching board whose finish is this notification)
    /// reports here; the win follows the base's rules. A manager that wants it registers the name.
    /// </summary>
    public void PuzzleManager_Solved() => Win();

    /// <summary>Shows the solution on the board, as the answer item asks.</summary>
    protected abstract void ShowTheAnswer();

    /// <summary>The puzzle is solved: posts "WinTheGame" unless it was posted already or the answer was revealed; true when posted.</summary>
    protected bool Win()
    {
        if (Peeked || Won) return false;
        Won = true;
        StayForTheClear();
        NotificationCenter.DefaultCenter.PostNotification(this, UICommon.WinNotification);
        return true;
    }
}
