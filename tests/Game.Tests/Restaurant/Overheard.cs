using Game.Core;
using Platform;

namespace Game.Tests.Restaurant;

/// <summary>
/// Listens on the bus for what the restaurant posts to others (the coin counter's refresh, the reward, the board's
/// names, the bubble's name) and writes down each arrival with its frame, the stored coin total at that moment and
/// the coins still owed.
/// </summary>
public class Overheard : Behaviour
{
    public readonly record struct Post(string Name, object Data, int Frame, int StoredCoins, int CoinsOwed);

    public readonly List<Post> Posts = new();

    static readonly string[] Names =
    {
        "UI_Coins_Refresh", "DumplingRestaurantManager_Reward", "WinOrLose_Result", "HotPotManager_CreateFood",
    };

    public static Overheard Listen()
    {
        var go = new GameObject(nameof(Overheard));
        return go.AddComponent<Overheard>();
    }

    public List<Post> Of(string name) => Posts.Where(p => p.Name == name).ToList();

    protected override void Awake()
    {
        foreach (var n in Names) NotificationCenter.DefaultCenter.AddObserver(this, n);
    }

    void Write(Notification n) => Posts.Add(new Post(n.name, n.data, Time.FrameCount, PlayerPrefs.GetInt("Coins", 0), GameData2.Coins));

    void UI_Coins_Refresh(Notification n) => Write(n);
    void DumplingRestaurantManager_Reward(Notification n) => Write(n);
    void WinOrLose_Result(Notification n) => Write(n);
    void HotPotManager_CreateFood(Notification n) => Write(n);
}
