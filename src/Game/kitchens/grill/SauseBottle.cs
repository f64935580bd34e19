using System.Numerics;
using Game.Core;
using Game.Kitchens.Shared;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The squeeze bottle of the burger and sandwich kitchens: picked by a name holding "Mustard", dragged by the
/// finger, it squeezes a spot wherever its nozzle is within reach of the target point and has moved on from the
/// last spot, so a bottle held still lays one spot and then waits. Done, it records its sauce (<see cref="Choise"/>)
/// as the kitchen's sauce choice (the burger's third step, the sandwich's fourth), clears every bottle's spots and
/// shows the finished sauce picture.
///
/// A bottle given a <see cref="Reach"/> squeezes over the whole dish instead of around one point: wherever the
/// nozzle is within that box about the target, a drop falls straight down onto the dish (at the nozzle's x, the
/// target's height), so a child's sweep over the bread lays the sauce along it; and the finished picture fades in
/// drop by drop, so the dish shows how far the squeezing has come.
/// </summary>
public class SauseBottle : SpotPainter
{
    public string OilPointName = "SausePointPoint";
    public AudioClip ClipSauseBottle;
    public bool HasStartAnimation;
    public GameObject TargetPoint;
    public float DistanceBetween2Points = 0.5f;
    public GameObject SauseBottlePoint;
    public Sprite DraggingBottleSprite;
    public GameObject MustardFinish;
    /// <summary>Half the width and height of the box about the target in which the nozzle squeezes; zero keeps the round reach of <see cref="DistanceBetween2Points"/>.</summary>
    public Vector2 Reach;
    /// <summary>The sauce choice this bottle records (the ketchup is 2).</summary>
    public int Choise = 2;

    public Sprite originalSprite;

    SpriteRenderer picture;

    protected override void Awake() => LoadSpot(OilPointName);

    protected override void Start()
    {
        picture = GetComponent<SpriteRenderer>();
        originalSprite = picture?.Sprite;
        if (HasStartAnimation) StartCoroutine(StartAnimation(0.6f));
    }

    protected override bool Picks(Collider2D hit) => hit.GameObject.Name.Contains("Mustard", StringComparison.Ordinal);

    protected override AudioClip SpotClip => ClipSauseBottle;

    protected override string SpotTag => SpotPainterTags.Particles;

    protected override bool FarEnough(Vector3 position) => Vector2.Distance(lastPos, position.XY()) > MinDistance;

    protected override void WhileDragged()
    {
        if (picture != null) picture.Sprite = DraggingBottleSprite;
    }

    protected override void WhileIdle()
    {
        if (picture != null) picture.Sprite = originalSprite;
    }

    protected override void TrySpot(Vector3 pointer)
    {
        if (TargetPoint == null || SauseBottlePoint == null)
        {
            Log.Once("bottle:" + Transform.Path, LogLevel.Error, $"SauseBottle on {Transform.Path} needs its TargetPoint and its nozzle (SauseBottlePoint) to squeeze");
            return;
        }
        var nozzle = SauseBottlePoint.Transform.Position;
        var target = TargetPoint.Transform.Position;
        bool round = Reach == Vector2.Zero;
        bool within = round
            ? Vector2.Distance(target.XY(), nozzle.XY()) <= DistanceBetween2Points
            : MathF.Abs(nozzle.X - target.X) <= Reach.X && MathF.Abs(nozzle.Y - target.Y) <= Reach.Y;
        if (!within) return;
        Log.Once("CreateSpot:" + Transform.Path, LogLevel.Info, "CreateSpot");
        // round reach: the drop lies at the nozzle; box reach: it falls straight down onto the dish
        var spot = CreateSpot(new Vector3(nozzle.X, round ? nozzle.Y : target.Y, -3f));
        if (spot != null && !round) ShowProgress();
    }

    /// <summary>The finished sauce, as far as the drops so far make it.</summary>
    void ShowProgress()
    {
        var r = MustardFinish?.GetComponent<SpriteRenderer>();
        if (r == null || MaxSpots <= 0) return;
        r.Enabled = true;
        var c = r.Color;
        r.Color = new Color(c.R, c.G, c.B, Math.Min(1f, (float)spotCount / MaxSpots));
    }

    protected override void BeforeFinish()
    {
        // the burger kitchen's sauce is its third step; the sandwich kitchen's (and any other) its fourth
        if (GameData2.RestaurantIndex == 2) GameData2.Step3Choice = Choise;
        else GameData2.Step4Choice = Choise;
    }

    protected override void AfterPuff()
    {
        RemoveAllSpots();
        // a sauce begun with another bottle and left for this one is wiped with its drops
        foreach (var other in FindObjectsOfType<SauseBottle>())
            if (other != this && other.MustardFinish != MustardFinish && other.MustardFinish?.GetComponent<SpriteRenderer>() is { } begun) begun.Enabled = false;
        Show(MustardFinish);
        var r = MustardFinish?.GetComponent<SpriteRenderer>();
        if (r != null) r.Color = r.Color with { A = 1f };
    }
}
