/*
 * Lays out one set of boxes and balls and runs it three ways: through the engine's physics module
 * directly, through whole host frames, and in plain Aether. Layout's lists are shared by all of
 * them and only read, so each run starts from the same placements in a world of its own. Engine
 * and Plain return seconds per fixed step, Run takes the median over the rounds, and the mean ball
 * height from each side serves as a check that both simulated the same thing. Building the worlds
 * stays outside the clocks.
 */
using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Platform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Space2D = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Bench;

/// <summary>
/// 200 dynamic circles falling onto 50 static boxes (a floor, two walls and staggered pegs) for 10 s of game
/// time, stepped by the engine's physics module, set against the same world built and stepped directly through
/// Aether in the same run. Each round builds both worlds afresh (bodies settle and sleep as the 10 s go by).
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    public string Name => "physics";
    public string Description => "200 circles on 50 static boxes for 10 s: engine physics step vs the same world in plain Aether";

    const float Dt = 0.02f;
    const int StepsPerRun = 500;   // 10 s of game time
    const int Rounds = 7;

    // Where each static box and falling ball of the benchmark world goes.
    readonly record struct BoxPlacement(Vector2 Position, Vector2 Size, float AngleDegrees);
    readonly record struct BallPlacement(Vector2 Position, float Radius);

    public void Run(string[] args)
    {
        // Made once, so that differences between rounds come from timing and not from the layout.
        var (boxes, balls) = Layout();
        string data = Path.Combine(Path.GetTempPath(), "foodstreet-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            // warm-up round so the JIT has optimised both paths before anything is timed
            Engine(boxes, balls, data, out _, out _);
            Plain(boxes, balls, out _);

            var engine = new List<double>();
            var hosted = new List<double>();
            var plain = new List<double>();
            // Given values here because the compiler cannot tell that the loop runs at least once.
            // Each round overwrites them, so the heights printed are those of the last round.
            float engineY = 0, plainY = 0;
            for (int r = 0; r < Rounds; r++)
            {
                engine.Add(Engine(boxes, balls, data, out engineY, out double host));
                hosted.Add(host);
                plain.Add(Plain(boxes, balls, out plainY));
            }
            // A median keeps one round disturbed by other work on the machine from moving the
            // result, as it would move a mean.
            double e = Median(engine), h = Median(hosted), p = Median(plain);
            Console.WriteLine($"bodies: {balls.Count} dynamic circles, {boxes.Count} static boxes; {StepsPerRun} fixed steps of {Dt} s; median of {Rounds} rounds");
            Console.WriteLine($"plain Aether World.Step:        {p * 1e6:F1} us per step");
            Console.WriteLine($"engine PhysicsModule step:      {e * 1e6:F1} us per step");
            Console.WriteLine($"engine through Host.Step:       {h * 1e6:F1} us per fixed step (whole frames, 600 of 1/60 s)");
            Console.WriteLine($"ratio engine / plain:           {e / p:F2}x  (aim: under 1.3)");
            Console.WriteLine($"ratio Host.Step / plain:        {h / p:F2}x");
            Console.WriteLine($"mean ball height after 10 s:    engine {engineY:F3}, plain {plainY:F3} (the same world, so close)");
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    static (List<BoxPlacement>, List<BallPlacement>) Layout()
    {
        var boxes = new List<BoxPlacement>
        {
            new(new Vector2(0, -5.5f), new Vector2(20, 1), 0),
            new(new Vector2(-9.5f, 0), new Vector2(1, 12), 0),
            new(new Vector2(9.5f, 0), new Vector2(1, 12), 0),
        };
        // The floor and walls are the first three boxes, so this adds 47 pegs: five full rows of
        // eight and a sixth of seven.
        for (int i = 0; boxes.Count < 50; i++)
        {
            int row = i / 8, col = i % 8;
            // Odd rows shift by 1.05, half the column spacing, so a ball falling between two pegs
            // meets one below. Peg 15 (row 1, column 7) sits at -7.5 + 14.7 + 1.05 = 8.25, still
            // clear of the wall's inner face at 9.
            float x = -7.5f + col * 2.1f + (row % 2) * 1.05f;
            // The tilt cycles through -20, 0 and 20 degrees.
            boxes.Add(new BoxPlacement(new Vector2(x, -3.5f + row * 0.9f), new Vector2(0.8f, 0.25f), (i % 3 - 1) * 20f));
        }
        var balls = new List<BallPlacement>();
        for (int i = 0; i < 200; i++)
        {
            int row = i / 20, col = i % 20;
            // Ten rows of twenty, from y 2.5 up to 7.45, all above the highest pegs at y 1. Radii
            // run from 0.15 to 0.25; with 0.85 between columns and 0.55 between rows no two balls
            // overlap at the start, so the solver has no pile to push apart first.
            balls.Add(new BallPlacement(new Vector2(-8.5f + col * 0.85f + (row % 2) * 0.3f, 2.5f + row * 0.55f), 0.15f + (i % 5) * 0.025f));
        }
        return (boxes, balls);
    }

    /// <summary>Seconds per fixed step of the engine's module; <paramref name="perHostStep"/> the same through Host.Step.</summary>
    static double Engine(List<BoxPlacement> boxes, List<BallPlacement> balls, string data, out float meanY, out double perHostStep)
    {
        var objects = new List<GameObject>();
        PhysicsModule module;
        double direct;
        using (var host = new Host(new HostOptions { DataDir = data, Seed = 1 }))
        {
            Build(boxes, balls, objects);
            // Stepping the module by hand leaves out the rest of a frame, which is what makes this
            // figure comparable with Aether's own step.
            module = host.World.Module<PhysicsModule>();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < StepsPerRun; i++) module.FixedStep(Dt);
            direct = sw.Elapsed.TotalSeconds / StepsPerRun;
            // Read before the host is disposed. Only the balls have a Rigidbody2D, so the filter
            // leaves the boxes out.
            meanY = objects.Where(o => o.GetComponent<Rigidbody2D>() != null).Average(o => o.Transform.Position.Y);
        }
        // A second host with a fresh scene, since the balls of the first have already fallen and a
        // settled world costs less to step.
        using (var host = new Host(new HostOptions { DataDir = data, Seed = 1 }))
        {
            Build(boxes, balls, new List<GameObject>());
            module = host.World.Module<PhysicsModule>();
            var sw = Stopwatch.StartNew();
            // 600 frames of 1/60 s make the same 10 s as 500 steps of 0.02 s. The 600 is written
            // out here and in the report line, so a change to the run length has to touch both.
            for (int i = 0; i < 600; i++) host.Step(1f / 60f);
            // Divided by the fixed steps the module counted, not by the 600 frames, to give the
            // same unit as the direct figure. The Max avoids dividing by zero if no step ran.
            perHostStep = sw.Elapsed.TotalSeconds / Math.Max(1, module.StepCount);
        }
        return direct;
    }

    static void Build(List<BoxPlacement> boxes, List<BallPlacement> balls, List<GameObject> into)
    {
        foreach (var b in boxes)
        {
            var go = new GameObject("Box");
            go.Transform.Position = new Vector3(b.Position, 0);
            go.Transform.EulerAngles = new Vector3(0, 0, b.AngleDegrees);
            // A box gets a collider and no Rigidbody2D, which is what sets it apart from the balls
            // as a static body.
            go.AddComponent<BoxCollider2D>().Size = b.Size;
            into.Add(go);
        }
        foreach (var b in balls)
        {
            var go = new GameObject("Ball");
            go.Transform.Position = new Vector3(b.Position, 0);
            go.AddComponent<CircleCollider2D>().Radius = b.Radius;
            go.AddComponent<Rigidbody2D>();
            into.Add(go);
        }
    }

    /// <summary>Seconds per step of the same world made directly in Aether (same shapes, mass 1 each, friction and damping as the engine's defaults).</summary>
    static double Plain(List<BoxPlacement> boxes, List<BallPlacement> balls, out float meanY)
    {
        var space = new Space2D(new AVector2(0, -9.81f));
        foreach (var b in boxes)
        {
            // Aether takes radians where the layout and the engine's EulerAngles hold degrees: 20
            // degrees become about 0.349.
            var body = space.CreateBody(new AVector2(b.Position.X, b.Position.Y), b.AngleDegrees * MathF.PI / 180f, BodyType.Static);
            body.CreateRectangle(b.Size.X, b.Size.Y, 1f, AVector2.Zero).Friction = 0.4f;
        }
        var dynamic = new List<Body>();
        foreach (var b in balls)
        {
            var body = space.CreateBody(new AVector2(b.Position.X, b.Position.Y), 0f, BodyType.Dynamic);
            // Aether derives mass from density times area, so dividing 1 by the circle's area
            // gives each ball mass 1 whatever its radius: at 0.2 the area is about 0.126 and the
            // density about 7.96.
            body.CreateCircle(b.Radius, 1f / (MathF.PI * b.Radius * b.Radius)).Friction = 0.4f;
            body.AngularDamping = 0.05f;
            dynamic.Add(body);
        }
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < StepsPerRun; i++) space.Step(Dt);
        double perStep = sw.Elapsed.TotalSeconds / StepsPerRun;
        meanY = dynamic.Average(b => b.Position.Y);
        return perStep;
    }

    static double Median(List<double> xs)
    {
        // Sorts a copy, so the caller's list keeps its order. The seven rounds give index 3, the
        // true middle; an even count would give the upper of the two middle values.
        var s = xs.OrderBy(x => x).ToList();
        return s[s.Count / 2];
    }
}
