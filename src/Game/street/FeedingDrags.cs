using Game.Core.Motion;
using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>
/// The drags of the food a child feeds to the customer: the feeding drag of every object tagged "Ingrediant".
/// Feeding is locked while the customer eats and opened again after the reaction.
/// </summary>
internal static class FeedingDrags
{
    public const string FoodTag = GameTags.Food;

    public static void SetAll(bool on)
    {
        foreach (var food in GameObject.FindGameObjectsWithTag(FoodTag))
        {
            var drag = food.GetComponent<MovingObject3>();
            if (drag != null) drag.Enabled = on;
        }
    }
}
