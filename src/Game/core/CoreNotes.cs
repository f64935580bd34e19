namespace Game.Core;

/// <summary>
/// The notification names the shared behaviours post and answer (drags, drop zones, hints, loading), and the eating
/// customer's, which the food drags post by default. A name is the answering behaviour's method
/// ("Receiver_Method"), so each constant is spelt as its value.
/// </summary>
public static class CoreNotes
{
    public const string charactorEat_Angry = "charactorEat_Angry";
    public const string charactorEat_Eat = "charactorEat_Eat";
    public const string charactorEat_Eat2 = "charactorEat_Eat2";
    public const string charactorEat_Gloomy = "charactorEat_Gloomy";
    public const string charactorEat_Happy = "charactorEat_Happy";
    public const string charactorEat_Normal = "charactorEat_Normal";
    public const string charactorEat_OpenMouth = "charactorEat_OpenMouth";
    public const string ClickTips_ShowTips = "ClickTips_ShowTips";
    public const string Destroyer_Me = "Destroyer_Me";
    public const string DragTips_ShowTips = "DragTips_ShowTips";
    public const string Enter = "Enter";
    public const string Leave = "Leave";
    public const string StaticObject_RereshWhoTouchMe = "StaticObject_RereshWhoTouchMe";
    public const string UI_Loading_LoadFinish = "UI_Loading_LoadFinish";
}
