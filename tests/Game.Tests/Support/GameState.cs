using System.Reflection;
using System.Runtime.CompilerServices;
using Game.Core.Lang;
using Game.Core.Storage;
using Game.Core;

namespace Game.Tests.Support;

/// <summary>
/// Puts the game's static round state back to its start-of-run values, as a fresh run would have them. The values
/// are taken when the test assembly loads, before any test can have changed them.
/// </summary>
public static class GameState
{
    static readonly Type[] Holders = { typeof(GameData2), typeof(GameData), typeof(HelperXML2) };
    static List<(FieldInfo Field, object Value)> _start;

    [ModuleInitializer]
    internal static void TakeStartValues()
    {
        _start = new();
        foreach (var t in Holders)
            foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                if (!f.IsLiteral && !f.IsInitOnly) _start.Add((f, f.GetValue(null)));
    }

    public static void Reset()
    {
        foreach (var (field, value) in _start) field.SetValue(null, value);
        // a fresh run has set no language yet
        LanguageMgr.ResetForNewRun();
        LanguageLocalization.LaunchLanguage = null;
    }
}
