using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The served steak plate shows what the child put on the steak on the decoration board: the side, the sauce and the
/// topping, so that nothing the child placed goes missing on the way to the customer.
/// </summary>
public class PlateSteakReadyToEat : Behaviour
{
    public GameObject Decoration1;
    public GameObject Decoration2;
    public Sprite[] Decoration1Sprites;
    public Sprite[] Decoration2Sprites;
    public GameObject Decoration3;
    public Sprite[] Decoration3Sprites;

    protected override void Start()
    {
        ServedChoices.Dress(this, Decoration1, Decoration1Sprites, GameData2.Step1Choice, nameof(Decoration1));
        ServedChoices.Dress(this, Decoration2, Decoration2Sprites, GameData2.Step2Choice, nameof(Decoration2));
        ServedChoices.Dress(this, Decoration3, Decoration3Sprites, GameData2.Step3Choice, nameof(Decoration3));
    }
}
