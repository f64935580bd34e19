namespace Game.Shell;

/// <summary>The effects the shell's sliding panels, chooser and arcade pause play by name.</summary>
public static class ShellSounds
{
    public const string Button = "按钮";
    public const string Level1Button = "Level1Button";
}
