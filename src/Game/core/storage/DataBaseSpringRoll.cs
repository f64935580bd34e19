namespace Game.Core.Storage;

/// <summary>Seeds the table of spring rolls in its loading scene.</summary>
public class DataBaseSpringRoll : DataBaseSeeder
{
    protected override string Table => DishTables.SpringRoll;
}
