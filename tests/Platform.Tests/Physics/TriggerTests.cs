/*
 * Runs small scenes of boxes and balls through PhysicsFixture and checks which trigger and
 * collision callbacks arrive, how often and in what order. Callbacks are read as text from the
 * static PhysicsEvents.Lines, in the form "Zone.TriggerEnter(Piece)": the receiver first, the
 * other party in brackets. A test builds its objects, advances with Steps or Frames, changes
 * something, and then counts or compares lines. The log is shared static state, so the exact
 * counts hold only when it starts empty for each test.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

public class TriggerTests : IDisposable
{
    readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    static List<string> Lines => PhysicsEvents.Lines;

    [Fact]
    public void AKinematicPieceDraggedThroughAStaticZoneEntersStaysAndLeavesOnce()
    {
        _f.Box("Zone", Vector3.Zero, new Vector2(2, 2), trigger: true);
        var piece = _f.Box("Piece", new Vector3(-5, 0, 0), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        _f.Steps(2);
        Assert.Empty(Lines);

        // The piece goes from x = -5 to 5 in strides of 0.5. Half widths of 1 and 0.25 make it
        // overlap the zone while |x| < 1.25, so at five positions, -1 to 1, each held for two
        // frames.
        for (int i = 0; i <= 20; i++)
        {
            piece.Transform.Position = new Vector3(-5 + i * 0.5f, 0, 0);
            _f.Frames(2);
        }
        Assert.Equal(1, PhysicsEvents.Count("Zone.TriggerEnter(Piece)"));
        Assert.Equal(1, PhysicsEvents.Count("Piece.TriggerEnter(Zone)"));
        Assert.True(PhysicsEvents.Count("Zone.TriggerStay(Piece)") >= 5);
        Assert.Equal(1, PhysicsEvents.Count("Zone.TriggerExit(Piece)"));
        Assert.Equal(1, PhysicsEvents.Count("Piece.TriggerExit(Zone)"));
        // IndexOf gives -1 for a missing line, which would pass as "earlier"; the counts above
        // have already shown that all three are present.
        int enter = Lines.IndexOf("Zone.TriggerEnter(Piece)"), stay = Lines.IndexOf("Zone.TriggerStay(Piece)"), exit = Lines.IndexOf("Zone.TriggerExit(Piece)");
        Assert.True(enter < stay && stay < exit);
    }

    /// <summary>
    /// Ways to end an overlap without moving the piece. A new value needs both an InlineData row
    /// and a case in the switch, which has no default and would otherwise leave the piece inside.
    /// </summary>
    public enum Removal { Destroy, SwitchColliderOff, DeactivateObject, DestroyCollider, StopSimulating }

    [Theory]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.SwitchColliderOff)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyCollider)]
    [InlineData(Removal.StopSimulating)]
    public void AZoneHearsThePieceLeaveWhenItIsRemovedInside(Removal how)
    {
        _f.Box("Zone", Vector3.Zero, new Vector2(2, 2), trigger: true);
        var piece = _f.Box("Piece", new Vector3(0.2f, 0, 0), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        _f.Steps(2);
        Assert.Equal(1, PhysicsEvents.Count("Zone.TriggerEnter(Piece)"));

        switch (how)
        {
            case Removal.Destroy: EngineObject.Destroy(piece); break;
            case Removal.SwitchColliderOff: piece.GetComponent<BoxCollider2D>().Enabled = false; break;
            case Removal.DeactivateObject: piece.SetActive(false); break;
            case Removal.DestroyCollider: EngineObject.Destroy(piece.GetComponent<BoxCollider2D>()); break;
            case Removal.StopSimulating: piece.GetComponent<Rigidbody2D>().Simulated = false; break;
        }
        Time.TimeScale = 0f;   // no step needed: the exit is reported when the piece goes
        _f.Frames(1);
        Assert.Equal(1, PhysicsEvents.Count("Zone.TriggerExit(Piece)"));
        // With time running again, three real steps must neither repeat the exit nor report a new
        // enter for the piece that went.
        Time.TimeScale = 1f;
        _f.Steps(3);
        Assert.Equal(1, PhysicsEvents.Count("Zone.TriggerExit(Piece)"));
        Assert.Equal(1, PhysicsEvents.Count("Zone.TriggerEnter(Piece)"));
        // SkipWhile drops the lines before the exit, so stays from the first two steps are allowed
        // and only a stay after the exit fails.
        Assert.DoesNotContain("Zone.TriggerStay(Piece)", Lines.SkipWhile(l => l != "Zone.TriggerExit(Piece)"));
    }

    [Fact]
    public void APieceWhoseBodyIsRemovedBecomesStaticAndLeavesAStaticZone()
    {
        _f.Box("Zone", Vector3.Zero, new Vector2(2, 2), trigger: true);
        var piece = _f.Box("Piece", Vector3.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        _f.Steps(1);
        // Only the body goes; the collider stays where it is. Two colliders without bodies form no
        // trigger pair, so the zone must report an exit although nothing moved.
        EngineObject.Destroy(piece.GetComponent<Rigidbody2D>());
        _f.Steps(2);
        Assert.Equal(1, PhysicsEvents.Count("Zone.TriggerExit(Piece)"));
        Assert.Null(piece.GetComponent<BoxCollider2D>().AttachedRigidbody);
        // The zone covers the origin too, but hitTriggers: false leaves it out of the query, so
        // the name found proves that the piece's own collider still stands there.
        Assert.Equal("Piece", Physics2D.OverlapPoint(Vector2.Zero, Physics2D.AllLayers, hitTriggers: false)?.Name);
    }

    [Fact]
    public void ASwitchedOffPieceEntersAgainWhenSwitchedBackOnInside()
    {
        _f.Box("Zone", Vector3.Zero, new Vector2(2, 2), trigger: true);
        var piece = _f.Box("Piece", Vector3.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        _f.Steps(1);
        var box = piece.GetComponent<BoxCollider2D>();
        box.Enabled = false;
        _f.Steps(1);
        box.Enabled = true;
        _f.Steps(1);
        // The whole log is compared, so this also shows that the step which reports an enter adds
        // no stay for the same pair, and that the zone hears each event before the piece.
        Assert.Equal(new[] { "Zone.TriggerEnter(Piece)", "Piece.TriggerEnter(Zone)", "Zone.TriggerExit(Piece)", "Piece.TriggerExit(Zone)",
            "Zone.TriggerEnter(Piece)", "Piece.TriggerEnter(Zone)" }, Lines);
    }

    [Fact]
    public void ATriggerOnAChildReachesTheObjectCarryingTheBody()
    {
        // The parent has the body and the event recorder but no collider of its own; the trigger
        // box sits on the child added below. The line checking AttachedRigidbody proves that the
        // child's collider is tied to the parent's body.
        var blade = _f.Make("Manager", new Vector3(0, 5, 0), typeof(Rigidbody2D), typeof(PhysicsEvents));
        blade.GetComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var edge = _f.Box("Blade", new Vector3(0, 5, 0), new Vector2(0.2f, 0.2f), trigger: true);
        edge.Transform.SetParent(blade.Transform);
        _f.Ball("Fruit", new Vector3(0, 0, 0), 0.5f, RigidbodyType2D.Static);
        _f.Steps(1);
        Assert.Same(blade.GetComponent<Rigidbody2D>(), edge.GetComponent<BoxCollider2D>().AttachedRigidbody);

        // Only the parent is moved; the child's trigger must be carried along with it into the
        // ball.
        blade.Transform.Position = new Vector3(0, 0.3f, 0);
        _f.Steps(1);
        Assert.Contains("Blade.TriggerEnter(Fruit)", Lines);
        Assert.Contains("Manager.TriggerEnter(Fruit)", Lines);
        // The ball hears the object that holds the collider, Blade, while on the other side both
        // Blade and Manager are told.
        Assert.Contains("Fruit.TriggerEnter(Blade)", Lines);
    }

    [Fact]
    public void CollidersWithoutAnyBodyNeverTrigger_AFallingBallPassesThroughAZone()
    {
        _f.Box("Zone", Vector3.Zero, new Vector2(2, 2), trigger: true);
        // The wall spans x from 0.7 to 0.9, inside the zone but clear of the ball, which falls
        // along x = 0 with radius 0.25. A line naming the wall could therefore only come from the
        // pair of wall and zone, neither of which has a body.
        _f.Box("Wall", new Vector3(0.8f, 0, 0), new Vector2(0.2f, 0.2f));
        _f.Ball("Ball", new Vector3(0, 3, 0), 0.25f);
        _f.Steps(100);
        Assert.DoesNotContain(Lines, l => l.Contains("Wall"));
        Assert.Equal(new[] { "Zone.TriggerEnter(Ball)", "Ball.TriggerEnter(Zone)" }, Lines.Where(l => l.Contains("Enter")));
        Assert.Equal(new[] { "Zone.TriggerExit(Ball)", "Ball.TriggerExit(Zone)" }, Lines.Where(l => l.Contains("Exit")));
    }

    [Fact]
    public void SwitchingTheTriggerFlagTurnsAZoneIntoAFloorAndBack()
    {
        var zone = _f.Box("Zone", Vector3.Zero, new Vector2(6, 1), trigger: true);
        var ball = _f.Ball("Ball", new Vector3(0, 2, 0), 0.25f);
        _f.Steps(20);
        zone.GetComponent<BoxCollider2D>().IsTrigger = false;
        // Back to the start and at rest, so the drop onto the floor doesn't depend on how far the
        // first 20 steps took the ball.
        ball.Transform.Position = new Vector3(0, 2, 0);
        ball.GetComponent<Rigidbody2D>().Velocity = Vector2.Zero;
        _f.Steps(100);
        // The floor's top is at 0.5, half its height of 1, and the ball's radius is 0.25, so its
        // centre rests at 0.75.
        Assert.Equal(0.75f, ball.Transform.Position.Y, 1);
        Assert.Equal(1, PhysicsEvents.Count("Ball.CollisionEnter(Zone)"));

        zone.GetComponent<BoxCollider2D>().IsTrigger = true;
        _f.Steps(30);
        Assert.True(ball.Transform.Position.Y < -1f);
        Assert.Equal(1, PhysicsEvents.Count("Ball.CollisionExit(Zone)"));
    }

    /// <summary>Swallows whatever enters, then closes.</summary>
    public class Swallower : Behaviour
    {
        /// <summary>
        /// Runs while the step's enters are still being delivered. The first call switches off the
        /// zone's own collider, yet the second piece must still get its enter, or it would never be
        /// destroyed.
        /// </summary>
        void OnTriggerEnter2D(Collider2D other)
        {
            EngineObject.Destroy(other.GameObject);
            GetComponent<BoxCollider2D>().Enabled = false;
        }
    }

    [Fact]
    public void AHandlerThatRemovesCollidersMidDeliveryGetsEveryExitOnce()
    {
        var zone = _f.Box("Zone", Vector3.Zero, new Vector2(4, 4), trigger: true);
        zone.AddComponent<Swallower>();
        var a = _f.Box("A", new Vector3(-1, 0, 0), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        var b = _f.Box("B", new Vector3(1, 0, 0), new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic);
        _f.Steps(1);
        _f.Frames(1);
        Assert.True(a.IsDestroyed && b.IsDestroyed);
        Assert.Equal(1, PhysicsEvents.Count("Zone.TriggerExit(A)"));
        Assert.Equal(1, PhysicsEvents.Count("Zone.TriggerExit(B)"));
        // From here the log must stay as it is: with both pieces gone, switching the zone on again
        // may bring neither a late exit nor a new enter.
        int before = Lines.Count;
        zone.GetComponent<BoxCollider2D>().Enabled = true;
        _f.Steps(3);
        Assert.Equal(before, Lines.Count);
    }
}
