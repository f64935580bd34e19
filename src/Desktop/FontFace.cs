using Raylib_cs;

namespace Desktop;

/// <summary>Where a glyph sits in its face's atlas and how it stands on the line (pixels at the bake size; offsets from the line's top).</summary>
public readonly record struct GlyphMetrics(Rectangle Rect, float OffsetX, float OffsetY, float AdvanceX);

/// <summary>
/// One font file, with a glyph atlas holding just the characters asked for; baked again when more are needed.
/// raylib renders the glyphs; the atlas is packed here, because raylib's own packing guesses its size from
/// the glyph count and drops (or overruns) glyphs when a few large ones are baked. Without a file the face
/// stands for raylib's built-in font (printable ASCII only).
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    const int Padding = 2;

    public string Path { get; }
    readonly byte[] _data;
    readonly TrueTypeCoverage _coverage;
    readonly Dictionary<int, GlyphMetrics> _glyphs = new();
    readonly HashSet<int> _baked = new();
    Texture2D _atlas;
    bool _owned;

    FontFace(string path, byte[] data, TrueTypeCoverage coverage)
    {
        Path = path;
        _data = data;
        _coverage = coverage;
    }

    /// <summary>A face for a TrueType file, or null when the file cannot be read as one.</summary>
    public static FontFace FromFile(string path)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var cov = TrueTypeCoverage.Read(data);
        return cov == null ? null : new FontFace(path, data, cov);
    }

    public static FontFace BuiltIn()
    {
        var face = new FontFace("(raylib's built-in font)", null, null);
        var font = Raylib.GetFontDefault();
        face._atlas = font.Texture;
        face.BaseSize = Math.Max(1, font.BaseSize);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            // raylib spaces this font's letters one pixel apart when it draws it itself.
            face._glyphs[g.Value] = new GlyphMetrics(r, g.OffsetX, g.OffsetY, (g.AdvanceX != 0 ? g.AdvanceX : r.Width) + 1);
        }
        return face;
    }

    public int BaseSize { get; private set; } = 1;
    public Texture2D Atlas => _atlas;

    public bool Covers(int codepoint) => _coverage?.Has(codepoint) ?? (codepoint >= 32 && codepoint < 127);

    public bool TryGlyph(int codepoint, out GlyphMetrics glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Bakes again with these characters added to the ones it has; false when the file would not render.</summary>
    public bool Bake(IEnumerable<int> more, int size)
    {
        if (!Render(more, size)) return false;
        Upload();
        return true;
    }

    // An atlas rendered and packed but not yet a texture (see Render).
    byte[] _pendingPixels;
    int _pendingWidth, _pendingHeight, _pendingLevels;

    /// <summary>
    /// The half of <see cref="Bake"/> that needs no graphics context: renders the glyphs with these characters
    /// added and packs them, so it can run on another thread while the window opens. The next <see cref="Bake"/>
    /// makes the atlas a texture. False when the file would not render.
    /// </summary>
    public bool Render(IEnumerable<int> more, int size)
    {
        if (_data == null) return true;
        var added = more.Where(c => Covers(c) && _baked.Add(c)).ToList();
        if (added.Count == 0) return true;
        var codepoints = _baked.OrderBy(c => c).ToArray();
        GlyphInfo* infos;
        fixed (byte* data = _data)
        fixed (int* cps = codepoints)
            infos = Raylib.LoadFontData(data, _data.Length, size, cps, codepoints.Length, FontType.Default);
        if (infos == null)
        {
            _baked.ExceptWith(added); // asked for again, they fail again and say so
            return false;
        }
        try { Pack(infos, codepoints.Length); }
        finally { Raylib.UnloadFontData(infos, codepoints.Length); }
        BaseSize = size;
        return true;
    }

    void Pack(GlyphInfo* infos, int count)
    {
        var order = Enumerable.Range(0, count).OrderByDescending(i => infos[i].Image.Height).ToArray();
        long area = 0;
        int widest = 0;
        for (int i = 0; i < count; i++)
        {
            area += (long)(infos[i].Image.Width + 2 * Padding) * (infos[i].Image.Height + 2 * Padding);
            widest = Math.Max(widest, infos[i].Image.Width + 2 * Padding);
        }
        int width = 64;
        while ((long)width * width < area * 5 / 4 && width < 8192) width *= 2;
        width = Math.Max(width, widest);

        // Shelves, tallest glyphs first.
        var place = new (int X, int Y)[count];
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            int w = infos[i].Image.Width + 2 * Padding, h = infos[i].Image.Height + 2 * Padding;
            if (x + w > width) { x = 0; y += shelf; shelf = 0; }
            place[i] = (x + Padding, y + Padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        int height = Math.Max(4, (y + shelf + 3) / 4 * 4);

        var pixels = new byte[width * height * 2];
        _glyphs.Clear();
        for (int i = 0; i < count; i++)
        {
            var info = infos[i];
            var img = info.Image;
            var (px, py) = place[i];
            int bytesPerPixel = img.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
            byte* src = (byte*)img.Data;
            if (src != null && img.Width > 0 && img.Height > 0 && info.Value != ' ')
                for (int row = 0; row < img.Height; row++)
                    for (int col = 0; col < img.Width; col++)
                    {
                        pixels[((py + row) * width + px + col) * 2 + 1] = src[(row * img.Width + col) * bytesPerPixel + bytesPerPixel - 1];
                    }
            float advance = info.AdvanceX != 0 ? info.AdvanceX : img.Width;
            _glyphs[info.Value] = new GlyphMetrics(new Rectangle(px, py, img.Width, img.Height), info.OffsetX, info.OffsetY, advance);
        }
        for (int i = 0; i < width * height; i++) pixels[2 * i] = 255;
        (_pendingPixels, _pendingLevels) = WithMipmaps(pixels, width, height);
        (_pendingWidth, _pendingHeight) = (width, height);
    }

    /// <summary>
    /// The atlas followed by its mipmaps, each level the average of 2 x 2 pixels of the one before, as the driver's
    /// would be; made here so that no mipmap is made by the graphics driver on the way to the first frame.
    /// </summary>
    static (byte[] Pixels, int Levels) WithMipmaps(byte[] top, int width, int height)
    {
        var sizes = new List<(int W, int H)> { (width, height) };
        while (sizes[^1].W > 1 || sizes[^1].H > 1) sizes.Add((Math.Max(1, sizes[^1].W / 2), Math.Max(1, sizes[^1].H / 2)));
        var all = new byte[sizes.Sum(s => s.W * s.H * 2)];
        Array.Copy(top, all, top.Length);
        int from = 0, to = top.Length;
        for (int k = 1; k < sizes.Count; k++)
        {
            var (pw, ph) = sizes[k - 1];
            var (w, h) = sizes[k];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    for (int ch = 0; ch < 2; ch++)
                    {
                        int x0 = Math.Min(2 * x, pw - 1), x1 = Math.Min(2 * x + 1, pw - 1), y0 = Math.Min(2 * y, ph - 1), y1 = Math.Min(2 * y + 1, ph - 1);
                        int sum = all[from + (y0 * pw + x0) * 2 + ch] + all[from + (y0 * pw + x1) * 2 + ch] + all[from + (y1 * pw + x0) * 2 + ch] + all[from + (y1 * pw + x1) * 2 + ch];
                        all[to + (y * w + x) * 2 + ch] = (byte)((sum + 2) / 4);
                    }
            from = to;
            to += w * h * 2;
        }
        return (all, sizes.Count);
    }

    /// <summary>Makes the atlas last rendered a texture (needs the graphics context).</summary>
    void Upload()
    {
        if (_pendingPixels == null) return;
        Release();
        // Text is drawn at every size from one bake; mipmaps keep small text smooth.
        fixed (byte* p = _pendingPixels)
        {
            var image = new Image { Data = p, Width = _pendingWidth, Height = _pendingHeight, Mipmaps = _pendingLevels, Format = PixelFormat.UncompressedGrayAlpha };
            _atlas = Raylib.LoadTextureFromImage(image);
        }
        _pendingPixels = null;
        _owned = true;
        Raylib.SetTextureFilter(_atlas, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_atlas, TextureWrap.Clamp);
    }

    void Release()
    {
        if (_owned) Raylib.UnloadTexture(_atlas);
        _owned = false;
    }

    public void Dispose() => Release();
}
