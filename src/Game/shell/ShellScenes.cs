using Platform;

namespace Game.Shell;

/// <summary>The scenes the shell's doors lead to, and the one way they open one.</summary>
public static class ShellScenes
{
    public const string Entry = "Entry";
    public const string Home = "Home";
    public const string IQTest = "IQTest Level Select";
    public const string ShotGame = "ShotGame";
    public const string HarvestingFruit = "HarvestingFruit";
    public const string DodgeGame = "DodgeGame";

    /// <summary>
    /// Loads the scene. A door to a game that is not in this build (not in the scene list) only says so in the log,
    /// once a run, and the screen stays as it is, so a child's tap on it never leaves a broken screen.
    /// </summary>
    public static bool Open(string scene)
    {
        if (!Exists(scene)) return false;
        SceneManager.LoadScene(scene);
        return true;
    }

    /// <summary>True when the scene is in this build; otherwise says so in the log, once a run.</summary>
    public static bool Exists(string scene)
    {
        if (SceneManager.List.Scenes.Contains(scene)) return true;
        Log.Once("shell-missing-scene:" + scene, LogLevel.Warning, $"scene '{scene}' is not in this build yet; the door stays shut");
        return false;
    }
}
