using System.Globalization;
using Platform;

namespace Game.Core.Lang;

/// <summary>
/// The one way a text is shown in the run's language: by its key in the run's text table
/// (assets/Resources/LanguageLocalization/Chinese.txt or English.txt, both holding every key; a line break in a text
/// is written "\n" there, as a table line is one text). On an object, it writes the key's text when the object wakes
/// into the text it names (a world text or a screen text), or else into the object's own, so one scene or template
/// serves both languages and a screen never shows the other one's word.
/// Code asks <see cref="Of"/> or <see cref="Format"/>. Pictures with words in them are switched by
/// <see cref="EntranceItemLangMgr"/>.
/// </summary>
public sealed class LanguageText : Behaviour
{
    public TextMesh Target;
    public Text TargetText;
    public string Key = "";

    /// <summary>
    /// The key's text in the run's language. A key the table lacks is a fault of the tables: it is said once in the
    /// log and the key itself is shown, so the screen shows where the text is missing.
    /// </summary>
    public static string Of(string key)
    {
        var text = Find(key);
        if (text != null) return text.Replace("\\n", "\n", StringComparison.Ordinal);
        Log.Once("LanguageText.key:" + key, LogLevel.Error, $"the text table of the run's language has no key '{key}'");
        return key;
    }

    /// <summary>The key's text with "{0}"... filled in, for a text around a number or an address.</summary>
    public static string Format(string key, params object[] args) => string.Format(CultureInfo.InvariantCulture, Of(key), args);

    /// <summary>The key's text, or null when the table lacks it (for a text that has one of its own elsewhere).</summary>
    public static string Find(string key) => string.IsNullOrEmpty(key) ? null : LanguageLocalization.GetLanguage(key);

    protected override void Awake()
    {
        var mesh = Target ?? (TargetText == null ? GetComponent<TextMesh>() : null);
        var text = TargetText ?? (Target == null ? GetComponent<Text>() : null);
        if (mesh == null && text == null)
        {
            Log.Once("LanguageText.target:" + Transform.Path, LogLevel.Error, $"LanguageText on {Transform.Path} names no text to write into and has none");
            return;
        }
        string value = Of(Key);
        if (mesh != null) mesh.Text = value;
        if (text != null) text.Value = value;
    }
}
