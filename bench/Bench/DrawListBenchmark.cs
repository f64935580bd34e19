using System.Diagnostics;
using System.Numerics;
using Platform;
using PColor = Platform.Color;

namespace Bench;

/// <summary>
/// The draw-list build for many moving sprites: every frame each sprite moves and turns a little (outside the clock),
/// then the frame's draw list is built (timed), so every world matrix is stale when the build starts. Set against a
/// bare loop that builds the same screen quads from the same poses held in arrays into a reused array, in the same
/// run. Also the bytes allocated per frame once warm (the goal is none that grow with the sprite count).
/// </summary>
public sealed class DrawListBenchmark : IBenchmark
{
    public string Name => "drawlist";
    public string Description => "draw-list build for 10, 1,000 and 10,000 moving sprites vs a bare loop building the same quads; bytes allocated a frame";

    const double WarmSeconds = 1.0, TimedSeconds = 1.5;
    const double GoalRatio = 1.5;

    public void Run(string[] args)
    {
        int[] counts = args.Length > 0 ? args.Select(int.Parse).ToArray() : new[] { 10, 1000, 10000 };
        string data = Path.Combine(Path.GetTempPath(), "foodstreet-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            Console.WriteLine($"{"sprites",8}  {"engine us",10}  {"bare us",9}  {"ratio",6}  {"us/sprite",9}  {"bytes/frame",11}  {"bare bytes",10}");
            foreach (int n in counts)
            {
                using var host = new Host(new HostOptions { DataDir = data, Seed = 1 });
                var scene = new MovingSprites(n);
                var list = new DrawList();
                var bare = new BareQuads(scene);
                var engineFrame = new Frame(scene.MoveEngine, () => host.Draw(list));
                var bareFrame = new Frame(bare.Move, bare.Build);

                Warm(engineFrame); Warm(bareFrame);
                var (engine, engineBytes) = Measure(engineFrame);
                var (bareT, bareBytes) = Measure(bareFrame);
                if (list.Items.Count != n) Console.WriteLine($"  note: the engine drew {list.Items.Count} items for {n} sprites");
                double ratio = engine / bareT;
                Console.WriteLine($"{n,8}  {engine * 1e6,10:F1}  {bareT * 1e6,9:F1}  {ratio,5:F2}x  {engine * 1e6 / n,9:F4}  {engineBytes,11:F0}  {bareBytes,10:F0}"
                    + (n >= 10000 ? $"  (goal {GoalRatio:F2}x: {(ratio <= GoalRatio ? "met" : "missed")})" : ""));
            }
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>One frame: the move, untimed, then the build, timed.</summary>
    sealed class Frame
    {
        readonly Action _move, _build;
        public Frame(Action move, Action build) { _move = move; _build = build; }

        public long Run()
        {
            _move();
            long t0 = Stopwatch.GetTimestamp();
            _build();
            return Stopwatch.GetTimestamp() - t0;
        }
    }

    static void Warm(Frame frame)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < WarmSeconds) frame.Run();
    }

