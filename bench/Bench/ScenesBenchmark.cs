using System.Diagnostics;
using Desktop;
using Game.Tests.EndToEnd;
using Platform;
using Raylib_cs;

namespace Bench;

/// <summary>
/// Every scene of the scene list: how long it takes to load, and what a headless frame costs with a restless child
/// at the screen (seeded random taps, drags and back presses), mean and 99th percentile; with a display, also a
/// drawn frame (step, draw list, render, present) set against an empty raylib frame of the same run. Then the
/// startup to the first drawn frame and the peak memory. A scene that leads elsewhere is loaded again, outside the
/// clock, so every frame timed is a frame of the scene named.
/// </summary>
public sealed class ScenesBenchmark : IBenchmark
{
    public string Name => "scenes";
    public string Description => "every scene (or the scenes named after it): load time, headless frame mean and p99 under random input, drawn frame vs an empty frame, startup, peak memory";

    const double WarmSeconds = 3.0;
    const int Loads = 10;
    const int WarmFrames = 300, TimedFrames = 2000;
    const double QuietSeconds = 0.5;
    const int DrawnWarm = 60, DrawnFrames = 300;
    const double LoadGoalMs = 50, FrameGoalMs = 1, DrawnGoalRatio = 2;

    sealed class Row
    {
        public string Scene;
        public int Objects, DrawItems;
        public double FirstLoad, Load, Mean, P99, AllocKb, WorkingSetMb;
        public double? Drawn, Empty;
    }

