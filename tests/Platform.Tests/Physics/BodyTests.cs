/*
 * Runs bodies, joints and collision messages through real fixed steps and checks where things end
 * up. The tests build their objects through a PhysicsFixture, advance time with Steps or Frames,
 * and then read transforms, body state or the shared PhysicsEvents lists. xUnit makes a new
 * instance of the class for each test case, so each case begins in a freshly loaded empty scene
 * with cleared lists, and Dispose ends that world. Many expected numbers come from a 0.02 s step
 * and a gravity of 9.81, so changing either default breaks them.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

public class BodyTests : IDisposable
{
    readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Records the fixed-step time of its first collision.</summary>
    public class Lander : Behaviour
    {
        /// <summary>
        /// A negative value means "no collision yet". The handler writes only while it is negative,
        /// so later contacts cannot overwrite the first landing.
        /// </summary>
        public float LandedAt = -1f;
        void OnCollisionEnter2D(Collision2D c) { if (LandedAt < 0f) LandedAt = Time.FixedTime; }
    }

    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(10f, 1f)]
    public void ABallFallsToTheFloorInTheExpectedTimeAndStaysThere(float height, float gravityScale)
    {
        // The floor is 1 high and centred at -0.5, so its top lies at y = 0. A ball of radius 0.5
        // started at 0.5 + height then has exactly height to fall.
        _f.Box("Floor", new Vector3(0, -0.5f, 0), new Vector2(20, 1));
        var ball = _f.Ball("Ball", new Vector3(0, 0.5f + height, 0), 0.5f);
        ball.GetComponent<Rigidbody2D>().GravityScale = gravityScale;
        var lander = ball.AddComponent<Lander>();
        // Free fall from rest takes sqrt(2h / g): 5 units at scale 1 give sqrt(10 / 9.81), about
        // 1.01 s, and 2 units at scale 0.5 give about 0.90 s.
        float expected = MathF.Sqrt(2f * height / (9.81f * gravityScale));

        // The fall itself takes about 50 steps in the first case; the 150 extra steps are 3 s in
        // which the ball must come to rest.
        _f.Steps((int)(expected / 0.02f) + 150);

        // LandedAt is a reading of the fixed clock, not a duration, so the comparison needs that
        // clock to start at zero together with the fall. The 2% margin is about one step at a fall
        // of 1 s.
        Assert.InRange(lander.LandedAt, expected * 0.98f, expected * 1.02f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        Assert.True(MathF.Abs(ball.Transform.Position.Y - 0.5f) < 0.02f, $"resting at {ball.Transform.Position.Y}");
        Assert.True(ball.GetComponent<Rigidbody2D>().Velocity.Length() < 0.05f);
        // One Enter on each side and no Exit mean that the contact, once made, was not broken, so
        // the ball neither bounced nor flickered while resting.
        Assert.Equal(1, PhysicsEvents.Count("Ball.CollisionEnter(Floor)"));
        Assert.Equal(1, PhysicsEvents.Count("Floor.CollisionEnter(Ball)"));
        Assert.Equal(0, PhysicsEvents.Count("Ball.CollisionExit(Floor)"));

        // Both objects record into the same list. OtherCollider is the receiver's own collider, so
        // this picks the collision as the ball got it; GameObject and Rigidbody then describe the
        // floor, which has no body.
        var hit = PhysicsEvents.Collisions.First(c => c.OtherCollider.Name == "Ball");
        Assert.Equal("Floor", hit.GameObject.Name);
        Assert.Null(hit.Rigidbody);
        Assert.Same(ball.GetComponent<Rigidbody2D>(), hit.OtherRigidbody);
        Assert.True(hit.ContactCount >= 1);
        Assert.True(hit.Contacts[0].Normal.Y > 0.99f, "the normal points from the floor to the ball");
        Assert.InRange(hit.Contacts[0].Point.Y, -0.05f, 0.05f);
        // The ball lands at g * t, about 9.9 in the first case, and the value must reflect the
        // speed before the impact stopped it. It is positive because it is the floor's motion as
        // seen from the falling ball.
        Assert.True(hit.RelativeVelocity.Y > 0.9f * 9.81f * gravityScale * expected, $"relative velocity {hit.RelativeVelocity}");
    }

    [Fact]
    public void AtTimeScaleZeroNothingMovesAndNoStepRuns()
    {
        var ball = _f.Ball("Ball", new Vector3(0, 5, 0), 0.5f);
        var spinner = _f.Box("Spinner", new Vector3(3, 0, 0), new Vector2(1, 1), RigidbodyType2D.Kinematic);
        spinner.GetComponent<Rigidbody2D>().AngularVelocity = 90f;
        // Ten steps first, so that ball and spinner are both in motion and standing still
        // afterwards can only come from the time scale.
        _f.Steps(10);
        var pos = ball.Transform.Position;
        var v = ball.GetComponent<Rigidbody2D>().Velocity;
        var turn = spinner.Transform.Rotation;
        int steps = _f.Module.StepCount;

        Time.TimeScale = 0f;
        // Frames is used here because Steps waits for StepCount to grow, which it does not do at
        // scale zero.
        _f.Frames(120);
        Assert.Equal(steps, _f.Module.StepCount);
        Assert.Equal(pos, ball.Transform.Position);
        Assert.Equal(v, ball.GetComponent<Rigidbody2D>().Velocity);
        Assert.Equal(turn, spinner.Transform.Rotation);

        Time.TimeScale = 1f;
        _f.Steps(5);
        Assert.True(ball.Transform.Position.Y < pos.Y);
    }

    [Theory]
    [InlineData(ForceMode2D.Force, 2f, 10f, 0.1f)]       // F dt / m = 10 * 0.02 / 2
    [InlineData(ForceMode2D.Impulse, 2f, 10f, 5f)]       // I / m
    [InlineData(ForceMode2D.Impulse, 0.5f, 1f, 2f)]
    public void ForcesActOverOneStepAndImpulsesAtOnce(ForceMode2D mode, float mass, float amount, float expectedSpeed)
    {
        var ball = _f.Ball("Ball", new Vector3(0, 0, 0), 0.5f);
        var rb = ball.GetComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.Mass = mass;
        _f.Steps(1);
        rb.AddForce(new Vector2(amount, 0), mode);
        _f.Steps(1);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
        // The speed must not change in five more steps: a force that stayed on after its one step
        // would add another 0.1 each time in the first case.
        _f.Steps(5);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
    }

    [Fact]
    public void BodyTypesSwitchAtRunTime()
    {
        var ball = _f.Ball("Ball", new Vector3(0, 0, 0), 0.5f);
        var rb = ball.GetComponent<Rigidbody2D>();
        _f.Steps(10);
        // Ten steps are 0.2 s, so gravity has brought the ball to about -1.96.
        Assert.True(rb.Velocity.Y < -1f);

        rb.IsKinematic = true;
        // Read after the switch: a kinematic body keeps the speed it had, and at about -1.96 the
        // next 0.2 s carry it some 0.39 down.
        var v = rb.Velocity;
        float y = ball.Transform.Position.Y;
        _f.Steps(10);
        Assert.Equal(v.Y, rb.Velocity.Y, 3);                            // no more gravity
        Assert.Equal(y + v.Y * 0.2f, ball.Transform.Position.Y, 2);      // but still moving at its speed

        rb.BodyType = RigidbodyType2D.Static;
        y = ball.Transform.Position.Y;
        _f.Steps(10);
        // Turning static drops the velocity, so the later switch back to dynamic starts from rest.
        Assert.Equal(Vector2.Zero, rb.Velocity);
        Assert.Equal(y, ball.Transform.Position.Y);

        rb.BodyType = RigidbodyType2D.Dynamic;
        _f.Steps(10);
        // A fall from rest over 0.2 s covers about 0.2 units, so 0.1 is a cautious lower bound.
        Assert.True(ball.Transform.Position.Y < y - 0.1f);
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBodyAndAnUnsimulatedChildRidesWithItsNewParent()
    {
        var ball = _f.Ball("Ball", new Vector3(0, 0, 0), 0.5f);
        _f.Steps(5);
        ball.Transform.Position = new Vector3(10, 10, 0);
        _f.Steps(1);
        Assert.Equal(10f, ball.GetComponent<Rigidbody2D>().Position.X, 3);
        // Y gets a window where X is nearly exact, because gravity still pulls the ball down a
        // little during the one step after the teleport.
        Assert.InRange(ball.Transform.Position.Y, 9.5f, 10f);

        // a sprinkle that landed: kinematic, unsimulated, a child of the donut, which moves on
        var donut = _f.Box("Donut", new Vector3(0, -5, 0), new Vector2(3, 1), RigidbodyType2D.Kinematic);
        var rb = ball.GetComponent<Rigidbody2D>();
        rb.IsKinematic = true;
        rb.Simulated = false;
        ball.Transform.Position = new Vector3(0.5f, -4.6f, -1f);
        ball.Transform.SetParent(donut.Transform);
        // SetParent keeps the world position, which leaves the ball 0.5 to the right of the
        // donut's centre. When the donut goes to x = 4 the ball must therefore be at 4.5.
        Assert.Equal(new Vector3(0.5f, -4.6f, -1f), ball.Transform.Position);
        _f.Steps(2);
        donut.Transform.Position = new Vector3(4, -5, 0);
        _f.Steps(2);
        Assert.Equal(4.5f, ball.Transform.Position.X, 3);
        rb.Simulated = true;
        // No step runs after Simulated is set, so the collider must be back at once and at the new
        // place. The point is 0.3 above the donut's top at -4.5 and 0.4 above the ball's centre,
        // so only the ball covers it.
        Assert.Equal("Ball", Physics2D.OverlapPoint(new Vector2(4.5f, -4.2f))?.Name);
        Assert.Equal(4.5f, rb.Position.X, 3);
    }

    [Fact]
    public void ChildCollidersMoveWithTheirBodyAndTheirContactsReachTheBodysObject()
    {
        var cart = _f.Box("Cart", new Vector3(0, 3, 0), new Vector2(2, 0.5f), RigidbodyType2D.Dynamic);
        // With body: null a wheel is only a collider, and parenting it under the cart makes it
        // part of the cart's body. It keeps its world position, 0.4 below the cart's centre.
        foreach (var (name, x) in new[] { ("Left", -0.8f), ("Right", 0.8f) })
            _f.Ball(name, new Vector3(x, 2.6f, 0), 0.25f, body: null).Transform.SetParent(cart.Transform);
        _f.Box("Floor", new Vector3(0, -0.5f, 0), new Vector2(20, 1));
        _f.Steps(150);
        // the wheels (child colliders of the cart's body) carry it above the floor
        Assert.InRange(cart.Transform.Find("Left").Position.Y, 0.2f, 0.3f);
        // Wheels of radius 0.25 rest with their centres at 0.25, and the cart's centre sits 0.4
        // higher, at 0.65.
        Assert.InRange(cart.Transform.Position.Y, 0.6f, 0.7f);
        Assert.Equal(1, PhysicsEvents.Count("Left.CollisionEnter(Floor)"));
        Assert.Equal(1, PhysicsEvents.Count("Right.CollisionEnter(Floor)"));
        // Each wheel's contact is reported to the wheel and again to the object that owns the
        // body, so the cart gets two.
        Assert.Equal(2, PhysicsEvents.Count("Cart.CollisionEnter(Floor)"));
        // The wheels and the cart record four floor collisions together; Distinct brings them down
        // to two, so a wheel and the cart must be handed equal Collision2D values.
        Assert.Equal(2, PhysicsEvents.Collisions.Distinct().Count(c => c.Collider.Name == "Floor" && c.OtherRigidbody == cart.GetComponent<Rigidbody2D>()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADistanceJointHoldsItsBodiesApartAndReleasesThemWhenSwitchedOff(bool toWorld)
    {
        var hook = _f.Ball("Hook", new Vector3(0, 5, 0), 0.1f, RigidbodyType2D.Kinematic);
        var weight = _f.Ball("Weight", new Vector3(2, 5, 0), 0.3f);
        var joint = weight.AddComponent<DistanceJoint2D>();
        // Without a connected body the anchor is a point in the world. It is the hook's own
        // position, so both cases must swing alike.
        if (toWorld) joint.ConnectedAnchor = new Vector2(0, 5);
        else joint.ConnectedBody = hook.GetComponent<Rigidbody2D>();
        float lowest = 5f;
        for (int i = 0; i < 150; i++)
        {
            _f.Steps(1);
            float d = Vector2.Distance(weight.Transform.Position.XY(), new Vector2(0, 5));
            // Checked after each step, so the joint has to hold its length of 2 through the whole
            // swing and not just at the end.
            Assert.InRange(d, 1.95f, 2.05f);
            lowest = MathF.Min(lowest, weight.Transform.Position.Y);
        }
        Assert.Equal(2f, joint.Distance, 3);
        // The weight starts level with the hook, so the bottom of a circle of radius 2 around y =
        // 5 lies at y = 3.
        Assert.InRange(lowest, 2.95f, 3.1f);   // it swung down to the bottom of its circle

        joint.Enabled = false;
        _f.Steps(60);
        Assert.True(Vector2.Distance(weight.Transform.Position.XY(), new Vector2(0, 5)) > 5f, "it fell free");

        // switched on again, it measures the distance anew and holds the weight there
        joint.Enabled = true;
        // Measured before the next step, while the weight is still where the joint was switched
        // on.
        float far = Vector2.Distance(weight.Transform.Position.XY(), new Vector2(0, 5));
        _f.Steps(30);
        Assert.Equal(far, joint.Distance, 1);
        Assert.InRange(Vector2.Distance(weight.Transform.Position.XY(), new Vector2(0, 5)), far - 0.1f, far + 0.1f);
    }

    [Fact]
    public void AJointWithAFixedDistancePullsTheBodyToIt()
    {
        var weight = _f.Ball("Weight", new Vector3(0, 3, 0), 0.3f);
        var joint = weight.AddComponent<DistanceJoint2D>();
        // With automatic measuring left on, the joint would take the starting distance of 2
        // instead of the 1 set below. Held at 1 from (0, 5), the weight ends at y = 4.
        joint.AutoConfigureDistance = false;
        joint.Distance = 1f;
        joint.ConnectedAnchor = new Vector2(0, 5);
        _f.Steps(100);
        Assert.InRange(weight.Transform.Position.Y, 3.95f, 4.05f);
    }

    [Fact]
    public void BodiesOfTheOutgoingSceneGoAndSurvivorsKeepTheirs()
    {
        var keeper = _f.Ball("Keeper", new Vector3(0, 0, 0), 0.5f);
        EngineObject.DontDestroyOnLoad(keeper);
        var zone = _f.Box("Zone", new Vector3(0, -3, 0), new Vector2(4, 1), trigger: true);
        _f.Ball("Goner", new Vector3(5, 0, 0), 0.5f);
        _f.Steps(3);
        // Keeper and Goner have bodies; the zone is a collider without one and is not counted
        // here.
        Assert.Equal(2, _f.Module.Bodies.Count);

        _f.Host.LoadScene();
        Assert.Single(_f.Module.Bodies);
        Assert.Same(keeper.GetComponent<Rigidbody2D>(), _f.Module.Bodies[0]);
        Assert.Single(_f.Module.Colliders);
        Assert.True(zone.IsDestroyed);
        float y = keeper.Transform.Position.Y;
        _f.Steps(5);
        Assert.True(keeper.Transform.Position.Y < y);
        Assert.DoesNotContain(PhysicsEvents.Lines, l => l.Contains("Zone"));
    }

    [Fact]
    public void MovePositionCarriesAKinematicBodyToItsTargetAndPushesWhatIsInTheWay()
    {
        // Without gravity the crate's only push comes from the paddle, so its y must stay at 0.
        Physics2D.Gravity = Vector2.Zero;
        var paddle = _f.Box("Paddle", new Vector3(-3, 0, 0), new Vector2(0.5f, 2), RigidbodyType2D.Kinematic);
        var crate = _f.Box("Crate", new Vector3(0, 0, 0), new Vector2(1, 1), RigidbodyType2D.Dynamic);
        var rb = paddle.GetComponent<Rigidbody2D>();
        for (int i = 1; i <= 40; i++)
        {
            // The target advances 0.1 per step, which is a speed of 5, and ends at x = 1.
            rb.MovePosition(new Vector2(-3 + i * 0.1f, 0));
            _f.Steps(1);
            Assert.Equal(-3 + i * 0.1f, paddle.Transform.Position.X, 4);
        }
        Assert.Equal(Vector2.Zero, rb.Velocity);
        // The paddle's right face ends at 1.25 and the crate is 0.5 from centre to side, so it
        // should be near 1.75 or beyond; 1.4 leaves room for some overlap.
        Assert.True(crate.Transform.Position.X > 1.4f, $"pushed to {crate.Transform.Position.X}");
        Assert.Equal(0f, crate.Transform.Position.Y, 2);
        Assert.Equal(1, PhysicsEvents.Count("Crate.CollisionEnter(Paddle)"));
    }

    [Fact]
    public void PositionAndRotationOfABodyMoveItsTransformAtOnce()
    {
        var box = _f.Box("Box", new Vector3(0, 0, 2), new Vector2(1, 1), RigidbodyType2D.Dynamic);
        var rb = box.GetComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.Position = new Vector2(3, 4);
        rb.Rotation = 90f;
        // No step has run since the setters, so they must write to the transform themselves, and z
        // must keep its 2.
        Assert.Equal(new Vector3(3, 4, 2), box.Transform.Position);
        Assert.Equal(90f, box.Transform.EulerAngles.Z, 3);
        Assert.Equal(90f, rb.Rotation, 3);
        rb.AngularDrag = 0f;
        rb.AngularVelocity = 180f;
        // Fifty steps are one second, which at 180 degrees per second turns the box from 90 to
        // 270. Drag was set to zero so that the speed stays constant.
        _f.Steps(50);
        Assert.Equal(180f, rb.AngularVelocity, 0);
        Assert.Equal(270f, box.Transform.EulerAngles.Z, 0);
        Assert.Equal(new Vector2(3, 4), rb.Position);
    }
}
