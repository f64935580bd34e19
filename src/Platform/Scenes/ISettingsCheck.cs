namespace Platform;

/// <summary>
/// A component whose settings can be wrong in ways the file's syntax cannot show (a list too short for what the
/// component will index). The scene and template loader asks it once its settings are filled; a message makes the
/// file a load error that names the file and the component's line, so such a file never reaches play.
/// </summary>
public interface ISettingsCheck
{
    /// <summary>What is wrong with the settings, or null when they will do.</summary>
    string CheckSettings();
}
