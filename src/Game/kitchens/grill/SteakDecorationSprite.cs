using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>A steak picture that follows the order: pork for order 1, beef for order 2; another order keeps the sprite placed.</summary>
public class SteakDecorationSprite : Behaviour
{
    public Sprite SpritePork;
    public Sprite SpriteBeef;

    protected override void Start()
    {
        var sprite = GameData2.CurrentOrderID switch { 1 => SpritePork, 2 => SpriteBeef, _ => null };
        if (sprite == null) return;
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = sprite;
        else Log.Error($"SteakDecorationSprite on {Transform.Path} has no sprite renderer");
    }
}
