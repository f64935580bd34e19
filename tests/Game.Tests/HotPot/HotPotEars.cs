/*
 * Records named notifications so that a test can ask afterwards which ones came, in what order and
 * with what data. Listen puts the component on a new object, Awake registers it for the list of
 * names, and the one-line handlers pass what they receive to Write, which appends to Posts. Of and
 * Count then read that list by name. HotPotTest.Open calls Listen after the scene has loaded and
 * before its first frame, so the notifications of that frame are caught.
 */
using Game.Core;
using Platform;

namespace Game.Tests.HotPot;

/// <summary>
/// Listens on the bus for what the hot-pot restaurant's pieces tell one another and the customer, the HUD and the
/// coins, and writes each arrival down with its data and the scaled time.
/// </summary>
public class HotPotEars : Behaviour
{
    public readonly record struct Post(string Name, object Data, float Time);

    /// <summary>
    /// Kept in order of arrival and not emptied between steps, so a count covers the time since
    /// Listen and tests can compare sequences.
    /// </summary>
    public readonly List<Post> Posts = new();

    /// <summary>
    /// Each name here has a handler of exactly the same name below. Add or rename them in pairs, or
    /// a notification is registered with no method to take it.
    /// </summary>
    static readonly string[] Names =
    {
        "HotPotManager_CreateFood", "HotPotManager_DragToPot", "HotPotManager_CreateSauce", "HotPotManager_Reward",
        "FoodDrag_EnableDrag", "EnterExit_Exit", "ButtonBoil_TurnItOn", "ButtonBoil_TurnItOff",
        "ButtonBoil_StartRemind", "FoodInLeftPot_Interupt", "FoodInRightPot_Interupt", "UI_HotPotPercentage_Init",
        "UI_HotPotPercentage_Show", "UI_HotPotPercentage_Hide", "UI_Heart_UpdateHeart", "UI_Coins_Refresh",
        "charactorEat_Happy", "charactorEat_Gloomy", "charactorEat_Angry", "charactorEat_OpenMouth",
        "charactorEat_Normal", "charactorEat_Eat2", "DumplingRestaurantManager_Reward",
    };

    public static HotPotEars Listen() => new GameObject(nameof(HotPotEars)).AddComponent<HotPotEars>();

    public List<Post> Of(string name) => Posts.Where(p => p.Name == name).ToList();

    public int Count(string name) => Posts.Count(p => p.Name == name);

    protected override void Awake()
    {
        foreach (var n in Names) NotificationCenter.DefaultCenter.AddObserver(this, n);
    }

    void Write(Notification n) => Posts.Add(new Post(n.name, n.data, Platform.Time.TimeSinceStart));

    /// <summary>
    /// No code here calls these handlers directly; they are tied to the strings in Names by their
    /// spelling alone, so odd spellings must stay as they are.
    /// </summary>
    void HotPotManager_CreateFood(Notification n) => Write(n);
    void HotPotManager_DragToPot(Notification n) => Write(n);
    void HotPotManager_CreateSauce(Notification n) => Write(n);
    void HotPotManager_Reward(Notification n) => Write(n);
    void FoodDrag_EnableDrag(Notification n) => Write(n);
    void EnterExit_Exit(Notification n) => Write(n);
    void ButtonBoil_TurnItOn(Notification n) => Write(n);
    void ButtonBoil_TurnItOff(Notification n) => Write(n);
    void ButtonBoil_StartRemind(Notification n) => Write(n);
    void FoodInLeftPot_Interupt(Notification n) => Write(n);
    void FoodInRightPot_Interupt(Notification n) => Write(n);
    void UI_HotPotPercentage_Init(Notification n) => Write(n);
    void UI_HotPotPercentage_Show(Notification n) => Write(n);
    void UI_HotPotPercentage_Hide(Notification n) => Write(n);
    void UI_Heart_UpdateHeart(Notification n) => Write(n);
    void UI_Coins_Refresh(Notification n) => Write(n);
    void charactorEat_Happy(Notification n) => Write(n);
    void charactorEat_Gloomy(Notification n) => Write(n);
    void charactorEat_Angry(Notification n) => Write(n);
    void charactorEat_OpenMouth(Notification n) => Write(n);
    void charactorEat_Normal(Notification n) => Write(n);
    void charactorEat_Eat2(Notification n) => Write(n);
    void DumplingRestaurantManager_Reward(Notification n) => Write(n);
}
