using Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The graphics-card side of the game's textures: a catalog sprite is rasterised once, a pixel texture is
/// uploaded and uploaded again whenever its <see cref="Platform.Texture2D.Version"/> changes. Textures not drawn
/// for a while are let go (the game makes pixel textures freely), and come back when drawn again.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    const int KeepFrames = 60 * 30;

    sealed class Entry
    {
        public Raylib_cs.Texture2D Texture;
        public RenderTexture2D? Target;
        public bool Premultiplied;
        public int Version;
        public int LastUsed;
    }

    readonly Dictionary<Platform.Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly SpriteRasterizer _rasterizer;
    readonly FontBook _fonts;
    byte[] _bytes = Array.Empty<byte>();
    int _frame;

    public TextureCache(SpriteRasterizer rasterizer, FontBook fonts)
    {
        _rasterizer = rasterizer;
        _fonts = fonts;
    }

    public void BeginFrame()
    {
        _frame++;
        if (_frame % 600 != 0) return;
        foreach (var (key, e) in _entries.Where(p => _frame - p.Value.LastUsed > KeepFrames).ToList())
        {
            Unload(e);
            _entries.Remove(key);
        }
    }

    /// <summary>Makes the texture ready to draw; call outside any render target.</summary>
    public void Prepare(Platform.Texture2D tex)
    {
        if (_entries.TryGetValue(tex, out var e))
        {
            e.LastUsed = _frame;
            if (tex.Source == null && e.Version != tex.Version) Upload(tex, e);
            return;
        }
        e = new Entry { LastUsed = _frame };
        if (tex.Source != null)
        {
            foreach (var text in SpriteRasterizer.Texts(tex.Source)) _fonts.Require(text);
            _fonts.Commit();
            var rt = _rasterizer.Rasterize(tex.Source, tex.Width, tex.Height);
            e.Target = rt;
            e.Texture = rt.Texture;
            e.Premultiplied = true;
        }
        else Upload(tex, e);
        _entries[tex] = e;
    }

    /// <summary>The prepared texture's id and whether its colour is premultiplied.</summary>
    public (uint Id, bool Premultiplied) Get(Platform.Texture2D tex)
        => _entries.TryGetValue(tex, out var e) ? (e.Texture.Id, e.Premultiplied) : (Painter.White, false);

    void Upload(Platform.Texture2D tex, Entry e)
    {
        var pixels = tex.PixelBuffer;
        int n = tex.Width * tex.Height;
        if (_bytes.Length < n * 4) _bytes = new byte[n * 4];
        for (int i = 0; i < n; i++)
        {
            var c = i < pixels.Length ? pixels[i] : Platform.Color.Clear;
            _bytes[4 * i] = Painter.Byte(c.R);
            _bytes[4 * i + 1] = Painter.Byte(c.G);
            _bytes[4 * i + 2] = Painter.Byte(c.B);
            _bytes[4 * i + 3] = Painter.Byte(c.A);
        }
        fixed (byte* p = _bytes)
        {
            if (e.Texture.Id != 0 && e.Texture.Width == tex.Width && e.Texture.Height == tex.Height)
                Raylib.UpdateTexture(e.Texture, p);
            else
            {
                // Rows go up bottom row first, which is the order the texture coordinates count in.
                var image = new Raylib_cs.Image { Data = p, Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.Texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(e.Texture, TextureWrap.Clamp);
            }
        }
        e.Version = tex.Version;
    }

    static void Unload(Entry e)
    {
        if (e.Target is { } rt) Raylib.UnloadRenderTexture(rt);
        else if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }
}
