using System.Text;

namespace Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The game's log. Lines go to every sink (standard error and a file in the desktop host); the last
/// lines are kept in memory so tests can assert what was reported. A line repeated frame after frame
/// is written once, then summarised when a different line arrives.
/// </summary>
public static class Log
{
    public readonly record struct Line(LogLevel Level, string Text, int Frame);

    static readonly List<Action<LogLevel, string>> _sinks = new();
    static readonly List<Line> _recent = new();
    static readonly HashSet<string> _onceKeys = new();
    static string _lastText;
    static int _repeats;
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
        lock (_recent) { _recent.Clear(); _lastText = null; _repeats = 0; }
        lock (_onceKeys) _onceKeys.Clear();
    }

    public static void Write(LogLevel level, string text)
    {
        text ??= "";
        int frame = Time.FrameCount;
        string summary = null;
        lock (_recent)
        {
            _recent.Add(new Line(level, text, frame));
            if (_recent.Count > MaxRecent) _recent.RemoveRange(0, _recent.Count - MaxRecent);
            if (text == _lastText) { _repeats++; return; }
            if (_repeats > 0) summary = $"(the line above repeated {_repeats} more times)";
            _lastText = text;
            _repeats = 0;
        }
        Action<LogLevel, string>[] sinks;
        lock (_sinks) sinks = _sinks.ToArray();
        foreach (var s in sinks)
        {
            if (summary != null) s(LogLevel.Info, summary);
            s(level, text);
        }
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
