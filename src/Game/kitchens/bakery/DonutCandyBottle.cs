using System.Collections;
using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// A candy bottle of the rack. Picked by a collider whose name holds "Bottom" (its own), it follows the finger upside
/// down and lets one sprinkle fall from its mouth (<see cref="ReleasePoint"/>) after each random pause, wherever it is;
/// the sprinkles that stick to the donut score the third piece (<see cref="DropingBall"/>). Let go, it turns upright
/// and glides home.
/// </summary>
public class DonutCandyBottle : Behaviour
{
    public float MoveSpeed = 25f;
    public GameObject[] Balls = Array.Empty<GameObject>();
    public GameObject ReleasePoint;
    public float SecondsIntervalMin;
    public float SecondsIntervalMax;

    public const string PickWord = "Bottom";

    public float SecondInterval;
    public float timePassed;
    Vector3 originalPos;
    bool dontTouchMe;
    readonly PointerDrag drag = new(UiPress.Counts, PointerDrag.NameContains(PickWord));

    protected override void Start()
    {
        originalPos = Transform.Position;
        SecondInterval = Rng.Range(SecondsIntervalMin, SecondsIntervalMax);
    }

    protected override void Update()
    {
        var phase = drag.Step(this);
        if (drag.Picked) Log.Info(drag.whowasclicked);
        if (phase == PointerDrag.Phase.Released)
        {
            Transform.LocalEulerAngles = Vector3.Zero;
            StartCoroutine(GlideHome());
        }
        if (phase != PointerDrag.Phase.Held) return;

        // it catches up from the frame after the press on, and not while it glides home
        if (!drag.Picked && !dontTouchMe) drag.CatchUp(Transform, MoveSpeed);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, 170f);
        timePassed += Time.DeltaTime;
        if (timePassed >= SecondInterval) Pour();
    }

    IEnumerator GlideHome()
    {
        dontTouchMe = true;
        yield return PointerDrag.Glide(Transform, originalPos);
        Log.Info(BakeryNames.GlideEnded + Name);
        dontTouchMe = false;
        drag.Forget();
    }

    void Pour()
    {
        if (Balls.Length == 0) return;
        var ball = Balls[Rng.Range(0, Balls.Length)];
        if (ball != null && ReleasePoint != null)
        {
            var at = ReleasePoint.Transform.Position;
            var sprinkle = Instantiate(ball, new Vector3(at.X, at.Y, 0f), Quaternion.Identity);
            sprinkle.Name = ball.Name;
        }
        SecondInterval = Rng.Range(SecondsIntervalMin, SecondsIntervalMax);
        timePassed = 0f;
    }
}
