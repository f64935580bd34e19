/*
 * Checks two behaviours through the running test engine: an animation event naming a method that
 * shares its name with an engine call, and the drawn corners of a tilted sprite. The first test
 * writes a controller file, lets frames run past its event and counts the calls; the second
 * compares corner areas before and after two rotations and needs no frames.
 */
using System.Numerics;

namespace Platform.Tests.Animation;

/// <summary>A swing whose last animation event is a method of its own named like the engine's removal.</summary>
public class SwingEvents : Behaviour
{
    public int Ends;

    public void Destroy()
    {
        Ends++;
        // The argument selects the inherited removal, not the parameterless method above, so this
        // does not call itself.
        Destroy(GameObject);
    }
}

public class AnimationEventNamesTests : IDisposable
{
    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    [Fact]
    public void AnEventNamedDestroyCallsTheBehavioursOwnMethodOnce()
    {
        _w.WriteAsset("Animations/Swing.yaml", """
            default: Swing
            states:
              Swing: { clip: Swing }
            clips:
              Swing:
                length: 0.5
                tracks:
                  - rotation: [[0, -38], [0.5, 0]]
                events:
                  - { time: 0.5, method: Destroy }
            """);
        var go = new GameObject("Hammer");
        var swing = go.AddComponent<SwingEvents>();
        go.AddComponent<Animator>().Controller = AnimatorController.Load("Swing");
        // At 60 frames a second, 20 frames are 0.33 s, short of the event at 0.5 s; the next 20
        // pass it at frame 30.
        _w.Frames(20);
        Assert.Equal(0, swing.Ends);
        _w.Frames(20);
        Assert.Equal(1, swing.Ends);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void ASpriteTiltedAboutItsOwnAxesIsDrawnAsItsNarrowedProjection()
    {
        var go = new GameObject("Steak");
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteCatalog.Current.Get("test/bun");
        var flat = r.WorldCorners();
        go.Transform.Rotate(40f, 0f, 0f);
        go.Transform.Rotate(0f, 30f, 0f);
        var tilted = r.WorldCorners();
        float Area(Vector3[] c)
        {
            // Corners 1 and 3 are the neighbours of corner 0, so the cross product of these two
            // edges is the area. Leaving Z out makes it the area as projected on the screen plane,
            // about 0.66 of the flat one here.
            var (a, b) = (c[1] - c[0], c[3] - c[0]);
            return MathF.Abs(a.X * b.Y - a.Y * b.X);
        }
        // turning about x squashes the height by cos 40, then turning about y the width by cos 30
        Assert.Equal(Area(flat) * MathF.Cos(40f * MathF.PI / 180f) * MathF.Cos(30f * MathF.PI / 180f), Area(tilted), 3);
    }
}
