using Game.Core;
using Platform;

namespace Game.Street;

/// <summary>The template of the customer chosen on the street, from a list with one entry per animal.</summary>
internal static class SeatedCustomers
{
    /// <summary>
    /// The entry of the current animal. An index the list does not cover (a broken round state or scene) is logged
    /// and the cat, the round's start value, takes the seat, so the child still has someone to feed.
    /// </summary>
    public static GameObject Pick(IReadOnlyList<GameObject> perAnimal, string owner)
    {
        if (perAnimal == null || perAnimal.Count == 0)
        {
            Log.Error($"{owner}: no customer templates are set; nobody is seated");
            return null;
        }
        int index = GameData2.CurrentCharactorIndex;
        if (index < 0 || index >= perAnimal.Count || perAnimal[index] == null)
        {
            int fallback = Math.Min(1, perAnimal.Count - 1);
            Log.Error($"{owner}: no customer template for animal {index}; entry {fallback} is used");
            index = fallback;
        }
        return perAnimal[index];
    }
}
