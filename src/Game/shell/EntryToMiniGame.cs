using Game.Core.Scenes;
using Platform;

namespace Game.Shell;

/// <summary>
/// Sends a child who has played at least twice to fruit archery, once per install, when its scene opens. The flag is
/// stored just before the load; while the archery is not in the build, or when its load is refused (the IQ test's
/// redirect went first in the same frame: one redirect a run), the redirect waits, unspent, for a later run.
/// </summary>
public sealed class EntryToMiniGame : Behaviour
{
    protected override void Start()
    {
        if (PlayerPrefs.GetInt(ShellPrefs.GamePlayTimes, 0) > 1 && PlayerPrefs.GetString(ShellPrefs.PlayMiniGame, "n") == "n"
            && SceneLoads.Exists(SceneNames.HarvestingFruit))
        {
            PlayerPrefs.SetString(ShellPrefs.PlayMiniGame, "y");
            SceneLoads.Load(this, SceneNames.HarvestingFruit, refused: () => PlayerPrefs.SetString(ShellPrefs.PlayMiniGame, "n"));
        }
    }
}
