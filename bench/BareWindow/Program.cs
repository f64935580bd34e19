using Desktop;
using Raylib_cs;

namespace BareWindow;

/// <summary>
/// The floor for the game's startup: a raylib program that opens the game's window the way the game does and
/// shows one cleared frame, then says when, in the form the startup benchmark reads from the game too. With
/// <c>--sprite</c> the frame also draws one textured sprite (a picture made in memory, uploaded, drawn with
/// blending): the first textured draw is what makes a software GL driver compile its texturing code, which the
/// game's first frame cannot avoid either. With <c>--textures FILE</c> (the list the game writes with
/// --held-textures) it holds textures of the same sizes, formats and mipmaps as the game held at its most, each
/// drawn once: the floor of the game's memory.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool sprite = args.Contains("--sprite");
        int at = Array.IndexOf(args, "--textures");
        List<HeldTexture> held = null;
        if (at >= 0)
        {
            if (at + 1 >= args.Length) { Console.Error.WriteLine("--textures needs a file"); return 2; }
            try { held = File.ReadLines(args[at + 1]).Select(HeldTexture.Parse).OfType<HeldTexture>().ToList(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"--textures: {e.Message}"); return 2; }
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "bare window");
        if (!Raylib.IsWindowReady()) return 4;
        Raylib.SetTargetFPS(60);
        var textures = held?.Select(Load).ToList();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        if (textures != null)
            for (int i = 0; i < textures.Count; i++)
                Raylib.DrawTexturePro(textures[i], new Rectangle(0, 0, textures[i].Width, textures[i].Height),
                    new Rectangle(i % 20 * 64, i / 20 % 11 * 64, 64, 64), System.Numerics.Vector2.Zero, 0f, Color.White);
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
        if (textures != null) foreach (var t in textures) Raylib.UnloadTexture(t);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>A texture of the size, format and mipmaps given, of a made-up picture.</summary>
    static Texture2D Load(HeldTexture h)
    {
        var image = Raylib.GenImageGradientLinear(h.Width, h.Height, 45, Color.Orange, Color.SkyBlue);
        if (h.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, h.Format);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (h.Mipmapped)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
