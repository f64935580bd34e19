namespace Game.Kitchens.Bakery;

/// <summary>
/// The names the donut kitchen posts and observes on the notification bus, and the scenes it walks through, spelt
/// as the scenes and the other kitchens know them.
/// </summary>
public static class BakeryNames
{
    public const string Donut1ManagerLoadStage = "Donut1Manager_LoadStage";
    public const string Donut2ManagerLoadStage = "Donut2Manager_LoadStage";
    public const string DonutFryMachineStart = "DonutFryMachine_Start";
    public const string DonutFryMachineEnd = "DonutFryMachine_End";
    public const string DonutDecorationManagerStep = "DonutDecorationManager_Step";
    /// <summary>Posted by the icing bottle when it is done: the decoration's Next button shows.</summary>
    public const string DonutDecorationManagerIcingDone = "DonutDecorationManager_IcingDone";

    /// <summary>The name the size check compares; no scene of the game bears it, so that branch never runs.</summary>
    public const string SizeCheckDecorationName = "DonutDecoration";

    /// <summary>The kept donut, carried from the decoration scene to the counter.</summary>
    public const string PlateDonut = "PlateDonut";

    /// <summary>The log line at the end of every glide of a dragged tool, with the tool's name after it.</summary>
    public const string GlideEnded = "移动结束";
}
