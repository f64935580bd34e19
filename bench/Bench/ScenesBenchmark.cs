using System.Diagnostics;
using Desktop;
using Game.Tests.EndToEnd;
using Platform;

namespace Bench;

/// <summary>
/// Every scene of the scene list: its load (warm, and cold in a fresh process), what a headless frame costs with a
/// restless child at the screen (seeded random taps, drags and back presses), mean and 99th percentile, the
/// allocation per frame, and the scene's peak memory; with a display, a drawn frame (step, draw list, render,
/// present) set against the same quads drawn by bare raylib and against a frame that only clears, all in the same
/// window and run, and the startup of the game from process start to its first frame against a bare raylib
/// program's. A scene that leads elsewhere is loaded again, outside the clock, so every frame timed is a frame of
/// the scene named. One renderer serves every scene in turn, as in the game, so memory a scene leaves behind shows.
/// </summary>
public sealed class ScenesBenchmark : IBenchmark
{
    public string Name => "scenes";
    public string Description => "every scene (or the scenes named after it): load warm and cold, headless frame mean and p99 under random input, drawn frame vs bare raylib drawing the same quads and vs an empty frame, allocation, peak memory, startup vs a bare raylib program";

    const double WarmSeconds = 3.0;
    const int Loads = 10;
    const int WarmFrames = 300, TimedFrames = 2000;
    const double QuietSeconds = 0.5;
    const int DrawnWarm = 60, DrawnRounds = 5, DrawnPerRound = 60;
    const int StartupRuns = 3;
    const double ParseGoalRatio = 1.5, LoadGoalMs = 50, FrameGoalMs = 1, BareGoalRatio = 1.5, EmptyGoalRatio = 2, StartupGoalRatio = 2, SpriteStartupGoalRatio = 1.5, PeakGoalMb = 250;

    sealed class Row
    {
        public string Scene;
        public int Objects, DrawItems, Quads;
        public double FirstLoad, Load, Parse, LoadRatio, WithTemplatesRatio, Mean, P99, AllocBytes, PeakMb;
        /// <summary>
        /// Null means not measured: ColdLoad when the child process gave no result, the others when
        /// there was no window. Print and Goals test Drawn alone to tell whether a row has drawn
        /// figures, so these are to be filled together.
        /// </summary>
        public double? ColdLoad, Drawn, DrawnP99, DrawnAlloc, Bare, BareP99, Empty;
        public (long Differing, int Most)? Direct;
    }

