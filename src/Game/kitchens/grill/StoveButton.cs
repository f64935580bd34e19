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
/// (after the last spatula step) puts it out, scores the pan and leaves for <see cref="NextScene"/> 3 s later. A press
/// while it is locked is answered with a shake, so the child sees the knob is not to be turned yet.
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

    /// <summary>Degrees of the shake of a locked knob, and its length in seconds.</summary>
    const float ShakeDegrees = 12f, ShakeSeconds = 0.4f;
    Coroutine shake;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, SteakNotes.StoveButton_ControlCanPressed);

    void StoveButton_ControlCanPressed(Notification n)
    {
        if (n?.data is bool b) CanPressed = b;
        else Log.Warning($"StoveButton on {Transform.Path}: \"{SteakNotes.StoveButton_ControlCanPressed}\" came without a yes or no; the knob stays as it was");
    }

    protected override void Update()
    {
        var hit = PointerService.PressedTop(UiPress.Counts);
        if (hit == null || hit.GameObject.Name != Name) return;
        if (!CanPressed)
        {
            shake ??= StartCoroutine(Shake());
            return;
        }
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

    IEnumerator Shake()
    {
        for (float t = 0f; t < ShakeSeconds; t += Time.DeltaTime)
        {
            float degrees = ShakeDegrees * MathF.Sin(t / ShakeSeconds * 4f * MathF.PI);
            Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, degrees * MathF.PI / 180f);
            yield return null;
        }
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        shake = null;
    }

    void Show(Sprite sprite)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null && sprite != null) r.Sprite = sprite;
    }
}
