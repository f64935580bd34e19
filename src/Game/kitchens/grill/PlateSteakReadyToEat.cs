using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>The served steak plate shows the side and the sauce the child chose on the decoration board.</summary>
public class PlateSteakReadyToEat : Behaviour
{
    public GameObject Decoration1;
    public GameObject Decoration2;
    public Sprite[] Decoration1Sprites;
    public Sprite[] Decoration2Sprites;

    protected override void Start()
    {
        ServedChoices.Dress(this, Decoration1, Decoration1Sprites, GameData2.Step1Choice, nameof(Decoration1));
        ServedChoices.Dress(this, Decoration2, Decoration2Sprites, GameData2.Step2Choice, nameof(Decoration2));
    }
}
