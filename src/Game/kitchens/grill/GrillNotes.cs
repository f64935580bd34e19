namespace Game.Kitchens.Grill;

/// <summary>
/// The notification names of the roast-duck, grill and bakery kitchens, spelt as the scenes and the handlers bear
/// them (a handler method carries the whole name). Names that a scene sets on a tool (a brush's or bottle's
/// NextMethod) are listed too, so code and tests never spell them twice. The HUD's and the hints' names they post
/// are in HudNotes and CoreNotes.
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
