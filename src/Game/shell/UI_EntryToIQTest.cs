using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Shell;

/// <summary>
/// The home screen's door to the IQ test, which also sends a child who has played before but never tried the IQ
/// test there once, when the screen opens. The flag is stored before the load, so it happens once per install; a load
/// refused (another redirect went first in the same frame) gives the flag back for the next run.
/// </summary>
public sealed class UI_EntryToIQTest : Behaviour
{
    protected override void Start()
    {
        if (PlayerPrefs.GetInt(ShellPrefs.GamePlayTimes, 0) > 0 && GameData2.GetPlayedIQ() == "n")
        {
            GameData2.SetPlayedIQ("y");
            SceneLoads.Load(this, SceneNames.IQTestLevelSelect, refused: () => GameData2.SetPlayedIQ("n"));
        }
    }

    public void EntryToIQTest() => SceneLoads.Load(this, SceneNames.IQTestLevelSelect);
}
