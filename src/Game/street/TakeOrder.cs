using Platform;

namespace Game.Street;

/// <summary>Kept for the eating scenes that carry it; it has no effect.</summary>
public class TakeOrder : Behaviour
{
    public GameObject FloatingOrder;
    public GameObject FloatingFlavor;
}
