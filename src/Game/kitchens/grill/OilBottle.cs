using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The oil bottle: let go over the pan it stands at its pouring place and tips ("BottleRotate"); the tipped
/// animation calls <see cref="AfterRotate"/>, which pours and, <see cref="DelaySeconds"/> later, posts its two
/// names (one of them "Pan_AddOil" starts the pan's fill). The bottle goes 2.5 s after the pour starts, taking
/// its waiting posts with it, so a scene keeps the delay below 2.5 s.
/// </summary>
public class OilBottle : PanToolDrag
{
    const float Lifetime = 2.5f;

    public Vector3 destPos;
    public AudioClip ClipPour;
    public GameObject ParticlePour;
    public float DelaySeconds = 3f;
    public string AfterRotateMethodName = "";
    public string ChangeSpriteMethodName = "";

    protected override void Awake() => ListenToThePan();

    protected override void WhenLetGo()
    {
        if (isCollided)
        {
            if (IsTrigger) return;
            Log.Info("碰到了");
            Transform.Position = destPos;
            GetComponent<Animator>()?.SetTrigger("BottleRotate");
            IsTrigger = true;
            return;
        }
        BackHome();
    }

    /// <summary>Animation event once the bottle has tipped.</summary>
    public void AfterRotate()
    {
        SoundManager.instance.PlaySingle(ClipPour);
        StartCoroutine(PostAfterDelay());
        ParticlePour?.GetComponent<ParticleSystem>()?.Play();
        Destroy(GameObject, Lifetime);
    }

    IEnumerator PostAfterDelay()
    {
        if (DelaySeconds >= Lifetime)
        {
            Log.Warning($"OilBottle on {Transform.Path}: it waits {DelaySeconds} s to post but is gone after {Lifetime} s, so its posts never come");
            yield break;
        }
        yield return new WaitForSeconds(DelaySeconds);
        var center = NotificationCenter.DefaultCenter;
        if (!string.IsNullOrEmpty(AfterRotateMethodName)) center.PostNotification(this, AfterRotateMethodName);
        if (!string.IsNullOrEmpty(ChangeSpriteMethodName)) center.PostNotification(this, ChangeSpriteMethodName);
    }
}
