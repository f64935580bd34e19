using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// Link each animal to the food it eats on the matching board. When the board is finished the two columns and the
/// drawn lines go, and each pair is shown eating in turn, 2.5 s apart; the puzzle is solved after the last.
/// </summary>
public sealed class TestA52GameManger : PuzzleManager
{
    public const float DemonstrateSeconds = 2.5f;

    /// <summary>The pairs shown one after another once the board is finished.</summary>
    public GameObject[] GoDemonstrates = Array.Empty<GameObject>();
    public GameObject PanelLeftGroup;
    public GameObject PanelRightGroup;
    /// <summary>The board's line under the finger; the board draws it itself, so it is not read here.</summary>
    public GameObject DragLine;

    protected override void Start() => NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.TestA52GameManger_Demonstrate);

    /// <summary>The board's finish: every pair is linked.</summary>
    public void TestA52GameManger_Demonstrate() => StartCoroutine(Demonstrate());

    IEnumerator Demonstrate()
    {
        // the board draws the last pair's line after it has reported; it goes with the others a frame later
        yield return null;
        UiSet.Active(PanelLeftGroup, false);
        UiSet.Active(PanelRightGroup, false);
        foreach (var line in GameObject.FindGameObjectsWithTag("Line")) line.SetActive(false);
        foreach (var demonstration in GoDemonstrates)
        {
            UiSet.Active(demonstration, true);
            yield return new WaitForSeconds(DemonstrateSeconds);
        }
        Win();
    }

    // The board has no picture of its answer: what the answer item shows is the clear itself.
    protected override void ShowTheAnswer() { }
}
