using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// Link each animal to its partner on the matching board. When the board reports every pair linked, the drawn
/// lines go and the puzzle is solved half a second later.
/// </summary>
public sealed class GameManagerA21 : Behaviour
{
    /// <summary>The answer pictures of the board.</summary>
    public Image[] ImgAnswer;

    /// <summary>The answer item showed the pairs; a board finished afterwards wins nothing (the HUD clears the puzzle itself).</summary>
    bool Peeked;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, "GameManagerA21_Win");
        NotificationCenter.DefaultCenter.AddObserver(this, "GameManagerA11_LookAtAnswer");
    }

    public void GameManagerA21_Win() => StartCoroutine(WinLater());

    IEnumerator WinLater()
    {
        yield return new WaitForSeconds(0.5f);
        foreach (var line in GameObject.FindGameObjectsWithTag("Line")) line.SetActive(false);
        if (!Peeked) NotificationCenter.DefaultCenter.PostNotification(this, "WinTheGame");
    }

    public void GameManagerA11_LookAtAnswer()
    {
        Peeked = true;
        if (ImgAnswer == null) return;
        foreach (var image in ImgAnswer)
            if (image != null) image.Color = Color.White;
    }
}
