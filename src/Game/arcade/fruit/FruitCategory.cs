using Platform;

namespace Game.Arcade.Fruit;

/// <summary>Marks the sorting game's scene; it has no behaviour of its own.</summary>
public sealed class FruitCategory : Behaviour
{
}