    /// <summary>Mean seconds a build and bytes allocated a frame on this thread (the move allocates nothing).</summary>
    static (double Seconds, double Bytes) Measure(Frame frame)
    {
        GC.Collect();
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        int frames = 0;
        long ticks = 0;
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < TimedSeconds) { ticks += frame.Run(); frames++; }
        double s = (double)ticks / Stopwatch.Frequency / frames;
        return (s, (GC.GetAllocatedBytesForCurrentThread() - bytes0) / (double)frames);
    }

    /// <summary>N sprites spread over the camera's view (none is culled), each with its own drift and spin.</summary>
    sealed class MovingSprites
    {
        public readonly Transform[] Transforms;
        public readonly Vector3[] Start;
        public readonly float[] Speed, Spin;
        public readonly Sprite Sprite;
        public readonly Camera Camera;
        int _frame;

        public MovingSprites(int n)
        {
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            Camera = camera.AddComponent<Camera>();
            Camera.OrthographicSize = 5.4f;
            camera.Transform.Position = new Vector3(0, 0, -10);
            var def = new SpriteDef { Name = "bench/drawlist", Size = new Vector2(0.5f, 0.5f), PixelsPerUnit = 66.7f };
            def.Shapes.Add(new ShapeDef { Kind = ShapeKind.Circle, Radius = 0.2f, Fill = PColor.Hex("#FFD54F") });
            SpriteCatalog.Current.Add(def);
            Sprite = SpriteCatalog.Current.Get(def.Name);
            var rng = new Random(3);
            Transforms = new Transform[n];
            Start = new Vector3[n];
            Speed = new float[n];
            Spin = new float[n];
            for (int i = 0; i < n; i++)
            {
                var go = new GameObject("S" + i);
                Start[i] = new Vector3(rng.NextSingle() * 16f - 8f, rng.NextSingle() * 8f - 4f, 0f);
                Speed[i] = rng.NextSingle() * 0.02f;
                Spin[i] = rng.NextSingle() * 3f;
                go.Transform.LocalPosition = Start[i];
                go.AddComponent<SpriteRenderer>().Sprite = Sprite;
                Transforms[i] = go.Transform;
            }
        }

        public float Phase() => MathF.Sin(++_frame * 0.05f);

        public void MoveEngine()
        {
            float p = Phase();
            for (int i = 0; i < Transforms.Length; i++)
            {
                var t = Transforms[i];
                t.LocalPosition = Start[i] + new Vector3(p * Speed[i] * 50f, p * Speed[i] * 20f, 0f);
                t.LocalEulerAngles = new Vector3(0f, 0f, p * Spin[i] * 30f);
            }
        }
    }

    /// <summary>What a hand-written loop does for the same sprites: poses in arrays, one matrix each, four corners to the screen.</summary>
    sealed class BareQuads
    {
        struct Quad { public Texture2D Texture; public Rect Source; public Vector2 P0, P1, P2, P3; public PColor Color; }

        readonly MovingSprites _s;
        readonly Vector3[] _pos;
        readonly float[] _angle;
        readonly Quad[] _quads;

        public BareQuads(MovingSprites s)
        {
            _s = s;
            _pos = (Vector3[])s.Start.Clone();
            _angle = new float[s.Start.Length];
            _quads = new Quad[s.Start.Length];
        }

        public void Move()
        {
            float p = _s.Phase();
            for (int i = 0; i < _pos.Length; i++)
            {
                _pos[i] = _s.Start[i] + new Vector3(p * _s.Speed[i] * 50f, p * _s.Speed[i] * 20f, 0f);
                _angle[i] = p * _s.Spin[i] * 30f;
            }
        }

        public void Build()
        {
            var b = _s.Sprite.LocalBounds;
            var cam = _s.Camera.Transform.Position;
            float ppu = _s.Camera.PixelsPerUnit, hw = _s.Camera.PixelWidth / 2f, hh = _s.Camera.PixelHeight / 2f;
            var tex = _s.Sprite.Texture;
            var src = _s.Sprite.Rect;
            for (int i = 0; i < _pos.Length; i++)
            {
                var m = Matrix4x4.CreateRotationZ(_angle[i] * (MathF.PI / 180f)) * Matrix4x4.CreateTranslation(_pos[i]);
                ref var q = ref _quads[i];
                q.Texture = tex;
                q.Source = src;
                q.Color = PColor.White;
                q.P0 = Screen(Vector3.Transform(new Vector3(b.XMin, b.YMin, 0), m));
                q.P1 = Screen(Vector3.Transform(new Vector3(b.XMax, b.YMin, 0), m));
                q.P2 = Screen(Vector3.Transform(new Vector3(b.XMax, b.YMax, 0), m));
                q.P3 = Screen(Vector3.Transform(new Vector3(b.XMin, b.YMax, 0), m));
            }
            Vector2 Screen(Vector3 w) => new((w.X - cam.X) * ppu + hw, (w.Y - cam.Y) * ppu + hh);
        }
    }
}
