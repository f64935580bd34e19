using System.Collections;
using System.Numerics;
using Game.Core.Audio;
using Game.Core.Hud;
using Game.Core;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The slicing game of the roast duck: foods are thrown up one after another (each when the HUD's 3-2-1 ends); the
/// child slices a food with fast strokes of the finger that change direction, the blade having entered the food
/// since the last slice. The first slice stops the food in the air; its slices count until 8 s after its throw,
/// when it bursts into pieces and its count is banded into a score of 1 to 5. The mean of the food scores, in
/// whole numbers, is the second piece's score.
///
/// A stroke is the finger's movement over its last <see cref="StrokeSteps"/> steps when that is longer than 8 % of
/// the screen's width (the game's own 1280 pixels, whatever the window), so slicing is as hard in every window. The
/// finger is seen once a step, not at every event of a phone's touch screen: measured over one step the length would
/// ask for more than 6,000 pixels a second, and a child's brisk stroke (1,000 to 2,000) would cut nothing; over a
/// short window of steps it slices, while a finger that rests or waves slowly does not.
/// </summary>
public class SliceManager : Behaviour, ISettingsCheck
{
    public const int FINGER_STATE_NULL = 0;
    public const int FINGER_STATE_TOUCH = 1;

    /// <summary>Seconds from a burst to the next countdown (or to the second heart after the last food).</summary>
    public const float NextFoodDelay = 3f;
    /// <summary>Seconds from the second heart to the Next button.</summary>
    public const float NextPanelDelay = 2.5f;
    /// <summary>The steps over which a stroke is measured (0.13 s at 60 steps a second).</summary>
    public const int StrokeSteps = 8;

    public GameObject[] Foods = Array.Empty<GameObject>();
    public GameObject[] FoodPiece = Array.Empty<GameObject>();
    public GameObject SliceCount;
    public AudioClip[] ClipsSplash = Array.Empty<AudioClip>();
    public GameObject SliceShadow;
    public float CountDownSeconds = 8f;
    public float BestSliceCount = 50f;
    public AudioClip ClipFinish;
    public AudioClip ClipAddDope;
    public GameObject ParticleFinish;
    public GameObject[] Dirts = Array.Empty<GameObject>();
    public GameObject AddScore2;
    public GameObject UI_Heart;
    public GameObject UI_Next;

    public bool pause = true;
    public int foodIndex;
    public GameObject RoastDuckSlice;
    public float TotalSeconds;
    public bool Froze;
    public int i;
    public int tempTotalScore;
    public bool Enter;
    public int fingerTouchState = FINGER_STATE_NULL;
    public float fingerBeginX, fingerBeginY;
    public float fingerCurrentX, fingerCurrentY;
    public float fingerSegmentX, fingerSegmentY;
    public float fingerActionSensitivity;
    public string slideDirectioin = "";
    public Vector3 SliceCountPos;
    public TrailRenderer m_TrailRenderer;

    // where the finger was at each of the last StrokeSteps steps, oldest at trailAt
    readonly Vector2[] trail = new Vector2[StrokeSteps];
    int trailAt;

    public string CheckSettings()
    {
        if (FoodPiece.Length < Foods.Length) return $"FoodPiece holds {FoodPiece.Length} pieces for {Foods.Length} foods; each food bursts into its own";
        if (Dirts.Length != 0 && Dirts.Length < 2) return "Dirts holds one splash; a slice picks one of two";
        return null;
    }

    protected override void Awake()
    {
        fingerActionSensitivity = Screen.Width * 0.08f;
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(this, GrillNotes.SliceManager_CreateFood);
        center.AddObserver(this, GrillNotes.SliceManager_FinishThisStage);
    }

    protected override void Start()
    {
        GameData2.PieceNumber = 2;
        fingerTouchState = FINGER_STATE_NULL;
        fingerBeginX = fingerBeginY = fingerCurrentX = fingerCurrentY = fingerSegmentX = fingerSegmentY = 0f;
        m_TrailRenderer = GetComponentInChildren<TrailRenderer>();
    }

    void SliceManager_CreateFood()
    {
        pause = false;
        if (foodIndex >= Foods.Length || Foods[foodIndex] == null)
        {
            Log.Error($"SliceManager: there is no food {foodIndex} to throw");
            return;
        }
        var template = Foods[foodIndex];
        RoastDuckSlice = Instantiate(template);
        RoastDuckSlice.Name = RoastDuckSlice.Name.Replace("(Clone)", "");
    }

    void SliceManager_FinishThisStage()
    {
        Froze = true;
        pause = false;
        TotalSeconds = CountDownSeconds;
    }

    protected override void Update()
    {
        if (pause) return;
        TotalSeconds += Time.DeltaTime;
        if (TotalSeconds >= CountDownSeconds)
        {
            if (Froze) Burst();
            return;
        }
        if (PointerService.Held && m_TrailRenderer != null)
        {
            var w = PointerService.World();
            m_TrailRenderer.Transform.Position = new Vector3(w.X, w.Y, -9f);
        }
        var screen = PointerService.Screen;
        if (PointerService.Pressed && fingerTouchState == FINGER_STATE_NULL)
        {
            fingerTouchState = FINGER_STATE_TOUCH;
            Array.Fill(trail, new Vector2(screen.X, screen.Y));
        }
        if (PointerService.Released)
        {
            slideDirectioin = "";
            Enter = false;
            fingerTouchState = FINGER_STATE_NULL;
        }
        if (fingerTouchState != FINGER_STATE_TOUCH) return;
        // the stroke runs from where the finger was StrokeSteps steps ago to where it is (0 on the press step)
        fingerBeginX = trail[trailAt].X;
        fingerBeginY = trail[trailAt].Y;
        trail[trailAt] = new Vector2(screen.X, screen.Y);
        trailAt = (trailAt + 1) % StrokeSteps;
        fingerCurrentX = screen.X;
        fingerCurrentY = screen.Y;
        fingerSegmentX = fingerCurrentX - fingerBeginX;
        fingerSegmentY = fingerCurrentY - fingerBeginY;
        if (fingerSegmentX * fingerSegmentX + fingerSegmentY * fingerSegmentY <= fingerActionSensitivity * fingerActionSensitivity) return;
        if (Classify() && Enter) Slice();
    }

    /// <summary>Names this frame's stroke by its main axis, zeroing the other; true when it turns from the previous stroke since the press.</summary>
    bool Classify()
    {
        string direction;
        if (MathF.Abs(fingerSegmentX) > MathF.Abs(fingerSegmentY))
        {
            direction = fingerSegmentX > 0 ? "right" : "left";
            fingerSegmentY = 0f;
        }
        else
        {
            direction = fingerSegmentY > 0 ? "up" : "down";
            fingerSegmentX = 0f;
        }
        bool turned = slideDirectioin != "" && slideDirectioin != direction;
        slideDirectioin = direction;
        return turned;
    }

    void Slice()
    {
        if (!Froze && RoastDuckSlice != null)
        {
            Froze = true;
            Log.Info("把他变为静止");
            var body = RoastDuckSlice.GetComponent<Rigidbody2D>();
            if (body != null) body.BodyType = RigidbodyType2D.Static;
            var p = RoastDuckSlice.Transform.Position;
            SliceCountPos = new Vector3(p.X, p.Y, p.Z - 1f);
        }
        if (ClipsSplash.Length > 0) SoundManager.instance.PlaySingle2(ClipsSplash[0]);
        i++;
        if (SliceCount != null)
        {
            var popup = Instantiate(SliceCount, SliceCountPos, Quaternion.Identity);
            popup.GetComponent<Rigidbody2D>()?.AddForce(StrokeDirection(slideDirectioin) * Rng.Range(40, 100));
            var text = popup.GetComponentInChildren<TextMesh>();
            if (text != null) text.Text = "+ " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (SliceShadow != null)
        {
            var shadow = Instantiate(SliceShadow, SliceCountPos, Quaternion.Identity);
            var particles = shadow.GetComponentInChildren<ParticleSystem>();
            if (particles != null) particles.StartRotation = VectorMath.Euler(fingerSegmentX, fingerSegmentY, SliceCountPos.Z).X;
        }
        int chance = Rng.Range(0, 80);
        if ((chance == 1 || chance == 41 || chance == 71) && Dirts.Length >= 2)
        {
            var dirt = Instantiate(Dirts[Rng.Range(0, 2)]);
            var d = dirt.Transform.Position;
            dirt.Transform.Position = new Vector3(Rng.Range(-7f, 7f), Rng.Range(-5f, 5f), d.Z);
            SoundManager.instance.PlaySingle(ClipAddDope);
        }
        Enter = false;
    }

    static Vector2 StrokeDirection(string direction) => direction switch
    {
        "right" => Vector2.UnitX,
        "left" => -Vector2.UnitX,
        "down" => -Vector2.UnitY,
        _ => Vector2.UnitY,
    };

    void Burst()
    {
        var body = RoastDuckSlice != null ? RoastDuckSlice.GetComponent<Rigidbody2D>() : null;
        if (body != null) body.BodyType = RigidbodyType2D.Dynamic;
        var (score, pieces) = Band(i, BestSliceCount);
        tempTotalScore += score;
        if (RoastDuckSlice != null) Destroy(RoastDuckSlice);
        var piece = foodIndex < FoodPiece.Length ? FoodPiece[foodIndex] : null;
        if (piece == null) Log.Error($"SliceManager: there is no piece for food {foodIndex}");
        else
            for (int n = 0; n < pieces; n++)
            {
                var copy = Instantiate(piece, SliceCountPos, Quaternion.Identity);
                copy.Name = copy.Name.Replace("(Clone)", "");
                copy.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(Rng.Range(-1f, 1f), Rng.Range(0f, 1f)) * 8f, ForceMode2D.Impulse);
            }
        if (AddScore2 != null)
        {
            var popup = Instantiate(AddScore2, SliceCountPos + new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
            popup.GetComponent<Game.Core.Hud.AddScore2>()?.SetScore(score);
        }
        SoundManager.instance.PlaySingle(ClipFinish);
        if (ParticleFinish != null) Instantiate(ParticleFinish, SliceCountPos, Quaternion.Identity);
        Froze = false;
        TotalSeconds = 0f;
        i = 0;
        pause = true;
        Enter = false;
        foodIndex++;
        StartCoroutine(NextFood());
    }

    IEnumerator NextFood()
    {
        yield return new WaitForSeconds(NextFoodDelay);
        if (foodIndex < Foods.Length)
        {
            NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.CountDownLitter_CountDown);
            yield break;
        }
        GameData2.Piece2Score = Foods.Length == 0 ? 0 : tempTotalScore / Foods.Length;
        NotificationCenter.DefaultCenter.PostNotification(this, HudNotes.UI_Heart_UpdateHeart);
        yield return new WaitForSeconds(NextPanelDelay);
        GrillPanels.Switch(UI_Heart, false);
        GrillPanels.Switch(UI_Next, true);
    }

    /// <summary>
    /// A food's score and pieces for its slices, against the best count B: below 0.2 B 1 and 2, below 0.4 B 2 and 4,
    /// below 0.6 B 3 and 8, below 0.8 B 4 and 12, else 5 and 15. The limits are single-precision products, so with
    /// B = 50 thirty slices still score 3.
    /// </summary>
    public static (int Score, int Pieces) Band(int slices, float best)
    {
        float s = slices;
        if (s < 0.2f * best) return (1, 2);
        if (s < 0.4f * best) return (2, 4);
        if (s < 0.6f * best) return (3, 8);
        if (s < 0.8f * best) return (4, 12);
        return (5, 15);
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(GameTags.Food)) Enter = true;
    }
}
