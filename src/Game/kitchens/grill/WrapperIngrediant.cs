using System.Numerics;
using Game.Core.Audio;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The filling phase of a pancake: while a stick is carried, a heart ring on the next slot shows how close it is
/// (three hearts in the inner third of the reach, two in the middle, one in the outer third, none beyond; exactly
/// on a boundary the ring keeps its picture); a stick let go within reach is placed there, its distance added to
/// the round's sums, and its plate goes; one let go beyond glides home. With both slots filled the pancake is
/// ready to be rolled.
/// </summary>
public class WrapperIngrediant : Behaviour
{
    /// <summary>How near a stick must be let go to its slot to be placed.</summary>
    public const float distanceDemanded = 1.5f;

    public int PieceIndex = 1;
    public GameObject[] Ingrediants = Array.Empty<GameObject>();
    public Sprite[] Sprites = Array.Empty<Sprite>();
    public string[] Plates = Array.Empty<string>();
    public string strTips = "tip_CircleBig";
    public string strAnchor = "tip_Anchor";
    public AudioClip clipTouch;
    public GameObject DestroyParticle;

    public int ingrediantIndex = 1;
    public bool isDragingIngrediant;
    public GameObject ingrediantClicked;
    public float distance = 100f;

    Sprite[] hearts = new Sprite[3];
    GameObject tips;
    GameObject anchor;

    protected override void Start()
    {
        hearts = new[] { Heart("circle1Heart"), Heart("circle2Heart"), Heart("circle3Heart") };
        tips = GameObject.Find(strTips);
        anchor = GameObject.Find(strAnchor);
        if (tips == null || anchor == null) Log.Error($"{Transform.Path}: the ring '{strTips}' or the anchor '{strAnchor}' is not in the scene");
    }

    static Sprite Heart(string name)
    {
        var s = Resources.Load<Sprite>(name);
        if (s == null) Log.Once("heart:" + name, LogLevel.Error, $"the heart ring sprite '{name}' is not in the catalog");
        return s;
    }

    GameObject Slot => ingrediantIndex - 1 < Ingrediants.Length ? Ingrediants[ingrediantIndex - 1] : null;

    protected override void Update()
    {
        var hit = PointerService.PressedTop(UiPress.Counts);
        if (hit != null && hit.GameObject.CompareTag(GameTags.Food))
        {
            isDragingIngrediant = true;
            ingrediantClicked = hit.GameObject;
        }
        if (ingrediantClicked == null) return;
        if (PointerService.Released) isDragingIngrediant = false;
        else if (isDragingIngrediant)
        {
            Carrying();
            return;
        }
        if (distance < distanceDemanded) Place(ingrediantClicked);
        else ingrediantClicked.GetComponent<PutTogetherIngrediant>()?.PutTogetherIngrediant_MoveBack();
        ingrediantClicked = null;
    }

    void Carrying()
    {
        var slot = Slot;
        if (slot == null) return;
        var at = slot.Transform.Position;
        if (tips != null) tips.Transform.Position = at;
        if (anchor != null)
        {
            anchor.Transform.Position = new Vector3(at.X, at.Y, anchor.Transform.Position.Z);
            ShowSprite(anchor, true);
        }
        float d = Vector2.Distance(ingrediantClicked.Transform.Position.XY(), at.XY());
        distance = d;
        if (d >= distanceDemanded)
        {
            ShowSprite(tips, false);
            return;
        }
        int band = RingHearts(d);
        if (band > 0 && tips?.GetComponent<SpriteRenderer>() is { } ring) ring.Sprite = hearts[band - 1];
        ShowSprite(tips, true);
    }

    /// <summary>The hearts the ring shows for a carried stick at d from its slot: 3, 2 or 1 by thirds of the reach, 0 beyond it and on the boundaries (where the ring keeps its picture).</summary>
    public static int RingHearts(float d)
    {
        const float a = distanceDemanded;
        if (d > 2 * a / 3 && d < a) return 1;
        if (d > a / 3 && d < 2 * a / 3) return 2;
        if (d > 0 && d < a / 3) return 3;
        return 0;
    }

    void Place(GameObject stick)
    {
        Log.Info("在范围内distance" + distance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShowSprite(tips, false);
        ShowSprite(anchor, false);
        SoundManager.instance.PlaySingle(clipTouch);
        var slot = Slot;
        var p = stick.Transform.Position;
        if (slot != null && ingrediantIndex <= 2)
        {
            ShowSprite(slot, true);
            slot.Transform.Position = new Vector3(p.X, p.Y, -1.2f);
        }
        if (PieceIndex == 1) GameData2.Piece1Distance += distance;
        else if (PieceIndex == 2) GameData2.Piece2Distance += distance;
        GameData2.TotalDistance += distance;

        string kind = stick.Name.Split('_')[0];
        var picture = Array.Find(Sprites, s => s != null && s.Name.Contains(kind, StringComparison.Ordinal));
        if (slot?.GetComponent<SpriteRenderer>() is { } slotSprite && picture != null) slotSprite.Sprite = picture;
        var plateName = Array.Find(Plates, n => n != null && n.Contains(kind, StringComparison.Ordinal));
        var plate = plateName == null ? null : GameObject.Find(plateName);
        if (plate != null)
        {
            if (DestroyParticle != null) Instantiate(DestroyParticle, plate.Transform.Position, Quaternion.Identity);
            Destroy(plate);
        }
        var drag = stick.GetComponent<PutTogetherIngrediant>();
        if (drag != null) drag.Enabled = false;

        ingrediantIndex++;
        if (ingrediantIndex <= Sprites.Length) return;
        Enabled = false;
        var roll = GetComponent<KaoYaReadyToHit>();
        if (roll == null) Log.Error($"{Transform.Path}: the pancake has no roll to go on with");
        else roll.Enabled = true;
    }

    static void ShowSprite(GameObject go, bool shown)
    {
        var r = go?.GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = shown;
    }
}
