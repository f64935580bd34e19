using Game.Core;
using Platform;

namespace Game.Tests.Support;

/// <summary>
/// The tests' one ear on the notification bus. It registers, when it wakes, for every name below (what the kitchens,
/// the tools, the HUD, the puzzles and the customers post for others) and writes down each arrival, in order, with
/// its data, its sender, the scaled time and the frame. Place it in a fixture scene (<c>components: [ BusRecorder ]</c>,
/// first, so it hears before the scene's own observers) or make one with <see cref="Listen"/> (after them). A name a
/// test listens for is added here, with its method: the bus calls the observer's method of the name.
/// </summary>
public class BusRecorder : Behaviour
{
    public readonly record struct Post(string Name, object Data, object Sender, float Time, int Frame);

    /// <summary>Every arrival since the last <see cref="Clear"/>, in order.</summary>
    public static readonly List<Post> Posts = new();

    static readonly string[] Names =
    {
        "BlenderVegetable_StartBlend", "BlenderVegetable_WhoToBlend", "Bowl_AddPepper", "Bowl_AddScallion",
        "Brush_Enter", "Brush_Leave", "ButtonBoil_StartRemind", "ButtonBoil_TurnItOff", "ButtonBoil_TurnItOn",
        "ButtonFire_TurnItOff", "charactorEat_Angry", "charactorEat_Eat", "charactorEat_Eat2", "charactorEat_Gloomy",
        "charactorEat_Happy", "charactorEat_Normal", "charactorEat_OpenMouth", "ClickTips_ShowTips",
        "CookingFood_ChangeSprite", "CookingFood_StartCook", "CookManger_Step2", "CookManger_Step3",
        "CookManger_Step4", "CookManger_Step5", "CookManger_Step7", "CookManger_Step9", "CountDownLitter_CountDown",
        "CreateSecondSushi", "DecorationBoard_UpdateStep", "Destroyer_Me", "Done", "DragIngrediant_DisableMe",
        "DragTips_ShowTips", "DumplingRestaurantManager_Reward", "Enter", "EnterBowl", "EnterContainers",
        "EnterExit_Exit", "FinishThisStage", "FoodDrag_EnableDrag", "FoodInLeftPot_Interupt",
        "FoodInRightPot_Interupt", "GameManagerA11_Next", "HotPotManager_CreateFood", "HotPotManager_CreateSauce",
        "HotPotManager_DragToPot", "HotPotManager_Reward", "HudTest_CountDownDone", "KaoYaStageManager_Next",
        "Leave", "MeetAddIngrediant_RefreshActionName", "MeetAddIngrediant_StartAdd", "Pan_StartCook",
        "Pan_StartFire", "Pan_StopFire", "PickleManager_EnableSoySause", "Plate_Gone",
        "PutTogetherScoop_CreateSecond", "PutTogetherScoop_Enter", "Salt_Gone", "Scoop_Landed", "SM_LoadNextStage",
        "StaticObject_RereshWhoTouchMe", "StoveButton_ControlCanPressed", "StoveManager_Next", "TomatoCut_Cut",
        "UI_Coins_Refresh", "UI_CookPercentage_UpdateScore", "UI_CountDown_Hide", "UI_FriedPercentage_Hide",
        "UI_GameProgress_UpdateLevel", "UI_Heart_UpdateHeart", "UI_HotPotPercentage_Hide",
        "UI_HotPotPercentage_Init", "UI_HotPotPercentage_Show", "UI_Next_EnableBtn", "UI_Next_Show",
        "UI_Stars_UpdateStar", "WrapManager_SecondStep", "WrapManager_ThirdStep", "WrapManager_WrapFinish",
        "WrapperStatic_EnableSause",
    };

    // the names the next ear made by Listen registers for, instead of all
    static string[] _only;
    string[] _names;

    /// <summary>
    /// Makes an ear now, registered after the observers already there, for the names given (for all when none are):
    /// a test that reads the whole sequence names what it listens to, so that no other name slips into it.
    /// </summary>
    public static BusRecorder Listen(params string[] only)
    {
        _only = only.Length > 0 ? only : null;
        try { return new GameObject(nameof(BusRecorder)).AddComponent<BusRecorder>(); }
        finally { _only = null; }
    }

    public static void Clear() => Posts.Clear();

    public static List<Post> Of(string name) => Posts.Where(p => p.Name == name).ToList();

    public static int Count(string name) => Posts.Count(p => p.Name == name);

    /// <summary>The names heard, in order (only those given, when any are).</summary>
    public static List<string> Sequence(params string[] only) =>
        Posts.Where(p => only.Length == 0 || only.Contains(p.Name)).Select(p => p.Name).ToList();

    /// <summary>The names heard, in order, each with its data in brackets where it had some: "Pan_StartFire", "DragIngrediant_DisableMe(3)".</summary>
    public static List<string> Trace() => Posts.Select(p => p.Data == null ? p.Name : $"{p.Name}({p.Data})").ToList();

    protected override void Awake()
    {
        _names = _only ?? Names;
        foreach (var n in _names)
        {
            if (!Names.Contains(n)) throw new InvalidOperationException($"BusRecorder has no method for '{n}': add the name and its method");
            NotificationCenter.DefaultCenter.AddObserver(this, n);
        }
    }

    void Write(Notification n) => Posts.Add(new Post(n.name, n.data, n.sender, Platform.Time.TimeSinceStart, Platform.Time.FrameCount));

