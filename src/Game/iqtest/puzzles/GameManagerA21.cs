using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// Link each animal to its partner on the matching board. When the board reports every pair linked, the drawn
/// lines go and the puzzle is solved half a second later.
/// </summary>
public sealed class GameManagerA21 : PuzzleManager
{
    /// <summary>The answer pictures of the board.</summary>
    public Image[] ImgAnswer;

    protected override void Start() => NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.GameManagerA21_Win);

    public void GameManagerA21_Win() => StartCoroutine(WinLater());

    IEnumerator WinLater()
    {
        yield return new WaitForSeconds(0.5f);
        foreach (var line in GameObject.FindGameObjectsWithTag("Line")) line.SetActive(false);
        Win();
    }

    /// <summary>The shadows show the animals in colour; a board finished afterwards wins nothing (the HUD clears the puzzle itself).</summary>
    protected override void ShowTheAnswer()
    {
        if (ImgAnswer == null) return;
        foreach (var image in ImgAnswer)
            if (image != null) image.Color = Color.White;
    }
}
