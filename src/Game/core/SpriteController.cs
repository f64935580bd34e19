using Platform;

namespace Game.Core;

/// <summary>Shows the sprite of the current order: entry <see cref="GameData2.CurrentOrderID"/> − 1 of <see cref="Sprites"/>.</summary>
public class SpriteController : Behaviour
{
    public Sprite[] Sprites;

    protected override void Start()
    {
        var sprite = SpriteSlot.Pick(Sprites, GameData2.CurrentOrderID - 1, Name, nameof(Sprites));
        if (sprite == null) return;
        if (!SpriteSlot.Set(GameObject, sprite)) Log.Error($"{Name}: SpriteController has no sprite renderer or image to show the order on");
    }
}
