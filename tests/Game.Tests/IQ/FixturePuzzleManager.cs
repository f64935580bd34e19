using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Tests.IQ;

/// <summary>
/// The manager of the stand-in puzzle: picks what a press lands on as the puzzles do (the topmost collider under
/// the finger), posts "WinTheGame" when that is the answer, and counts the reveals the HUD asks for.
/// </summary>
public class FixturePuzzleManager : Behaviour
{
    public int Reveals;
    public int Wins;
    public readonly List<string> Picks = new();
    /// <summary>Set by a test: the reveal also posts a win, as a careless puzzle might.</summary>
    public bool WinOnReveal;

    protected override void Start() => NotificationCenter.DefaultCenter.AddObserver(this, "GameManagerA11_LookAtAnswer");

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var p = Camera.Main.ScreenToWorldPoint(Input.MousePosition);
        var hit = Physics2D.OverlapPoint(new Vector2(p.X, p.Y));
        Picks.Add(hit != null ? hit.Name : "");
        if (hit != null && hit.Name == "Answer") Win();
    }

    public void Win()
    {
        Wins++;
        NotificationCenter.DefaultCenter.PostNotification(this, "WinTheGame");
    }

    void GameManagerA11_LookAtAnswer()
    {
        Reveals++;
        if (WinOnReveal) Win();
    }
}
