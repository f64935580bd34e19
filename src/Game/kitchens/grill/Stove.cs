using Platform;

namespace Game.Kitchens.Grill;

/// <summary>The stove under the pan; it only knows its knob.</summary>
public class Stove : Behaviour
{
    public GameObject StoveButton;
}
