using Platform;

namespace Game.Core.Lang;

/// <summary>
/// A word shown in the run's language: when its object wakes it writes the Chinese or the English text into the
/// text it names (a world text or a screen text), so one template serves both languages and a screen never shows
/// the other one's word.
/// </summary>
public sealed class LanguageText : Behaviour
{
    public TextMesh Target;
    public Text TargetText;
    public string Chinese = "";
    public string English = "";

    /// <summary>The text of the run's language.</summary>
    public static string Pick(string chinese, string english) => LanguageLocalization.IsChinese ? chinese : english;

    protected override void Awake()
    {
        if (Target == null && TargetText == null)
        {
            Log.Once("LanguageText.target:" + Transform.Path, LogLevel.Error, $"LanguageText on {Transform.Path} names no text to write into");
            return;
        }
        string text = Pick(Chinese, English);
        if (Target != null) Target.Text = text;
        if (TargetText != null) TargetText.Value = text;
    }
}
