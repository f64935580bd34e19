using System.Runtime.CompilerServices;
using Game.Core.Lang;
using Game.Host;
using Platform;

namespace Game.Core.Storage;

/// <summary>
/// When the stored preferences or another stored file cannot be written (a data folder that is read-only or gone, a
/// full disk), the game plays on, keeps trying, and may keep nothing for the next start; Game.db that cannot be written in the data folder likewise (it then lives in a
/// copy for this run only). A parent is told so once a run, in a short note along the bottom of the screen in the
/// run's language; the log says the rest (the file and the reason).
/// </summary>
public static class ProgressNotKept
{
    public const string Template = "Notes/ProgressNotKept";
    public const string Key = "Notes/ProgressNotKept";

    static World shownIn;

    /// <summary>The note in the run's language.</summary>
    public static string Text => LanguageText.Of(Key);

    /// <summary>The note on screen, or null.</summary>
    public static HostNote Shown { get; private set; }

    // The writer is the engine's; it tells whoever listens, for the whole process, so the game listens from the
    // moment its code is first reached.
    // The engine's host loads the game as a library, so this is the game's own start-up hook, not a library's.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Listen()
    {
        PlayerPrefs.WriteFailed -= OnWriteFailed;
        PlayerPrefs.WriteFailed += OnWriteFailed;
        StoredFile.WriteFailed -= OnWriteFailed;
        StoredFile.WriteFailed += OnWriteFailed;
    }

    static void OnWriteFailed(string file, string reason) => Tell();

    /// <summary>Shows the note, once a run.</summary>
    public static void Tell()
    {
        var world = World.Current;
        if (world == null || ReferenceEquals(shownIn, world)) return;
        shownIn = world;
        var template = Resources.Load<GameObject>(Template);
        var note = template?.GetComponent<HostNote>();
        if (note == null)
        {
            Log.Error($"there is no note template {Template}; the player is not told that progress will not be kept");
            return;
        }
        var go = EngineObject.Instantiate(template);
        go.Name = template.Name;
        EngineObject.DontDestroyOnLoad(go);
        Shown = go.GetComponent<HostNote>();
        Shown.Value = Text;
    }
}
