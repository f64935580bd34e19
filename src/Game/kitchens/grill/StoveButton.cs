using System.Collections;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The stove knob. It is locked until the sequencer unlocks it ("StoveButton_ControlCanPressed" with true), and each
/// unlock takes exactly one press on the knob itself: the first lights the fire and brings the steak, the second
/// (after the last spatula step) puts it out, scores the pan and leaves for <see cref="NextScene"/> 3 s later.
/// </summary>
public class StoveButton : Behaviour
{
    public Sprite SpriteOn;
    public Sprite SpriteOff;
    public AudioClip ClipDi;
    public AudioClip ClipStar;
    public GameObject Particle;
    public string NextScene = "";

    public bool CanPressed;
    public bool CurrentStateOn;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, SteakNotes.StoveButton_ControlCanPressed);

    void StoveButton_ControlCanPressed(Notification n)
    {
        if (n?.data is bool b) CanPressed = b;
        else Log.Warning($"StoveButton on {Transform.Path}: \"{SteakNotes.StoveButton_ControlCanPressed}\" came without a yes or no; the knob stays as it was");
    }

    protected override void Update()
    {
        if (!CanPressed) return;
        var hit = PointerService.PressedTop(UiPress.Counts);
        if (hit == null || hit.GameObject.Name != Name) return;
        CanPressed = false;
        var center = NotificationCenter.DefaultCenter;
        if (!CurrentStateOn)
        {
            Show(SpriteOn);
            SoundManager.instance.PlaySingle(ClipDi);
            center.PostNotification(this, SteakNotes.Pan_StartFire);
            center.PostNotification(this, SteakNotes.CookManger_Step3);
            CurrentStateOn = true;
            return;
        }
        Show(SpriteOff);
        if (Particle != null) Instantiate(Particle);
        SoundManager.instance.PlaySingle(ClipDi);
        center.PostNotification(this, SteakNotes.Pan_StopFire);
        CurrentStateOn = false;
        center.PostNotification(this, HudNotes.UI_CookPercentage_UpdateScore);
        StartCoroutine(Leave());
    }

    IEnumerator Leave()
    {
        yield return new WaitForSeconds(0.3f);
        SoundManager.instance.PlaySingle(ClipStar);
        yield return new WaitForSeconds(2.7f);
        SceneLoads.Load(this, NextScene);
    }

    void Show(Sprite sprite)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null && sprite != null) r.Sprite = sprite;
    }
}
