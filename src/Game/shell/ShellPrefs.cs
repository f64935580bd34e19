namespace Game.Shell;

/// <summary>The stored preference keys the shell reads and writes itself.</summary>
public static class ShellPrefs
{
    public const string GamePlayTimes = "GamePlayTimes";
    public const string PlayMiniGame = "PlayMiniGame";
}
