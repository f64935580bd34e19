using Game.Core;
using Platform;

namespace Game.Arcade.Fruit;

/// <summary>A basket's opening in the sorting game: tells the items which of them is over it, with the kind it takes.</summary>
public sealed class BasketCategory : Behaviour, ISettingsCheck
{
    public string BasketType;

    public string CheckSettings() =>
        BasketType != null && BasketType.Contains('_') ? $"the basket kind '{BasketType}' has '_' in it, which the items' messages use to part name from kind" : null;

    void OnTriggerEnter2D(Collider2D other) => Tell(other, FruitNotes.FruitDropping_Enter);

    void OnTriggerExit2D(Collider2D other) => Tell(other, FruitNotes.FruitDropping_Exit);

    void Tell(Collider2D other, string note)
    {
        if (other.GameObject.CompareTag(FruitNotes.DragTag))
            NotificationCenter.DefaultCenter.PostNotification(this, note, other.GameObject.Name + "_" + BasketType);
    }
}
