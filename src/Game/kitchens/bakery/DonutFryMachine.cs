using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The donut fryer. Turned on, its gauge fills over <see cref="TimeCount"/> seconds while the donuts brown (their
/// browned pictures fade in with the gauge) and one of three lamps is lit: under-fried up to 0.4 of the gauge, just
/// right up to 0.84, over-fried above (with the hint to turn it off shown again once), where the donuts blacken
/// (their burnt pictures fade in up to the full gauge) and score as burnt. Turned off, or full, it stops;
/// 2 s after its sparkle the moment of stopping becomes the first piece score (<see cref="ScoreFor"/>) and the
/// decoration scene loads. The ending happens once: a press after the gauge filled by itself changes nothing.
/// Lamp sprites: element 0 unlit, element 1 lit; lamp 1 is over-fried, 2 under-fried, 3 just right.
/// </summary>
public class DonutFryMachine : Behaviour
{
    public AudioClip ClipFry;
    public ParticleSystem[] ParticleSystems = Array.Empty<ParticleSystem>();
    public GameObject TipsTurnItOn;
    public Transform TfButton;
    public GameObject ParticleRight;
    public AudioClip ClipWin;
    public float TimeCount = 5f;
    public SpriteRenderer Sprite1;
    public SpriteRenderer Sprite2;
    /// <summary>The browning pictures of the other donuts in the fryer, faded in with the gauge as Sprite1 and Sprite2 are.</summary>
    public SpriteRenderer[] MoreBrowned = Array.Empty<SpriteRenderer>();
    /// <summary>The burnt pictures of the donuts, faded in as the gauge goes from the red's start to full.</summary>
    public SpriteRenderer[] Burnt = Array.Empty<SpriteRenderer>();
    public Image ImagePercentage;
    public Image ImageStar1;
    public Image ImageStar2;
    public Image ImageStar3;
    public Sprite[] SpritesStar1 = Array.Empty<Sprite>();
    public Sprite[] SpritesStar2 = Array.Empty<Sprite>();
    public Sprite[] SpritesStar3 = Array.Empty<Sprite>();
    public GameObject CvsTime;

    public const float UnderDone = 0.4f;
    public const float OverDone = 0.84f;
    /// <summary>The first piece of a donut fried past the red: the fryer's lowest score, below a pale one's.</summary>
    public const int BurntScore = 1;

    public float timePass;
    public bool StartCount;
    public bool Warned;
    bool ended;

    /// <summary>The first piece score for a gauge stopped at <paramref name="p"/> (0 to 1): both limits of the right band included.</summary>
    public static int ScoreFor(float p) => p >= UnderDone && p <= OverDone ? 5 : p > OverDone ? BurntScore : 4;

    float Fill => TimeCount > 0f ? Math.Clamp(timePass / TimeCount, 0f, 1f) : 1f;

    protected override void Start()
    {
        ShowTheHint();
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, BakeryNames.DonutFryMachineStart);
        center.AddObserver(this, BakeryNames.DonutFryMachineEnd);
    }

    void DonutFryMachine_Start()
    {
        if (ended) return;
        CvsTime?.SetActive(true);
        StartCount = true;
        foreach (var ps in ParticleSystems) ps?.Play();
        SoundManager.instance.PlayLongEffect(ClipFry);
    }

    void DonutFryMachine_End() => End();

    protected override void Update()
    {
        if (!StartCount) return;
        timePass += Time.DeltaTime;
        float p = Fill;
        if (ImagePercentage != null) ImagePercentage.FillAmount = p;
        var browned = new Color(1f, 1f, 1f, p);
        if (Sprite1 != null) Sprite1.Color = browned;
        if (Sprite2 != null) Sprite2.Color = browned;
        foreach (var r in MoreBrowned) if (r != null) r.Color = browned;
        var burnt = new Color(1f, 1f, 1f, Math.Clamp((p - OverDone) / (1f - OverDone), 0f, 1f));
        foreach (var r in Burnt) if (r != null) r.Color = burnt;
        if (p >= 1f)
        {
            End();
        }
        else if (p > OverDone)
        {
            if (Warned) return;
            Lamps(over: true, under: false, right: false);
            Warned = true;
            ShowTheHint();
        }
        else if (p > UnderDone)
        {
            Lamps(over: false, under: false, right: true);
        }
        else
        {
            Lamps(over: false, under: true, right: false);
        }
    }

    // Once: the button's second press and the full gauge both end the frying, whichever comes first.
    void End()
    {
        if (!StartCount || ended) return;
        ended = true;
        CvsTime?.SetActive(false);
        foreach (var ps in ParticleSystems) ps?.Stop();
        SoundManager.instance.StopLongEffect();
        StartCount = false;
        StartCoroutine(Finish());
    }

    IEnumerator Finish()
    {
        if (ParticleRight != null) Instantiate(ParticleRight, Transform.Position, Quaternion.Identity);
        SoundManager.instance.PlaySingle(ClipWin);
        yield return new WaitForSeconds(2f);
        GameData2.Piece1Score = ScoreFor(Fill);
        SceneLoads.Load(this, SceneNames.Donut3Decoration);
    }

    void ShowTheHint()
    {
        if (TipsTurnItOn == null || TfButton == null) return;
        Instantiate(TipsTurnItOn, TfButton.Position + new Vector3(0f, -1f, 0f), Quaternion.Identity);
    }

    void Lamps(bool over, bool under, bool right)
    {
        Lamp(ImageStar1, SpritesStar1, over);
        Lamp(ImageStar2, SpritesStar2, under);
        Lamp(ImageStar3, SpritesStar3, right);
    }

    static void Lamp(Image lamp, Sprite[] sprites, bool lit)
    {
        int i = lit ? 1 : 0;
        if (lamp != null && i < sprites.Length) lamp.Sprite = sprites[i];
    }
}
