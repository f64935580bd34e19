using System.Diagnostics;
using System.Text;
using Platform;
using YamlDotNet.RepresentationModel;

namespace Bench;

/// <summary>A setting that names another object of the scene, as most game behaviours do.</summary>
public sealed class BenchLink : Behaviour
{
    /// <summary>
    /// Generate writes both fields by name, as in "Next: Thing3, Count: 0", so a rename here needs
    /// the same rename there.
    /// </summary>
    public GameObject Next;
    public int Count;
}

/// <summary>
/// Loading generated scenes of 10, 1,000 and 5,000 objects (a sprite, a collider and a behaviour naming another
/// object each), set against a bare YamlDotNet parse of the same file in the same run; the cost an object shows
/// whether the load grows in a straight line.
/// </summary>
public sealed class SceneLoadBenchmark : IBenchmark
{
    public string Name => "sceneload";
    public string Description => "loading generated scenes of 10, 1,000 and 5,000 objects vs a bare YamlDotNet parse of the same file";

    const double GoalRatio = 1.5, WarmSeconds = 2.0;

    public void Run(string[] args)
    {
        int[] counts = args.Length > 0 ? args.Select(int.Parse).ToArray() : new[] { 10, 1000, 5000 };
        string root = Path.Combine(Path.GetTempPath(), "foodstreet-bench-" + Guid.NewGuid().ToString("N"));
        string data = Path.Combine(root, "data"), scenes = Path.Combine(root, "scenes");
        Directory.CreateDirectory(scenes);
        try
        {
            using var host = new Host(new HostOptions { DataDir = data, Seed = 1 });
            var list = new SceneList { Folder = scenes };
            foreach (int n in counts)
            {
                string name = "Load" + n;
                File.WriteAllText(Path.Combine(scenes, name + ".yaml"), Generate(name, n));
                list.Scenes.Add(name);
            }
            SceneManager.Reset(list);

            Console.WriteLine($"{"objects",8}  {"load ms",9}  {"parse ms",9}  {"ratio",6}  {"us/object",9}");
            foreach (int n in counts)
            {
                string name = "Load" + n, file = list.FileFor(name);
                int rounds = Math.Max(3, 20000 / n);
                // Long enough for the JIT to replace its first quick code (it waits for a quiet moment).
                var warm = Stopwatch.StartNew();
                while (warm.Elapsed.TotalSeconds < WarmSeconds) { Load(host, name); Parse(file); }
                // In turns: a load, then a parse, round after round, so that a busy spell of the machine falls on both.
                var (load, parse, ratio) = InTurns(rounds, () => Load(host, name), () => Parse(file));
                Console.WriteLine($"{n,8}  {load,9:F3}  {parse,9:F3}  {ratio,5:F2}x  {load * 1000 / n,9:F1}  (goal {GoalRatio:F1}x: {(ratio <= GoalRatio ? "met" : "missed")})");
            }
        }
        finally
        {
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    static void Load(Host host, string name)
    {
        // A load that fails must stop the run, or its short time would be counted as a fast one.
        if (!host.LoadScene(name)) throw new InvalidOperationException($"the generated scene {name} did not load");
    }

    /// <summary>The scene file and every template file it names, and those the templates name, each once.</summary>
    internal static List<string> WithTemplates(string file)
    {
        var files = new List<string> { file };
        for (int i = 0; i < files.Count; i++)
            foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(files[i]), @"template:\s*([\w/]+)"))
                if (Resources.FileFor(m.Groups[1].Value, ".yaml") is { } t && File.Exists(t) && !files.Contains(t)) files.Add(t);
        return files;
    }

    internal static void Parse(string file)
    {
        var stream = new YamlStream();
        using var reader = new StreamReader(file);
        stream.Load(reader);
    }

    /// <summary>
    /// Times a and b one after the other, n rounds: the median of each, and the median of the rounds' ratios a/b.
    /// </summary>
    internal static (double A, double B, double Ratio) InTurns(int n, Action a, Action b)
    {
        var ta = new double[n];
        var tb = new double[n];
        var ratios = new double[n];
        for (int i = 0; i < n; i++)
        {
            ta[i] = Time(a);
            tb[i] = Time(b);
            ratios[i] = ta[i] / tb[i];
        }
        return (MedianOf(ta), MedianOf(tb), MedianOf(ratios));
    }

    static double Time(Action a)
    {
        long t0 = Stopwatch.GetTimestamp();
        a();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    static double MedianOf(double[] ms)
    {
        Array.Sort(ms);
        return ms[ms.Length / 2];
    }

    static string Generate(string name, int n)
    {
        var sb = new StringBuilder();
        sb.Append("scene: ").Append(name).Append('\n');
        sb.Append("camera: { size: 5, background: \"#9BD8FF\" }\n");
        sb.Append("objects:\n");
        for (int i = 0; i < n; i++)
        {
            sb.Append("  - name: Thing").Append(i).Append('\n');
            sb.Append("    position: [").Append(i % 17 - 8).Append(", ").Append(i % 9 - 4).Append("]\n");
            sb.Append("    components:\n");
            sb.Append("      - SpriteRenderer: { Sprite: street/sun, SortingLayerName: Default, SortingOrder: ").Append(i % 5).Append(" }\n");
            sb.Append("      - BoxCollider2D: { Size: [1, 1] }\n");
            // The link target is spread over the list, so it may come before or after the object
            // naming it: with n = 10, Thing0 names Thing3 and Thing1 names Thing0. The modulo
            // keeps the number below n, so the named object exists.
            sb.Append("      - BenchLink: { Next: Thing").Append((i * 7 + 3) % n).Append(", Count: ").Append(i).Append(" }\n");
        }
        return sb.ToString();
    }
}
