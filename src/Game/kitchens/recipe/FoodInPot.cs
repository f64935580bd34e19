using System.Collections;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The ordered food inside one of the two hot pots. <see cref="StartBoil"/> shows it raw in the broth, bubbles the
/// pot and starts the boil gauge and the boil button; the boil runs until the boil button interrupts it or
/// <see cref="BoilTime"/> has passed; then the food floats up, and at the end of its floating animation
/// (<see cref="FloatFinish"/>) it becomes the cooked piece the child dips and feeds. The two pots differ only in the
/// name that interrupts them.
/// </summary>
public abstract class FoodInPot : Behaviour
{
    public string Pot1 = "Pot1";
    public float BoilTime = 10f;
    public AudioClip ClipBoil;

    public bool Interupt1;

    Animator animator;
    GameObject pot;

    /// <summary>True from <see cref="StartBoil"/> until the boil stops.</summary>
    public bool IsBoiling { get; private set; }

    protected override void Start()
    {
        pot = HotPotPieces.Find(Pot1, Who, "the pot that bubbles");
        animator = GetComponent<Animator>();
    }

    string Who => $"{GetType().Name} on {Transform.Path}";

    protected void Interrupt() => Interupt1 = true;

    public void StartBoil()
    {
        var order = GameData2.CurrentHotPot;
        var look = GetComponent<SpriteRenderer>();
        if (order != null && look != null) look.Sprite = RawLook(order.MaterialSheng);
        SetParticles(true);
        Trigger("Boil");
        var center = NotificationCenter.DefaultCenter;
        center.PostNotification(this, RecipeNotes.ButtonBoil_TurnItOn);
        center.PostNotification(this, HudNotes.UI_HotPotPercentage_Init);
        center.PostNotification(this, HudNotes.UI_HotPotPercentage_Show);
        StopAllCoroutines();
        StartCoroutine(CountDown());
    }

    IEnumerator CountDown()
    {
        IsBoiling = true;
        yield return new WaitForSeconds(0.5f);
        SoundManager.instance.PlaySingle(ClipBoil);
        float elapsed = 0f;
        while (elapsed <= BoilTime)
        {
            elapsed += Time.DeltaTime;
            if (Interupt1) break;
            yield return null;
        }
        IsBoiling = false;
        Trigger("Floating");
        SetParticles(false);
        NotificationCenter.DefaultCenter.PostNotification(this, RecipeNotes.ButtonBoil_TurnItOff);
    }

    /// <summary>Animation event at the end of the floating animation: the cooked piece takes the raw food's place.</summary>
    public void FloatFinish()
    {
        var look = GetComponent<SpriteRenderer>();
        if (look != null) look.Enabled = false;
        var order = GameData2.CurrentHotPot;
        if (order != null)
        {
            var piece = HotPotPieces.Create(order.FoodEatable, Transform.Position, Transform.Rotation, Who);
            if (piece != null) piece.Transform.LocalScale = Transform.LocalScale;
        }
        Interupt1 = false;
        Trigger("Default");
    }

    static Sprite RawLook(string name)
    {
        var sprite = Resources.Load<Sprite>(name);
        if (sprite == null)
        {
            Log.Error($"there is no sprite \"{name}\" for the raw food in the pot");
            sprite = SpriteCatalog.Current.Get(name);
        }
        return sprite;
    }

    void SetParticles(bool on)
    {
        if (pot == null) return;
        foreach (var ps in pot.GetComponentsInChildren<ParticleSystem>(true))
        {
            if (on) ps.Play();
            else ps.Stop();
        }
    }

    void Trigger(string name)
    {
        if (animator != null) animator.SetTrigger(name);
        else Log.Once("FoodInPot.noAnimator:" + Transform.Path, LogLevel.Error, $"{Who} has no animator; it cannot show '{name}'");
    }
}
