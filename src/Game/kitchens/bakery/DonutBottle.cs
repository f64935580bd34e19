using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Kitchens.Shared;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// The icing bottle of the donut decoration: picked by a name holding "Bottle" (the first bottle chosen switches
/// off the other bottles tagged "GameController"), it catches up with the finger, tilted to pour, and pipes a spot
/// wherever its nozzle lies inside the donut's box; a spot that misses the donut is wiped at once but still counts.
/// Let go, it turns upright and glides home, and must be pressed anew. Done, it clears the spots, shows the iced
/// donut and scores the icing piece by how much of the ring the icing covered: the ring is cut into
/// <see cref="CoverageSectors"/> slices round its middle, and the score is 5 times the share of slices that got a
/// drop on the ring itself (inside the donut's outline and outside its hole, <see cref="HoleRadius"/>), halves to
/// even. With no slices set it gives full marks whatever the child did.
/// </summary>
public class DonutBottle : SpotPainter
{
    public const float GlideSeconds = 0.3f;
    public const float PourAngle = 170f;

    public AudioClip ClipSauseBottle;
    public bool HasStartAnimation;
    public GameObject SauseBottlePoint;
    public GameObject MustardFinish;
    public GameObject Donut;
    public float MoveSpeed = 25f;
    /// <summary>Slices of the ring the icing is judged by; 0 gives the icing full marks.</summary>
    public int CoverageSectors;
    /// <summary>The radius of the donut's hole, where a drop falls through rather than ices the ring.</summary>
    public float HoleRadius;

    public Sprite originalSprite;
    public Vector3 originalPos;
    public bool Choosed;
    public bool dontTouchMe;

    SpriteRenderer picture;
    readonly HashSet<int> covered = new();

    protected override void Start()
    {
        picture = GetComponent<SpriteRenderer>();
        originalSprite = picture?.Sprite;
        originalPos = Transform.Position;
        if (HasStartAnimation) StartCoroutine(StartAnimation(0.6f));
    }

    protected override bool Picks(Collider2D hit) => hit.GameObject.Name.Contains("Bottle", StringComparison.Ordinal);

    // the icing goes on silently: its clip is set but never played
    protected override AudioClip SpotClip => null;

    protected override bool PlaysOk => false;

    protected override string SpotTag => SpotPainterTags.Particles;

    protected override bool FarEnough(Vector3 position) => Vector2.Distance(lastPos, position.XY()) > MinDistance;

    protected override void OnPicked(string name)
    {
        Log.Info(name);
        if (Choosed) return;
        Choosed = true;
        foreach (var other in GameObject.FindGameObjectsWithTag(SpotPainterTags.GameController))
            if (other.Name != name) other.SetActive(false);
    }

    protected override void OnReleased()
    {
        Transform.LocalEulerAngles = new Vector3(Transform.LocalEulerAngles.X, Transform.LocalEulerAngles.Y, 0f);
        TestA1OptionObject_MoveBack();
    }

    /// <summary>Catches up with the finger by the frame's share of <see cref="MoveSpeed"/>, from the frame after the press and not while gliding home; its depth stays.</summary>
    protected override void Follow(Vector3 pointer)
    {
        if (drag.Picked || dontTouchMe) return;
        drag.CatchUp(Transform, MoveSpeed);
    }

    protected override void WhileDragged()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, PourAngle);
    }

    protected override void WhileIdle()
    {
        if (picture != null) picture.Sprite = originalSprite;
    }

    protected override void TrySpot(Vector3 pointer)
    {
        var donutBox = Donut?.GetComponent<Collider2D>();
        if (donutBox == null || SauseBottlePoint == null)
        {
            Log.Once("bottle:" + Transform.Path, LogLevel.Error, $"DonutBottle on {Transform.Path} needs a Donut with a collider and its nozzle (SauseBottlePoint) to pipe");
            return;
        }
        var nozzle = SauseBottlePoint.Transform.Position;
        // boxes compared in three dimensions: nozzle, spot and donut lie at one depth
        if (!donutBox.Bounds.Contains(nozzle)) return;
        Log.Once("CreateSpot:" + Transform.Path, LogLevel.Info, "CreateSpot");
        var spot = CreateSpot(new Vector3(nozzle.X, nozzle.Y, 0f));
        if (spot == null) return;
        var spotBox = spot.GetComponent<Collider2D>();
        if (spotBox != null && !spotBox.Bounds.Intersects(donutBox.Bounds)) Destroy(spot);
        else Cover(donutBox, spot.Transform.Position);
    }

    /// <summary>Marks the slice of the ring a drop landed on, if it landed on the ring.</summary>
    void Cover(Collider2D donutBox, Vector3 at)
    {
        if (CoverageSectors <= 0) return;
        if (!DonutRing.Holds(donutBox, Donut.Transform.Position.XY(), HoleRadius, at.XY())) return;
        var from = at.XY() - Donut.Transform.Position.XY();
        float turn = (MathF.Atan2(from.Y, from.X) / (2f * MathF.PI) + 1f) % 1f;
        covered.Add(Math.Min(CoverageSectors - 1, (int)(turn * CoverageSectors)));
    }

    /// <summary>The icing's score for the slices of the ring covered out of all.</summary>
    public static int IcingScore(int covered, int sectors) =>
        sectors <= 0 ? 5 : (int)MathF.Round(5f * covered / sectors, MidpointRounding.ToEven);

    protected override void AfterPuff()
    {
        RemoveAllSpots();
        Show(MustardFinish);
        GameData2.Piece2Score = IcingScore(covered.Count, CoverageSectors);
    }

    /// <summary>The glide home after a release; the finger cannot move the bottle meanwhile, and after it the bottle must be pressed again.</summary>
    public void TestA1OptionObject_MoveBack() => StartCoroutine(MoveBack());

    IEnumerator MoveBack()
    {
        dontTouchMe = true;
        yield return PointerDrag.Glide(Transform, originalPos, GlideSeconds);
        Log.Info("移动结束" + Name);
        dontTouchMe = false;
        drag.Forget();
    }
}
