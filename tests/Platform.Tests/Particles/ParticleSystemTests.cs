/*
 * Steps particle systems frame by frame and checks them from two sides: their own state, such as
 * ParticleCount and Particles, and the quads that Host.Draw yields for them. The constructor puts
 * a sprite file and a template into the world's assets before the scene loads. Most tests build a
 * system in code through NewSystem, then call Play or Emit themselves and advance time with
 * Frames. A frame lasts 1/60 s, and the expected counts, ages and positions are worked out from
 * that.
 */
using System.Numerics;

namespace Platform.Tests.Particles;

public class ParticleSystemTests : IDisposable
{
    const string Scene = """
        scene: Fx
        camera: { size: 5 }
        objects:
          - name: Ground
            components:
              - SpriteRenderer: { Sprite: fx/dot, SortingOrder: 5 }
        """;

    // A puff that bursts once, with a spark on a child that outlives it.
    const string Puff = """
        objects:
          - name: Puff
            components:
              - ParticleSystem:
                  Loop: false
                  Duration: 0.2
                  RateOverTime: 0
                  Bursts: [ { Time: 0, Count: 12 } ]
                  StartLifetime: [0.3, 0.45]
                  StartSpeed: { Min: 1, Max: 2 }
                  StartSize: 0.5
                  Shape: Circle
                  Radius: 0.5
                  SortingOrder: 10
                  StopAction: Destroy
            children:
              - name: Spark
                components:
                  - ParticleSystem:
                      Loop: false
                      Duration: 0.1
                      RateOverTime: 0
                      Bursts: [ { Time: 0, Count: 1 } ]
                      StartLifetime: 0.8
                      Sprite: fx/dot
        """;

    readonly TestWorld _w;

