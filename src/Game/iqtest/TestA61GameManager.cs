using System.Collections;
using Game.Core;
using Platform;

namespace Game.IQTest;

/// <summary>
/// Spot the four differences between two pictures: an apple, a toy car, a flower and a bell. Each found pair reports
/// its object's name; the fourth posts "WinTheGame".
/// </summary>
public sealed class TestA61GameManager : Behaviour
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

    /// <summary>The answer item showed the differences; finds made afterwards win nothing (the HUD clears the puzzle itself).</summary>
    bool Peeked;

    protected override void Awake()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, "GameManagerA11_Right");
        NotificationCenter.DefaultCenter.AddObserver(this, "GameManagerA11_LookAtAnswer");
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
        if (AppleFound && ToyCarFound && FlowerFound && BellFound && !Peeked)
            NotificationCenter.DefaultCenter.PostNotification(this, "WinTheGame");
    }

    public void GameManagerA11_LookAtAnswer()
    {
        Peeked = true;
        SetSpritesShown(item => item != null && item.IsAnswer);
    }

    static bool Has(string name, string target) => !string.IsNullOrEmpty(target) && name.Contains(target, StringComparison.Ordinal);

    static void SetSpritesShown(Func<TestA61Item, bool> shown)
    {
        foreach (var go in GameObject.FindGameObjectsWithTag("InteractObject"))
        {
            var sprite = go.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.Enabled = shown(go.GetComponent<TestA61Item>());
        }
    }
}
