namespace Game.Core.Storage;

/// <summary>Seeds the table of the hot pot in its loading scene.</summary>
public class DataBaseHotPot : DataBaseSeeder
{
    protected override string Table => DishTables.HotPot;
}
