using Platform;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The graphics-card side of the game's textures: a catalog sprite is rasterised once, at about the size it is shown
/// (see <see cref="Levels"/>), a pixel texture is uploaded and uploaded again whenever its
/// <see cref="Platform.Texture2D.Version"/> changes. Textures not drawn for a while, or not drawn by a newly loaded
/// scene, are let go (the game makes pixel textures freely, and each scene has pictures of its own), and come back
/// when drawn again.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    const int KeepFrames = 60 * 30;

    sealed class Entry
    {
        public Raylib_cs.Texture2D Texture;
        public bool Premultiplied, Opaque, Mipmapped;
        public float Scale;   // texture pixels to a sprite pixel (a rasterised sprite)
        public int Version;
        public int LastUsed;
    }

    readonly Dictionary<Platform.Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly SpriteRasterizer _rasterizer;
    readonly FontBook _fonts;
    byte[] _bytes = Array.Empty<byte>();
    int _frame;
    bool _freed;
    long _held, _mostHeldBytes;
    List<HeldTexture> _mostHeld = new();

    /// <summary>The textures held at once when they took the most memory, for the memory benchmark's floor.</summary>
    public IReadOnlyList<HeldTexture> MostHeld => _mostHeld;

    static long Bytes(in Raylib_cs.Texture2D t, bool mipmapped) => t.Id == 0 ? 0 : (long)t.Width * t.Height * 4 * (mipmapped ? 4 : 3) / 3;

    public TextureCache(SpriteRasterizer rasterizer, FontBook fonts)
    {
        _rasterizer = rasterizer;
        _fonts = fonts;
    }

    /// <summary>
    /// Starts a frame that draws <paramref name="drawn"/>. The first frame of a newly loaded scene first lets go of
    /// every texture it does not draw, before it makes any of its own, so that two scenes' pictures are not held at
    /// once; memory holds one scene's pictures rather than every scene's visited, and a picture the scene shows
    /// later comes back when drawn. After a scene shown for under a second nothing is let go, so that a quick look
    /// and back does not draw every picture again.
    /// </summary>
    public void BeginFrame(ICollection<Platform.Texture2D> drawn)
    {
        _frame++;
        if (_sceneChanged)
        {
            _sceneChanged = false;
            // A scene left within a second (a quick look, and back) keeps its pictures, and the one before its own.
            if (_frame - _sceneFrame > BriefVisitFrames) Release(e => !drawn.Contains(e));
            _sceneFrame = _frame;
        }
        else if (_frame % 600 == 0) Release(e => _frame - _entries[e].LastUsed > KeepFrames);
    }

    /// <summary>
    /// Ends the frame's preparing: after sprites were drawn or textures let go of, the rasteriser's scratch target
    /// and the memory left free are given back to the system.
    /// </summary>
    public void EndFrame()
    {
        if (_held > _mostHeldBytes)
        {
            _mostHeldBytes = _held;
            _mostHeld = _entries.Values.Where(e => e.Texture.Id != 0)
                .Select(e => new HeldTexture(e.Texture.Width, e.Texture.Height, PixelFormat.UncompressedR8G8B8A8, e.Mipmapped)).ToList();
        }
        if (!_freed) return;
        _freed = false;
        _rasterizer.ReleaseScratch();
        HeapTrim.GiveBack();
    }

    bool _sceneChanged;
    int _sceneFrame = int.MinValue / 2;
    const int BriefVisitFrames = 60;

    /// <summary>Another scene has been loaded: its first frame lets go of the textures it does not draw.</summary>
    public void SceneChanged() => _sceneChanged = true;

    void Release(Func<Platform.Texture2D, bool> stale)
    {
        List<Platform.Texture2D> gone = null;
        foreach (var key in _entries.Keys)
            if (stale(key)) (gone ??= new()).Add(key);
        if (gone == null) return;
        foreach (var key in gone)
        {
            Unload(_entries[key]);
            _entries.Remove(key);
        }
        _freed = true;
    }

    /// <summary>
    /// The scales a sprite is rasterised at: the first one at or above the largest it is shown at (give or take
    /// <see cref="Slack"/>), so that it is never drawn more than a little enlarged and never kept at over about
    /// 1.4 times the size it is shown. A sprite shown larger later is rasterised again at the larger scale; one
    /// shown at over twice its own size stays at twice.
    /// </summary>
    static readonly float[] Levels = { 0.25f, 0.35355338f, 0.5f, 0.70710677f, 1f, 1.4142135f, 2f };

    /// <summary>A little over a texture's own size is not worth a texture twice as large.</summary>
    const float Slack = 1.05f;

    static float LevelFor(float shown)
    {
        foreach (var level in Levels) if (shown <= level * Slack) return level;
        return Levels[^1];
    }

    /// <summary>
    /// Makes the texture ready to draw, shown at most <paramref name="largest"/> and at least
    /// <paramref name="smallest"/> screen pixels to a texture pixel this frame; call outside any render target. A
    /// sprite shown at under half its texture's size gets mipmaps, so that it stays smooth.
    /// </summary>
    public void Prepare(Platform.Texture2D tex, float largest = 1f, float smallest = 1f, float shownArea = 0f)
    {
        if (!_entries.TryGetValue(tex, out var e))
        {
            e = new Entry();
            _entries[tex] = e;
        }
        e.LastUsed = _frame;
        if (tex.Source == null)
        {
            if (e.Texture.Id == 0 || e.Version != tex.Version) Upload(tex, e);
            return;
        }
        if (e.Texture.Id == 0 || largest > e.Scale * Slack && e.Scale < Levels[^1])
        {
            Unload(e);
            Rasterize(tex, e, LevelFor(largest), shownArea);
        }
        if (!e.Mipmapped && smallest < e.Scale * 0.5f)
        {
            _held -= Bytes(e.Texture, false);
            SpriteRasterizer.AddMipmaps(ref e.Texture);
            e.Mipmapped = true;
            _held += Bytes(e.Texture, true);
        }
    }

    /// <summary>
    /// Sprites shown over a quarter of the screen or more (backgrounds, mostly) are looked at once for holes: one
    /// without is drawn unblended. Smaller ones are not worth reading back.
    /// </summary>
    const float OpaqueCheckArea = Screen.LogicalWidth * Screen.LogicalHeight / 4f;

    void Rasterize(Platform.Texture2D tex, Entry e, float scale, float shownArea)
    {
        foreach (var text in SpriteRasterizer.Texts(tex.Source)) _fonts.Require(text);
        _fonts.Commit();
        e.Texture = _rasterizer.Rasterize(tex.Source, tex.Width, tex.Height, scale);
        _held += Bytes(e.Texture, false);
        e.Premultiplied = true;
        e.Mipmapped = false;
        e.Scale = scale;
        e.Opaque = shownArea >= OpaqueCheckArea && Opaque(e.Texture);
        _freed = true;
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
                _held += Bytes(e.Texture, false);
                Raylib.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(e.Texture, TextureWrap.Clamp);
            }
        }
        e.Version = tex.Version;
    }

    void Unload(Entry e)
    {
        if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        _held -= Bytes(e.Texture, e.Mipmapped);
        e.Texture = default;
        e.Mipmapped = false;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }
}
