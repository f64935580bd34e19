/*
 * Wires each chooser button at start to a click handler that plays the shared button sound and
 * then loads that button's own scene.
 */
using Game.Core.Audio;
using Game.Core.Scenes;
using Platform;

namespace Game.Shell;

/// <summary>The mini-game chooser: basketball, fruit archery and the dodge game, one button each.</summary>
public sealed class UIMiniGameMgr : Behaviour
{
    public Button _btnGame1;
    public Button _btnGame2;
    public Button _btnGame3;

    protected override void Start()
    {
        Door(_btnGame1, SceneNames.ShotGame);
        Door(_btnGame2, SceneNames.HarvestingFruit);
        Door(_btnGame3, SceneNames.DodgeGame);
    }

    static void Door(Button button, string scene)
    {
        // A button that is not alive is skipped, so the other doors are still wired.
        if (!IsAlive(button)) return;
        button.OnClick.AddListener(() =>
        {
            AudioManager.Instance.PlayEffect(ShellSounds.Button);
            SceneLoads.Load(null, scene);
        });
    }
}
