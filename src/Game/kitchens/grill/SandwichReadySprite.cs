/*
 * Turns the round's four step choices in GameData2 into layer sprites once, at Start, so a choice
 * changed later does not show.
 */
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>The served sandwich shows the four layers the child chose, in step order.</summary>
public class SandwichReadySprite : Behaviour
{
    public Sprite[] Sprite1;
    public Sprite[] Sprite2;
    public Sprite[] Sprite3;
    public Sprite[] Sprite4;
    public GameObject Choice1;
    public GameObject Choice2;
    public GameObject Choice3;
    public GameObject Choice4;

    protected override void Start()
    {
        ServedChoices.Dress(this, Choice1, Sprite1, GameData2.Step1Choice, nameof(Choice1));
        ServedChoices.Dress(this, Choice2, Sprite2, GameData2.Step2Choice, nameof(Choice2));
        ServedChoices.Dress(this, Choice3, Sprite3, GameData2.Step3Choice, nameof(Choice3));
        // SauseBottle records 2 as this choice, which picks the third element; with a shorter
        // Sprite4 the layer stays as placed.
        ServedChoices.Dress(this, Choice4, Sprite4, GameData2.Step4Choice, nameof(Choice4));
    }
}
