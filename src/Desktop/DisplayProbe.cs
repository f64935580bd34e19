using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Whether a window can be opened at all. raylib's InitWindow crashes the process when the X display cannot be
/// reached, so on Linux the display is tried first with Xlib, the library raylib's window layer loads anyway.
/// </summary>
public static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Null when a window can be tried, otherwise why not.</summary>
    public static string WhyNot()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display (DISPLAY is not set)";
        try
        {
            IntPtr d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return $"the X display {display} cannot be opened";
            XCloseDisplay(d);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X library (libX11) is missing: {e.Message}";
        }
    }
}
