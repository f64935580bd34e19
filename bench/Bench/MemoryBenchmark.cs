namespace Bench;

/// <summary>
/// The game's peak memory over a recorded road (the roast-duck road unless another replay is named), against its
/// floor: a bare raylib program, started the same way, that holds textures of the very sizes, formats and mipmaps
/// the game held at its most (sprites, pixel textures and glyph atlases), each drawn once. Needs a display.
/// </summary>
public sealed class MemoryBenchmark : IBenchmark
{
    public string Name => "memory";
    public string Description => "peak memory over the roast-duck road against a bare raylib program holding the same textures (goals 1.3x and under 250 MB)";

    const double GoalRatio = 1.3, GoalMb = 250;
    const int FloorRuns = 3;

    public void Run(string[] args)
    {
        string road = args.Length > 0 ? args[0] : "roast-duck";
        string script = Path.Combine(RepositoryRoot(), "tests", "Game.Tests", "EndToEnd", "Replays", road + ".txt");
        if (!File.Exists(script)) { Console.WriteLine($"no replay {script}"); return; }
        BenchFolder.Use(data =>
        {
            var m = ChildRuns.MeasureRoadMemory(script, FloorRuns, data, out string problem);
            if (m == null) { Console.WriteLine($"not measured: {problem}"); return; }
            double ratio = m.GameMb / m.FloorMb;
            Console.WriteLine($"the {road} road: peak {m.GameMb:F0} MB; the bare program holding the same {m.Textures} textures ({m.TextureMb:F1} MB of pixels) {m.FloorMb:F0} MB (median of {FloorRuns}); {ratio:F2}x");
            Console.WriteLine($"goal, within {GoalRatio}x the bare program: {(ratio <= GoalRatio ? "met" : "missed")}; goal, under {GoalMb} MB: {(m.GameMb < GoalMb ? "met" : "missed")}");
        });
    }

    static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "FoodStreet.slnx"))) return d.FullName;
        return Directory.GetCurrentDirectory();
    }
}
