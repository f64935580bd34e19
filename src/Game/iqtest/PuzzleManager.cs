using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// The manager of one IQ puzzle, as the puzzle HUD (<see cref="UICommon"/>) talks to it. The HUD's answer item posts
/// "GameManagerA11_LookAtAnswer": the puzzle then shows its solution and is <see cref="Peeked"/>, and the HUD clears
/// it itself with one star. A solved puzzle posts "WinTheGame" through <see cref="Win"/>, once, and only when the
/// answer was not revealed before, so no puzzle is cleared twice.
/// Each puzzle keeps its own name and rules as a small subclass; one that wakes or starts with work of its own
/// calls the base's <see cref="Awake"/> first.
/// </summary>
public abstract class PuzzleManager : Behaviour
{
    /// <summary>The answer item showed the solution: a solve from then on wins nothing.</summary>
    public bool Peeked { get; private set; }

    /// <summary>The puzzle has posted its win.</summary>
    public bool Won { get; private set; }

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, UICommon.LookAtAnswerNotification);

    /// <summary>The reveal the HUD's answer item posts.</summary>
    public void GameManagerA11_LookAtAnswer()
    {
        Peeked = true;
        ShowTheAnswer();
    }

    /// <summary>Shows the solution on the board, as the answer item asks.</summary>
    protected abstract void ShowTheAnswer();

    /// <summary>The puzzle is solved: posts "WinTheGame" unless it was posted already or the answer was revealed; true when posted.</summary>
    protected bool Win()
    {
        if (Peeked || Won) return false;
        Won = true;
        NotificationCenter.DefaultCenter.PostNotification(this, UICommon.WinNotification);
        return true;
    }
}
