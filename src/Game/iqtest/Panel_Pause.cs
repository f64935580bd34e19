using Game.Core.Scenes;
using Platform;

namespace Game.IQTest;

/// <summary>The pause panel of the puzzle HUD: resume the puzzle, or leave it for the level list.</summary>
public sealed class Panel_Pause : Behaviour
{
    public void Panel_Pause_Resume()
    {
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
    }

    public void Panel_Pause_Back()
    {
        Time.TimeScale = 1f;
        SceneLoads.Load(this, SceneNames.IQTestLevelSelect);
    }
}
