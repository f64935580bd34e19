namespace Game.Core.Hud;

/// <summary>
/// The notification names of the kitchen HUD: what it answers (the UI_* names, the 3-2-1 popup) and what it tells
/// the kitchens (the cook steps, the pot button's reminder). A name is the answering behaviour's method
/// ("Receiver_Method"), so each constant is spelt as its value.
/// </summary>
public static class HudNotes
{
    public const string ButtonBoil_StartRemind = "ButtonBoil_StartRemind";
    public const string CookingFood_ChangeSprite = "CookingFood_ChangeSprite";
    public const string CookManger_Step5 = "CookManger_Step5";
    public const string CookManger_Step7 = "CookManger_Step7";
    public const string CookManger_Step9 = "CookManger_Step9";
    public const string CountDownLitter_CountDown = "CountDownLitter_CountDown";
    public const string UI_Coins_Refresh = "UI_Coins_Refresh";
    public const string UI_CookPercentage_UpdateCook = "UI_CookPercentage_UpdateCook";
    public const string UI_CookPercentage_UpdateScore = "UI_CookPercentage_UpdateScore";
    /// <summary>A step's spatula has come to the steak on the fire: the step's clock runs from now.</summary>
    public const string UI_CookPercentage_StartStep = "UI_CookPercentage_StartStep";
    public const string UI_CountDown_Hide = "UI_CountDown_Hide";
    public const string UI_CountDown_Show = "UI_CountDown_Show";
    public const string UI_FriedPercentage_Hide = "UI_FriedPercentage_Hide";
    public const string UI_FriedPercentage_Show = "UI_FriedPercentage_Show";
    public const string UI_GameProgress_UpdateLevel = "UI_GameProgress_UpdateLevel";
    public const string UI_Heart_UpdateHeart = "UI_Heart_UpdateHeart";
    public const string UI_HotPotPercentage_Hide = "UI_HotPotPercentage_Hide";
    public const string UI_HotPotPercentage_Init = "UI_HotPotPercentage_Init";
    public const string UI_HotPotPercentage_Show = "UI_HotPotPercentage_Show";
    public const string UI_Next_EnableBtn = "UI_Next_EnableBtn";
    public const string UI_Next_Hide = "UI_Next_Hide";
    public const string UI_Next_Show = "UI_Next_Show";
}
