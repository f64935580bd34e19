using Game.Core.Scenes;
using Platform;

namespace Game.Core.Hud;

/// <summary>The next button of the recipe kitchens: hidden on its own canvas until the kitchen's work is done.</summary>
public class UI_Next2 : Behaviour
{
    public string NextScene = SceneNames.SpringRollFried;

    protected override void Start()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_Next_Show);
        NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_Next_Hide);
    }

    void UI_Next_Show() => HudCanvas.SwitchBelow(this, true);

    void UI_Next_Hide() => HudCanvas.SwitchBelow(this, false);

    public void GoNext() => SceneLoads.Load(this, NextScene);
}
