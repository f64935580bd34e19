using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Hands freed native memory back to the system. Textures live in the graphics driver's memory, which on Linux with
/// software GL is the C heap: freed there, it stays counted against the game until the heap is trimmed.
/// </summary>
static class HeapTrim
{
    static bool _unavailable = !OperatingSystem.IsLinux();

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint pad);

    public static void GiveBack()
    {
        if (_unavailable) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _unavailable = true; }
    }
}
