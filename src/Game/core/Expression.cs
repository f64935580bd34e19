using Platform;

namespace Game.Core;

/// <summary>
/// Switches the customer's face by a score: 1 angry, 2 gloomy, 3 happy, from the list of the customer's animal
/// (<see cref="GameData2.CurrentCharactorIndex"/>). Other scores change nothing. Both methods are bound in the scenes.
/// </summary>
public class Expression : Behaviour
{
    public Sprite[] GroomySprite;
    public Sprite[] HappySprite;
    public Sprite[] AngrySprite;
    public GameObject Animal;

    public void SetExpression(int score)
    {
        (Sprite[] sprites, string list) = score switch
        {
            1 => (AngrySprite, nameof(AngrySprite)),
            2 => (GroomySprite, nameof(GroomySprite)),
            3 => (HappySprite, nameof(HappySprite)),
            _ => (null, null),
        };
        if (list == null) return;
        var sprite = SpriteSlot.Pick(sprites, GameData2.CurrentCharactorIndex, Name, list);
        if (sprite == null) return;
        if (!SpriteSlot.Set(Animal, sprite)) Log.Error($"{Name}: Expression's Animal is not set or has no sprite to change");
    }

    public void SelfDestoy() => Destroy(GameObject);
}
