namespace Game.Shell;

/// <summary>The stored preference keys the shell reads and writes itself.</summary>
public static class ShellPrefs
{
    public const string GamePlayTimes = "GamePlayTimes";
    public const string PlayMiniGame = "PlayMiniGame";
    /// <summary>1 once the more-games board has opened by itself (an int, 0 until then).</summary>
    public const string IsShowMoreGameUI = "IsShowMoreGameUI";
}
