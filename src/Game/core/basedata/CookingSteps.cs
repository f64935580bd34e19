using Platform;

namespace Game.Core.BaseData;

/// <summary>Turns the step of a dish into the list of templates to create; shared by both round states.</summary>
public static class CookingSteps
{
    /// <summary>
    /// The objects of a stage of an order: empty when the step is empty or contains "done" in any case (the end of
    /// the recipe), and empty, with a log line, when the order is not among the rows read.
    /// </summary>
    public static List<CookingObject> ObjectsOf(IEnumerable<CookingInfo> infos, int orderID, int stage)
    {
        var objects = new List<CookingObject>();
        CookingInfo info = infos?.FirstOrDefault(i => i.OrderID == orderID);
        if (info == null)
        {
            Log.Error($"order {orderID} is not among the dishes read; no objects for stage {stage}");
            return objects;
        }
        string step = info.StepText(stage) ?? "";
        if (step.Length == 0 || step.ToLowerInvariant().Contains("done")) return objects;
        foreach (var name in step.Split('|')) objects.Add(new CookingObject { ObjectName = name });
        return objects;
    }

    /// <summary>The lock of an order; an order that is not among the rows read counts as locked.</summary>
    public static bool IsLocked(IEnumerable<CookingInfo> infos, int orderID)
    {
        CookingInfo info = infos?.FirstOrDefault(i => i.OrderID == orderID);
        if (info != null) return info.IsLock;
        Log.Error($"order {orderID} is not among the dishes read; it counts as locked");
        return true;
    }
}
