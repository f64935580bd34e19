using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>Tints the served spring roll by how long it fried: untouched at level 0, darkest brown at levels 7 and 8.</summary>
public class SpringRollReadyToServe : Behaviour
{
    /// <summary>The tint of each fry level; the rolls in the fryer brown through the same colours, so the plate shows what the fryer showed.</summary>
    public static readonly IReadOnlyList<Color> FryTints = new Color[]
    {
        new(1f, 1f, 1f, 1f),
        new(1f, 0.94f, 0.75f, 1f),
        new(1f, 0.91f, 0.63f, 1f),
        new(0.97f, 0.84f, 0.42f, 1f),
        new(0.97f, 0.8f, 0.21f, 1f),
        new(0.89f, 0.69f, 0.21f, 1f),
        new(0.83f, 0.61f, 0.03f, 1f),
        new(0.36f, 0.26f, 0.02f, 1f),
        new(0.36f, 0.26f, 0.02f, 1f),
    };

    public List<Color> Colors = new();

    protected override void Start()
    {
        Colors = FryTints.ToList();
        int level = GameData.SpringRollFriedLevel;
        var sprite = GetComponent<SpriteRenderer>();
        if (level < 0 || level >= Colors.Count)
            Log.Error($"{Name}: fry level {level} is outside 0 to {Colors.Count - 1}; the roll keeps its colours");
        else if (sprite != null) sprite.Color = Colors[level];
    }
}
