using System.Globalization;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Game.Arcade.Archery;
using Game.Core.Storage;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The files a data folder holds, read back the way the next run would need them, by readers of their own (not the
/// game's, which mend what they find). Each stored file that is there must read whole: prefs.json as entries of a
/// known kind, Game.db as a sound database whose dish tables read to the end, Xml.xml as the puzzle list, the star
/// file as its fifteen levels.
/// </summary>
public static class StoredFiles
{
    public static readonly string[] Names = { PlayerPrefs.FileName, GameDb.FileName, HelperXML2.FileName, HarvestingFruitJsonConfig.FileName };

    /// <summary>What is wrong with the folder's files, one line each; empty when every file there reads.</summary>
    /// <param name="dishTables">Game.db must exist and hold every dish table</param>
    public static List<string> Problems(string dataDir, bool dishTables = false)
    {
        var problems = new List<string>();
        void Check(string name, Action<string> read)
        {
            string path = Path.Combine(dataDir, name);
            if (!File.Exists(path)) return;
            try { read(path); }
            catch (Exception e) { problems.Add($"{name}: {e.GetType().Name}: {e.Message}"); }
        }
        Check(PlayerPrefs.FileName, ReadPrefs);
        if (dishTables && !File.Exists(Path.Combine(dataDir, GameDb.FileName))) problems.Add($"{GameDb.FileName} is missing");
        Check(GameDb.FileName, path => ReadDb(path, dishTables));
        Check(HelperXML2.FileName, path => PuzzleStars(path));
        Check(HarvestingFruitJsonConfig.FileName, path => ArcheryStars(path));
        return problems;
    }

    static void ReadPrefs(string path)
    {
        var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new FormatException("not an object");
        foreach (var (key, node) in root)
        {
            string type = (string)node?["type"];
            var value = node?["value"] ?? throw new FormatException($"{key} has no value");
            _ = type switch
            {
                "int" => (object)value.GetValue<int>(),
                "float" => value.GetValue<float>(),
                "string" => value.GetValue<string>(),
                _ => throw new FormatException($"{key} is of kind '{type}'"),
            };
        }
    }

    static void ReadDb(string path, bool dishTables)
    {
        Assert.Equal(new[] { "ok" }, DbFile.Query(path, "pragma quick_check"));
        var tables = DbFile.Query(path, "select name from sqlite_master where type = 'table'");
        foreach (var table in DishTables.All)
        {
            if (!tables.Contains(table))
            {
                if (dishTables) throw new FormatException($"there is no table {table}");
                continue;
            }
            DbFile.Query(path, "select * from " + table);
        }
    }

    /// <summary>The stars of each puzzle in the file's order.</summary>
    public static List<int> PuzzleStars(string path)
    {
        var root = XDocument.Load(path).Root;
        if (root?.Name != "Groupsss") throw new FormatException("the root is not the puzzle list");
        return root.Elements("Item").Select(i =>
        {
            _ = int.Parse(i.Element("ID")!.Value, CultureInfo.InvariantCulture);
            return int.Parse(i.Element("Star")!.Value, CultureInfo.InvariantCulture);
        }).ToList();
    }

    /// <summary>The stars of the fifteen archery levels.</summary>
    public static List<int> ArcheryStars(string path)
    {
        var (json, problem) = HarvestingFruitJsonConfig.Parse(File.ReadAllText(path));
        if (problem != null) throw new FormatException(problem);
        return json.HarvestingFruitjson.Select(l => l.Star).ToList();
    }

    /// <summary>Stops the test when any stored file of the folder does not read.</summary>
    public static void AssertReadable(string dataDir, string when, bool dishTables = false)
    {
        var problems = Problems(dataDir, dishTables);
        Assert.True(problems.Count == 0, $"{when}, stored files do not read:\n{string.Join("\n", problems)}");
    }
}
