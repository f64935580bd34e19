using System.Collections;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The pan on the stove: it fills with oil over <see cref="OilPourTime"/> once the bottle pours ("Pan_AddOil"), and
/// tells the sequencer when it is full; the knob lights and puts out its flames and glow; once the steak lies in it,
/// its rim holds the steak and it sizzles. The oil time is never set back: a second pour reports full at once.
/// </summary>
public class Pan : Behaviour
{
    const float PourStartsAfter = 0.2f;

    public GameObject OilInSprirte;
    /// <summary>The flames: its particle systems and its children's.</summary>
    public GameObject OilInPan;
    public GameObject Halo;
    public GameObject Smoke;
    public AudioClip ClipFry;
    public float OilPourTime = 3f;
    public float OilNowTime;

    protected override void Awake()
    {
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, SteakNotes.Pan_AddOil);
        center.AddObserver(this, SteakNotes.Pan_StartFire);
        center.AddObserver(this, SteakNotes.Pan_StartCook);
        center.AddObserver(this, SteakNotes.Pan_StopFire);
    }

    void Pan_AddOil() => StartCoroutine(FillWithOil());

    IEnumerator FillWithOil()
    {
        yield return new WaitForSeconds(PourStartsAfter);
        var oil = OilInSprirte?.GetComponent<SpriteRenderer>();
        while (true)
        {
            if (OilNowTime > OilPourTime)
            {
                NotificationCenter.DefaultCenter.PostNotification(this, SteakNotes.CookManger_Step2);
                yield break;
            }
            OilNowTime += Time.DeltaTime;
            if (oil != null) oil.Color = Color.White.WithAlpha(Math.Min(1f, OilNowTime / OilPourTime));
            yield return null;
        }
    }

    void Pan_StartFire()
    {
        Flames(true);
        SwitchHalo(true);
    }

    void Pan_StartCook()
    {
        var rim = GetComponent<EdgeCollider2D>();
        if (rim != null) rim.Enabled = true;
        SoundManager.instance.PlayLongEffect(ClipFry);
    }

    void Pan_StopFire()
    {
        Flames(false);
        Smoke?.GetComponent<ParticleSystem>()?.Stop();
        SoundManager.instance.StopLongEffect();
        SwitchHalo(false);
    }

    void Flames(bool on)
    {
        if (OilInPan == null) return;
        foreach (var p in OilInPan.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            if (on) p.Play(withChildren: false);
            else p.Stop(withChildren: false);
        }
    }

    void SwitchHalo(bool on)
    {
        var r = Halo?.GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = on;
    }
}
