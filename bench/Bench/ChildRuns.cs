using System.Diagnostics;
using System.Globalization;
using Desktop;
using Platform;

namespace Bench;

/// <summary>
/// What only a fresh process shows: the startup from process start to the first frame on the screen, of the game
/// and of a bare raylib program opening the same window, started the same way (the dotnet launcher, from here);
/// and the first load of a scene with nothing yet compiled or cached.
/// </summary>
static class ChildRuns
{
    public const string ColdLoadFlag = "--cold-load";
    const string ColdHead = "cold load: ";
    const int TimeoutMs = 120_000;

    public sealed record Startup(double GameMs, double BareMs, double SpriteMs, double GamePeakMb, double BarePeakMb);

    /// <summary>Each program started <paramref name="runs"/> times, in turn; the medians. Null when a run failed.</summary>
    public static Startup MeasureStartup(int runs, string data, out string problem)
    {
        var game = new List<(double Ms, double Mb)>();
        var bare = new List<(double Ms, double Mb)>();
        var sprite = new List<(double Ms, double Mb)>();
        problem = null;
        for (int i = 0; i < runs; i++)
        {
            string dir = Path.Combine(data, "startup-" + i);
            Directory.CreateDirectory(dir);
            var g = FirstFrame("Desktop.dll", "--frames", "1", "--mute", "--data-dir", dir);
            var b = FirstFrame("BareWindow.dll");
            var s = FirstFrame("BareWindow.dll", "--sprite");
            if (g.Problem != null || b.Problem != null || s.Problem != null) { problem = g.Problem ?? b.Problem ?? s.Problem; return null; }
            game.Add((g.Ms, g.Mb));
            bare.Add((b.Ms, b.Mb));
            sprite.Add((s.Ms, s.Mb));
        }
        return new Startup(Median(game.Select(x => x.Ms)), Median(bare.Select(x => x.Ms)), Median(sprite.Select(x => x.Ms)), Median(game.Select(x => x.Mb)), Median(bare.Select(x => x.Mb)));
    }

    static (double Ms, double Mb, string Problem) FirstFrame(string program, params string[] args)
    {
        var started = DateTime.UtcNow;
        var (code, output) = RunDotnet(program, args);
        if (StartupReport.Read(output) is not { } shown) return (0, 0, $"{program} exited with {code} without showing a frame: {Tail(output)}");
        return ((shown.Shown - started).TotalMilliseconds, shown.PeakMb, null);
    }

    /// <summary>The host made and the scene loaded once, in a process of their own; both in ms, or null and why not.</summary>
    public static (double HostMs, double LoadMs)? ColdLoad(string scene, string data, out string problem)
    {
        string dir = Path.Combine(data, "cold-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var (code, output) = RunDotnet("Bench.dll", "scenes", ColdLoadFlag, scene, dir);
        problem = null;
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith(ColdHead, StringComparison.Ordinal)) continue;
            var parts = line[ColdHead.Length..].Split(' ');
            if (parts.Length >= 2 && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double host)
                && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double load))
                return (host, load);
        }
        problem = $"the cold load of {scene} exited with {code}: {Tail(output)}";
        return null;
    }

    /// <summary>The child side of <see cref="ColdLoad"/>: writes the host and load times, in that order.</summary>
    public static int ColdLoadHere(string scene, string dir)
    {
        var sw = Stopwatch.StartNew();
        using var host = new Host(new HostOptions { DataDir = dir, Seed = 1 });
        double made = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        bool ok = host.LoadScene(scene);
        double loaded = sw.Elapsed.TotalMilliseconds;
        if (!ok) { Console.WriteLine($"the scene {scene} could not be loaded"); return 1; }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ColdHead}{made:F2} {loaded:F2}"));
        return 0;
    }

    static (int Code, string Output) RunDotnet(string program, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        p.StandardInput.Close();
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        bool done = p.WaitForExit(TimeoutMs);
        if (!done) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        return (done ? p.ExitCode : -1, output.Result + err.Result);
    }

    static string Tail(string output)
    {
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return string.Join(" / ", lines.TakeLast(3));
    }

    static double Median(IEnumerable<double> xs)
    {
        var s = xs.OrderBy(x => x).ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }
}
