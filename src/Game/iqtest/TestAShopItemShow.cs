using Platform;

namespace Game.IQTest;

/// <summary>A marker on the item shop's objects; it does nothing.</summary>
public sealed class TestAShopItemShow : Behaviour
{
}
