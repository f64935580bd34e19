using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Platform;

namespace Game.Core.Storage;

/// <summary>
/// Game.db's values for the replay check "expect-stored", by keys "TABLE.ID.COLUMN" (tb_baozi.2.IsLock: is the
/// second bun order still locked). The file is read through a read-only connection of its own, so a check neither
/// makes nor seeds the file. Only a table and a column of the game's own are asked for, never text from the script.
/// </summary>
public static class StoredDishValues
{
    // The engine's host loads the game as a library, so this is the game's own start-up hook, not a library's.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => StoredValues.AddSource("Game.db", Read);

    static StoredValues.Lookup? Read(string key)
    {
        var parts = key.Split('.');
        if (parts.Length != 3 || !DishTables.All.Contains(parts[0])) return null;
        string table = parts[0];
        string column = DishTables.Columns(table).FirstOrDefault(c => string.Equals(c, parts[2], StringComparison.OrdinalIgnoreCase));
        if (column == null) return StoredValues.Lookup.NotStored($"{table} has no column {parts[2]} (it has {string.Join(", ", DishTables.Columns(table))})");
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            return StoredValues.Lookup.NotStored($"'{parts[1]}' in {key} is not a row number");
        if (!File.Exists(GameDb.FilePath)) return StoredValues.Lookup.NotStored($"there is no {GameDb.FilePath}");
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = GameDb.FilePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "select " + column + " from " + table + " where ID=$ID";
            command.Parameters.AddWithValue("$ID", id);
            using var r = command.ExecuteReader();
            if (!r.Read()) return StoredValues.Lookup.NotStored($"{table} has no row {id}");
            return r.GetValue(0) switch
            {
                long n => StoredValues.Lookup.Found((int)n),
                double d => StoredValues.Lookup.Found((float)d),
                DBNull => StoredValues.Lookup.NotStored($"{key} is empty"),
                var other => StoredValues.Lookup.Found(Convert.ToString(other, CultureInfo.InvariantCulture)),
            };
        }
        catch (SqliteException e)
        {
            return StoredValues.Lookup.NotStored($"Game.db could not be read for {key}: {e.Message}");
        }
    }
}
