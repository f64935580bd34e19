using Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The graphics-card side of the game's textures: a catalog sprite is rasterised once, a pixel texture is
/// uploaded and uploaded again whenever its <see cref="Platform.Texture2D.Version"/> changes. Textures not drawn
/// for a while, or not drawn by a newly loaded scene, are let go (the game makes pixel textures freely, and each
/// scene has pictures of its own), and come back when drawn again.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    const int KeepFrames = 60 * 30;

    sealed class Entry
    {
        public Raylib_cs.Texture2D Texture;
        public bool Premultiplied, Magnified, Opaque;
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
        if (_sceneChangedAt is int changed && _frame > changed + 1)
        {
            // The new scene has drawn its first frame: what it did not draw belongs to the scene before.
            _sceneChangedAt = null;
            Release(e => e.LastUsed <= changed);
        }
        else if (_frame % 600 == 0) Release(e => _frame - e.LastUsed > KeepFrames);
    }

    int? _sceneChangedAt;

    /// <summary>
    /// Another scene has been loaded: once it has drawn a frame, the textures it did not draw are let go, so memory
    /// holds one scene's pictures rather than every scene's visited. A picture it shows later comes back when drawn.
    /// </summary>
    public void SceneChanged() => _sceneChangedAt = _frame;

    void Release(Func<Entry, bool> stale)
    {
        List<Platform.Texture2D> gone = null;
        foreach (var (key, e) in _entries)
            if (stale(e)) (gone ??= new()).Add(key);
        if (gone == null) return;
        foreach (var key in gone)
        {
            Unload(_entries[key]);
            _entries.Remove(key);
        }
        HeapTrim.GiveBack();
    }

    /// <summary>
    /// Makes the texture ready to draw, <paramref name="shownScale"/> screen pixels to a texture pixel; call outside
    /// any render target. A sprite first shown larger than its own size is kept at twice the size, and one kept at
    /// its own size is drawn again larger the first time it is shown enlarged, so that it stays sharp.
    /// </summary>
    public void Prepare(Platform.Texture2D tex, float shownScale = 1f, float shownArea = 0f)
    {
        bool magnified = shownScale > MagnifiedAbove;
        if (_entries.TryGetValue(tex, out var e))
        {
            e.LastUsed = _frame;
            if (tex.Source == null) { if (e.Version != tex.Version) Upload(tex, e); }
            else if (magnified && !e.Magnified) { Unload(e); Rasterize(tex, e, magnified, shownArea); }
            return;
        }
        e = new Entry { LastUsed = _frame };
        if (tex.Source != null) Rasterize(tex, e, magnified, shownArea);
        else Upload(tex, e);
        _entries[tex] = e;
    }

    /// <summary>A little over the sprite's own size is not worth a texture four times as large.</summary>
    const float MagnifiedAbove = 1.05f;

    /// <summary>
    /// Sprites shown over a quarter of the screen or more (backgrounds, mostly) are looked at once for holes: one
    /// without is drawn unblended. Smaller ones are not worth reading back.
    /// </summary>
    const float OpaqueCheckArea = Screen.LogicalWidth * Screen.LogicalHeight / 4f;

    void Rasterize(Platform.Texture2D tex, Entry e, bool magnified, float shownArea)
    {
        foreach (var text in SpriteRasterizer.Texts(tex.Source)) _fonts.Require(text);
        _fonts.Commit();
        e.Texture = _rasterizer.Rasterize(tex.Source, tex.Width, tex.Height, magnified);
        e.Premultiplied = true;
        e.Magnified = magnified;
        e.Opaque = shownArea >= OpaqueCheckArea && Opaque(e.Texture);
    }

    static bool Opaque(Raylib_cs.Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            if (image.Width <= 0 || image.Height <= 0 || image.Format != PixelFormat.UncompressedR8G8B8A8) return false;
            var pixels = (byte*)image.Data;
            long n = (long)image.Width * image.Height;
            for (long i = 0; i < n; i++) if (pixels[4 * i + 3] != 255) return false;
            return true;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>The prepared texture's id, whether its colour is premultiplied, and whether it has no see-through pixel.</summary>
    public (uint Id, bool Premultiplied, bool Opaque) Get(Platform.Texture2D tex)
        => _entries.TryGetValue(tex, out var e) ? (e.Texture.Id, e.Premultiplied, e.Opaque) : (Painter.White, false, false);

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
                // A texture of another size is replaced, and the old one given back to the driver first.
                Unload(e);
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
        if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }
}
