using Game.Core.Hud;
using System.Collections;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The meat to season: when a bottle has landed on it, the bottle pours (its "Pour" animation and particles) and the
/// salt or sauce shows on the meat in steps over 3.1 s; then the bottle is asked to go. It pours salt while
/// <see cref="ActionName"/> is "AddSalt" and sauce otherwise.
/// </summary>
public class MeetAddIngrediant : Behaviour
{
    public string ActionName;
    public string SaltBottleName;
    public string SauseBottleName;
    public GameObject PowderOnMeet;
    public GameObject SauseOnMeet;
    public AudioClip clipAddSalt;
    public AudioClip clipAddSause;

    readonly Bottle salt = new();
    readonly Bottle sause = new();

    sealed class Bottle
    {
        public string Name;
        public ParticleSystem Particles;
        public Animator Animator;

        public void Find(string name)
        {
            Name = name;
            var go = string.IsNullOrEmpty(name) ? null : GameObject.Find(name);
            if (go == null) return;
            Particles = go.GetComponentInChildren<ParticleSystem>(includeInactive: true);
            Animator = go.GetComponent<Animator>();
        }
    }

    protected override void Awake()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.MeetAddIngrediant_RefreshActionName);
        NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.MeetAddIngrediant_StartAdd);
    }

    protected override void Start()
    {
        salt.Find(SaltBottleName);
        sause.Find(SauseBottleName);
    }

    void MeetAddIngrediant_RefreshActionName(Notification n) => ActionName = n?.data as string;

    void MeetAddIngrediant_StartAdd()
    {
        Log.Info("触发了");
        StartCoroutine(Pour());
    }

    IEnumerator Pour()
    {
        bool isSalt = ActionName == "AddSalt";
        var overlay = isSalt ? PowderOnMeet : SauseOnMeet;
        var bottle = isSalt ? salt : sause;
        var clip = isSalt ? clipAddSalt : clipAddSause;
        // the child waits for the bottle to pour: its pouring is not the child's time
        RoundClock.Stand(this, true);
        if (bottle.Animator != null) bottle.Animator.SetTrigger("Pour");
        if (bottle.Particles != null) bottle.Particles.Play();
        yield return new WaitForSeconds(0.9f);
        SoundManager.instance.PlaySingle(clip);
        var sprite = overlay != null ? overlay.GetComponent<SpriteRenderer>() : null;
        foreach (var (alpha, wait) in new[] { (0.3f, 0.7f), (0.5f, 0.5f), (0.8f, 0.5f), (1f, 0.5f) })
        {
            if (sprite != null) sprite.Color = new Color(1f, 1f, 1f, alpha);
            yield return new WaitForSeconds(wait);
        }
        RoundClock.Stand(this, false);
        NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.Destroyer_Me, bottle.Name);
    }
}
