using System.Text;

namespace Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The game's log. Lines go to every sink (standard error and a file in the desktop host); the last
/// lines are kept in memory so tests can assert what was reported. The log is for people, so the sinks get:
/// - a line repeated frame after frame once, summarised when a different line arrives; the same for a few lines
///   that take turns every frame (each is counted and summarised by its text);
/// - no line that is only a number or a yes/no value ("1.0000019", "True"): nobody can tell what it is about.
/// Every line, these included, stays in <see cref="Recent"/>.
/// </summary>
public static class Log
{
    public readonly record struct Line(LogLevel Level, string Text, int Frame);

    static readonly List<Action<LogLevel, string>> _sinks = new();
    static readonly List<Line> _recent = new();
    static readonly HashSet<string> _onceKeys = new();
    static string _lastText;
    // The last few lines written to the sinks, to fold lines that take turns every frame.
    sealed class Seen { public string Text; public int Frame; public int Repeats; }
    static readonly List<Seen> _seen = new();
    const int FoldedTurns = 4;
    const int MaxRecent = 2000;

    /// <summary>Lines logged since the last <see cref="Clear"/>, oldest first (at most 2000 kept).</summary>
    public static IReadOnlyList<Line> Recent => _recent;

    public static void AddSink(Action<LogLevel, string> sink) { lock (_sinks) _sinks.Add(sink); }
    public static void RemoveSink(Action<LogLevel, string> sink) { lock (_sinks) _sinks.Remove(sink); }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes a line only the first time its key is seen in this run.</summary>
    public static void Once(string key, LogLevel level, string text)
    {
        lock (_onceKeys) { if (!_onceKeys.Add(key)) return; }
        Write(level, text);
    }

    public static bool Contains(string fragment) { lock (_recent) return _recent.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal)); }
    public static int Count(string fragment) { lock (_recent) return _recent.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal)); }

    public static void Clear()
    {
        lock (_recent) { _recent.Clear(); _lastText = null; _seen.Clear(); }
        lock (_onceKeys) _onceKeys.Clear();
    }

    public static void Write(LogLevel level, string text)
    {
        text ??= "";
        int frame = Time.FrameCount;
        List<string> summaries = null;
        lock (_recent)
        {
            _recent.Add(new Line(level, text, frame));
            if (_recent.Count > MaxRecent) _recent.RemoveRange(0, _recent.Count - MaxRecent);
            if (level != LogLevel.Error && IsBare(text)) return;
            // The line just written folds whenever it comes again; the others only while they come back frame after
            // frame (lines that come twice within one frame are one event and are written out).
            var again = _seen.Find(e => e.Text == text && (text == _lastText || frame - e.Frame == 1));
            if (again != null)
            {
                again.Repeats++;
                again.Frame = frame;
                return;
            }
            foreach (var e in _seen)
            {
                if (e.Repeats == 0) continue;
                summaries ??= new List<string>();
                summaries.Add(e.Text == _lastText && summaries.Count == 0 && _seen.Count(x => x.Repeats > 0) == 1
                    ? $"(the line above repeated {e.Repeats} more times)"
                    : $"(the line \"{e.Text}\" repeated {e.Repeats} more times)");
                e.Repeats = 0;
            }
            _lastText = text;
            _seen.Add(new Seen { Text = text, Frame = frame });
            if (_seen.Count > FoldedTurns) _seen.RemoveAt(0);
        }
        Action<LogLevel, string>[] sinks;
        lock (_sinks) sinks = _sinks.ToArray();
        foreach (var s in sinks)
        {
            if (summaries != null) foreach (var summary in summaries) s(LogLevel.Info, summary);
            s(level, text);
        }
    }

    /// <summary>A line that is only a number or a yes/no value.</summary>
    static bool IsBare(string text)
    {
        var t = text.Trim();
        if (t.Length == 0) return false;
        if (bool.TryParse(t, out _)) return true;
        return double.TryParse(t, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _);
    }

    /// <summary>A sink that writes to standard error, UTF-8, with the level and frame.</summary>
    public static Action<LogLevel, string> StandardErrorSink()
    {
        var err = new StreamWriter(Console.OpenStandardError(), new UTF8Encoding(false)) { AutoFlush = true };
        return (level, text) => err.WriteLine(Format(level, text));
    }

    public static string Format(LogLevel level, string text)
        => $"[{Time.FrameCount,6}] {(level == LogLevel.Info ? "info" : level == LogLevel.Warning ? "warn" : "ERROR")}: {text}";
}
