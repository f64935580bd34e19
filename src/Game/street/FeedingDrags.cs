using Platform;

namespace Game.Street;

/// <summary>
/// The drags of the food a child feeds to the customer: every object tagged "Ingrediant" whose drag is the feeding
/// kind. Feeding is locked while the customer eats and opened again after the reaction.
/// </summary>
internal static class FeedingDrags
{
    public const string FoodTag = "Ingrediant";

    // The feeding drag is known by its class name: the drag helpers are a library of their own, and a food piece
    // with another kind of drag must keep it.
    const string FeedingDragClass = "MovingObject3";

    public static void SetAll(bool on)
    {
        foreach (var food in GameObject.FindGameObjectsWithTag(FoodTag))
            foreach (var c in food.AllComponents)
                if (c is Behaviour b && b.GetType().Name == FeedingDragClass) b.Enabled = on;
    }
}
