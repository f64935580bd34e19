/*
 * Loads a kitchen from scene text and checks that physics components set up there work in play:
 * their settings, copies of them, bouncing and the debug outlines. The constructor clears the
 * recorded lines and loads the scene before each test, so the tests look their objects up by name
 * and then advance frames or move transforms. Dispose switches the static debug drawing off again
 * so that it does not reach other tests.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

public class PhysicsSceneTests : IDisposable
{
    readonly TestWorld _w = new(("Kitchen", """
        scene: Kitchen
        camera: { size: 5, position: [0, 0, -10] }
        objects:
          - name: Blender
            position: [-3, 0, 0]
            components:
              - SpriteRenderer: { SortingOrder: 1 }
              - BoxCollider2D: { Size: [2, 2], IsTrigger: true }
              - PhysicsEvents: {}
          - name: Scallion
            position: [3, 0, -1]
            components:
              - SpriteRenderer: { SortingOrder: 5 }
              - PolygonCollider2D: { Points: [[-0.5, -0.2], [0.5, -0.2], [0.5, 0.2], [-0.5, 0.2]] }
              - Rigidbody2D: { BodyType: Kinematic }
              - PhysicsEvents: {}
          - name: Hook
            position: [0, 4, 0]
            components:
              - Rigidbody2D: { BodyType: Static }
          - name: Basket
            position: [0, 2, 0]
            components:
              - CircleCollider2D: { Radius: 0.4, Bounciness: 0.5 }
              - Rigidbody2D: { Mass: 3, GravityScale: 2 }
              - DistanceJoint2D: { ConnectedBody: Hook }
          - name: Ledge
            position: [0, -4, 0]
            components:
              - EdgeCollider2D: { Points: [[-5, 0], [5, 0]] }
        """));

    public PhysicsSceneTests()
    {
        PhysicsEvents.Lines.Clear();
        Assert.True(_w.Host.LoadScene("Kitchen"));
    }

    public void Dispose()
    {
        PhysicsDebug.Enabled = false;
        _w.Dispose();
    }

    GameObject Find(string name) => _w.Host.World.FindIncludingInactive(name);

    [Fact]
    public void ASceneFileSetsCollidersBodiesAndJointsByTheirSettingNames()
    {
        var box = Find("Blender").GetComponent<BoxCollider2D>();
        Assert.True(box.IsTrigger);
        Assert.Equal(new Vector2(2, 2), box.Size);
        Assert.Equal(RigidbodyType2D.Kinematic, Find("Scallion").GetComponent<Rigidbody2D>().BodyType);
        var basket = Find("Basket").GetComponent<Rigidbody2D>();
        Assert.Equal(3f, basket.Mass);
        // The scene text names only the object "Hook"; the loader has to turn that into the hook's
        // Rigidbody2D.
        Assert.Same(Find("Hook").GetComponent<Rigidbody2D>(), Find("Basket").GetComponent<DistanceJoint2D>().ConnectedBody);

        _w.Frames(120);
        // The scene gives the joint no distance, so it measures the 2 units between the basket at
        // (0, 2) and the hook at (0, 4) and must still hold them.
        Assert.InRange(Vector2.Distance(Find("Basket").Transform.Position.XY(), new Vector2(0, 4)), 1.95f, 2.05f);

        // dragged over the blender by its transform, as a finger would
        Find("Scallion").Transform.Position = new Vector3(-3, 0.5f, -1);
        _w.Frames(3);
        Assert.Contains("Blender.TriggerEnter(Scallion)", PhysicsEvents.Lines);
        // The scallion now covers y from 0.3 to 0.7 and, with sorting order 5 against 1, wins over
        // the blender beneath it. The point at y = -0.5 is inside the blender alone.
        Assert.Equal("Scallion", Physics2D.OverlapPoint(new Vector2(-3, 0.5f)).Name);
        Assert.Equal("Blender", Physics2D.OverlapPoint(new Vector2(-3, -0.5f)).Name);
    }

    [Fact]
    public void ACopyHasItsOwnBodyAndTheSameShape()
    {
        var copy = EngineObject.Instantiate(Find("Scallion"), new Vector3(6, 3, 0), Quaternion.Identity);
        var poly = copy.GetComponent<PolygonCollider2D>();
        Assert.Equal(4, poly.Points.Length);
        // The copied collider must attach to the body made for the copy; a reference carried over
        // from the source would tie the two objects together.
        Assert.NotSame(Find("Scallion").GetComponent<Rigidbody2D>(), poly.AttachedRigidbody);
        Assert.Same(copy.GetComponent<Rigidbody2D>(), poly.AttachedRigidbody);
        // The point is (0.4, 0.1) from the copy's centre, inside its half size of 0.5 by 0.2, and
        // no step has run since the copy was made.
        Assert.Equal("Scallion(Clone)", Physics2D.OverlapPoint(new Vector2(6.4f, 3.1f))?.Name);
        Assert.Equal(RigidbodyType2D.Kinematic, copy.GetComponent<Rigidbody2D>().BodyType);

        var ball = EngineObject.Instantiate(Find("Basket"), new Vector3(-6, 3, 0), Quaternion.Identity);
        Assert.Equal(0.5f, ball.GetComponent<CircleCollider2D>().Bounciness);
        Assert.Equal(3f, ball.GetComponent<Rigidbody2D>().Mass);
    }

    [Fact]
    public void ABallBouncesOffAnEdgeAndSettlesOnIt()
    {
        var ball = Find("Basket");
        // The joint would hold the basket at the hook, so it is switched off to let the ball fall.
        ball.GetComponent<DistanceJoint2D>().Enabled = false;
        float top = float.MinValue;
        bool landed = false;
        for (int i = 0; i < 240; i++)
        {
            _w.Frames(1);
            float y = ball.Transform.Position.Y;
            // A ball of radius 0.4 rests on the ledge at y = -4 with its centre at -3.6, so below
            // -3.5 it is within 0.1 of touching.
            if (y < -3.5f) landed = true;
            // Heights count only after the landing; otherwise the start at y = 2 would be the top
            // and the check would prove nothing.
            if (landed) top = MathF.Max(top, y);
        }
        // A centre above -3 is at least 0.6 over the resting height, more than contact jitter
        // could explain.
        Assert.True(top > -3f, $"it bounced back up to {top}");
        _w.Frames(300);
        Assert.InRange(ball.Transform.Position.Y, -3.65f, -3.55f);
    }

    [Fact]
    public void TheDebugDrawingOutlinesEveryColliderWhenSwitchedOn()
    {
        Assert.DoesNotContain(_w.Host.Draw().Items, i => i.Source is Collider2D);
        PhysicsDebug.Enabled = true;
        var lines = _w.Host.Draw().Items.Where(i => i.Kind == DrawKind.Line && i.Source is Collider2D).ToList();
        // Blender, Scallion, Basket and Ledge each have one collider; Hook has only a body and
        // gets no outline.
        Assert.Equal(4, lines.Count);
        var blender = lines.Single(l => l.Source.Name == "Blender");
        Assert.Equal(5, blender.Points.Length);                 // closed: back to the first corner
        Assert.Equal(blender.Points[0], blender.Points[4]);
        Assert.Equal(PhysicsDebug.TriggerColor.G, blender.Color.G);
        var cam = Camera.Main;
        // Outline points are in screen space and begin at the lower left corner: the blender is 2
        // by 2 around (-3, 0), which puts that corner at (-4, -1).
        Assert.Equal(cam.WorldToScreenPoint(new Vector3(-4, -1, 0)).XY(), blender.Points[0]);
        Assert.Equal(2, lines.Single(l => l.Source.Name == "Ledge").Points.Length);   // open
    }
}
