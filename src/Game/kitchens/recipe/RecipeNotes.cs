/*
 * Holds the strings that senders pass to PostNotification and receivers to AddObserver, so that
 * both sides meet on one text. HotPotManager, for instance, registers HotPotManager_DragToPot and
 * answers it in a method of exactly that name. Renaming such a method means changing the
 * constant's value too, odd spellings included, since the compiler does not compare the two.
 */
namespace Game.Kitchens.Recipe;

/// <summary>
/// The notification names of the recipe kitchens (the hot pot, the dumpling and spring-roll kitchens, the sushi and
/// pickle counters). A name is the answering behaviour's method ("Receiver_Method"), so each constant is spelt as
/// its value.
/// </summary>
public static class RecipeNotes
{
    public const string BlenderVegetable_StartBlend = "BlenderVegetable_StartBlend";
    public const string BlenderVegetable_WhoToBlend = "BlenderVegetable_WhoToBlend";
    public const string Bowl_RereshWhoTouchMe = "Bowl_RereshWhoTouchMe";
    public const string ButtonBoil_TurnItOff = "ButtonBoil_TurnItOff";
    public const string ButtonBoil_TurnItOn = "ButtonBoil_TurnItOn";
    public const string ButtonFire_EnableCanHit = "ButtonFire_EnableCanHit";
    public const string ButtonFire_TurnItOff = "ButtonFire_TurnItOff";
    public const string CreateSecondSushi = "CreateSecondSushi";
    public const string EnterBowl = "EnterBowl";
    public const string EnterContainers = "EnterContainers";
    public const string EnterExit_Enter = "EnterExit_Enter";
    public const string EnterExit_Exit = "EnterExit_Exit";
    public const string FinishThisStage = "FinishThisStage";
    public const string FoodDrag_EnableDrag = "FoodDrag_EnableDrag";
    public const string FoodInLeftPot_Interupt = "FoodInLeftPot_Interupt";
    public const string FoodInRightPot_Interupt = "FoodInRightPot_Interupt";
    /// <summary>
    /// GameData2.CurrentHotPot must be set before this is posted; on null the manager logs an error
    /// and brings no plate.
    /// </summary>
    public const string HotPotManager_CreateFood = "HotPotManager_CreateFood";
    public const string HotPotManager_CreateSauce = "HotPotManager_CreateSauce";
    /// <summary>
    /// The data is "left" or "right"; anything else scores and boils nothing, yet EnterExit_Exit
    /// still follows.
    /// </summary>
    public const string HotPotManager_DragToPot = "HotPotManager_DragToPot";
    public const string HotPotManager_Reward = "HotPotManager_Reward";
    /// <summary>
    /// The data becomes the meat's ActionName: "AddSalt" selects salt, anything else, null
    /// included, sauce. It must arrive before MeetAddIngrediant_StartAdd, which reads the name as
    /// pouring begins.
    /// </summary>
    public const string MeetAddIngrediant_RefreshActionName = "MeetAddIngrediant_RefreshActionName";
    public const string MeetAddIngrediant_StartAdd = "MeetAddIngrediant_StartAdd";
    public const string PickleManager_EnableSoySause = "PickleManager_EnableSoySause";
    public const string PutTogetherBowl_ResetIsExist = "PutTogetherBowl_ResetIsExist";
    public const string PutTogetherScoop_CreateSecond = "PutTogetherScoop_CreateSecond";
    public const string PutTogetherScoop_Enter = "PutTogetherScoop_Enter";
    public const string SM_LoadNextStage = "SM_LoadNextStage";
    public const string SpringRollHit_ReadyToHit = "SpringRollHit_ReadyToHit";
}
