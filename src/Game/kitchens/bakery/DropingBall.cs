using System.Collections;
using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// A sprinkle: it falls by physics until it is on the donut's ring (inside the donut's outline, outside its hole
/// of <see cref="HoleRadius"/>), and a moment later (0.05 to 0.3 s) it sticks: its body stops and it becomes a
/// child of the donut, so it travels with the donut from then on, and the sprinkles piece is scored again from the
/// sprinkles stuck so far (<see cref="SprinkleScore"/>). One that misses falls on, and once below
/// <see cref="FallAwayBelow"/> it is gone.
/// </summary>
public class DropingBall : Behaviour
{
    public string DonutName;
    /// <summary>The radius of the donut's hole, which a sprinkle falls through.</summary>
    public float HoleRadius;
    /// <summary>The height below which a sprinkle that missed is gone (off the bottom of the screen).</summary>
    public float FallAwayBelow = float.NegativeInfinity;

    public bool Invoked;
    GameObject Donut;

    protected override void Start() => Donut = GameObject.Find(DonutName);

    protected override void Update()
    {
        if (Invoked) return;
        if (Transform.Position.Y < FallAwayBelow)
        {
            Destroy(GameObject);
            return;
        }
        if (Donut == null) return;
        var ring = Donut.GetComponent<PolygonCollider2D>();
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (ring == null || !DonutRing.Holds(ring, new Vector2(Donut.Transform.Position.X, Donut.Transform.Position.Y), HoleRadius, at)) return;
        Invoked = true;
        StartCoroutine(Stick(Rng.Range(0.05f, 0.3f)));
    }

    IEnumerator Stick(float after)
    {
        yield return new WaitForSeconds(after);
        var body = GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Simulated = false;
        }
        if (Donut == null) yield break;
        Transform.SetParent(Donut.Transform, true);
        GameData2.Piece3Score = SprinkleScore(Donut.GetComponentsInChildren<DropingBall>().Count(b => b.Invoked));
    }

    /// <summary>The sprinkles piece for the sprinkles stuck on the donut: a point for every two begun, at most 5.</summary>
    public static int SprinkleScore(int stuck) => Math.Min(5, (stuck + 1) / 2);
}
