using System.Globalization;

namespace Platform;

/// <summary>
/// What a run has stored, read back from its files by key, for the replay check "expect-stored". A plain key is a
/// stored preference, read from prefs.json as it is on disk after the frame (not what waits to be written). The game
/// adds sources of its own for keys of another shape (<see cref="AddSource"/>); the first source that owns a key
/// answers for it.
/// </summary>
public static class StoredValues
{
    /// <summary>A key's value as stored now: a whole number, a float or a text; or why there is none.</summary>
    public readonly record struct Lookup(object Value, string Missing)
    {
        public static Lookup Found(object value) => new(value, null);

        public static Lookup NotStored(string why) => new(null, why);
    }

    /// <summary>Answers for the keys it owns; returns null for a key that is not its own.</summary>
    public delegate Lookup? Source(string key);

    static readonly List<(string Name, Source Read)> Sources = new();

    /// <summary>Adds (or, by the same name, replaces) a source asked before the stored preferences.</summary>
    public static void AddSource(string name, Source read)
    {
        Sources.RemoveAll(s => s.Name == name);
        Sources.Add((name, read));
    }

    public static Lookup Read(string key)
    {
        foreach (var (_, read) in Sources)
            if (read(key) is { } found) return found;
        var entries = PlayerPrefs.ReadFile(out string problem);
        if (entries.TryGetValue(key, out var value)) return Lookup.Found(value);
        return Lookup.NotStored(problem != null ? $"{key} is not in the stored preferences ({problem})" : $"{key} is not in the stored preferences");
    }

    /// <summary>
    /// Whether <paramref name="stored"/> stands in relation <paramref name="op"/> (=, !=, &lt;, &lt;=, &gt;, &gt;=) to the
    /// value written in the script. Numbers compare as numbers; a text compares only by = and !=, exactly.
    /// </summary>
    public static bool Holds(object stored, string op, string expected)
    {
        if (stored is int or float or long or double)
        {
            double have = Convert.ToDouble(stored, CultureInfo.InvariantCulture);
            if (!double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out double want)) return false;
            return op switch
            {
                "=" => have == want,
                "!=" => have != want,
                "<" => have < want,
                "<=" => have <= want,
                ">" => have > want,
                ">=" => have >= want,
                _ => false,
            };
        }
        string text = Convert.ToString(stored, CultureInfo.InvariantCulture) ?? "";
        return op switch
        {
            "=" => text == expected,
            "!=" => text != expected,
            _ => false,
        };
    }

    public static readonly string[] Operators = { "=", "!=", "<", "<=", ">", ">=" };
}
