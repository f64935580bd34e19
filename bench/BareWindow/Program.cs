using Desktop;
using Raylib_cs;

namespace BareWindow;

/// <summary>
/// The floor for the game's startup: a raylib program that opens the game's window the way the game does and
/// shows one cleared frame, then says when, in the form the startup benchmark reads from the game too.
/// </summary>
public static class Program
{
    public static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "bare window");
        if (!Raylib.IsWindowReady()) return 4;
        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Console.Error.WriteLine(StartupReport.FirstFrame());
        Raylib.CloseWindow();
        return 0;
    }
}
