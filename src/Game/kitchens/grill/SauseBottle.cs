using System.Numerics;
using Game.Core;
using Game.Kitchens.Shared;
using Platform;

namespace Game.Kitchens.Grill;

/// <summary>
/// The squeeze bottle of the burger and sandwich kitchens: picked by a name holding "Mustard", dragged by the
/// finger, it squeezes a spot wherever its nozzle is within reach of the target point and has moved on from the
/// last spot, so a bottle held still lays one spot and then waits. Done, it records the sauce choice of the
/// kitchen (the burger's third step, the sandwich's fourth), clears every bottle's spots and shows the finished
/// sauce picture.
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
        if (Vector2.Distance(TargetPoint.Transform.Position.XY(), nozzle.XY()) > DistanceBetween2Points) return;
        Log.Once("CreateSpot:" + Transform.Path, LogLevel.Info, "CreateSpot");
        CreateSpot(new Vector3(nozzle.X, nozzle.Y, -3f));
    }

    protected override void BeforeFinish()
    {
        // the burger kitchen's sauce is its third step; the sandwich kitchen's (and any other) its fourth
        if (GameData2.RestaurantIndex == 2) GameData2.Step3Choice = 2;
        else GameData2.Step4Choice = 2;
    }

    protected override void AfterPuff()
    {
        RemoveAllSpots();
        Show(MustardFinish);
    }
}
