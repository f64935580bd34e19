using Game.Core.Hud;

namespace Game.Kitchens.Grill;

/// <summary>
/// The notification names of the steak kitchen (hammer, pan, stove knob, decoration boards), spelt as the handlers
/// bear them (a handler method carries the whole name, so the odd spellings stay). The HUD's and the drop zone's own
/// names are in HudNotes and CoreNotes; the pan steps and the browning the HUD's cook gauge posts are spelt there too.
/// </summary>
public static class SteakNotes
{
    // the hammer
    public const string SteakRawHit_EnableCanHit = "SteakRawHit_EnableCanHit";

    // the pan's sequencer, one name a step
    public const string CookManger_Step1 = "CookManger_Step1";
    public const string CookManger_Step2 = "CookManger_Step2";
    public const string CookManger_Step3 = "CookManger_Step3";
    public const string CookManger_Step4 = "CookManger_Step4";
    public const string CookManger_Step5 = HudNotes.CookManger_Step5;
    public const string CookManger_Step6 = "CookManger_Step6";
    public const string CookManger_Step7 = HudNotes.CookManger_Step7;
    public const string CookManger_Step8 = "CookManger_Step8";
    public const string CookManger_Step9 = HudNotes.CookManger_Step9;

    /// <summary>The sequencer's step names by step number (entry 0 unused).</summary>
    public static readonly string[] CookMangerSteps =
    {
        null, CookManger_Step1, CookManger_Step2, CookManger_Step3, CookManger_Step4, CookManger_Step5,
        CookManger_Step6, CookManger_Step7, CookManger_Step8, CookManger_Step9,
    };

    // the steak in the pan
    public const string CookingFood_StartCook = "CookingFood_StartCook";
    public const string CookingFood_ChangeSprite = HudNotes.CookingFood_ChangeSprite;

    // the pan and the stove knob
    public const string Pan_AddOil = "Pan_AddOil";
    public const string Pan_StartFire = "Pan_StartFire";
    public const string Pan_StartCook = "Pan_StartCook";
    public const string Pan_StopFire = "Pan_StopFire";
    public const string StoveButton_ControlCanPressed = "StoveButton_ControlCanPressed";

    // the decoration boards and their choices
    public const string DecorationBoard_UpdateStep = "DecorationBoard_UpdateStep";
    public const string DragIngrediant_DisableMe = "DragIngrediant_DisableMe";
    /// <summary>Posted for a star display; nothing observes it, so the bus only logs it.</summary>
    public const string UI_Stars_UpdateStar = "UI_Stars_UpdateStar";
    /// <summary>Posted for a star display, every frame a pressed choice lies off its target; nothing observes it.</summary>
    public const string UI_Stars_HideCanvas = "UI_Stars_HideCanvas";
}
