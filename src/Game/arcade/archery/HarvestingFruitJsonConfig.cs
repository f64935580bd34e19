using System.Text;
using System.Text.Json;
using Platform;

namespace Game.Arcade.Archery;

/// <summary>
/// The star file "HarvestingFruitJson.Json" in the data folder: compact UTF-8 JSON, one object whose member
/// "HarvestingFruitjson" lists the fifteen levels in order, each as {"Level":n,"Star":s}. A missing file is written
/// fresh (every star 0). Each write that reads back whole is kept as the last good copy, beside it with a ".good"
/// suffix; a write that fails stays pending and is tried again every frame, the stars being read from it meanwhile
/// (<see cref="StoredFile"/>). A file that cannot be read as fifteen such records is copied aside with a ".bad"
/// suffix and replaced by a repaired one: the stars of the last good copy, and over them every star the damaged file
/// could still read (a file cut off keeps the levels before the cut), so a damaged file never stops the game.
/// Writes go through a temporary file and a rename.
/// </summary>
public sealed class HarvestingFruitJsonConfig : Behaviour
{
    public const string FileName = "HarvestingFruitJson.Json";
    public const int Levels = 15;
    public const int MaxStar = 5;

    public string anPath;

    static readonly JsonSerializerOptions Options = new() { WriteIndented = false };

    protected override void Awake() => InitStarManager();

    /// <summary>Builds the path and makes sure a readable file of fifteen records stands there.</summary>
    public void InitStarManager()
    {
        anPath = Application.PersistentDataPath + "/" + FileName;
        if (!File.Exists(anPath))
        {
            SaveJson(Fresh());
            return;
        }
        LoadJson();
    }

    /// <summary>The star file as read (repaired first when it was damaged), or null when there is none.</summary>
    public FruitJson LoadJson()
    {
        if (string.IsNullOrEmpty(anPath)) anPath = Application.PersistentDataPath + "/" + FileName;
        return Load(anPath);
    }

    /// <summary>Reads the data folder's star file, when there is one, and repairs it if it is damaged; null when there is none.</summary>
    public static FruitJson CheckFile() => Load(Application.PersistentDataPath + "/" + FileName);

    /// <summary>True once this run found the file damaged and repaired it.</summary>
    public static bool Recovered;

    static FruitJson Load(string anPath)
    {
        if (StoredFile.PendingBytes(anPath) is { } pending && Parse(Encoding.UTF8.GetString(pending)) is (var waiting, null)) return waiting;
        if (!File.Exists(anPath)) return null;
        string text;
        try { text = File.ReadAllText(anPath, Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the archery star file {anPath} cannot be read ({e.Message}); the stars start from none this time");
            return Fresh();
        }
        var (json, problem) = Parse(text);
        if (problem == null) return json;

        Recovered = true;
        var good = StoredFile.ReadGoodCopy(anPath) is { } bytes ? Parse(Encoding.UTF8.GetString(bytes)) : (null, "none");
        bool fromGood = good.Problem == null;
        if (fromGood)
        {
            // The damaged file's readable stars are newer than the good copy's; a level it lost keeps the good copy's.
            var held = json.HarvestingFruitjson;
            json = good.Json;
            for (int i = 0; i < Levels; i++) if (held[i].Star > 0) json.HarvestingFruitjson[i].Star = held[i].Star;
        }
        string aside;
        try { aside = AtomicFile.KeepAside(anPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the archery star file {anPath} {problem}, and it could not be kept aside ({e.Message}); it is left as it is and its stars are used for now");
            return json;
        }
        Log.Error($"the archery star file {anPath} {problem}; it is kept as {aside} and written again with "
            + (fromGood ? "the stars of its last good copy and those it still held" : "the stars it still held"));
        Save(anPath, json);
        return json;
    }

    public void SaveJson(FruitJson record)
    {
        if (string.IsNullOrEmpty(anPath)) anPath = Application.PersistentDataPath + "/" + FileName;
        Save(anPath, record);
    }

    static void Save(string anPath, FruitJson record)
        => StoredFile.Save(anPath, new UTF8Encoding(false).GetBytes(Serialize(record)), "the archery stars");

    /// <summary>Keeps the new star points of a won level when they are at least as good as the best so far.</summary>
    public void SetJson(int level, int points)
    {
        var json = LoadJson() ?? Fresh();
        if (level < 0 || level >= json.HarvestingFruitjson.Count)
        {
            Log.Error($"HarvestingFruitJsonConfig.SetJson: there is no level {level}");
            return;
        }
        var entry = json.HarvestingFruitjson[level];
        if (points < entry.Star) return;
        entry.Star = points;
        SaveJson(json);
    }

    public static FruitJson Fresh()
    {
        var json = new FruitJson();
        for (int i = 0; i < Levels; i++) json.HarvestingFruitjson.Add(new FruitJsonData { Level = i, Star = 0 });
        return json;
    }

    public static string Serialize(FruitJson json) => JsonSerializer.Serialize(json, Options);

    /// <summary>The file's records, repaired: what is wrong with the text (null when nothing), and the records kept from it.</summary>
    internal static (FruitJson Json, string Problem) Parse(string text)
    {
        List<FruitJsonData> list;
        string problem = null;
        try { list = JsonSerializer.Deserialize<FruitJson>(text, Options)?.HarvestingFruitjson; }
        catch (JsonException e)
        {
            problem = $"is not readable JSON ({e.Message})";
            list = RecordsBeforeTheDamage(text);
        }
        if (list == null) return (Fresh(), "holds no level list");

        var repaired = Fresh();
        problem ??= list.Count == Levels ? null : $"holds {list.Count} levels instead of {Levels}";
        for (int i = 0; i < Math.Min(list.Count, Levels); i++)
        {
            var e = list[i];
            if (e == null) { problem ??= $"has an empty record at place {i}"; continue; }
            if (e.Level != i) problem ??= $"has level {e.Level} at place {i}";
            if (e.Star < 0 || e.Star > MaxStar) { problem ??= $"has a star of {e.Star} for level {i}"; continue; }
            repaired.HarvestingFruitjson[i].Star = e.Star;
        }
        return (repaired, problem);
    }

    /// <summary>The level records of a text that is not whole JSON, in order up to the first one that does not read (a file cut off keeps the levels before the cut).</summary>
    static List<FruitJsonData> RecordsBeforeTheDamage(string text)
    {
        var list = new List<FruitJsonData>();
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return list;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool levels = reader.ValueTextEquals("HarvestingFruitjson");
                reader.Read();
                if (!levels) { reader.Skip(); continue; }
                if (reader.TokenType != JsonTokenType.StartArray) return list;
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    list.Add(JsonSerializer.Deserialize<FruitJsonData>(ref reader, Options));
                return list;
            }
        }
        catch (JsonException) { }
        return list;
    }
}
