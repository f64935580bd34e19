/*
 * Builds one scene of spinning sprites in a host and takes mean times from it in two stages. The
 * first needs no display and times the step and the draw-list build in separate loops. The second
 * opens a window and times a frame that only clears, then a whole game frame, and prints their
 * ratio. Each stage warms its own code before timing it, and the same host and draw list serve
 * both, so the window stage carries on from the state the first one left.
 */
using System.Diagnostics;
using System.Numerics;
using Desktop;
using Platform;
using Raylib_cs;
using PColor = Platform.Color;

namespace Bench;

/// <summary>
/// The cost of a frame with 500 sprites, each with one small behaviour: a headless <see cref="Host.Step"/>,
/// building the draw list, and a frame drawn in a real window (when there is a display), set against an
/// empty raylib frame (clear only) measured in the same run.
/// </summary>
public sealed class FrameBenchmark : IBenchmark
{
    public string Name => "frame";
    public string Description => "500 sprites with a behaviour each: headless step, draw list, drawn frame vs an empty frame";

    const int Sprites = 500;
    const double WarmSeconds = 2.0;
    /// <summary>
    /// How many calls each mean is taken over: Steps for the two headless loops, Frames for the two
    /// window loops.
    /// </summary>
    const int Steps = 3000, Frames = 300;

    public void Run(string[] args)
    {
        string data = Path.Combine(Path.GetTempPath(), "foodstreet-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new Host(new HostOptions { DataDir = data, Seed = 1 });
            // Called after the host is made because the objects are created without naming a
            // world; the count printed below reads them back from host.World.
            BuildScene();

            var list = new DrawList();
            WarmUp(() => { host.Step(); host.Draw(list); });
            double step = Mean(Steps, () => host.Step());
            // Nothing steps between these builds, so they all draw the scene as the last step left
            // it. The cost of a build right after a step shows only in the drawn frame.
            double build = Mean(Steps, () => host.Draw(list));
            Console.WriteLine($"objects: {host.World.Objects.Count}, draw items: {list.Items.Count}");
            Console.WriteLine($"headless Host.Step:   {step * 1000:F4} ms  (aim: under 0.2 ms)");
            Console.WriteLine($"draw list build:      {build * 1000:F4} ms");

            // The headless figures are already printed by now, so a machine without a display
            // still gets a useful report.
            if (DisplayProbe.WhyNot() is { } why)
            {
                Console.WriteLine($"drawn frame:          not measured: {why} (run under xvfb-run -a -s \"-screen 0 1280x720x24 -noreset\")");
                return;
            }
            DrawnFrames(host, list);
        }
        finally
        {
            // Runs after the host is disposed. A folder that was never created raises
            // DirectoryNotFoundException, which is an IOException and so is swallowed too.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    static void DrawnFrames(Host host, DrawList list)
    {
        // No target frame rate is set for this window. With one, EndDrawing would sleep to hold
        // the rate and both means would show the wait, not the work.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Screen.LogicalWidth, Screen.LogicalHeight, "frame benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine("drawn frame:          not measured, the window could not be opened");
            return;
        }
        var target = Raylib.LoadRenderTexture(Screen.LogicalWidth, Screen.LogicalHeight);
        var fonts = FontBook.Open();
        var renderer = new DrawListRenderer(fonts);
        try
        {
            void Empty()
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.EndDrawing();
            }
            void Drawn()
            {
                // The step and the build are inside the timed frame, so the ratio sets a whole
                // game frame, not just its rendering, against a clear. The list is rendered into
                // the target first, and only the present happens between BeginDrawing and
                // EndDrawing.
                host.Step();
                host.Draw(list);
                renderer.Render(list, target);
                Raylib.BeginDrawing();
                GameWindow.Present(target);
                Raylib.EndDrawing();
            }
            WarmUp(Empty);
            double empty = Mean(Frames, Empty);
            WarmUp(Drawn);
            double drawn = Mean(Frames, Drawn);
            Console.WriteLine($"empty raylib frame:   {empty * 1000:F3} ms  (clear only)");
            Console.WriteLine($"drawn frame:          {drawn * 1000:F3} ms  (step, draw list, render {list.Items.Count} items, present)");
            Console.WriteLine($"ratio drawn / empty:  {drawn / empty:F2}x");
        }
        finally
        {
            // The window closes last, because the graphics context that the texture and the
            // renderer's resources live in ends with it.
            renderer.Dispose();
            fonts.Dispose();
            Raylib.UnloadRenderTexture(target);
            Raylib.CloseWindow();
        }
    }

    static void BuildScene()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 5.4f;
        cam.BackgroundColor = PColor.Hex("#FFE9C7");
        camera.Transform.Position = new Vector3(0, 0, -10);

        var def = new SpriteDef { Name = "bench/ball", Size = new Vector2(0.72f, 0.72f), PixelsPerUnit = 66.7f };
        def.Shapes.Add(new ShapeDef { Kind = ShapeKind.Circle, Radius = 0.33f, Fill = PColor.Hex("#FFD54F"), Outline = PColor.Hex("#FFA000"), OutlineWidth = 0.05f });
        def.Shapes.Add(new ShapeDef { Kind = ShapeKind.Rect, Min = new Vector2(-0.05f, -0.3f), Size = new Vector2(0.1f, 0.6f), Fill = PColor.Hex("#E65100") });
        SpriteCatalog.Current.Add(def);
        var sprite = SpriteCatalog.Current.Get(def.Name);

        // The fixed seed gives the same positions and speeds on each run, so results can be
        // compared. Balls land at x from -9 to 9 and y from -4.5 to 4.5, with speeds from 30 to
        // 120.
        var rng = new Random(7);
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("Ball" + i);
            go.Transform.Position = new Vector3(rng.NextSingle() * 18f - 9f, rng.NextSingle() * 9f - 4.5f, 0f);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
            go.AddComponent<Spinner>().Speed = 30f + rng.NextSingle() * 90f;
        }
    }

    /// <summary>Runs long enough for the JIT to replace its first quick code with the optimised one (it waits for a quiet moment).</summary>
    static void WarmUp(Action frame)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < WarmSeconds) frame();
    }

    /// <summary>
    /// Seconds per call, from one clock reading around the whole loop, so the timer's own cost is
    /// spread over n calls but a single slow frame cannot be told apart. The callers multiply by
    /// 1000 for milliseconds; n must be above zero.
    /// </summary>
    static double Mean(int n, Action frame)
    {
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < n; i++) frame();
        return sw.Elapsed.TotalSeconds / n;
    }
}
