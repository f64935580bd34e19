using Game.Core.Audio;
using Platform;

namespace Game.Core.Hud;

/// <summary>
/// The 3-2-1 popup. Its animation does the counting: it calls <see cref="PlayDo"/> at each tick and
/// <see cref="SelfDestroy"/> at its end, which tells the kitchen, by the set name, that it may go on.
/// </summary>
public class CountDownLitter : Behaviour
{
    public AudioClip clipDo;
    public AudioClip clipStar;
    public string MethodName;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, HudNotes.CountDownLitter_CountDown);

    protected override void Start() => CountDownLitter_CountDown();

    void CountDownLitter_CountDown() => GetComponent<Animator>().SetTrigger("CountDown");

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052", Justification = "called by the popup's animation")]
    void PlayDo() => SoundManager.instance.PlaySingle(clipDo);

    void PlayStar() { }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052", Justification = "called by the popup's animation")]
    void SelfDestroy()
    {
        if (!string.IsNullOrEmpty(MethodName)) NotificationCenter.DefaultCenter.PostNotification(this, MethodName);
        GetComponent<Animator>().SetTrigger("Normal");
    }
}
