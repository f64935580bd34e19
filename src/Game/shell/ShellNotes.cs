namespace Game.Shell;

/// <summary>The names the shell posts and observes on the notification bus.</summary>
public static class ShellNotes
{
    /// <summary>Posted by the kitchen HUD's menu button; the kitchen menu panel opens on it.</summary>
    public const string UI_Menu_Init = "UI_Menu_Init";
}