    public void Run(string[] args)
    {
        if (args.Length == 3 && args[0] == ChildRuns.ColdLoadFlag)
        {
            Environment.ExitCode = ChildRuns.ColdLoadHere(args[1], args[2]);
            return;
        }
        string data = Path.Combine(Path.GetTempPath(), "foodstreet-bench-" + Guid.NewGuid().ToString("N"));
        BenchWindow window = null;
        try
        {
            string noWindow = DisplayProbe.WhyNot();
            List<string> scenes;
            using (var host = new Host(new HostOptions { DataDir = Fresh(data), Seed = 1 })) scenes = SceneManager.List.Scenes.ToList();
            if (args.Length > 0) scenes = scenes.Where(args.Contains).ToList();
            if (scenes.Count == 0) { Console.WriteLine($"none of the scenes asked for is in the scene list: {string.Join(", ", args)}"); return; }

            // Fresh processes first, while this one has no window and no load of its own on the machine.
            ChildRuns.Startup startup = null;
            string startupProblem = noWindow;
            if (noWindow == null) startup = ChildRuns.MeasureStartup(StartupRuns, data, out startupProblem);
            var cold = new Dictionary<string, double>();
            var coldHost = new List<double>();
            foreach (var scene in scenes)
            {
                if (ChildRuns.ColdLoad(scene, data, out string problem) is { } c) { cold[scene] = c.LoadMs; coldHost.Add(c.HostMs); }
                else Console.WriteLine(problem);
            }

            if (noWindow == null)
            {
                window = BenchWindow.Open();
                if (window == null) noWindow = "the window could not be opened";
            }
            // Rounds of every scene, timed and thrown away, until the JIT has had time to replace its first quick code.
            var warm = Stopwatch.StartNew();
            do foreach (var scene in scenes) Measure(scene, data, window, warmOnly: true);
            while (warm.Elapsed.TotalSeconds < WarmSeconds);
            PeakMemory.Reset();
            var rows = new List<Row>();
            double runPeak = 0;
            foreach (var scene in scenes)
            {
                var row = Measure(scene, data, window, warmOnly: false);
                if (cold.TryGetValue(scene, out double c)) row.ColdLoad = c;
                runPeak = Math.Max(runPeak, row.PeakMb);
                rows.Add(row);
            }

            Print(rows);
            if (startup != null)
                Console.WriteLine($"startup, process start to the first frame shown (median of {StartupRuns}, in turns): the game {startup.GameMs:F0} ms, a bare raylib window {startup.BareMs:F0} ms ({startup.GameMs / startup.BareMs:F2}x), a bare window drawing one textured sprite {startup.SpriteMs:F0} ms ({startup.GameMs / startup.SpriteMs:F2}x); peak memory then {startup.GamePeakMb:F0} MB against {startup.BarePeakMb:F0} MB");
            else Console.WriteLine($"startup not measured: {startupProblem} (run under xvfb-run -a -s \"-screen 0 1280x720x24 -noreset\")");
            if (coldHost.Count > 0) Console.WriteLine($"a fresh process's first Host: {Median(coldHost):F0} ms (median over the cold loads)");
            var gc = GC.GetGCMemoryInfo();
            Console.WriteLine($"peak memory over the scenes: {runPeak:F0} MB working set; managed heap {gc.HeapSizeBytes / 1048576.0:F1} MB after the run, {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections (gen 0/1/2)");
            if (noWindow != null) Console.WriteLine($"drawn frames not measured: {noWindow} (run under xvfb-run -a -s \"-screen 0 1280x720x24 -noreset\")");
            Goals(rows, startup, runPeak);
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
        // A new name for each call keeps one host from finding what an earlier one saved. All of
        // these folders lie under the root, which Run deletes at the end.
        string dir = Path.Combine(root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    static Row Measure(string scene, string data, BenchWindow window, bool warmOnly)
    {
        var row = new Row { Scene = scene };
        if (!warmOnly) PeakMemory.Reset();
        using var host = new Host(new HostOptions { DataDir = Fresh(data), Seed = 1 });
        var pointer = new PointerFeeder();
        var input = new RandomInput(RandomInput.SeedOf(scene), pointer);
        bool loaded = false;
        SceneManager.SceneLoaded += _ => { loaded = true; window?.SceneChanged(); };

        var sw = Stopwatch.StartNew();
        host.LoadScene(scene);
        row.FirstLoad = sw.Elapsed.TotalMilliseconds;
        // The load set against a bare YamlDotNet parse of the same file, in turns (a load, a parse, round after round).
        string file = SceneManager.List.FileFor(scene);
        (row.Load, row.Parse, row.LoadRatio) = SceneLoadBenchmark.InTurns(warmOnly ? 2 : Loads,
            () => host.LoadScene(scene), () => SceneLoadBenchmark.Parse(file));
        // A second floor for scenes built mostly from templates: the scene's file and every template file it names.
        var withTemplates = SceneLoadBenchmark.WithTemplates(file);
        (_, _, row.WithTemplatesRatio) = SceneLoadBenchmark.InTurns(warmOnly ? 2 : Loads,
            () => host.LoadScene(scene), () => { foreach (var f in withTemplates) SceneLoadBenchmark.Parse(f); });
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
        // Each step made once: a delegate made in the loop would count as the frame's own allocation.
        Action step = () => host.Step();
        for (int i = 0; i < WarmFrames || quiet.Elapsed.TotalSeconds < QuietSeconds; i++) Frame(step, out _);

        var frames = new List<double>(TimedFrames);
        allocated = 0;
        for (int i = 0; i < TimedFrames; i++) if (Frame(step, out double ms)) frames.Add(ms);
        row.AllocBytes = (double)allocated / frames.Count;
        row.Mean = frames.Average();
        row.P99 = Percentile(frames, 0.99);

        if (window != null)
        {
            // Every drawn frame's quads are kept, and the bare floor replays the same frames in the same order.
            var recorded = Enumerable.Range(0, DrawnPerRound).Select(_ => new BenchWindow.BareFrame()).ToList();
            int n = 0;
            void DrawnFrame() { host.Step(); window.Draw(host); }
            void RecordedFrame() { host.Step(); window.Record(host, recorded[n]); }
            Action drawnFrame = DrawnFrame, recordedFrame = RecordedFrame;
            void Bare() { for (int i = 0; i < n; i++) BenchWindow.Bare(recorded[i]); }
            for (int i = 0; i < DrawnWarm; i++) Frame(drawnFrame, out _);
            n = 0;
            for (int tries = 0; n < DrawnPerRound && tries < 4 * DrawnPerRound; tries++) if (Frame(recordedFrame, out _)) n++;
            Bare();
            if (!warmOnly)
            {
                row.Quads = (int)recorded.Take(Math.Max(1, n)).Average(f => f.Quads.Count(q => q.Scissor == null));
                row.Direct = window.CompareDirectWithTarget(host);
                // In turns, so that a shared machine's drift over the scene falls on all three alike.
                var drawn = new List<double>();
                var bare = new List<double>();
                var empty = new List<double>();
                allocated = 0;
                for (int round = 0; round < DrawnRounds; round++)
                {
                    n = 0;
                    for (int tries = 0; n < DrawnPerRound && tries < 4 * DrawnPerRound; tries++)
                        if (Frame(recordedFrame, out double ms)) { drawn.Add(ms); n++; }
                    for (int i = 0; i < n; i++) bare.Add(BenchWindow.Time(() => BenchWindow.Bare(recorded[i])));
                    for (int i = 0; i < DrawnPerRound; i++) empty.Add(BenchWindow.Time(BenchWindow.Empty));
                }
                row.DrawnAlloc = (double)allocated / drawn.Count;
                row.Drawn = drawn.Average();
                row.DrawnP99 = Percentile(drawn, 0.99);
                row.Bare = bare.Average();
                row.BareP99 = Percentile(bare, 0.99);
                row.Empty = empty.Average();
            }
        }
        if (!warmOnly) row.PeakMb = PeakMemory.Mb();
        return row;
    }

    static void Print(List<Row> rows)
    {
        int w = Math.Max(5, rows.Max(r => r.Scene.Length));
        bool drawn = rows.Any(r => r.Drawn.HasValue);
        string drawnHead = drawn ? "  quads  drawn ms  p99 ms  bare ms  p99 ms  x bare  empty ms  x empty  drawn B/frame  direct" : "";
        Console.WriteLine($"{"scene".PadRight(w)}  objects  items  cold load ms  first load ms  load ms  parse ms  x parse  x +tmpl  frame ms  p99 ms  B/frame  peak MB{drawnHead}");
        foreach (var r in rows)
        {
            string cold = r.ColdLoad.HasValue ? $"{r.ColdLoad,12:F1}" : $"{"-",12}";
            string d = r.Drawn.HasValue
                ? $"  {r.Quads,5}  {r.Drawn,8:F3}  {r.DrawnP99,6:F3}  {r.Bare,7:F3}  {r.BareP99,6:F3}  {r.Drawn / r.Bare,6:F2}  {r.Empty,8:F3}  {r.Drawn / r.Empty,7:F2}  {r.DrawnAlloc,13:F0}  {DirectText(r.Direct)}"
                : "";
            Console.WriteLine($"{r.Scene.PadRight(w)}  {r.Objects,7}  {r.DrawItems,5}  {cold}  {r.FirstLoad,13:F2}  {r.Load,7:F2}  {r.Parse,8:F2}  {r.LoadRatio,7:F2}  {r.WithTemplatesRatio,7:F2}  {r.Mean,8:F4}  {r.P99,6:F3}  {r.AllocBytes,7:F0}  {r.PeakMb,7:F0}{d}");
        }
        Console.WriteLine("objects, items: the scene's objects and draw items after loading and one frame; frame ms, p99 ms: a headless step under random input; B/frame: bytes allocated by a headless step");
        Console.WriteLine("load ms: the median of loading the scene again; parse ms: a bare YamlDotNet parse of its file, timed in turns with the loads; x parse: the median of the rounds' load/parse; x +tmpl: the same against a parse of the file and of every template file it names; first load: the first in a fresh host of this process; cold load: the first in a fresh process (nothing compiled yet)");
        Console.WriteLine("peak MB: the most memory resident while the scene was measured (working set, all of the process)");
        if (drawn)
        {
            Console.WriteLine("drawn: step, draw list, render and present as the game's window does it; bare: the same frames' quads (same textures, order, blending, clips) sent by plain raylib calls to the same window; empty: a frame that only clears; quads: what the renderer sent, on average");
            Console.WriteLine("drawn B/frame: bytes allocated by a drawn frame (step included); direct: the frame drawn straight into the window against the same frame through the render target (differing colour channels, largest difference)");
        }
    }

    static string DirectText((long Differing, int Most)? d) => d is not { } x ? "-" : x.Differing == 0 ? "same" : $"{x.Differing} by {x.Most}";

    static void Goals(List<Row> rows, ChildRuns.Startup startup, double runPeak)
    {
        string Over(IEnumerable<Row> bad, Func<Row, string> show) => bad.Any() ? "missed by " + string.Join(", ", bad.Select(show)) : "met by every scene";
        Console.WriteLine($"goal, every scene loads in under {LoadGoalMs} ms (warm, first in this process too): {Over(rows.Where(r => Math.Max(r.FirstLoad, r.Load) >= LoadGoalMs), r => $"{r.Scene} ({Math.Max(r.FirstLoad, r.Load):F1} ms)")}");
        Console.WriteLine($"goal, every scene loads within {ParseGoalRatio}x a bare parse of its file (in turns): {Over(rows.Where(r => r.LoadRatio > ParseGoalRatio), r => $"{r.Scene} ({r.LoadRatio:F2}x; {r.WithTemplatesRatio:F2}x with its templates)")}");
        Console.WriteLine($"goal, a headless frame under {FrameGoalMs} ms at the 99th percentile: {Over(rows.Where(r => r.P99 >= FrameGoalMs), r => $"{r.Scene} ({r.P99:F3} ms)")}");
        var drawn = rows.Where(r => r.Drawn.HasValue).ToList();
        if (drawn.Count > 0)
        {
            Console.WriteLine($"goal, a drawn frame within {BareGoalRatio}x of bare raylib drawing the same quads: {Over(drawn.Where(r => r.Drawn / r.Bare >= BareGoalRatio), r => $"{r.Scene} ({r.Drawn / r.Bare:F2}x, {r.Drawn:F2} against {r.Bare:F2} ms)")}");
            Console.WriteLine($"goal, a drawn frame under {EmptyGoalRatio}x an empty frame: {Over(drawn.Where(r => r.Drawn / r.Empty >= EmptyGoalRatio), r => $"{r.Scene} ({r.Drawn / r.Empty:F2}x; bare {r.Bare / r.Empty:F2}x)")}");
            Console.WriteLine($"check, the direct frame is the target's picture (no channel off by more than {Screenshots.DirectTolerance}): {Over(drawn.Where(r => r.Direct?.Most > Screenshots.DirectTolerance), r => $"{r.Scene} ({DirectText(r.Direct)})")}");
        }
        if (startup != null)
        {
            double ratio = startup.GameMs / startup.BareMs;
            Console.WriteLine($"goal, startup under {StartupGoalRatio}x a bare raylib window's: {(ratio < StartupGoalRatio ? "met" : "missed")} ({ratio:F2}x, {startup.GameMs:F0} against {startup.BareMs:F0} ms)");
            double spriteRatio = startup.GameMs / startup.SpriteMs;
            Console.WriteLine($"goal, startup within {SpriteStartupGoalRatio}x a bare window that draws one textured sprite: {(spriteRatio <= SpriteStartupGoalRatio ? "met" : "missed")} ({spriteRatio:F2}x, {startup.GameMs:F0} against {startup.SpriteMs:F0} ms)");
        }
        string headless = drawn.Count == 0 ? ", headless: no picture drawn" : "";
        Console.WriteLine($"goal, peak memory under {PeakGoalMb} MB over the scenes: {(runPeak < PeakGoalMb ? "met" : "missed")} ({runPeak:F0} MB{headless}){(runPeak < PeakGoalMb ? "" : "; " + Over(rows.Where(r => r.PeakMb >= PeakGoalMb), r => $"{r.Scene} ({r.PeakMb:F0} MB)"))}");
    }

    /// <summary>
    /// Takes the value at the nearest rank, without interpolating: the 99th percentile of 300
    /// values is the 297th smallest, and the 0.5 of 10 is the fifth. The list must not be empty; it
    /// is sorted into a copy, so the caller's order stays.
    /// </summary>
    static double Percentile(List<double> xs, double p)
    {
        var s = xs.OrderBy(x => x).ToList();
        return s[Math.Min(s.Count - 1, (int)Math.Ceiling(p * s.Count) - 1)];
    }

    static double Median(List<double> xs) => Percentile(xs, 0.5);
}
