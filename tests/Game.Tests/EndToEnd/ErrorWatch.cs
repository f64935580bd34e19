using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Every error line the game logs while it is watched, with the frame and the scene it came in. It listens as a log
/// sink rather than reading <see cref="Log.Recent"/>, which keeps only the last 2000 lines of a long run.
/// </summary>
public sealed class ErrorWatch : IDisposable
{
    public readonly record struct Entry(string Scene, int Frame, string Text)
    {
        public override string ToString() => $"scene '{Scene}', frame {Frame}: {Text}";
    }

    readonly List<Entry> _errors = new();
    readonly Action<LogLevel, string> _sink;

    public ErrorWatch()
    {
        _sink = (level, text) =>
        {
            if (level != LogLevel.Error) return;
            lock (_errors) _errors.Add(new Entry(World.Current?.ActiveSceneName ?? "", Time.FrameCount, text));
        };
        Log.AddSink(_sink);
    }

    public IReadOnlyList<Entry> Errors { get { lock (_errors) return _errors.ToList(); } }

    public int Count { get { lock (_errors) return _errors.Count; } }

    /// <summary>The errors from the given index on.</summary>
    public IReadOnlyList<Entry> Since(int index) { lock (_errors) return _errors.Skip(index).ToList(); }

    /// <summary>The errors, a few lines each, for a failure message.</summary>
    public static string Describe(IEnumerable<Entry> entries) =>
        string.Join("\n", entries.Select(e => string.Join("\n", e.ToString().Split('\n').Take(6))));

    public void Dispose() => Log.RemoveSink(_sink);
}
