using Game.Core.Audio;
using Game.Core.Motion;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The seasoning step's driver: it asks for salt first; when the salt bottle is gone it asks for the soy sauce,
/// lets the sauce bottle be dragged and points the meat's drop zone and the meat at the sauce. Until its turn the
/// sauce bottle waits out of sight (neither drawn nor pickable), so no bottle is shown that cannot be taken.
/// </summary>
public class PickleManager : Behaviour
{
    public string strSaltBottle;
    public string strSauseBottle;
    public AudioClip ClipVoiceAddSalt;
    public AudioClip ClipVoiceAddSause;

    GameObject sauseBottle;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.PickleManager_EnableSoySause);

    protected override void Start()
    {
        SoundManager.instance.PlayChannel2(ClipVoiceAddSalt);
        sauseBottle = string.IsNullOrEmpty(strSauseBottle) ? null : GameObject.Find(strSauseBottle);
        if (sauseBottle?.GetComponent<MovingObject>() is { Enabled: false }) Show(sauseBottle, false);
    }

    static void Show(GameObject bottle, bool on)
    {
        foreach (var look in bottle.GetComponentsInChildren<SpriteRenderer>(true)) look.Enabled = on;
        foreach (var collider in bottle.GetComponentsInChildren<Collider2D>(true)) collider.Enabled = on;
    }

    void PickleManager_EnableSoySause()
    {
        SoundManager.instance.PlayChannel2(ClipVoiceAddSause);
        var drag = sauseBottle != null ? sauseBottle.GetComponent<MovingObject>() : null;
        if (sauseBottle != null) Show(sauseBottle, true);
        if (drag != null) drag.Enabled = true;
        else Log.Error($"{Name}: the sauce bottle '{strSauseBottle}' has no drag to switch on");
        NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.StaticObject_RereshWhoTouchMe, strSauseBottle);
        NotificationCenter.DefaultCenter.PostNotification(this, RecipeNotes.MeetAddIngrediant_RefreshActionName, "AddSause");
    }
}
