using System.Diagnostics;

namespace Bench;

/// <summary>
/// The process's peak resident memory. On Linux the peak can be started over (clear_refs), which gives the peak of
/// one stretch of the run; elsewhere the peak is the process's whole-run one.
/// </summary>
static class PeakMemory
{
    const string Status = "/proc/self/status", ClearRefs = "/proc/self/clear_refs";

    /// <summary>Starts the peak over from what is resident now; false when this system cannot.</summary>
    public static bool Reset()
    {
        try { File.WriteAllText(ClearRefs, "5"); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>The peak working set in MB since the last <see cref="Reset"/> (or since the process started).</summary>
    public static double Mb()
    {
        try
        {
            foreach (var line in File.ReadLines(Status))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) / 1024.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        using var me = Process.GetCurrentProcess();
        return me.PeakWorkingSet64 / 1048576.0;
    }
}
