/*
 * Selects the run's language; LanguageMgr.SetForRun treats any value but English as Chinese.
 */
namespace Game.Core;

public enum Language
{
    Chinese = 0,
    English = 1,
}
