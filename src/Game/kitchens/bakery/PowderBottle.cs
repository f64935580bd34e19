using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>Marks a powder bottle in a dough scene; it does nothing.</summary>
public class PowderBottle : Behaviour
{
}
