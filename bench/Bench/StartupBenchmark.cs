using System.Globalization;

namespace Bench;

/// <summary>
/// The startup alone, process start to the first frame shown: the game against a bare raylib window and against a
/// bare window that draws one textured sprite, each started in turn the same way, medians (7 rounds unless a number
/// is given). Needs a display. The scenes benchmark measures the same, three rounds, beside everything else.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    public string Name => "startup";
    public string Description => "process start to the first frame shown: the game against a bare raylib window and one drawing a textured sprite, in turns (goals 2x and 1.5x)";

    const double GoalRatio = 2, SpriteGoalRatio = 1.5;

    public void Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 7;
        BenchFolder.Use(data =>
        {
            var s = ChildRuns.MeasureStartup(rounds, data, out string problem);
            if (s == null) { Console.WriteLine($"not measured: {problem}"); return; }
            double bare = s.GameMs / s.BareMs, sprite = s.GameMs / s.SpriteMs;
            Console.WriteLine($"medians of {rounds} rounds: the game {s.GameMs:F0} ms, a bare window {s.BareMs:F0} ms ({bare:F2}x), a bare window drawing one textured sprite {s.SpriteMs:F0} ms ({sprite:F2}x)");
            Console.WriteLine($"goal, within {GoalRatio}x the bare window: {(bare <= GoalRatio ? "met" : "missed")}; goal, within {SpriteGoalRatio}x the one drawing a sprite: {(sprite <= SpriteGoalRatio ? "met" : "missed")}");
        });
    }
}
