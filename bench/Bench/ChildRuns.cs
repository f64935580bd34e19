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

    public sealed record Memory(double GameMb, double FloorMb, int Textures, double TextureMb);

    /// <summary>
    /// The game's peak memory over a recorded road (played as the continuous-integration replays are), and the
    /// median over <paramref name="floorRuns"/> runs of a bare raylib program holding the textures the game held at
    /// its most. Null and why not when a run failed.
    /// </summary>
    public static Memory MeasureRoadMemory(string script, int floorRuns, string data, out string problem)
    {
        problem = null;
        string dir = Path.Combine(data, "road-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string held = Path.Combine(data, "held-textures.txt");
        int last = File.ReadLines(script).Select(l => l.Trim()).Where(l => l.Length > 0 && l[0] != '#')
            .Select(l => int.TryParse(l.Split(' ')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int f) ? f : 0).DefaultIfEmpty(0).Max();
        // A line "# replay-args: ..." adds options for the road's run, as for the continuous-integration replays.
        var extra = File.ReadLines(script).Select(l => l.Trim()).Where(l => l.StartsWith('#') && l.TrimStart('#').TrimStart().StartsWith("replay-args:", StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf(':') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries)).FirstOrDefault() ?? Array.Empty<string>();
        var (code, output) = RunDotnet(RoadTimeoutMs, "Desktop.dll", new[] { "--script", script, "--seed", "1234", "--data-dir", dir, "--mute",
            "--frames", (last + 90).ToString(CultureInfo.InvariantCulture), "--held-textures", held }.Concat(extra).ToArray());
        var peak = System.Text.RegularExpressions.Regex.Match(output, @"stopped after \d+ frames; peak memory (\d+) MB");
        if (code != 0 || !peak.Success || !File.Exists(held)) { problem = $"the road {Path.GetFileName(script)} exited with {code}: {Tail(output)}"; return null; }
        var textures = File.ReadLines(held).Select(HeldTexture.Parse).OfType<HeldTexture>().ToList();
        var floor = new List<double>();
        for (int i = 0; i < floorRuns; i++)
        {
            var (c, o) = RunDotnet(TimeoutMs, "BareWindow.dll", "--textures", held);
            if (StartupReport.Read(o) is not { } shown) { problem = $"the bare program exited with {c}: {Tail(o)}"; return null; }
            floor.Add(shown.PeakMb);
        }
        double textureMb = textures.Sum(t => (double)t.Width * t.Height * (t.Format == Raylib_cs.PixelFormat.UncompressedGrayAlpha ? 2 : 4) * (t.Mipmapped ? 4.0 / 3 : 1)) / 1048576.0;
        return new Memory(double.Parse(peak.Groups[1].Value, CultureInfo.InvariantCulture), Median(floor), textures.Count, textureMb);
    }

    const int RoadTimeoutMs = 1_800_000;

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

    static (int Code, string Output) RunDotnet(string program, params string[] args) => RunDotnet(TimeoutMs, program, args);

    static (int Code, string Output) RunDotnet(int timeoutMs, string program, params string[] args)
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
        bool done = p.WaitForExit(timeoutMs);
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
