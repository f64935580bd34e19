using Raylib_cs;

namespace Desktop;

/// <summary>A texture's size and pixel format, and whether it has mipmaps.</summary>
public readonly record struct HeldTexture(int Width, int Height, PixelFormat Format, bool Mipmapped)
{
    public override string ToString() => $"{Width} {Height} {(int)Format} {(Mipmapped ? 1 : 0)}";

    /// <summary>Reads a line <see cref="ToString"/> wrote; null when it is not one.</summary>
    public static HeldTexture? Parse(string line)
    {
        var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (f.Length != 4 || !int.TryParse(f[0], out int w) || !int.TryParse(f[1], out int h) || !int.TryParse(f[2], out int format) || w <= 0 || h <= 0) return null;
        return new HeldTexture(w, h, (PixelFormat)format, f[3] == "1");
    }
}
