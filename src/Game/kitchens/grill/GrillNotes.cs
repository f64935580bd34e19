namespace Game.Kitchens.Grill;

/// <summary>
/// The notification names of the roast-duck kitchen (its brushes, oven, slicing and pancake wrap), spelt as the
/// scenes and the handlers bear them (a handler method carries the whole name). The steak's names are in
/// <see cref="SteakNotes"/>, the burger's and the sandwich's in <see cref="BurgerNotes"/>, the donut's in
/// Game.Kitchens.Bakery.BakeryNames; the HUD's and the hints' names the kitchens post are in HudNotes and CoreNotes.
/// </summary>
public static class GrillNotes
{
    // the spot-painting tools
    public const string Brush_Enter = "Brush_Enter";
    public const string Brush_Leave = "Brush_Leave";
    public const string SauseBrush_Enter = "SauseBrush_Enter";
    public const string SauseBrush_Leave = "SauseBrush_Leave";
    public const string SauseBrush_DisableSause = "SauseBrush_DisableSause";
    public const string SauseBrush_EnableSause = "SauseBrush_EnableSause";
    /// <summary>The sauce brush's own default when done; nothing observes it, so the wrap scene's brush sets another.</summary>
    public const string KaoYaStageManager_Next = "KaoYaStageManager_Next";

    // the oven
    public const string StoveManager_Next = "StoveManager_Next";
    public const string Fork_EnableClick = "Fork_EnableClick";

    // the slicing
    public const string SliceManager_CreateFood = "SliceManager_CreateFood";
    public const string SliceManager_FinishThisStage = "SliceManager_FinishThisStage";

    // the pancake wrap
    public const string WrapManager_SecondStep = "WrapManager_SecondStep";
    public const string WrapManager_ThirdStep = "WrapManager_ThirdStep";
    public const string WrapManager_WrapFinish = "WrapManager_WrapFinish";
    public const string WrapperStatic_EnableSause = "WrapperStatic_EnableSause";
    public const string KaoYaReadyToHit_ReadyToHit = "KaoYaReadyToHit_ReadyToHit";
}
