namespace Platform;

/// <summary>
/// A picture the host uploads and draws. Either drawn from a catalog entry (shapes) or made of pixels that the
/// game can edit (the colouring page); <see cref="Version"/> changes with every <see cref="Apply"/> so the host re-uploads.
/// </summary>
public sealed class Texture2D
{
    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }

    /// <summary>The catalog entry this texture is drawn from, or null for a pixel texture.</summary>
    public SpriteDef Source { get; }

    Color[] _pixels;
    public int Version { get; private set; }

    public Texture2D(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new Color[Width * Height];
    }

    internal Texture2D(SpriteDef source, int width, int height)
    {
        Source = source;
        Name = source.Name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public bool IsEditable => _pixels != null;

    /// <summary>Pixel (x, y) with y from the bottom row.</summary>
    public Color GetPixel(int x, int y)
    {
        if (_pixels == null || x < 0 || y < 0 || x >= Width || y >= Height) return Color.Clear;
        return _pixels[y * Width + x];
    }

    public void SetPixel(int x, int y, Color c)
    {
        if (_pixels == null || x < 0 || y < 0 || x >= Width || y >= Height) return;
        _pixels[y * Width + x] = c;
    }

    public Color[] GetPixels() => _pixels == null ? Array.Empty<Color>() : (Color[])_pixels.Clone();

    public void SetPixels(Color[] pixels)
    {
        if (_pixels == null || pixels.Length != _pixels.Length) throw new ArgumentException("pixel count does not match the texture");
        Array.Copy(pixels, _pixels, pixels.Length);
    }

    /// <summary>Direct access to the pixel rows (bottom row first) for fills; call <see cref="Apply"/> afterwards.</summary>
    public Color[] PixelBuffer => _pixels;

    public void Apply() => Version++;
}
