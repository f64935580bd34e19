using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform;

/// <summary>
/// Stored preferences: whole numbers, floats and texts by key, kept in "prefs.json" in the persistent data folder.
/// A key holds one kind of value; asking for another kind gives the default. A float must be a finite number: one
/// that is not (too large for a float, or set so by the game) is refused like a value of the wrong kind. Changes are
/// written at the end of the frame (and on <see cref="Save"/>), through a temporary file and a rename, and each
/// write that reads back whole is kept as the last good copy, "prefs.json.good" (<see cref="StoredFile"/>).
/// A file that cannot be read whole is logged and copied aside as "prefs.json.bad"; what the child had is taken from
/// the last good copy, and over it the entries the damaged file still holds (those before the place where a
/// cut-off file stops, and every sound entry beside a broken one), so at most the last change is lost; that is
/// written over the damaged file at once, which until then stays where it is.
/// A write that fails (a full disk, a folder that cannot be written) is said once in the log and once to the game
/// (<see cref="WriteFailed"/>, which tells the player), the game plays on, and the changes are tried again at the
/// end of every frame and when the game ends, until a write succeeds; that is said in the log too.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    static readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    static string _path;
    static bool _loaded;
    static bool _dirty;
    // The text of the last write tried, kept while nothing changes so that a failing write is retried cheaply.
    static byte[] _text;
    static bool _failing;

    /// <summary>True once this run found the file damaged and recovered what it could.</summary>
    public static bool Recovered
    {
        get { EnsureLoaded(); return _recovered; }
    }

    static bool _recovered;

    /// <summary>True from a failed write until a write succeeds.</summary>
    public static bool WriteFailing => _failing;

    /// <summary>
    /// Raised once when writing starts to fail (again after a write has succeeded), with the file and the reason.
    /// A registration made by the game for the whole process: a new host keeps it.
    /// </summary>
    public static event Action<string, string> WriteFailed;

    static string FilePath => _path ??= Path.Combine(Application.PersistentDataPath, FileName);

    internal static void Reset()
    {
        _values.Clear();
        _path = null;
        _loaded = false;
        _dirty = false;
        _text = null;
        _failing = false;
        _recovered = false;
    }

    static void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        _values.Clear();
        string path = FilePath;
        if (!File.Exists(path)) return;
        string problem;
        try { problem = ReadEntries(File.ReadAllBytes(path), _values); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = e.Message; }
        if (problem == null) return;
        _recovered = true;

        // The last good copy first, then over it what the damaged file still holds, which is newer.
        var held = new Dictionary<string, object>(_values, StringComparer.Ordinal);
        _values.Clear();
        byte[] good = StoredFile.ReadGoodCopy(path);
        bool fromGood = good != null && ReadEntries(good, _values) == null;
        if (!fromGood) _values.Clear();
        foreach (var (k, v) in held) _values[k] = v;

        string bad = null;
        try { bad = AtomicFile.KeepAside(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        string keptAside = bad != null ? $"kept aside as {bad}" : $"{path} could not be kept aside and is left as it is";
        if (_values.Count == 0)
        {
            Log.Error($"stored preferences could not be read ({problem}); {keptAside}, starting from defaults");
            return;
        }
        string source = fromGood ? $"the last good copy and {held.Count} entries of the damaged file are kept" : "the entries that could be read are kept";
        Log.Error($"stored preferences could not be read whole ({problem}); {keptAside}; {source} ({string.Join(", ", _values.Keys.Order(StringComparer.Ordinal))}), the rest start from defaults");
        // What was rescued is written over the damaged file at once; should that fail, the damaged file stays for the next start.
        if (bad != null) { _dirty = true; Save(); }
    }

    /// <summary>
    /// Reads the entries of the file's text into the values, entry by entry: an entry that is not a value of a known
    /// kind is left out, and the reading stops where the text stops making sense (a file cut off by a crash), so
    /// every entry before the damage is kept. What was wrong, or null when the whole file read.
    /// </summary>
    static string ReadEntries(byte[] bytes, Dictionary<string, object> into)
    {
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith("\uFEFF"u8)) text = text[3..];
        var reader = new Utf8JsonReader(text);
        string problem = null;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return "not an object";
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject)
                    return reader.Read() ? problem ?? "something follows the end" : problem;
                string key = reader.GetString();
                reader.Read();
                var entry = JsonNode.Parse(ref reader);
                string wrong = ReadEntry(key, entry, into);
                problem ??= wrong;
            }
            return problem ?? "it ends early";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return problem ?? e.Message;
        }
    }

    /// <summary>Stores one entry's value; what is wrong with the entry instead, when it holds no value of a known kind.</summary>
    static string ReadEntry(string key, JsonNode node, Dictionary<string, object> into)
    {
        if (node is not JsonObject entry || entry["value"] is not JsonValue v) return $"entry {key} is not a stored value";
        try
        {
            string type = entry["type"] is JsonValue t && t.TryGetValue(out string name) ? name : null;
            object value = type switch
            {
                "int" => v.GetValue<int>(),
                "float" => v.GetValue<float>(),
                "string" => v.GetValue<string>(),
                _ => null,
            };
            if (value == null) return $"entry {key} has unknown type {type}";
            if (value is float f && !float.IsFinite(f)) return $"entry {key} is out of the range of a float";
            into[key] = value;
            return null;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            return $"entry {key}: {e.Message}";
        }
    }

    /// <summary>
    /// What the file holds now, read afresh (not what is waiting to be written): the entries that could be read, and
    /// what was wrong with the file (null when it read whole, or "there is no FILE" when there is none). For checks
    /// of what a run really stored; the game itself reads through the getters.
    /// </summary>
    public static IReadOnlyDictionary<string, object> ReadFile(out string problem)
    {
        var entries = new Dictionary<string, object>(StringComparer.Ordinal);
        string path = FilePath;
        if (!File.Exists(path)) { problem = $"there is no {path}"; return entries; }
        try { problem = ReadEntries(File.ReadAllBytes(path), entries); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = e.Message; }
        return entries;
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public static void SetInt(string key, int value) => Set(key, value);
    /// <summary>Stores a float; one that is not a finite number cannot be stored, is refused with a log line, and the value stays as it was.</summary>
    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"the preference {key} cannot be stored as {value}: a stored float must be a finite number; it stays as it was");
            return;
        }
        Set(key, value);
    }
    public static void SetString(string key, string value) => Set(key, value ?? "");

    static void Set(string key, object value)
    {
        EnsureLoaded();
        _values[key] = value;
        Changed();
    }

    static void Changed()
    {
        _dirty = true;
        _text = null;
    }

    public static bool HasKey(string key) { EnsureLoaded(); return _values.ContainsKey(key); }

    public static void DeleteKey(string key) { EnsureLoaded(); if (_values.Remove(key)) Changed(); }

    public static void DeleteAll() { EnsureLoaded(); _values.Clear(); Changed(); }

    /// <summary>Writes pending changes now; a write that fails stays pending and is tried again at the next save.</summary>
    public static void Save()
    {
        if (!_dirty) return;
        try { _text ??= Serialize(); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            // Cannot happen with the values Set allows; should it, the game must not stop for it.
            _dirty = false;
            Log.Error($"stored preferences could not be made into text: {e.Message}; they are not written");
            return;
        }
        try
        {
            StoredFile.Write(FilePath, _text);
            _dirty = false;
            if (_failing) Log.Info($"stored preferences are written to {FilePath} again");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failing) return;
            _failing = true;
            Log.Error($"stored preferences could not be written to {FilePath}: {e.Message.TrimEnd('.')}; the game plays on, and tries again every frame until it can");
            try { WriteFailed?.Invoke(FilePath, e.Message); }
            catch (Exception inHandler) { Log.Error($"telling the game that stored preferences cannot be written failed: {inHandler}"); }
        }
    }

    static byte[] Serialize()
    {
        var root = new JsonObject();
        foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[k] = v switch
            {
                int i => new JsonObject { ["type"] = "int", ["value"] = i },
                float f => new JsonObject { ["type"] = "float", ["value"] = f },
                _ => new JsonObject { ["type"] = "string", ["value"] = (string)v },
            };
        }
        return new System.Text.UTF8Encoding(false).GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
    }
}
