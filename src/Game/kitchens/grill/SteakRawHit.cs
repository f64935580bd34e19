using Game.Core.Hud;
using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The raw steak under the hammer: each counted tap fills the meter by a tenth, swings a hammer at the tapped point
/// and lights one of three lamps; the last tap's band is the round's first piece score. A tap counts only on the
/// steak itself (every collider under the finger is searched, so a lamp or crumb lying over it does not block) and
/// only while no swing is running: the hammer's swing ends with "SteakRawHit_EnableCanHit". There is no end: taps
/// past a full meter still swing and score as over-hammered.
/// </summary>
public class SteakRawHit : Behaviour
{
    const float NextFrom = 0.3f;
    const float Under = 0.4f;
    const float Over = 0.84f;

    public GameObject GoHammer;
    public int HitTimes = 10;
    public string HitMaskName = "HitMask";
    /// <summary>Over-hammered lamp.</summary>
    public GameObject GoStar1;
    /// <summary>Under-hammered lamp.</summary>
    public GameObject GoStar2;
    /// <summary>Just-right lamp.</summary>
    public GameObject GoStar3;
    /// <summary>Per lamp: element 1 unlit, element 2 lit.</summary>
    public Sprite[] SpritesStar1;
    public Sprite[] SpritesStar2;
    public Sprite[] SpritesStar3;

    public bool CanHit = true;
    public int currentHitTimes;
    public bool isNoti;

    Animator animator;
    Image hitMask;

    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, SteakNotes.SteakRawHit_EnableCanHit);

    protected override void Start()
    {
        GameData2.PieceNumber = 1;
        animator = GetComponent<Animator>();
        hitMask = GameObject.Find(HitMaskName)?.GetComponent<Image>();
        if (hitMask == null) Log.Error($"SteakRawHit on {Transform.Path}: no image named '{HitMaskName}' for the meter");
    }

    void SteakRawHit_EnableCanHit() => CanHit = true;

    protected override void Update()
    {
        if (!CanHit || !PointerService.PressedOn(Name, UiPress.Counts)) return;
        Hit(PointerService.PressWorld());
    }

    void Hit(Vector3 at)
    {
        currentHitTimes++;
        float fill = 1f;
        if (currentHitTimes <= HitTimes)
        {
            fill = currentHitTimes / (float)HitTimes;
            if (hitMask != null) hitMask.FillAmount = fill;
        }
        if (fill >= NextFrom && !isNoti)
        {
            isNoti = true;
            NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_Next_EnableBtn);
        }
        var (score, lit) = Band(fill);
        GameData2.Piece1Score = score;
        Lamp(GoStar1, SpritesStar1, lit == 1);
        Lamp(GoStar2, SpritesStar2, lit == 2);
        Lamp(GoStar3, SpritesStar3, lit == 3);
        Log.Info("percentage" + fill.ToString(System.Globalization.CultureInfo.InvariantCulture));

        CanHit = false;
        animator?.SetTrigger("SteakVibration");
        if (GoHammer != null) Instantiate(GoHammer, new Vector3(at.X, at.Y - 5f, -2f), Quaternion.Identity);
        else Log.Error($"SteakRawHit on {Transform.Path}: no hammer template, so the next tap never comes");
    }

    /// <summary>The first piece's score for a meter fill, and which lamp lights (1 over, 2 under, 3 just right).</summary>
    public static (int Score, int Lamp) Band(float fill) =>
        fill > Over ? (3, 1) : fill < Under ? (4, 2) : (5, 3);

    void Lamp(GameObject lamp, Sprite[] sprites, bool lit)
    {
        var image = lamp?.GetComponent<Image>();
        int i = lit ? 2 : 1;
        if (image == null || sprites == null || sprites.Length <= i)
        {
            Log.Once("SteakRawHit.lamp:" + Transform.Path, LogLevel.Error, $"SteakRawHit on {Transform.Path}: a lamp or its unlit and lit sprites (elements 1 and 2) are missing");
            return;
        }
        image.Sprite = sprites[i];
    }
}
