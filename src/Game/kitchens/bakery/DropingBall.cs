using System.Collections;
using Platform;

namespace Game.Kitchens.Bakery;

/// <summary>
/// A sprinkle: it falls by physics until it is inside the donut's bounds (depth included), and a moment later
/// (0.05 to 0.3 s) it sticks: its body stops and it becomes a child of the donut, so it travels with the donut from
/// then on. One that misses keeps falling.
/// </summary>
public class DropingBall : Behaviour
{
    public string DonutName;

    public bool Invoked;
    GameObject Donut;

    protected override void Start() => Donut = GameObject.Find(DonutName);

    protected override void Update()
    {
        if (Invoked || Donut == null) return;
        var box = Donut.GetComponent<PolygonCollider2D>();
        if (box == null || !box.Bounds.Contains(Transform.Position)) return;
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
        if (Donut != null) Transform.SetParent(Donut.Transform, true);
    }
}
