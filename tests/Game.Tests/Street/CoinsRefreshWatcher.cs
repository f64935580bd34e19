using Game.Core;
using Platform;

namespace Game.Tests.Street;

/// <summary>Stands in for the coin counter: it notes the stored coins each time it is told to refresh.</summary>
public class CoinsRefreshWatcher : Behaviour
{
    public readonly List<int> Seen = new();

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, "UI_Coins_Refresh");

    void UI_Coins_Refresh() => Seen.Add(PlayerPrefs.GetInt("Coins", 0));

    public static CoinsRefreshWatcher Add() => new GameObject("CoinsRefreshWatcher").AddComponent<CoinsRefreshWatcher>();
}
