namespace Game.Arcade.Archery;

/// <summary>The archery star file: one record a level, in level order.</summary>
public sealed class FruitJson
{
    public List<FruitJsonData> HarvestingFruitjson { get; set; } = new();
}

/// <summary>A level's best result: "Star" is 0 until the level is won, then the best star points (2 to 5).</summary>
public sealed class FruitJsonData
{
    public int Level { get; set; }
    public int Star { get; set; }
}
