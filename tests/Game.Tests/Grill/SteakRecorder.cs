/*
 * Collects the steak kitchen's notes as strings in one static list, so that tests can compare what
 * was posted, how often and in which order. Listen empties the list, adds a recorder object to the
 * scene just opened and registers it for each name in Names. The center then calls the method that
 * bears the note's name, which adds the matching entry. Notes posted before Listen are not in the
 * list.
 */
using Game.Core.Hud;
using Game.Core;
using Game.Kitchens.Grill;
using Platform;

namespace Game.Tests.Grill;

/// <summary>Ears on the names the steak kitchen posts, in the order they arrive (a bool payload is written after the name).</summary>
public class SteakRecorder : Behaviour
{
    /// <summary>
    /// Static, so it outlives a scene; Listen empties it, and a test may do so midway to start a
    /// fresh list.
    /// </summary>
    public static readonly List<string> Posts = new();

    /// <summary>
    /// Each name here needs a method of the same name below, since AddObserver is given nothing
    /// else to call. Adding a note means adding both.
    /// </summary>
    static readonly string[] Names =
    {
        HudNotes.UI_Next_EnableBtn, SteakNotes.StoveButton_ControlCanPressed, SteakNotes.Pan_StartFire, SteakNotes.Pan_StopFire,
        SteakNotes.CookManger_Step2, SteakNotes.CookManger_Step3, SteakNotes.CookManger_Step4, SteakNotes.Pan_StartCook,
        SteakNotes.CookingFood_StartCook, HudNotes.UI_CookPercentage_UpdateScore, SteakNotes.DecorationBoard_UpdateStep,
        HudNotes.UI_Heart_UpdateHeart, SteakNotes.DragIngrediant_DisableMe, SteakNotes.UI_Stars_UpdateStar,
    };

    /// <summary>An object that hears every name above, registered after the scene's own observers.</summary>
    public static void Listen()
    {
        Posts.Clear();
        var r = new GameObject("SteakRecorder").AddComponent<SteakRecorder>();
        foreach (var n in Names) NotificationCenter.DefaultCenter.AddObserver(r, n);
    }

    public static int Count(string name) => Posts.Count(p => p == name);

    void UI_Next_EnableBtn() => Posts.Add(HudNotes.UI_Next_EnableBtn);
    /// <summary>
    /// A payload of true is recorded with "(True)" behind the name, a missing one with "()", so
    /// tests must compare the whole string.
    /// </summary>
    void StoveButton_ControlCanPressed(Notification n) => Posts.Add(SteakNotes.StoveButton_ControlCanPressed + "(" + n?.data + ")");
    void Pan_StartFire() => Posts.Add(SteakNotes.Pan_StartFire);
    void Pan_StopFire() => Posts.Add(SteakNotes.Pan_StopFire);
    void CookManger_Step2() => Posts.Add(SteakNotes.CookManger_Step2);
    void CookManger_Step3() => Posts.Add(SteakNotes.CookManger_Step3);
    void CookManger_Step4() => Posts.Add(SteakNotes.CookManger_Step4);
    void Pan_StartCook() => Posts.Add(SteakNotes.Pan_StartCook);
    void CookingFood_StartCook() => Posts.Add(SteakNotes.CookingFood_StartCook);
    void UI_CookPercentage_UpdateScore() => Posts.Add(HudNotes.UI_CookPercentage_UpdateScore);
    void DecorationBoard_UpdateStep() => Posts.Add(SteakNotes.DecorationBoard_UpdateStep);
    void UI_Heart_UpdateHeart() => Posts.Add(HudNotes.UI_Heart_UpdateHeart);
    void UI_Stars_UpdateStar(Notification n) => Posts.Add(SteakNotes.UI_Stars_UpdateStar + "(" + n?.data + ")");
    void DragIngrediant_DisableMe(Notification n) => Posts.Add(SteakNotes.DragIngrediant_DisableMe + "(" + n?.data + ")");
}
