using Game.Core;
using Platform;

namespace Game.Tests.Hud;

/// <summary>Stands in for the kitchens and tools the HUD talks to: records, in order, the names it was sent.</summary>
public class HudRecorder : Behaviour
{
    public static readonly List<string> Posts = new();

    static readonly string[] Names =
    {
        "CookManger_Step5", "CookManger_Step7", "CookManger_Step9", "CookingFood_ChangeSprite", "ButtonFire_TurnItOff",
        "ButtonBoil_StartRemind", "UI_FriedPercentage_Hide", "UI_CountDown_Hide", "UI_Next_Show", "UI_Heart_UpdateHeart",
        "HudTest_CountDownDone",
    };

    /// <summary>An object that hears every name above, registered after the widgets already placed.</summary>
    public static HudRecorder Listen()
    {
        var r = new GameObject("HudRecorder").AddComponent<HudRecorder>();
        foreach (var n in Names) NotificationCenter.DefaultCenter.AddObserver(r, n);
        return r;
    }

    public static int Count(string name) => Posts.Count(p => p == name);

    void CookManger_Step5() => Posts.Add("CookManger_Step5");
    void CookManger_Step7() => Posts.Add("CookManger_Step7");
    void CookManger_Step9() => Posts.Add("CookManger_Step9");
    void CookingFood_ChangeSprite() => Posts.Add("CookingFood_ChangeSprite");
    void ButtonFire_TurnItOff() => Posts.Add("ButtonFire_TurnItOff");
    void ButtonBoil_StartRemind() => Posts.Add("ButtonBoil_StartRemind");
    void UI_FriedPercentage_Hide() => Posts.Add("UI_FriedPercentage_Hide");
    void UI_CountDown_Hide() => Posts.Add("UI_CountDown_Hide");
    void UI_Next_Show() => Posts.Add("UI_Next_Show");
    void UI_Heart_UpdateHeart() => Posts.Add("UI_Heart_UpdateHeart");
    void HudTest_CountDownDone() => Posts.Add("HudTest_CountDownDone");
}
