using System.Diagnostics;
using System.Globalization;

namespace Desktop;

/// <summary>
/// The line a program writes once its first frame is on the screen: when (UTC, to the tick), how long after its
/// process started, and its peak memory so far. The startup benchmark starts the game and a bare raylib program
/// alike and reads this line from both, so the two are timed the same way.
/// </summary>
public static class StartupReport
{
    const string Head = "first frame shown at ";

    public static string FirstFrame()
    {
        var shown = DateTime.UtcNow;
        using var me = Process.GetCurrentProcess();
        double sinceStart = (shown - me.StartTime.ToUniversalTime()).TotalMilliseconds;
        return string.Create(CultureInfo.InvariantCulture,
            $"{Head}{shown:O}, {sinceStart:F0} ms after the process started; peak memory {me.PeakWorkingSet64 / 1048576.0:F0} MB");
    }

    /// <summary>The moment and the peak memory (MB) of such a line among a program's output, or null when it has none.</summary>
    public static (DateTime Shown, double PeakMb)? Read(string output)
    {
        int at = output.IndexOf(Head, StringComparison.Ordinal);
        if (at < 0) return null;
        int start = at + Head.Length, comma = output.IndexOf(',', start);
        if (comma < 0 || !DateTime.TryParse(output.AsSpan(start, comma - start), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var shown)) return null;
        const string Peak = "peak memory ";
        int p = output.IndexOf(Peak, comma, StringComparison.Ordinal);
        double mb = double.NaN;
        if (p >= 0)
        {
            int end = output.IndexOf(" MB", p, StringComparison.Ordinal);
            if (end > p) double.TryParse(output.AsSpan(p + Peak.Length, end - p - Peak.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out mb);
        }
        return (shown.ToUniversalTime(), mb);
    }
}
