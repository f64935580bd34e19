using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// Spot the four differences between two pictures: an apple, a toy car, a flower and a bell. Each found pair reports
/// its object's name; the fourth posts "WinTheGame".
/// </summary>
public sealed class TestA61GameManager : PuzzleManager
{
    public bool AppleFound;
    public bool ToyCarFound;
    public bool FlowerFound;
    public bool BellFound;
    /// <summary>Lower-case parts of the names of the four difference pairs.</summary>
    public string TargetName1;
    public string TargetName2;
    public string TargetName3;
    public string TargetName4;

    protected override void Awake()
    {
        base.Awake();
        NotificationCenter.DefaultCenter.AddObserver(this, IQNotes.GameManagerA11_Right);
    }

    protected override void Start()
    {
        SetSpritesShown(_ => false);
        StartCoroutine(ShowObjectsLater());
    }

    IEnumerator ShowObjectsLater()
    {
        yield return new WaitForSeconds(2f);
        if (!Peeked) SetSpritesShown(_ => true);
    }

    public void GameManagerA11_Right(Notification notification)
    {
        string name = (notification?.data as string ?? "").ToLowerInvariant();
        if (Has(name, TargetName1)) AppleFound = true;
        else if (Has(name, TargetName2)) ToyCarFound = true;
        if (Has(name, TargetName3)) FlowerFound = true;
        if (Has(name, TargetName4)) BellFound = true;
        if (AppleFound && ToyCarFound && FlowerFound && BellFound) Win();
    }

    /// <summary>Only the differences stay shown; finds made afterwards win nothing (the HUD clears the puzzle itself).</summary>
    protected override void ShowTheAnswer() => SetSpritesShown(item => item != null && item.IsAnswer);

    static bool Has(string name, string target) => !string.IsNullOrEmpty(target) && name.Contains(target, StringComparison.Ordinal);

    static void SetSpritesShown(Func<TestA61Item, bool> shown)
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(GameTags.InteractObject))
        {
            var sprite = go.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.Enabled = shown(go.GetComponent<TestA61Item>());
        }
    }
}
