namespace Game.Shell.Promo;

/// <summary>The messages the shell sends on the <see cref="Game.Core.MessageCenter"/> (not on the notification bus).</summary>
public static class ShellMessages
{
    /// <summary>The promotion buttons rise into view on it.</summary>
    public const string ShowMoreGameItem = "ShowMoreGameItem";
}
