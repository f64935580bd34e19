/*
 * Records notifications during the kitchen tests so that they can be checked by name, data, sender
 * and time. On waking, the component registers for every entry in Names; each notification reaches
 * the method of the same name, and all of these hand it to Write. Tests then query the shared list
 * through Of and Sequence.
 */
using Game.Core;
using Platform;

namespace Game.Tests.RecipeKitchens;

/// <summary>
/// Ears on the notification bus for the kitchen tests: registers, when it wakes, the names the recipe tools post
/// and the HUD and helpers would answer, and writes down what arrived, when and with what.
/// </summary>
public class BusEar : Behaviour
{
    public readonly record struct Post(string Name, object Data, object Sender, float Time, int Frame);

    /// <summary>
    /// Static, so it outlives the scene and the game; KitchenFixture empties it before each start,
    /// and two kitchens running at once would mix their posts.
    /// </summary>
    public static readonly List<Post> Posts = new();

    /// <summary>
    /// An entry here and a method of the same name belong together; a new notification needs both.
    /// </summary>
    static readonly string[] Names =
    {
        "SM_LoadNextStage", "UI_CountDown_Hide", "UI_Next_Show", "UI_GameProgress_UpdateLevel", "ClickTips_ShowTips",
        "PutTogetherScoop_Enter", "PutTogetherScoop_CreateSecond", "FinishThisStage", "Destroyer_Me",
        "StaticObject_RereshWhoTouchMe", "BlenderVegetable_WhoToBlend", "BlenderVegetable_StartBlend",
        "MeetAddIngrediant_RefreshActionName", "MeetAddIngrediant_StartAdd", "PickleManager_EnableSoySause",
        "Enter", "Leave",
    };

    /// <summary>
    /// Returns a copy as of now, so a test that waits for a post has to call it again each time.
    /// </summary>
    public static List<Post> Of(string name) => Posts.Where(p => p.Name == name).ToList();

    /// <summary>
    /// Keeps the order of arrival; called without names it returns everything heard.
    /// </summary>
    public static List<string> Sequence(params string[] only) =>
        Posts.Where(p => only.Length == 0 || only.Contains(p.Name)).Select(p => p.Name).ToList();

    protected override void Awake()
    {
        foreach (var n in Names) NotificationCenter.DefaultCenter.AddObserver(this, n);
    }

    /// <summary>
    /// Time and frame are read as the notification arrives, which lets tests measure the gaps
    /// between posts.
    /// </summary>
    void Write(Notification n) => Posts.Add(new Post(n.name, n.data, n.sender, Platform.Time.TimeSinceStart, Platform.Time.FrameCount));

    void SM_LoadNextStage(Notification n) => Write(n);
    void UI_CountDown_Hide(Notification n) => Write(n);
    void UI_Next_Show(Notification n) => Write(n);
    void UI_GameProgress_UpdateLevel(Notification n) => Write(n);
    void ClickTips_ShowTips(Notification n) => Write(n);
    void PutTogetherScoop_Enter(Notification n) => Write(n);
    void PutTogetherScoop_CreateSecond(Notification n) => Write(n);
    void FinishThisStage(Notification n) => Write(n);
    void Destroyer_Me(Notification n) => Write(n);
    void StaticObject_RereshWhoTouchMe(Notification n) => Write(n);
    void BlenderVegetable_WhoToBlend(Notification n) => Write(n);
    void BlenderVegetable_StartBlend(Notification n) => Write(n);
    void MeetAddIngrediant_RefreshActionName(Notification n) => Write(n);
    void MeetAddIngrediant_StartAdd(Notification n) => Write(n);
    void PickleManager_EnableSoySause(Notification n) => Write(n);
    void Enter(Notification n) => Write(n);
    void Leave(Notification n) => Write(n);
}
