namespace Game.Core.Storage;

/// <summary>The roast-duck kitchen needs no table: its loading scene is only told that loading is done.</summary>
public class DataBaseKaoYa : DataBaseSeeder
{
    protected override string Table => null;
}
