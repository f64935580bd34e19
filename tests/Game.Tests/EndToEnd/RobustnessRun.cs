using System.Text.RegularExpressions;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// One scene played for a number of frames by <see cref="RandomInput"/>. When the scene leads elsewhere, a few frames
/// of the scene it led to are played (so each way out is tried with the state the scene left) and then the scene
/// under test is loaded again, so that the frames go to the scene under test. A load that is refused (a scene the
/// game lacks, a broken scene file) leaves the child in the scene, so the run plays on there: a scene that stops
/// taking input while it waits for a load that never comes is then seen to go dead. What the run found: an exception
/// that escaped a frame, the error lines, the loads refused, the scenes it led to, and the object count taken at
/// intervals in the scene under test.
/// </summary>
public sealed class RobustnessRun
{
    public const int FramesInNextScene = 30;
    public const int SampleEvery = 30;

    // The engine's own line for a refused load of a missing scene; the refusal itself is in Refused.
    static readonly Regex MissingScene = new(@"^scene '(.+)' is not in the scene list; load ignored$");

    public string Scene { get; }
    public int Frames { get; private set; }
    public int Reloads { get; private set; }
    public List<int> Counts { get; } = new();
    public List<string> LedTo { get; } = new();
    public Exception Thrown { get; private set; }
    public string ThrownIn { get; private set; }
    public int ThrownAt { get; private set; }
    public RandomInput Input { get; }
    /// <summary>Every load the scene asked for that was refused, by scene name, in order.</summary>
    public List<string> Refused { get; } = new();
    public List<ErrorWatch.Entry> Errors { get; } = new();

    RobustnessRun(string scene, RandomInput input) { Scene = scene; Input = input; }

    /// <summary>Plays the scene (loaded by this call) on a fresh game for this many frames.</summary>
    public static RobustnessRun Play(HeadlessGame game, string scene, int frames, int seed)
    {
        using var watch = new ErrorWatch();
        var run = new RobustnessRun(scene, new RandomInput(seed, game.Pointer));
        if (!game.Host.LoadScene(scene))
        {
            run.Errors.AddRange(watch.Errors);
            return run;
        }
        run.Loop(game, frames, watch);
        run.Sort(watch.Errors);
        return run;
    }

    void Loop(HeadlessGame game, int frames, ErrorWatch watch)
    {
        string loaded = null;
        SceneManager.SceneLoaded += name => loaded = name;
        SceneManager.LoadRefused += Refused.Add;
        int away = -1, sinceLoad = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            Input.Next();
            try { game.Frames(1); }
            catch (Exception e)
            {
                Thrown = e; ThrownIn = game.ActiveScene; ThrownAt = Time.FrameCount;
                return;
            }
            Frames++;
            sinceLoad++;
            if (loaded != null)
            {
                if (loaded != Scene) { LedTo.Add(loaded); away = 0; }
                else away = -1;
                sinceLoad = 0;
                loaded = null;
            }
            if (away >= 0 && ++away >= FramesInNextScene)
            {
                Input.LetGo();
                game.Frames(1);
                Time.TimeScale = 1f;
                game.Host.LoadScene(Scene);
                loaded = null;
                Reloads++;
                away = -1;
                sinceLoad = 0;
            }
            else if (away < 0 && sinceLoad % SampleEvery == 0) Counts.Add(game.World.Objects.Count);
        }
    }

    void Sort(IReadOnlyList<ErrorWatch.Entry> entries)
    {
        foreach (var e in entries)
            if (!MissingScene.IsMatch(e.Text)) Errors.Add(e);
    }

    /// <summary>
    /// A rise that goes on: the median count of each quarter of the run above the one before, and the last quarter
    /// at least 5 objects (and a tenth) above the first. Objects that come and go, however many, do not make one.
    /// </summary>
    public bool SteadyRise => Rises(Counts);

    public static bool Rises(IReadOnlyList<int> counts)
    {
        if (counts.Count < 8) return false;
        int q = counts.Count / 4;
        var medians = Enumerable.Range(0, 4).Select(i => Median(counts.Skip(i * q).Take(i == 3 ? counts.Count - 3 * q : q))).ToList();
        for (int i = 1; i < 4; i++) if (medians[i] <= medians[i - 1]) return false;
        return medians[3] - medians[0] >= Math.Max(5, medians[0] / 10);
    }

    static int Median(IEnumerable<int> xs)
    {
        var s = xs.OrderBy(x => x).ToList();
        return s[s.Count / 2];
    }

    public string Summary() =>
        $"{Scene}: {Frames} frames, {Input.Taps} taps, {Input.Presses} presses, {Input.Drags} drags, {Input.Backs} backs, {Input.Resizes} resizes ({Input.OnTheBars} presses on the bars); "
        + $"objects {Counts.DefaultIfEmpty().Min()}..{Counts.DefaultIfEmpty().Max()}; "
        + (LedTo.Count == 0 ? "stayed" : $"left {Reloads} times, to {string.Join(", ", LedTo.GroupBy(s => s).Select(g => $"{g.Key} x{g.Count()}"))}")
        + string.Concat(Refused.GroupBy(m => m).Select(g => $"; asked {g.Count()} times for '{g.Key}', which did not open"));
}
