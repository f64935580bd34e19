/*
 * Plays mouse drags through a whole headless game and checks which of two overlapping pieces
 * follows the pointer and which trigger messages come of it. Cloth and egg both carry PointerDrag:
 * on a press each casts the same pick, and only the one that finds itself on top takes hold. The
 * stages build on each other, as each drag starts from where the last one left the pieces.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>Picks its own object with a zero-length ray at the pointer and drags it by its transform, as the kitchen tools do.</summary>
public class PointerDrag : Behaviour
{
    bool _held;

    protected override void Update()
    {
        var world = Camera.Main.ScreenToWorldPoint(Input.MousePosition).XY();
        if (Input.GetMouseButtonDown(0))
        {
            var hit = Physics2D.Raycast(world, Vector2.Zero);
            // An empty hit counts as false, so a press on nothing, or on another piece, also lets
            // go of this one.
            _held = hit && hit.GameObject == GameObject;
        }
        if (!Input.GetMouseButton(0)) _held = false;
        // The centre jumps to the pointer with no grab offset, so a piece ends exactly where the
        // drag ends. Z is kept because it decides which piece is picked.
        if (_held) Transform.Position = new Vector3(world, Transform.Position.Z);
    }
}

public class DragPickTests
{
    const string Scene = """
        scene: Counter
        camera: { size: 5, position: [0, 0, -10] }
        objects:
          - name: Bowl
            position: [3, 0, 0]
            components:
              - SpriteRenderer: { SortingOrder: 0 }
              - CircleCollider2D: { Radius: 1, IsTrigger: true }
              - PhysicsEvents: {}
          - name: Cloth
            position: [-3, 0, 0]
            components:
              - SpriteRenderer: { SortingOrder: 1 }
              - BoxCollider2D: { Size: [3, 3] }
              - PointerDrag: {}
          - name: Egg
            position: [-3, 0, -8]
            components:
              - SpriteRenderer: { SortingOrder: 1 }
              - CircleCollider2D: { Radius: 0.3 }
              - Rigidbody2D: { BodyType: Kinematic }
              - PointerDrag: {}
              - PhysicsEvents: {}
        """;

    [Fact]
    public void AChildDragsTheTopmostPieceIntoTheBowlAndBackOut()
    {
        PhysicsEvents.Lines.Clear();
        using var files = new TestWorld(("Counter", Scene));
        using var game = new HeadlessGame("Counter", assets: files.Assets);
        var egg = game.Find("Egg");
        var cloth = game.Find("Cloth");

        // the egg lies on the cloth at the same sorting order, nearer the camera: the press takes the egg
        game.Drag(new Vector2(-3, 0), new Vector2(3, 0.2f), frames: 30);
        Assert.Equal(3f, egg.Transform.Position.X, 2);
        Assert.Equal(-3f, cloth.Transform.Position.X, 2);
        // The extra frames give a fixed step time to run and report the new overlap.
        game.Frames(2);
        Assert.Equal(new[] { "Bowl.TriggerEnter(Egg)", "Egg.TriggerEnter(Bowl)" }, PhysicsEvents.Lines.Where(l => l.Contains("Enter")));

        game.Drag(new Vector2(3, 0.2f), new Vector2(0, 3), frames: 20);
        Assert.Equal(new Vector2(0, 3), egg.Transform.Position.XY());
        game.Frames(2);
        Assert.Equal(1, PhysicsEvents.Count("Bowl.TriggerExit(Egg)"));

        // a press beside the egg takes the cloth
        game.Drag(new Vector2(-4, -1), new Vector2(-4, -3), frames: 10);
        // The press at (-4, -1) lies inside the cloth, which reaches from -4.5 to -1.5 across and
        // 1.5 up and down.
        Assert.Equal(new Vector2(-4, -3), cloth.Transform.Position.XY());
        Assert.Equal(3f, egg.Transform.Position.Y, 2);
    }
}