    public ParticleSystemTests()
    {
        // The order matters: the world must exist to give the asset folder, the files must be
        // written before Restart, and the scene comes last because its Ground object uses the
        // fx/dot sprite written here.
        _w = new TestWorld(("Fx", Scene));
        File.WriteAllText(Path.Combine(_w.Assets, "Sprites", "fx.yaml"), "fx/dot:\n  size: [0.5, 0.25]\n  shapes:\n    - { circle: [0, 0, 0.1], fill: \"#FFFFFF\" }\n");
        _w.WriteResource("Fx/Puff.yaml", Puff);
        _w.Restart();
        Assert.True(_w.Host.LoadScene("Fx"));
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The component is added to a live object before its properties are set, so setup works on a
    /// system that is already awake. PlayOnAwake is switched off first, so setup could still turn
    /// it back on. A null setup leaves the other defaults alone.
    /// </summary>
    static ParticleSystem NewSystem(Action<ParticleSystem> setup = null)
    {
        var go = new GameObject("Fx");
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        setup?.Invoke(ps);
        return ps;
    }

    /// <summary>
    /// Draws a new frame on each call; only the filtering waits until the result is enumerated.
    /// </summary>
    IEnumerable<DrawItem> QuadsOf(ParticleSystem ps) => _w.Host.Draw().Items.Where(i => i.Source == ps);

    [Fact]
    public void AOneShotTemplateBurstsOnceThenRemovesItselfWhenItsChildrenAreDoneToo()
    {
        var copy = EngineObject.Instantiate(Resources.Load<GameObject>("Fx/Puff"), new Vector3(2, 1, 0), Quaternion.Identity);
        var root = copy.GetComponent<ParticleSystem>();
        var spark = copy.Transform.Find("Spark").GameObject.GetComponent<ParticleSystem>();
        // Both systems play before any frame has run, because Instantiate wakes the copy and its
        // children inside the call.
        Assert.True(root.IsPlaying && spark.IsPlaying);

        _w.Frames(1);
        Assert.Equal(12, root.ParticleCount);
        Assert.Equal(1, spark.ParticleCount);
        // The template writes one range as a list and the next as Min and Max, so these two checks
        // cover both notations. The speed limits are widened by 0.001 for rounding in Length.
        Assert.All(root.Particles, p => Assert.InRange(p.Lifetime, 0.3f, 0.5f));
        Assert.All(root.Particles, p => Assert.InRange(p.Velocity.Length(), 0.999f, 2.001f));
        var items = _w.Host.Draw().Items;
        // The puff names no sprite and so falls back to the built-in soft particle, while the
        // spark uses the sprite it names.
        Assert.Equal(12, items.Count(i => i.Source == root && i.Texture.Name == "(soft particle)"));
        Assert.Equal("fx/dot", items.Single(i => i.Source == spark).Texture.Name);
        // Sorting order 10 puts the puff over the ground (5); the child spark (order 0) lies under it.
        int ground = items.FindIndex(i => i.Source is SpriteRenderer);
        Assert.True(items.FindIndex(i => i.Source == root) > ground);
        Assert.True(items.FindIndex(i => i.Source == spark) < ground);

        _w.Frames(30); // 0.52 s: the burst is over, the spark still flies
        Assert.Equal(0, root.ParticleCount);
        Assert.False(root.IsPlaying);
        // The root has finished, but its Destroy action waits for the spark, which lives 0.8 s.
        // Acting on the root alone would cut the child off in flight.
        Assert.False(copy.IsDestroyed);

        _w.Frames(30); // past the spark's 0.8 s
        Assert.True(copy.IsDestroyed);
        Assert.Null(GameObject.Find("Puff(Clone)"));
    }

    [Theory]
    [InlineData(10f, 60)]
    [InlineData(30f, 60)]
    [InlineData(45f, 120)]
    public void RateEmissionMakesRateTimesTimeParticles(float rate, int frames)
    {
        // A lifetime of 100 s means no particle dies during the run, so the count equals the
        // number emitted. The 0.7 s duration makes the run cross the end of a cycle, where
        // emission must carry on without a gap or a jump.
        var ps = NewSystem(p => { p.RateOverTime = rate; p.StartLifetime = 100f; p.Duration = 0.7f; });
        ps.Play();
        _w.Frames(frames);
        // For example, 45 per second over 120 frames is 45 * 120 / 60 = 90. One particle either
        // way allows for the fraction still pending.
        float expected = rate * frames / 60f;
        Assert.InRange(ps.ParticleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void ALoopingSystemBurstsAgainEachCycle_AndOneThatDoesNotLoopStopsEmitting()
    {
        var looping = NewSystem(p => { p.RateOverTime = 0; p.Duration = 0.5f; p.Bursts = new[] { new ParticleBurst(0f, 4), new ParticleBurst(0.25f, 1) }; p.StartLifetime = 100f; });
        var once = NewSystem(p => { p.RateOverTime = 0; p.Duration = 0.5f; p.Loop = false; p.Bursts = new[] { new ParticleBurst(0f, 4) }; p.StartLifetime = 100f; });
        looping.Play();
        once.Play();
        _w.Frames(63); // 1.05 s: cycles starting at 0, 0.5 and 1.0
        // The third cycle has only made its first burst, since its second is due at 1.25 s. That
        // gives 14.
        Assert.Equal(4 + 1 + 4 + 1 + 4, looping.ParticleCount);
        Assert.True(looping.IsEmitting);
        Assert.Equal(4, once.ParticleCount);
        Assert.False(once.IsEmitting);
        Assert.True(once.IsPlaying); // until its particles are gone
    }

    [Fact]
    public void ColourAndSizeOverLifetimeFadeAndShrinkEachParticle()
    {
        var ps = NewSystem(p =>
        {
            p.RateOverTime = 0; p.StartLifetime = 1f; p.StartSpeed = 0f; p.StartSize = 2f;
            p.StartColor = new Color(1, 0.5f, 0, 1);
            p.ColorOverLifetime = true; p.StartLifetimeColor = Color.White; p.EndLifetimeColor = new Color(1, 1, 1, 0);
            p.SizeOverLifetime = true; p.StartSizeFactor = 1f; p.EndSizeFactor = 0.5f;
        });
        ps.Play();
        ps.Emit(1);
        // Quad corners are in pixels, so edge lengths are divided by this to compare them with
        // sizes in world units.
        float ppu = Camera.Main.PixelsPerUnit;
        var seen = new List<(float Alpha, float Width)>();
        for (int i = 0; i < 3; i++)
        {
            _w.Frames(15);
            var q = QuadsOf(ps).Single();
            seen.Add((q.Color.A, Vector2.Distance(q.P0, q.P1) / ppu));
            // Start colour and lifetime colour multiply: green is 0.5 * 1 throughout, while only
            // alpha changes, from 1 towards 0.
            Assert.Equal(0.5f, q.Color.G, 3); // the start colour stays under the fade
        }
        // Ages 0.25, 0.5, 0.75.
        Assert.Equal(0.75f, seen[0].Alpha, 2);
        Assert.Equal(0.5f, seen[1].Alpha, 2);
        Assert.Equal(0.25f, seen[2].Alpha, 2);
        // The size factor runs from 1 to 0.5 over the 1 s life, so at age 0.25 it is 1 - 0.5 *
        // 0.25 = 0.875 and the width is 1.75. At age 0.75 it is 0.625, giving 1.25.
        Assert.Equal(2f * 0.875f, seen[0].Width, 2);
        Assert.Equal(2f * 0.625f, seen[2].Width, 2);
        // Brings the total to 61 frames, just past the 1 s lifetime.
        _w.Frames(16);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 3f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void LocalParticlesMoveWithTheirSystemAndWorldParticlesStayPut(ParticleSimulationSpace space, float expectedX)
    {
        var ps = NewSystem(p => { p.SimulationSpace = space; p.StartSpeed = 0f; p.Shape = ParticleShape.Point; p.RateOverTime = 0; });
        ps.Play();
        ps.Emit(1);
        _w.Frames(1);
        ps.Transform.Position = new Vector3(3, 0, 0);
        _w.Frames(1);
        // The particle was emitted at the origin and has no speed, so its x can change only
        // through the system's move by 3. Local space carries it along; world space leaves it at
        // 0.
        Assert.Equal(expectedX, ps.WorldPositionOf(ps.Particles[0]).X, 3);
    }

    [Fact]
    public void GravityPullsDownAndTimeScaleZeroFreezesAllButUnscaledSystems()
    {
        var falling = NewSystem(p => { p.StartSpeed = 0f; p.GravityModifier = 1f; p.RateOverTime = 0; p.StartLifetime = 100f; p.Shape = ParticleShape.Point; });
        var unscaled = NewSystem(p => { p.RateOverTime = 60f; p.StartLifetime = 100f; p.UseUnscaledTime = true; });
        var scaled = NewSystem(p => { p.RateOverTime = 60f; p.StartLifetime = 100f; });
        falling.Play(); unscaled.Play(); scaled.Play();
        falling.Emit(1);
        _w.Frames(30);
        float y = falling.Particles[0].Position.Y;
        // Free fall for 0.5 s gives -9.81 * 0.5 * 0.25 = -1.23, where 0.25 is the time squared.
        // Ten per cent either way covers the error of stepping frame by frame. The values are
        // negative, so the 1.1 factor belongs to the lower bound.
        Assert.InRange(y, -9.81f * 0.5f * 0.25f * 1.1f, -9.81f * 0.5f * 0.25f * 0.9f);

        Time.TimeScale = 0f;
        int before = scaled.ParticleCount, beforeUnscaled = unscaled.ParticleCount;
        _w.Frames(30);
        // Exact equality is intended: at time scale zero the particle must not move at all.
        Assert.Equal(y, falling.Particles[0].Position.Y);
        Assert.Equal(before, scaled.ParticleCount);
        // Thirty frames at 60 per second still add about 30 particles, because this system ignores
        // the time scale.
        Assert.InRange(unscaled.ParticleCount - beforeUnscaled, 29, 31);
    }

    [Theory]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Point)]
    public void ShapesPlaceAndAimNewParticles(ParticleShape shape)
    {
        var ps = NewSystem(p => { p.Shape = shape; p.Radius = 0.5f; p.ConeAngle = 20f; p.ConeDirection = new Vector2(1, 0); p.StartSpeed = 1f; });
        // No frame runs after Emit, so positions and velocities are still those the shape handed
        // out.
        ps.Emit(200);
        foreach (var p in ps.Particles)
        {
            var pos = new Vector2(p.Position.X, p.Position.Y);
            var dir = Vector2.Normalize(new Vector2(p.Velocity.X, p.Velocity.Y));
            switch (shape)
            {
                case ParticleShape.Cone:
                    // The cone points along +x, so the angle from that axis may be at most
                    // ConeAngle. Particles start on a line across the direction, which is why x
                    // stays 0 and y spans the radius.
                    Assert.InRange(MathF.Abs(MathF.Atan2(dir.Y, dir.X)) * Mathf.Rad2Deg, 0f, 20.01f);
                    Assert.InRange(MathF.Abs(pos.Y), 0f, 0.5001f);
                    Assert.Equal(0f, pos.X, 4);
                    break;
                case ParticleShape.Circle:
                    Assert.InRange(pos.Length(), 0f, 0.5001f);
                    // Circle particles fly straight out from the centre. Very near the centre the
                    // position has no reliable direction to normalise, so those particles are
                    // skipped.
                    if (pos.Length() > 1e-3f) Assert.Equal(1f, Vector2.Dot(dir, Vector2.Normalize(pos)), 3);
                    break;
                default:
                    Assert.Equal(Vector2.Zero, pos);
                    break;
            }
        }
        // The cone is left out because it aims to the right only. At speed 1, a component beyond
        // 0.7 covers about a quarter of all directions, so 200 evenly spread particles will
        // practically reach all four sides.
        if (shape != ParticleShape.Cone)
        {
            // Every direction is used: some particles fly left, right, up and down.
            Assert.Contains(ps.Particles, p => p.Velocity.X < -0.7f);
            Assert.Contains(ps.Particles, p => p.Velocity.X > 0.7f);
            Assert.Contains(ps.Particles, p => p.Velocity.Y < -0.7f);
            Assert.Contains(ps.Particles, p => p.Velocity.Y > 0.7f);
        }
    }

    [Fact]
    public void PlayStopClearAndEmitControlTheSystemAndItsChildren()
    {
        var ps = NewSystem(p => { p.RateOverTime = 60f; p.StartLifetime = 0.5f; p.StopAction = ParticleStopAction.Callback; });
        var child = new GameObject("Child");
        child.Transform.SetParent(ps.Transform);
        var cps = child.AddComponent<ParticleSystem>();
        cps.Stop(); // it started when it was added
        cps.StartLifetime = 0.2f;
        // Adding the listener runs its Awake, which sets the shared count to zero for this test.
        ps.GameObject.AddComponent<StopListener>();

        ps.Play(withChildren: false);
        Assert.False(cps.IsPlaying);
        ps.Stop();
        ps.Play(withChildren: true);
        Assert.True(cps.IsPlaying);
        _w.Frames(20);
        // Twenty frames at 60 per second emit about 20 particles, and none has died yet because
        // the lifetime is 30 frames.
        Assert.InRange(ps.ParticleCount, 19, 21);

        ps.Stop(withChildren: true);
        Assert.False(ps.IsPlaying || cps.IsPlaying);
        // Stop ends playing at once but lets existing particles finish, so the system counts as
        // alive until they are gone.
        Assert.True(ps.IsAlive());
        int left = ps.ParticleCount;
        _w.Frames(1);
        Assert.True(ps.ParticleCount <= left); // no new ones once stopped
        Assert.Equal(0, StopListener.Count);
        // With the frame above this makes 32 since Stop, more than the 30 frames that the youngest
        // particle can live.
        _w.Frames(31);
        Assert.False(ps.IsAlive());
        Assert.Equal(1, StopListener.Count); // once, when the last particle of the family is gone

        ps.Emit(5);
        Assert.Equal(5, ps.ParticleCount);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        _w.Frames(2);
        Assert.Equal(1, StopListener.Count); // particles emitted by hand do not stop a system again

        ps.Play();
        _w.Frames(10);
        // Unlike a plain Stop, this mode removes the living particles inside the call, with no
        // frame in between.
        ps.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void PlayOnAwakeReplaysOnEachActivation_AndGoingInactiveClears()
    {
        // Built without NewSystem so that PlayOnAwake keeps its default, which is what starts the
        // system here.
        var go = new GameObject("Fx");
        var ps = go.AddComponent<ParticleSystem>();
        ps.StartLifetime = 100f;
        Assert.True(ps.IsPlaying);
        _w.Frames(30);
        Assert.True(ps.ParticleCount > 0);
        go.SetActive(false);
        // With a lifetime of 100 s, only the deactivation can explain an empty system.
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        go.SetActive(true);
        Assert.True(ps.IsPlaying);
        Assert.Equal(0f, ps.Time);
    }

    [Fact]
    public void ParticlesCanBeHandedToAnotherDrawer()
    {
        var ps = NewSystem(p => { p.StartSpeed = 0f; p.Shape = ParticleShape.Point; p.StartSize = 0.4f; });
        ps.Transform.Position = new Vector3(1, 2, 0);
        ps.Transform.LocalScale = new Vector3(2, 2, 1);
        ps.Emit(3);
        Assert.Equal(3, QuadsOf(ps).Count());
        // Takes the quads out of the world's draw list but keeps the particles, so another drawer
        // can place them through the system's position, size, colour and sprite queries below.
        ps.DrawInWorld = false;
        Assert.Empty(QuadsOf(ps));
        var p0 = ps.Particles[0];
        Assert.Equal(new Vector3(1, 2, 0), ps.WorldPositionOf(p0));
        // The start size is multiplied by the transform's scale: 0.4 * 2 = 0.8.
        Assert.Equal(0.8f, ps.SizeOf(p0), 4);
        Assert.Equal(Color.White, ps.ColorOf(p0));
        Assert.Equal("(soft particle)", ps.DrawnSprite.Name);
    }
}

/// <summary>
/// Counts stop callbacks in a static field, which a test can read without holding the component.
/// Awake resets it, so attaching a new listener starts the count over.
/// </summary>
public class StopListener : Behaviour
{
    public static int Count;
    protected override void Awake() => Count = 0;
    /// <summary>
    /// This is neither an override nor called directly here: the engine finds it by its name, so
    /// renaming it would leave the count at zero.
    /// </summary>
    void OnParticleSystemStopped() => Count++;
}
