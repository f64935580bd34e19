using Game.Core.Audio;
using Game.Core.Scenes;
using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The times-up panel: the customer who waited too long, and a button back to the street. The round countdown
/// opens it by switching on its canvas with the time scale at 0; the button is its only way out.
/// </summary>
public class UI_WinTimesUp : Behaviour
{
    public Sprite[] spr;
    public GameObject imgCharactor;
    public string ReplaySceneName = SceneNames.Home;
    public AudioClip clipClick;

    protected override void Start()
    {
        imgCharactor.GetComponent<Image>().Sprite = spr[GameData2.CurrentCharactorIndex];
    }

    public void Replay()
    {
        Time.TimeScale = 1f;
        SoundManager.instance.PlaySingle(clipClick);
        SceneLoads.Load(this, ReplaySceneName);
    }
}
