using Platform;

namespace Game.Core.Lang;

/// <summary>Sets the run's language from its scene setting, once: later copies (other scenes, reloads) change nothing.</summary>
public sealed class LanguageMgr : Behaviour
{
    public Language CurrentLanguage = Language.Chinese;
    static bool _isFirstTimeSetLanguage = true;

    protected override void Awake()
    {
        if (!_isFirstTimeSetLanguage) return;
        SetForRun(LanguageLocalization.LaunchLanguage ?? CurrentLanguage);
    }

    /// <summary>
    /// Sets the run's language at once, as the first scene's setting does; the host calls it for a language asked
    /// for on the command line, which then holds whichever scene the run starts in.
    /// </summary>
    public static void SetForRun(Language lang)
    {
        if (lang == Language.English) LanguageLocalization.SetLanguage("English", true);
        else LanguageLocalization.SetLanguage("Chinese", false);
        _isFirstTimeSetLanguage = false;
    }

    /// <summary>Forgets that the language was set (a new run, in tests).</summary>
    public static void ResetForNewRun()
    {
        _isFirstTimeSetLanguage = true;
        LanguageLocalization.IsChinese = false;
    }
}
