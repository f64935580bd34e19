using Desktop;
using Raylib_cs;

namespace BareWindow;

/// <summary>
/// The floor for the game's startup: a raylib program that opens the game's window the way the game does and
/// shows one cleared frame, then says when, in the form the startup benchmark reads from the game too. With
/// <c>--sprite</c> the frame also draws one textured sprite (a picture made in memory, uploaded, drawn with
/// blending): the first textured draw is what makes a software GL driver compile its texturing code, which the
/// game's first frame cannot avoid either.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool sprite = args.Contains("--sprite");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "bare window");
        if (!Raylib.IsWindowReady()) return 4;
        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        if (sprite)
        {
            var image = Raylib.GenImageGradientRadial(256, 256, 0.5f, Color.Orange, Color.Blank);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.DrawTexture(texture, 512, 232, Color.White);
            Raylib.EndDrawing();
            Raylib.UnloadTexture(texture);
        }
        else Raylib.EndDrawing();
        Console.Error.WriteLine(StartupReport.FirstFrame());
        Raylib.CloseWindow();
        return 0;
    }
}
