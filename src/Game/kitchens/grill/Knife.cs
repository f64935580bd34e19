using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core.Scenes;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The tomato knife. Called in ("Knife_FirstTimeMove"), it glides to its first cutting place and is armed. The
/// child holds it and pulls it down: it follows the finger downward only, never back up, and resumes only once the
/// finger is below the lowest point reached. Let go less than <see cref="DistanceMin"/> below its place, it springs
/// back; let go farther, it cuts: a slice falls ("TomatoCut_Cut" with the cut's index), and the knife stands at the
/// next place. The last cut drops the last two slices and sends the knife home, and a second later the kitchen of
/// the restaurant opens: 2 the burger's, 1 the sandwich's; under any other restaurant the scene stays.
///
/// The sandwich's first piece is its cuts: after the last cut it scores 5, less a point for each pull let go
/// halfway (the knife sprang back after moving at least <see cref="MissedPull"/>), never below 1, and its heart is
/// redrawn. The burger's first piece is its match, scored by its board, so under the burger the cuts score nothing;
/// the burger, served in two halves, earns two hearts, so under it the HUD's third heart is hidden from the start.
/// </summary>
public class Knife : Behaviour
{
    const float Speed = 30f;

    public Vector3[] CutPoses = Array.Empty<Vector3>();
    public GameObject[] FoodSlice = Array.Empty<GameObject>();
    public Sprite Sprite1;
    public Sprite Sprite2;
    public float DistanceMin = 4f;
    public AudioClip ClipCut;
    /// <summary>The HUD's third heart, which the burger never earns.</summary>
    public GameObject ThirdHeart;

    public Vector3 OriginalPos;
    // taken wherever it lies under the finger, by any collider whose name holds "knife" in any case
    readonly PointerDrag drag = new(UiPress.Counts, c => c.GameObject.Name.ToLowerInvariant().Contains("knife"), lookUnder: true);
    // the lowest the finger has been during the hold: the knife only goes down
    float lowest;
    public bool canCut;
    public int currentCutIndex;
    /// <summary>Pulls let go before the cut, at any place.</summary>
    public int shortPulls;

    /// <summary>How far a pull must have gone to count as let go halfway rather than a touch.</summary>
    public const float MissedPull = 0.3f;

    bool letGo;

    protected override void Awake()
    {
        OriginalPos = Transform.LocalPosition;
        NotificationCenter.DefaultCenter.AddObserver(this, BurgerNotes.Knife_FirstTimeMove);
    }

    protected override void Start()
    {
        if (GameData2.RestaurantIndex == 2) ThirdHeart?.SetActive(false);
    }

    void Knife_FirstTimeMove()
    {
        if (CutPoses.Length == 0)
        {
            Log.Error($"Knife on {Transform.Path} has no cutting places");
            return;
        }
        StartCoroutine(Approach());
    }

    IEnumerator Approach()
    {
        while (Transform.LocalPosition != CutPoses[0])
        {
            Transform.LocalPosition = VectorMath.MoveTowards(Transform.LocalPosition, CutPoses[0], Speed * Time.DeltaTime);
            yield return null;
        }
        SetSprite(Sprite2);
        canCut = true;
    }

    protected override void Update()
    {
        if (!canCut) return;
        switch (drag.Step(this))
        {
            case PointerDrag.Phase.Held:
                Pull();
                return;
            case PointerDrag.Phase.Released:
                letGo = true;
                break;
        }
        if (currentCutIndex >= CutPoses.Length) return;
        var place = CutPoses[currentCutIndex];
        float d = Vector3.Distance(place, Transform.Position);
        Log.Info(d.ToString(System.Globalization.CultureInfo.InvariantCulture));
        bool released = letGo;
        letGo = false;
        if (d < DistanceMin)
        {
            if (released && d >= MissedPull) shortPulls++;
            Transform.Position = place;
            return;
        }
        Cut(place);
    }

    void Pull()
    {
        float y = drag.Finger.Y;
        if (drag.Picked) lowest = drag.Finger.Y - drag.Moved.Y;
        float dy = y - lowest;
        // the knife only goes down: a finger moving up leaves the lowest point reached in place
        if (dy > 0f) return;
        Transform.Position += new Vector3(0f, dy, 0f);
        lowest = y;
    }

    void Cut(Vector3 place)
    {
        SoundManager.instance.PlaySingle(ClipCut);
        canCut = false;
        DropSlice(currentCutIndex);
        if (currentCutIndex == CutPoses.Length - 1)
        {
            DropSlice(currentCutIndex + 1);
            NotificationCenter.DefaultCenter.PostNotification(this, BurgerNotes.TomatoCut_Cut, currentCutIndex);
            ScoreTheCuts();
            StartCoroutine(GoHome());
            return;
        }
        Transform.Position = place;
        canCut = true;
        NotificationCenter.DefaultCenter.PostNotification(this, BurgerNotes.TomatoCut_Cut, currentCutIndex);
        currentCutIndex++;
    }

    void DropSlice(int index)
    {
        var template = index < FoodSlice.Length ? FoodSlice[index] : null;
        if (template == null)
        {
            Log.Once("Knife.noSlice:" + Transform.Path + ":" + index, LogLevel.Error, $"Knife on {Transform.Path} has no slice {index}");
            return;
        }
        var slice = Instantiate(template);
        slice.Name = slice.Name.Replace("(Clone)", "");
    }

    IEnumerator GoHome()
    {
        while (Transform.LocalPosition != OriginalPos)
        {
            Transform.LocalPosition = VectorMath.MoveTowards(Transform.LocalPosition, OriginalPos, Speed * Time.DeltaTime);
            yield return null;
        }
        SetSprite(Sprite1);
        canCut = false;
        yield return new WaitForSeconds(1f);
        string next = NextKitchen(GameData2.RestaurantIndex);
        if (next != null) SceneLoads.Load(this, next);
        else Log.Warning($"Knife: no kitchen follows the tomato under restaurant {GameData2.RestaurantIndex}; the scene stays");
    }

    /// <summary>The sandwich's first piece: 5 less the pulls let go halfway, at least 1; its heart redrawn.</summary>
    void ScoreTheCuts()
    {
        if (GameData2.RestaurantIndex != 1) return;
        GameData2.Piece1Score = CutScore(shortPulls);
        GameData2.PieceNumber = 1;
        NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_Heart_UpdateHeart);
    }

    public static int CutScore(int shortPulls) => Math.Max(1, 5 - shortPulls);

    /// <summary>The kitchen the cut tomato goes to: the burger's under restaurant 2, the sandwich's under 1, else none.</summary>
    public static string NextKitchen(int restaurantIndex) => restaurantIndex switch
    {
        2 => SceneNames.KitchenCookBurger,
        1 => SceneNames.KitchenCookSandwich,
        _ => null,
    };

    void SetSprite(Sprite sprite)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = sprite;
    }
}
