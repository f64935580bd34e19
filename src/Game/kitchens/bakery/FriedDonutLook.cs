using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The fried donut shows how the fryer left it: a donut the fryer burnt (the first piece scored as burnt) is drawn
/// with <see cref="BurntSprite"/> from the decoration on, so the child sees at the counter what the customer tastes.
/// </summary>
public class FriedDonutLook : Behaviour
{
    public Sprite BurntSprite;

    protected override void Start()
    {
        if (GameData2.Piece1Score != DonutFryMachine.BurntScore || BurntSprite == null) return;
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = BurntSprite;
    }
}
