using System.Collections;
using Game.Core.Audio;
using Game.Core.Scenes;
using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The next button of the steak kitchens: its picture stays switched off until the hammer has done enough; pressing
/// it redraws the piece's heart and leaves for the scene its button names.
/// </summary>
public class UI_Next_Steak : Behaviour
{
    public AudioClip ClipNext;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.UI_Next_EnableBtn);

    void UI_Next_EnableBtn() => SwitchButton(true);

    public void GoToNextScene(string sceneName) => StartCoroutine(Leave(sceneName));

    IEnumerator Leave(string sceneName)
    {
        SoundManager.instance.PlaySingle(ClipNext);
        SwitchButton(false);
        NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_Heart_UpdateHeart);
        yield return new WaitForSeconds(1.5f);
        SceneLoads.Load(this, sceneName);
    }

    void SwitchButton(bool shown)
    {
        var image = GetComponentInChildren<Image>();
        if (image == null)
        {
            Log.Once("UI_Next_Steak:" + Transform.Path, LogLevel.Error, $"UI_Next_Steak on {Transform.Path} has no image below it to show or hide");
            return;
        }
        image.Enabled = shown;
    }
}
