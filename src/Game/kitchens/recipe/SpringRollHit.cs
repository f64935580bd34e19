using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The rolling taps of a filled wrapper: each tap on it (even where something else lies above it) squashes it wide
/// and flat and back, and shows the next rolled sprite; the fourth removes the wrapper and posts
/// <see cref="MethodName"/> at once, leaving only the finishing sparkle a while longer. Its collider is off while a
/// squash runs, so taps never overlap. It sits switched off and unarmed on the wrapper until the filling is placed.
/// </summary>
public class SpringRollHit : Behaviour, ISettingsCheck
{
    const int Taps = 4;
    const float SquashSeconds = 0.11f;

    public GameObject HitParticle;
    public GameObject FinishParticle;
    public AudioClip ClipTouch;
    public AudioClip StarEffect;
    public GameObject Wrapper;
    public GameObject Ingrediant1OnWrapper;
    public GameObject Ingrediant2OnWrapper;
    /// <summary>Entries 1 to 3 are shown after the first three taps.</summary>
    public List<Sprite> SpriteSpringRoll = new();
    public string MethodName;

    public bool CanHit;
    int hitTime;
    Vector3 TipPos;

    public string CheckSettings() => SpriteSpringRoll.Count >= Taps
        ? null
        : $"SpriteSpringRoll holds {SpriteSpringRoll.Count} sprites; the three rolled stages after the first taps are entries 1 to 3, so it needs {Taps}";

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, RecipeNotes.SpringRollHit_ReadyToHit);

    protected override void Start()
    {
        var p = Transform.Position;
        TipPos = new Vector3(p.X, p.Y, -8f);
        if (HitParticle != null)
        {
            HitParticle.Transform.Position = new Vector3(p.X, p.Y, HitParticle.Transform.Position.Z);
            if (FinishParticle != null) FinishParticle.Transform.Position = new Vector3(p.X, p.Y, HitParticle.Transform.Position.Z);
        }
    }

    void SpringRollHit_ReadyToHit()
    {
        if (GameData2.IsTips) NotificationCenter.DefaultCenter.PostNotification(this, CoreNotes.ClickTips_ShowTips, TipPos);
        CanHit = true;
    }

    protected override void Update()
    {
        if (CanHit && PointerService.PressedOn(Name, UiPress.Counts)) StartCoroutine(Roll());
    }

    IEnumerator Roll()
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        var s0 = Transform.LocalScale;
        RecipeSprites.Show(Ingrediant1OnWrapper, false);
        RecipeSprites.Show(Ingrediant2OnWrapper, false);
        yield return Squash(1.4f * s0.X, 0.6f * s0.Y, s0.Z);
        yield return Squash(s0.X, s0.Y, s0.Z);
        if (hitTime < Taps - 1)
        {
            if (HitParticle != null)
            {
                SoundManager.instance.PlaySingle(ClipTouch);
                Burst(HitParticle, 1f);
            }
            ShowRolled(hitTime + 1);
        }
        else
        {
            SoundManager.instance.PlaySingle(StarEffect);
            if (FinishParticle != null) Burst(FinishParticle, 2f);
            Destroy(GameObject);
            NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_GameProgress_UpdateLevel);
            if (!string.IsNullOrEmpty(MethodName)) NotificationCenter.DefaultCenter.PostNotification(this, MethodName);
        }
        if (box != null) box.Enabled = true;
        hitTime++;
    }

    /// <summary>Each frame every axis closes by the elapsed share of the squash, from wherever it is; the last frame lands on the target.</summary>
    IEnumerator Squash(float x1, float y1, float z0)
    {
        float e = 0f;
        while (e <= SquashSeconds)
        {
            e += Time.DeltaTime;
            float f = Mathf.Min(e / SquashSeconds, 1f);
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(s.X + (x1 - s.X) * f, s.Y + (y1 - s.Y) * f, z0);
            yield return null;
        }
    }

    void ShowRolled(int stage)
    {
        var sprite = Wrapper?.GetComponent<SpriteRenderer>();
        if (sprite == null) Log.Once("roll:" + Name, LogLevel.Error, $"{Name}: its Wrapper has no sprite to roll");
        else if (stage < SpriteSpringRoll.Count) sprite.Sprite = SpriteSpringRoll[stage];
    }

    /// <summary>A copy of a particle object of the wrapper, standing on its own so that it outlives the wrapper.</summary>
    static void Burst(GameObject particle, float seconds)
    {
        var copy = Instantiate(particle, particle.Transform.Position, particle.Transform.Rotation);
        copy.SetActive(true);
        Destroy(copy, seconds);
    }
}
