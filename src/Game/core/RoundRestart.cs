using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Game.Core.Scenes;
using Platform;

namespace Game.Core;

/// <summary>
/// A kitchen played again from its start. Each time a scene is entered, the round state of <see cref="GameData2"/>
/// and <see cref="GameData"/> (the stage, the round clock, the piece scores, the gauges, the choices) is remembered
/// as it stood before the scene's first object woke; <see cref="Restart"/> loads the active scene again with that
/// state put back, so the second try begins exactly as the first did: the old clock does not run on, and points
/// the first try earned in the scene are not earned twice. The holders and the cached tables are not part of it.
/// </summary>
public static class RoundRestart
{
    static readonly FieldInfo[] Fields = typeof(GameData2).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Concat(typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Static))
        .Where(f => !f.IsLiteral && !f.IsInitOnly && !typeof(Behaviour).IsAssignableFrom(f.FieldType)
                    && (f.FieldType == typeof(string) || !typeof(IEnumerable).IsAssignableFrom(f.FieldType)))
        .ToArray();

    static string enteredScene;
    static object[] atEntry;
    static string restartOf;

    // The engine's host loads the game as a library, so this is the game's own start-up hook, not a library's.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Listen()
    {
        SceneManager.SceneEntering -= Entering;
        SceneManager.SceneEntering += Entering;
    }

    static void Entering(string scene)
    {
        if (restartOf == scene && enteredScene == scene && atEntry != null)
        {
            for (int i = 0; i < Fields.Length; i++) Fields[i].SetValue(null, atEntry[i]);
            Log.Info($"{scene} starts again from the round as it stood when it was entered");
        }
        restartOf = null;
        enteredScene = scene;
        atEntry = Fields.Select(f => f.GetValue(null)).ToArray();
    }

    /// <summary>Loads the active scene again, with the round as it stood when the scene was entered.</summary>
    public static void Restart(Behaviour from)
    {
        string scene = SceneManager.GetActiveScene().Name;
        restartOf = scene;
        SceneLoads.Load(from, scene);
    }
}
