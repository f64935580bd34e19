using Raylib_cs;

namespace Desktop;

/// <summary>PNG pictures of a run: the logical 1280x720 picture, the whole window, and the check that a picture is not blank.</summary>
public static unsafe class Screenshots
{
    /// <summary>Writes the render target (stored bottom row first) the right way up; false when the file could not be written.</summary>
    public static bool SaveTarget(RenderTexture2D target, string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            return Export(image, path);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Writes what the window shows now; call after drawing and before the frame is presented.</summary>
    public static bool SaveWindow(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try { return Export(image, path); }
        finally { Raylib.UnloadImage(image); }
    }

    static bool Export(Image image, string path)
    {
        string full = Path.GetFullPath(path);
        string dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return Raylib.ExportImage(image, full);
    }

    /// <summary>
    /// How far a colour channel of the direct frame may stray from the target's. The window's pixels and the
    /// target's are stored differently, and blending rounds a step or two apart where translucent layers pile up;
    /// a fault (a picture flipped, shifted, missing or blended wrongly) is far larger.
    /// </summary>
    public const int DirectTolerance = 4;

    /// <summary>
    /// The frame drawn both ways the window can: straight into the window, and through the target as a saved
    /// picture is; how many colour channels differ and by at most how much. Leaves the target holding the frame.
    /// </summary>
    public static (long Differing, int Most) CompareDirectWithTarget(DrawListRenderer renderer, Platform.DrawList list, RenderTexture2D target)
    {
        GameWindow.DrawFrame(renderer, list, target, viaTarget: false);
        Rlgl.DrawRenderBatchActive();
        var direct = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        GameWindow.DrawFrame(renderer, list, target, viaTarget: true);
        Raylib.EndDrawing();
        var saved = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref saved);
        try
        {
            if (direct.Width != saved.Width || direct.Height != saved.Height) return (long.MaxValue, 255);
            var a = Raylib.LoadImageColors(direct);
            var b = Raylib.LoadImageColors(saved);
            try
            {
                long n = (long)direct.Width * direct.Height, differing = 0;
                int most = 0;
                for (long i = 0; i < n; i++)
                {
                    int dr = Math.Abs(a[i].R - b[i].R), dg = Math.Abs(a[i].G - b[i].G), db = Math.Abs(a[i].B - b[i].B);
                    differing += (dr > 0 ? 1 : 0) + (dg > 0 ? 1 : 0) + (db > 0 ? 1 : 0);
                    most = Math.Max(most, Math.Max(dr, Math.Max(dg, db)));
                }
                return (differing, most);
            }
            finally
            {
                Raylib.UnloadImageColors(a);
                Raylib.UnloadImageColors(b);
            }
        }
        finally
        {
            Raylib.UnloadImage(direct);
            Raylib.UnloadImage(saved);
        }
    }

    /// <summary>Null when the picture has at least two colours, otherwise why it fails (missing, unreadable or one colour).</summary>
    public static string CheckNotBlank(string path)
    {
        if (!File.Exists(path)) return $"{path}: no such file";
        var image = Raylib.LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0) return $"{path}: not a picture raylib can read";
        try
        {
            var colors = Raylib.LoadImageColors(image);
            try
            {
                long n = (long)image.Width * image.Height;
                var first = colors[0];
                for (long i = 1; i < n; i++)
                {
                    var c = colors[i];
                    if (c.R != first.R || c.G != first.G || c.B != first.B || c.A != first.A) return null;
                }
                return $"{path}: blank picture, all {image.Width}x{image.Height} pixels are #{first.R:X2}{first.G:X2}{first.B:X2}{first.A:X2}";
            }
            finally { Raylib.UnloadImageColors(colors); }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