    public void Run(string[] args)
    {
        string data = Path.Combine(Path.GetTempPath(), "foodstreet-bench-" + Guid.NewGuid().ToString("N"));
        Window window = null;
        try
        {
            string noWindow = DisplayProbe.WhyNot();
            string parts = "";
            double startup = noWindow == null ? Startup(data, out window, out parts) : StartupHeadless(data);
            List<string> scenes;
            using (var host = new Host(new HostOptions { DataDir = Fresh(data), Seed = 1 })) scenes = SceneManager.List.Scenes.ToList();
            if (args.Length > 0) scenes = scenes.Where(args.Contains).ToList();
            if (scenes.Count == 0) { Console.WriteLine($"none of the scenes asked for is in the scene list: {string.Join(", ", args)}"); return; }

            // Rounds of every scene, timed and thrown away, until the JIT has had time to replace its first quick code.
            var warm = Stopwatch.StartNew();
            do foreach (var scene in scenes) Measure(scene, data, window, warmOnly: true);
            while (warm.Elapsed.TotalSeconds < WarmSeconds);
            var rows = scenes.Select(s => Measure(s, data, window, warmOnly: false)).ToList();
            double? empty = window?.EmptyFrame();
            double? blank = window?.BlankFrame();

            Print(rows, empty, blank);
            Console.WriteLine(noWindow == null
                ? $"startup to the first drawn frame: {startup:F0} ms ({parts})"
                : $"startup to the first headless frame: {startup:F0} ms (host, first scene, one step, draw list); drawn frames not measured: {noWindow} (run under xvfb-run -a -s \"-screen 0 1280x720x24 -noreset\")");
            using var me = Process.GetCurrentProcess();
            var gc = GC.GetGCMemoryInfo();
            Console.WriteLine($"peak memory: {me.PeakWorkingSet64 / 1048576.0:F0} MB working set; managed heap {gc.HeapSizeBytes / 1048576.0:F1} MB after the run, {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections (gen 0/1/2)");
            Goals(rows, empty);
        }
        finally
        {
            window?.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>An empty data folder, as on a first run.</summary>
    static string Fresh(string root)
    {
        string dir = Path.Combine(root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>What the desktop game does before its first picture, in the same order, timed as one.</summary>
    static double Startup(string data, out Window window, out string parts)
    {
        var sw = Stopwatch.StartNew();
        window = Window.Open();
        double opened = sw.Elapsed.TotalMilliseconds;
        parts = "";
        if (window == null) return double.NaN;
        using (var host = new Host(new HostOptions { DataDir = Fresh(data), Seed = 1 }))
        {
            host.LoadScene();
            host.Step();
            double started = sw.Elapsed.TotalMilliseconds;
            window.Draw(host);
            parts = $"window and fonts {opened:F0} ms, host and first scene and its first step {started - opened:F0} ms, first picture drawn and shown {sw.Elapsed.TotalMilliseconds - started:F0} ms";
        }
        return sw.Elapsed.TotalMilliseconds;
    }

    static double StartupHeadless(string data)
    {
        var sw = Stopwatch.StartNew();
        using var host = new Host(new HostOptions { DataDir = Fresh(data), Seed = 1 });
        host.LoadScene();
        host.Step();
        host.Draw();
        return sw.Elapsed.TotalMilliseconds;
    }

    static Row Measure(string scene, string data, Window window, bool warmOnly)
    {
        var row = new Row { Scene = scene };
        window?.Fresh();
        using var host = new Host(new HostOptions { DataDir = Fresh(data), Seed = 1 });
        var pointer = new PointerFeeder();
        var input = new RandomInput(RandomInput.SeedOf(scene), pointer);
        bool loaded = false;
        SceneManager.SceneLoaded += _ => loaded = true;

        var sw = Stopwatch.StartNew();
        host.LoadScene(scene);
        row.FirstLoad = sw.Elapsed.TotalMilliseconds;
        var loads = new List<double>();
        for (int i = 0; i < (warmOnly ? 2 : Loads); i++)
        {
            sw.Restart();
            host.LoadScene(scene);
            loads.Add(sw.Elapsed.TotalMilliseconds);
        }
        row.Load = Percentile(loads, 0.5);
        row.Objects = host.World.Objects.Count;

        // Keeps the frame in the scene: a load the scene asked for is undone before the next timed frame.
        long allocated = 0;
        bool Frame(Action step, out double ms)
        {
            input.Next();
            loaded = false;
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            step();
            ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (!loaded && host.World.ActiveSceneName == scene)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - a0;
                return true;
            }
            input.LetGo();
            Time.TimeScale = 1f;
            host.LoadScene(scene);
            return false;
        }

        host.LoadScene(scene);
        host.Step();
        row.DrawItems = host.Draw().Items.Count;

        // The JIT promotes hot code only after a quiet spell without new methods, and a scene load brings new ones.
        var quiet = Stopwatch.StartNew();
        for (int i = 0; i < WarmFrames || quiet.Elapsed.TotalSeconds < QuietSeconds; i++) Frame(() => host.Step(), out _);

        var frames = new List<double>(TimedFrames);
        allocated = 0;
        for (int i = 0; i < TimedFrames; i++) if (Frame(() => host.Step(), out double ms)) frames.Add(ms);
        row.AllocKb = allocated / 1024.0 / frames.Count;
        row.Mean = frames.Average();
        row.P99 = Percentile(frames, 0.99);

        if (warmOnly)
        {
            if (window != null) for (int i = 0; i < DrawnWarm; i++) Frame(() => { host.Step(); window.Draw(host); }, out _);
            return row;
        }
        if (window != null)
        {
            for (int i = 0; i < DrawnWarm; i++) Frame(() => { host.Step(); window.Draw(host); }, out _);
            // The empty frame is taken beside each scene's drawn frames: a shared machine drifts over a minute.
            row.Empty = window.EmptyFrame();
            var drawn = new List<double>(DrawnFrames);
            for (int i = 0; i < DrawnFrames; i++) if (Frame(() => { host.Step(); window.Draw(host); }, out double ms)) drawn.Add(ms);
            row.Drawn = drawn.Average();
        }
        using var me = Process.GetCurrentProcess();
        row.WorkingSetMb = me.WorkingSet64 / 1048576.0;
        return row;
    }

    static void Print(List<Row> rows, double? empty, double? blank)
    {
        int w = Math.Max(5, rows.Max(r => r.Scene.Length));
        string drawnHead = empty.HasValue ? "  drawn ms  empty ms  x empty" : "";
        Console.WriteLine($"{"scene".PadRight(w)}  objects  items  first load ms  load ms  frame ms  p99 ms  alloc KB/frame  memory MB{drawnHead}");
        foreach (var r in rows)
        {
            string drawn = r.Drawn.HasValue ? $"  {r.Drawn,8:F3}  {r.Empty,8:F3}  {r.Drawn / r.Empty,7:F2}" : "";
            Console.WriteLine($"{r.Scene.PadRight(w)}  {r.Objects,7}  {r.DrawItems,5}  {r.FirstLoad,13:F2}  {r.Load,7:F2}  {r.Mean,8:F4}  {r.P99,6:F3}  {r.AllocKb,14:F1}  {r.WorkingSetMb,9:F0}{drawn}");
        }
        if (empty.HasValue) Console.WriteLine($"empty ms: a raylib frame that only clears, beside the scene's drawn frames; at the end {empty:F3} ms, and a blank drawn frame (nothing to draw, rendered and shown) {blank:F3} ms ({blank / empty:F2}x empty)");
        Console.WriteLine("objects, items: the scene's objects and draw items after loading and one frame; frame ms, p99 ms: a headless step under random input; memory MB: the working set after the scene's frames");
        Console.WriteLine("load ms: the median of loading the scene again; first load: the first in a fresh host (templates and pictures not yet cached)");
    }

    static void Goals(List<Row> rows, double? empty)
    {
        string Over(IEnumerable<Row> bad, Func<Row, string> show) => bad.Any() ? "missed by " + string.Join(", ", bad.Select(show)) : "met by every scene";
        Console.WriteLine($"goal, every scene loads in under {LoadGoalMs} ms: {Over(rows.Where(r => Math.Max(r.FirstLoad, r.Load) >= LoadGoalMs), r => $"{r.Scene} ({Math.Max(r.FirstLoad, r.Load):F1} ms)")}");
        Console.WriteLine($"goal, a headless frame under {FrameGoalMs} ms at the 99th percentile: {Over(rows.Where(r => r.P99 >= FrameGoalMs), r => $"{r.Scene} ({r.P99:F3} ms)")}");
        if (empty.HasValue)
            Console.WriteLine($"goal, a drawn frame under {DrawnGoalRatio}x an empty frame: {Over(rows.Where(r => r.Drawn / r.Empty >= DrawnGoalRatio), r => $"{r.Scene} ({r.Drawn / r.Empty:F2}x)")}");
    }

    static double Percentile(List<double> xs, double p)
    {
        var s = xs.OrderBy(x => x).ToList();
        return s[Math.Min(s.Count - 1, (int)Math.Ceiling(p * s.Count) - 1)];
    }

    /// <summary>
    /// A raylib window with the desktop game's render target, fonts and renderer. <see cref="Fresh"/> starts the
    /// renderer anew, so each scene rasterises its own pictures and no earlier host's textures stay in memory.
    /// </summary>
    internal sealed class Window : IDisposable
    {
        RenderTexture2D _target;
        FontBook _fonts;
        DrawListRenderer _renderer;
        readonly DrawList _list = new();

        public static Window Open()
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Screen.LogicalWidth, Screen.LogicalHeight, "scenes benchmark");
            if (!Raylib.IsWindowReady()) return null;
            var w = new Window { _target = Raylib.LoadRenderTexture(Screen.LogicalWidth, Screen.LogicalHeight) };
            Raylib.SetTextureFilter(w._target.Texture, TextureFilter.Bilinear);
            w._fonts = FontBook.Open();
            w._renderer = new DrawListRenderer(w._fonts);
            return w;
        }

        public void Fresh()
        {
            _renderer.Dispose();
            _renderer = new DrawListRenderer(_fonts);
        }

        public void Draw(Host host) => Show(host.Draw(_list));

        void Show(DrawList list)
        {
            _renderer.Render(list, _target);
            Raylib.BeginDrawing();
            GameWindow.Present(_target);
            Raylib.EndDrawing();
        }

        /// <summary>A frame that only clears the window.</summary>
        public double EmptyFrame() => MeanOf(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
        });

        /// <summary>A frame of nothing taken the whole way of a drawn frame: cleared target, shown in the window.</summary>
        public double BlankFrame()
        {
            var blank = new DrawList();
            return MeanOf(() => Show(blank));
        }

        static double MeanOf(Action frame)
        {
            var times = new List<double>();
            for (int i = 0; i < DrawnWarm + DrawnFrames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                frame();
                if (i >= DrawnWarm) times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            return times.Average();
        }

        public void Dispose()
        {
            _renderer?.Dispose();
            _fonts?.Dispose();
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            Raylib.CloseWindow();
        }
    }
}
