using Platform;

namespace Game.Core.Lang;

/// <summary>
/// The run's language (Chinese or English, English until set), its text tables and the per-language sprite
/// folders. The language is not stored between runs; switching it reloads the active scene so every object reads it again.
/// </summary>
public static class LanguageLocalization
{
    public const string Chinese = "LanguageLocalization/Chinese";
    public const string English = "LanguageLocalization/English";
    public const string Subtitle = "LanguageLocalization/Subtitle";
    public const string CNSprite = "LanguageLocalization/Sprites/CNSprite";
    public const string ENGSprite = "LanguageLocalization/Sprites/ENGSprite";

    public static bool IsChinese;
    static Dictionary<string, string> _languageDict;
    static Dictionary<string, string> _subtitleDict;

    /// <summary>The language asked for on the command line ("zh" or "en"); it wins over the first scene's setting.</summary>
    public static Language? LaunchLanguage;

    // the language and the assets the text table was read for: a run (or a test) that sets IsChinese itself, or
    // opens other assets, has the table read again
    static bool _languageDictIsChinese;
    static string _languageDictAssets;

    public static void SetLanguage(string lang, bool loadSubtitle)
    {
        IsChinese = lang == "Chinese";
        ReadLanguageTable();
        if (loadSubtitle) LoadSubtitle();
    }

    static void ReadLanguageTable()
    {
        _languageDict = ReadTable(IsChinese ? Chinese : English);
        _languageDictIsChinese = IsChinese;
        _languageDictAssets = Application.AssetsPath;
    }

    public static void LoadSubtitle() => _subtitleDict = ReadTable(Subtitle);

    /// <summary>The key's text in the current language's table (read when the language has no table yet), or null.</summary>
    public static string GetLanguage(string key)
    {
        if (_languageDict == null || _languageDictIsChinese != IsChinese || _languageDictAssets != Application.AssetsPath) ReadLanguageTable();
        return _languageDict.TryGetValue(key, out var v) ? v : null;
    }

    public static string GetSubtitle(string key) => _subtitleDict != null && _subtitleDict.TryGetValue(key, out var v) ? v : null;

    static string Folder => IsChinese ? CNSprite : ENGSprite;

    public static Sprite GetSprite(string name) => Resources.Load<Sprite>(Folder + "/" + name);

    public static Sprite GetImg(string name) => Resources.Load<Sprite>(Folder + "/UI/" + name);

    static Dictionary<string, string> ReadTable(string path)
    {
        var text = Resources.Load<TextAsset>(path);
        if (text == null)
        {
            Log.Warning($"text table {path} not found");
            return new Dictionary<string, string>();
        }
        return ParseTable(text.Text, path);
    }

    /// <summary>
    /// Lines of key=value. The key is the text before the first "=", the value the text up to the second "="
    /// (the rest is dropped); a carriage return stays part of the value. A line without "=" is skipped and a
    /// repeated key keeps its last value, so a slip in a table file cannot stop the game.
    /// </summary>
    public static Dictionary<string, string> ParseTable(string text, string source = "table")
    {
        var dict = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in text.Split('\n'))
        {
            if (line.Length == 0) continue;
            var parts = line.Split('=');
            if (parts.Length < 2)
            {
                Log.Warning($"{source}: line without '=' skipped: {line}");
                continue;
            }
            dict[parts[0]] = parts[1];
        }
        return dict;
    }
}
