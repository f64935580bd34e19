namespace Game.Core.Storage;

/// <summary>Seeds the table of dumplings in its loading scene.</summary>
public class DataBaseJiaoZi : DataBaseSeeder
{
    protected override string Table => DishTables.JiaoZi;
}
