/*
 * Names a run's language; LanguageMgr.SetForRun takes any value but English as Chinese.
 */
namespace Game.Core.Lang;

public enum Language
{
    Chinese = 0,
    English = 1,
}
