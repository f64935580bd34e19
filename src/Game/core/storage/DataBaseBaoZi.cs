namespace Game.Core.Storage;

/// <summary>Seeds the table of buns in its loading scene.</summary>
public class DataBaseBaoZi : DataBaseSeeder
{
    protected override string Table => DishTables.BaoZi;
}