    void BlenderVegetable_StartBlend(Notification n) => Write(n);
    void BlenderVegetable_WhoToBlend(Notification n) => Write(n);
    void Bowl_AddPepper(Notification n) => Write(n);
    void Bowl_AddScallion(Notification n) => Write(n);
    void Brush_Enter(Notification n) => Write(n);
    void Brush_Leave(Notification n) => Write(n);
    void ButtonBoil_StartRemind(Notification n) => Write(n);
    void ButtonBoil_TurnItOff(Notification n) => Write(n);
    void ButtonBoil_TurnItOn(Notification n) => Write(n);
    void ButtonFire_TurnItOff(Notification n) => Write(n);
    void charactorEat_Angry(Notification n) => Write(n);
    void charactorEat_Eat(Notification n) => Write(n);
    void charactorEat_Eat2(Notification n) => Write(n);
    void charactorEat_Gloomy(Notification n) => Write(n);
    void charactorEat_Happy(Notification n) => Write(n);
    void charactorEat_Normal(Notification n) => Write(n);
    void charactorEat_OpenMouth(Notification n) => Write(n);
    void ClickTips_ShowTips(Notification n) => Write(n);
    void CookingFood_ChangeSprite(Notification n) => Write(n);
    void CookingFood_StartCook(Notification n) => Write(n);
    void CookManger_Step2(Notification n) => Write(n);
    void CookManger_Step3(Notification n) => Write(n);
    void CookManger_Step4(Notification n) => Write(n);
    void CookManger_Step5(Notification n) => Write(n);
    void CookManger_Step7(Notification n) => Write(n);
    void CookManger_Step9(Notification n) => Write(n);
    void CountDownLitter_CountDown(Notification n) => Write(n);
    void CreateSecondSushi(Notification n) => Write(n);
    void DecorationBoard_UpdateStep(Notification n) => Write(n);
    void Destroyer_Me(Notification n) => Write(n);
    void Done(Notification n) => Write(n);
    void DragIngrediant_DisableMe(Notification n) => Write(n);
    void DragTips_ShowTips(Notification n) => Write(n);
    void DumplingRestaurantManager_Reward(Notification n) => Write(n);
    void Enter(Notification n) => Write(n);
    void EnterBowl(Notification n) => Write(n);
    void EnterContainers(Notification n) => Write(n);
    void EnterExit_Exit(Notification n) => Write(n);
    void FinishThisStage(Notification n) => Write(n);
    void FoodDrag_EnableDrag(Notification n) => Write(n);
    void FoodInLeftPot_Interupt(Notification n) => Write(n);
    void FoodInRightPot_Interupt(Notification n) => Write(n);
    void GameManagerA11_Next(Notification n) => Write(n);
    void HotPotManager_CreateFood(Notification n) => Write(n);
    void HotPotManager_CreateSauce(Notification n) => Write(n);
    void HotPotManager_DragToPot(Notification n) => Write(n);
    void HotPotManager_Reward(Notification n) => Write(n);
    void HudTest_CountDownDone(Notification n) => Write(n);
    void KaoYaStageManager_Next(Notification n) => Write(n);
    void Leave(Notification n) => Write(n);
    void MeetAddIngrediant_RefreshActionName(Notification n) => Write(n);
    void MeetAddIngrediant_StartAdd(Notification n) => Write(n);
    void Pan_StartCook(Notification n) => Write(n);
    void Pan_StartFire(Notification n) => Write(n);
    void Pan_StopFire(Notification n) => Write(n);
    void PickleManager_EnableSoySause(Notification n) => Write(n);
    void Plate_Gone(Notification n) => Write(n);
    void PutTogetherScoop_CreateSecond(Notification n) => Write(n);
    void PutTogetherScoop_Enter(Notification n) => Write(n);
    void Salt_Gone(Notification n) => Write(n);
    void Scoop_Landed(Notification n) => Write(n);
    void SM_LoadNextStage(Notification n) => Write(n);
    void StaticObject_RereshWhoTouchMe(Notification n) => Write(n);
    void StoveButton_ControlCanPressed(Notification n) => Write(n);
    void StoveManager_Next(Notification n) => Write(n);
    void TomatoCut_Cut(Notification n) => Write(n);
    void UI_Coins_Refresh(Notification n) => Write(n);
    void UI_CookPercentage_UpdateScore(Notification n) => Write(n);
    void UI_CountDown_Hide(Notification n) => Write(n);
    void UI_FriedPercentage_Hide(Notification n) => Write(n);
    void UI_GameProgress_UpdateLevel(Notification n) => Write(n);
    void UI_Heart_UpdateHeart(Notification n) => Write(n);
    void UI_HotPotPercentage_Hide(Notification n) => Write(n);
    void UI_HotPotPercentage_Init(Notification n) => Write(n);
    void UI_HotPotPercentage_Show(Notification n) => Write(n);
    void UI_Next_EnableBtn(Notification n) => Write(n);
    void UI_Next_Show(Notification n) => Write(n);
    void UI_Stars_UpdateStar(Notification n) => Write(n);
    void WrapManager_SecondStep(Notification n) => Write(n);
    void WrapManager_ThirdStep(Notification n) => Write(n);
    void WrapManager_WrapFinish(Notification n) => Write(n);
    void WrapperStatic_EnableSause(Notification n) => Write(n);
}
