using System.Numerics;
using Game.Core.Audio;
using Platform;

namespace Game.Arcade.Archery;

/// <summary>
/// An arrow in flight. It follows its own ballistic path, step by fixed step: it leaves at its power along its angle
/// and falls by <see cref="Gravity"/> times its flight time, pointing along its path (an arrow shot backwards past
/// straight up is drawn mirrored). It sticks in the ground, in wood (which it pushes) and in fruit; it cuts ropes and
/// flies on; a solid bubble sends a second arrow off along the bubble's own angle; a bubble trigger calls the bow.
/// </summary>
public sealed class HarvestingFruitArrow : Behaviour
{
    const float StuckSeconds = 1.5f;
    const float FadeSeconds = 0.5f;
    const float BubblePower = 20f;
    const float WoodPush = 50f;

    public float Power = 10f;
    public float Angle = 45f;
    public float Gravity = -10f;
    public bool IsOne;
    public GameObject _texiao;
    public GameObject _texiao1;
    public Vector3 MoveSpeed;
    public Vector3 GritySpeed;
    public float dTime;
    public bool _isPower = true;
    public Vector3 currentAngle;

    bool _launched;
    // the bubble a second arrow was sent off from, which it must not burst again on its way out
    GameObject _bornIn;

    /// <summary>
    /// Pushes a body away from a source point, as hard as the source stands far from the world's origin (the push
    /// strength the levels were laid out with), but always away from the source, wherever the origin is.
    /// </summary>
    internal static void Push(GameObject target, Vector3 source, float strength)
    {
        var body = target.GetComponent<Rigidbody2D>();
        var away = new Vector2(target.Transform.Position.X - source.X, target.Transform.Position.Y - source.Y);
        if (body == null || away.LengthSquared() == 0f) return;
        float size = new Vector2(source.X, source.Y).Length() * strength;
        body.AddForce(Vector2.Normalize(away) * size);
    }

    public void SetAngleAndPower(float angle, float power)
    {
        Angle = angle;
        Power = power;
        if (angle > 90f || angle < -90f) Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Launch();
    }

    protected override void Start()
    {
        if (!_launched) Launch();
    }

    void Launch()
    {
        _launched = true;
        float rad = Angle * MathF.PI / 180f;
        MoveSpeed = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f) * Power;
        currentAngle = Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        if (!_isPower || Time.TimeScale == 0f) return;
        float dt = Time.FixedDeltaTime;
        dTime += dt;
        GritySpeed = new Vector3(0f, Gravity * dTime, 0f);
        Transform.Position += (MoveSpeed + GritySpeed) * dt;
        currentAngle = new Vector3(0f, 0f, HeadingDegrees(MoveSpeed, GritySpeed));
        Transform.LocalEulerAngles = currentAngle;
    }

    /// <summary>The arrow's heading: the one-argument arc tangent of its climb over its run (the mirror turns leftward arrows).</summary>
    public static float HeadingDegrees(Vector3 launch, Vector3 fall) =>
        launch.X == 0f ? (launch.Y + fall.Y >= 0f ? 90f : -90f) : MathF.Atan((launch.Y + fall.Y) / launch.X) * 180f / MathF.PI;

    void OnCollisionEnter2D(Collision2D c)
    {
        if (!_isPower) return;
        var other = c.OtherCollider != null && c.OtherCollider.GameObject != GameObject ? c.OtherCollider : c.Collider;
        var hit = other.GameObject;
        if (hit.CompareTag("Ground"))
        {
            AudioManager.Instance.PlayEffect("射中1");
            Stick(null);
        }
        else if (hit.CompareTag("wood"))
        {
            AudioManager.Instance.PlayEffect("射中1");
            Push(hit, Transform.Position, WoodPush);
            Stick(hit.Transform);
        }
        else if (hit.CompareTag("Bubble") && hit != _bornIn)
        {
            BurstBubble(hit);
            Transform.LocalScale = Vector3.One;
            var copy = Instantiate(GameObject, hit.Transform.Position, Quaternion.Identity, GameObject.Find("箭袋")?.Transform);
            var twin = copy.GetComponent<HarvestingFruitArrow>();
            twin._bornIn = hit;
            twin.dTime = dTime;
            twin.GritySpeed = GritySpeed;
            twin.SetAngleAndPower(hit.Transform.LocalEulerAngles.Z, BubblePower);
            Destroy(hit);
            Invoke(nameof(DesSelf), StuckSeconds);
        }
    }

    void OnTriggerEnter2D(Collider2D other)
    {
        if (!_isPower) return;
        var hit = other.GameObject;
        if (hit.CompareTag("Fruit"))
        {
            AudioManager.Instance.PlayEffect("射中1");
            if (_texiao != null) Instantiate(_texiao, hit.Transform.Position, Quaternion.Identity, hit.Transform);
            Stick(hit.Transform.Parent);
        }
        else if (hit.CompareTag("Regatta"))
        {
            AudioManager.Instance.PlayEffect("割开");
            var joint = hit.Transform.Parent?.GetComponent<DistanceJoint2D>();
            if (joint != null) joint.Enabled = false;
            HarvestingFruitManager.Instance?.SetBasket(hit.Transform.Position.X);
            Invoke(nameof(DesSelf), StuckSeconds);
        }
        else if (hit.CompareTag("Bubble") && other.IsTrigger)
        {
            BurstBubble(hit);
            HarvestingFruitManager.Instance?.Bubble(hit.Transform.Position);
            Destroy(hit);
        }
    }

    void BurstBubble(GameObject bubble)
    {
        if (_texiao1 != null) Instantiate(_texiao1, bubble.Transform.Position, Quaternion.Identity);
        AudioManager.Instance.PlayEffect("泡泡");
    }

    /// <summary>Stops the arrow where it is, as a child of what it struck (or where it lies), and lets it fade a moment later.</summary>
    void Stick(Transform into)
    {
        _isPower = false;
        var body = GetComponent<Rigidbody2D>();
        if (body != null) Destroy(body);
        foreach (var c in GetComponents<Collider2D>()) Destroy(c);
        if (into != null) Transform.SetParent(into, true);
        Invoke(nameof(DesSelf), StuckSeconds);
    }

    public void DesSelf()
    {
        var sprite = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<SpriteRenderer>() : null;
        if (sprite == null)
        {
            Destroy(GameObject);
            return;
        }
        sprite.FadeTo(0.1f, FadeSeconds).OnComplete(() => Destroy(GameObject));
    }
}
