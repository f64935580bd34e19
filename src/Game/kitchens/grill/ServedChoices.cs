using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// Dresses a served dish from the decoration choices of the round: a slot shows the element of its sprite array at
/// the choice's number (choices count from 1; element 0 is never shown). A choice the array does not cover leaves
/// that one slot as placed, and the other slots are still dressed.
/// </summary>
public static class ServedChoices
{
    public static void Dress(Component owner, GameObject slot, Sprite[] sprites, int choice, string what)
    {
        var r = slot?.GetComponent<SpriteRenderer>();
        if (r == null)
        {
            Log.Error($"{owner.GetType().Name} on {owner.Transform.Path}: {what} has no object with a sprite renderer");
            return;
        }
        if (sprites == null || choice < 0 || choice >= sprites.Length)
        {
            Log.Warning($"{owner.GetType().Name} on {owner.Transform.Path}: no sprite for choice {choice} of {what}; it stays as placed");
            return;
        }
        r.Sprite = sprites[choice];
    }
}
