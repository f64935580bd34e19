using System.Globalization;

namespace Platform;

/// <summary>
/// "Key=value" stored preferences written before the first scene, as an earlier run would have left them, for tools
/// that start the game on a given store (a replay that begins with the coins a shop costs). A whole number is stored
/// as a number, anything else as text; the key must be a plain name, and a whole number too large for a stored
/// number is refused (stored as text it would read as no number at all).
/// </summary>
public static class PreferenceSeed
{
    /// <summary>Stores the preference; a text that is not key=value is a <see cref="FormatException"/> that says so.</summary>
    public static void Apply(string assignment)
    {
        var (key, number, text) = Read(assignment);
        if (number is { } n) PlayerPrefs.SetInt(key, n);
        else PlayerPrefs.SetString(key, text);
    }

    /// <summary>
    /// Checks the assignment as <see cref="Apply"/> would and stores nothing, so that a command line can be refused
    /// before the game starts.
    /// </summary>
    public static void Check(string assignment) => Read(assignment);

    static (string Key, int? Number, string Text) Read(string assignment)
    {
        int eq = assignment?.IndexOf('=') ?? -1;
        if (eq <= 0) throw new FormatException($"'{assignment}' is not KEY=VALUE");
        string key = assignment[..eq].Trim(), text = assignment[(eq + 1)..];
        if (key.Length == 0 || key.Any(c => !char.IsLetterOrDigit(c) && c != '_'))
            throw new FormatException($"'{key}' is not a preference name (letters, digits and '_')");
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return (key, n, text);
        if (System.Numerics.BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            throw new FormatException($"'{text}' is out of the range of a stored whole number ({int.MinValue} to {int.MaxValue})");
        return (key, null, text);
    }
}
