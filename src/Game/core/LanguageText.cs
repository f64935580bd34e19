using Platform;

namespace Game.Core;

/// <summary>
/// A word shown in the run's language: when its object wakes it writes the Chinese or the English text into the
/// text it names, so one template serves both languages and a screen never shows the other one's word.
/// </summary>
public sealed class LanguageText : Behaviour
{
    public TextMesh Target;
    public string Chinese = "";
    public string English = "";

    protected override void Awake()
    {
        if (Target == null)
        {
            Log.Once("LanguageText.target:" + Transform.Path, LogLevel.Error, $"LanguageText on {Transform.Path} names no text to write into");
            return;
        }
        Target.Text = LanguageLocalization.IsChinese ? Chinese : English;
    }
}
