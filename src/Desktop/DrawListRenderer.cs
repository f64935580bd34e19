using System.Numerics;
using Platform;
using Raylib_cs;
using PColor = Platform.Color;

namespace Desktop;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into a 1280x720 target or straight into a window of that size, item by
/// item in list order: the background, then quads, meshes, texts and lines, each inside its clip rectangle when it
/// has one.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    readonly FontBook _fonts;
    readonly TextPainter _text;
    readonly TextureCache _textures;
    readonly SpriteRasterizer _rasterizer;
    readonly Painter _painter = new();
    readonly List<Vector2> _tris = new();
    readonly List<float> _along = new();

    public DrawListRenderer(FontBook fonts)
    {
        _fonts = fonts;
        _text = new TextPainter(fonts);
        _rasterizer = new SpriteRasterizer(_text);
        _textures = new TextureCache(_rasterizer, fonts);
    }

    /// <summary>
    /// Draws a small sprite of every shape kind, then a frame of every item kind and of that sprite drawn every way
    /// a picture is drawn (premultiplied, straight, unblended), into the window's back buffer (which the first frame
    /// clears before it draws), then the same mipmapped, then into a small target, and throws them away: run while
    /// the game is still starting on its other thread, it compiles the drawing code then, so that the first frame
    /// the player sees does not wait for it. It stops between those steps once <paramref name="enough"/> says so.
    /// </summary>
    public void WarmUp(Func<bool> enough)
    {
        var red = PColor.Hex("#E53935");
        var def = new SpriteDef
        {
            Name = "(warm-up)", Size = new Vector2(0.4f, 0.4f), PixelsPerUnit = 50f,
            Shapes =
            {
                new ShapeDef { Kind = ShapeKind.Circle, Radius = 0.1f, Fill = red, Outline = PColor.Black },
                new ShapeDef { Kind = ShapeKind.Ellipse, Radii = new Vector2(0.15f, 0.1f), Fill = red },
                new ShapeDef { Kind = ShapeKind.Rect, Min = new Vector2(-0.2f, -0.2f), Size = new Vector2(0.4f, 0.2f), CornerRadius = 0.05f, Fill = red, Outline = PColor.Black },
                new ShapeDef { Kind = ShapeKind.Polygon, Points = new[] { new Vector2(0, 0), new Vector2(0.1f, 0), new Vector2(0, 0.1f) }, Fill = red },
                new ShapeDef { Kind = ShapeKind.Line, Points = new[] { new Vector2(-0.1f, 0), new Vector2(0.1f, 0.1f) }, Fill = red },
                new ShapeDef { Kind = ShapeKind.Text, Text = "Aa", Fill = PColor.Black, Outline = PColor.White },
            },
        };
        var warm = _rasterizer.Rasterize(def, 20, 20, 1f);
        _rasterizer.ReleaseScratch();
        var list = new DrawList();
        list.Add(new DrawItem { Kind = DrawKind.Quad, P0 = new Vector2(0, 0), P1 = new Vector2(8, 0), P2 = new Vector2(8, 8), P3 = new Vector2(0, 8), Clip = new Rect(0, 0, 4, 4) });
        list.Add(new DrawItem { Kind = DrawKind.Mesh, Vertices = new[] { new Vector2(0, 0), new Vector2(8, 0), new Vector2(0, 8) } });
        list.Add(new DrawItem { Kind = DrawKind.Text, Text = "Aa", Position = new Vector2(20, 20), FontSize = 12f });
        list.Add(new DrawItem { Kind = DrawKind.Line, Points = new[] { new Vector2(0, 0), new Vector2(10, 10) }, Width = 2f });
        var target = default(RenderTexture2D);
        var steps = new Action[]
        {
            () => { Prepare(list); Paint(list, Screen.LogicalHeight); PaintPictures(warm.Id, Screen.LogicalHeight); },
            () => { SpriteRasterizer.AddMipmaps(ref warm); PaintPictures(warm.Id, Screen.LogicalHeight); },
            () =>
            {
                target = SpriteRasterizer.ColourTarget(64, 64);
                Raylib.BeginTextureMode(target);
                Paint(list, target.Texture.Height);
                PaintPictures(warm.Id, target.Texture.Height);
                Raylib.EndTextureMode();
            },
        };
        foreach (var step in steps)
        {
            if (enough()) break;
            step();
        }
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(warm);
    }

    void PaintPictures(uint texture, int height)
    {
        _painter.Begin(height);
        foreach (var (premultiplied, opaque) in new[] { (true, false), (false, false), (true, true) })
        {
            _painter.Use(texture, premultiplied, opaque);
            _painter.Quad(new Vector2(0, 0), new Vector2(20, 0), new Vector2(20, 20), new Vector2(0, 20),
                Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, PColor.White);
        }
        _painter.End();
    }

    /// <summary>What <see cref="Paint"/> sends to raylib is also kept here while set (see <see cref="Painter.Recording"/>).</summary>
    public List<PaintedQuad> Recording { get => _painter.Recording; set => _painter.Recording = value; }

    /// <summary>Draws the frame into a target of its own (letterboxing, resizes and saved pictures).</summary>
    public void Render(DrawList list, RenderTexture2D target)
    {
        Prepare(list);
        Raylib.BeginTextureMode(target);
        Paint(list, target.Texture.Height);
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Rasterises, uploads and bakes what the frame needs. These use render targets of their own, so this comes
    /// before the frame's target (or the window) is bound.
    /// </summary>
    public void Prepare(DrawList list)
    {
        // Each texture once, at the largest and the smallest it is shown this frame.
        _shown.Clear();
        foreach (var item in list.Items)
        {
            if (item.Kind == DrawKind.Text) _fonts.Require(item.Text);
            else if (item.Texture != null && item.Kind is DrawKind.Quad or DrawKind.Mesh)
            {
                float scale = item.Kind == DrawKind.Quad ? ShownScale(item) : 1f, area = item.Kind == DrawKind.Quad ? ShownArea(item) : 0f;
                _shown[item.Texture] = _shown.TryGetValue(item.Texture, out var s)
                    ? (MathF.Max(s.Largest, scale), MathF.Min(s.Smallest, scale), MathF.Max(s.Area, area))
                    : (scale, scale, area);
            }
        }
        _textures.BeginFrame(_shown.Keys);
        foreach (var (texture, s) in _shown) _textures.Prepare(texture, s.Largest, s.Smallest, s.Area);
        _textures.EndFrame();
        _fonts.Commit();
    }

    readonly Dictionary<Platform.Texture2D, (float Largest, float Smallest, float Area)> _shown = new(ReferenceEqualityComparer.Instance);

    /// <summary>Clears and draws the prepared frame into what is bound now, <paramref name="height"/> pixels high.</summary>
    public void Paint(DrawList list, int height)
    {
        Raylib.ClearBackground(Painter.ToRaylib(list.Background.WithAlpha(1f)));
        _painter.Begin(height);
        Rect? clip = null;
        foreach (var item in list.Items)
        {
            if (!SameClip(item.Clip, clip)) { SetClip(item.Clip); clip = item.Clip; }
            try { Draw(item); }
            catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
            {
                Log.Once("drawitem:" + item.Kind + (item.Source?.Name ?? ""), LogLevel.Error, $"a {item.Kind} item of {item.Source?.Name ?? "the frame"} could not be drawn: {e.Message}");
            }
        }
        if (clip != null) SetClip(null);
        _painter.End();
    }

    static float ShownArea(DrawItem item) => Vector2.Distance(item.P0, item.P1) * Vector2.Distance(item.P0, item.P3);

    /// <summary>Screen pixels to a texture pixel along the quad's larger stretch.</summary>
    static float ShownScale(DrawItem item)
    {
        var r = item.SourceRect;
        float across = r.Width > 0 ? Vector2.Distance(item.P0, item.P1) / r.Width : 1f;
        float up = r.Height > 0 ? Vector2.Distance(item.P0, item.P3) / r.Height : 1f;
        return MathF.Max(across, up);
    }

    void Draw(DrawItem item)
    {
        switch (item.Kind)
        {
            case DrawKind.Quad: DrawQuad(item); break;
            case DrawKind.Mesh: DrawMesh(item); break;
            case DrawKind.Text: _text.Draw(_painter, item.Text, item.Position, item.FontSize, item.Align, item.Rotation, item.Color); break;
            case DrawKind.Line: DrawLine(item); break;
        }
    }

    void UseTexture(Platform.Texture2D tex, PColor colour)
    {
        if (tex == null) { _painter.UseColour(); return; }
        var (id, premultiplied, opaque) = _textures.Get(tex);
        _painter.Use(id, premultiplied, opaque && colour.A >= 1f);
    }

    void DrawQuad(DrawItem item)
    {
        UseTexture(item.Texture, item.Color);
        Vector2 u0 = Vector2.Zero, u1 = Vector2.One;
        if (item.Texture != null)
        {
            var r = item.SourceRect;
            float w = item.Texture.Width, h = item.Texture.Height;
            u0 = new Vector2(r.XMin / w, r.YMin / h);
            u1 = new Vector2(r.XMax / w, r.YMax / h);
        }
        _painter.Quad(item.P0, item.P1, item.P2, item.P3,
            u0, new Vector2(u1.X, u0.Y), u1, new Vector2(u0.X, u1.Y), item.Color);
    }

    void DrawMesh(DrawItem item)
    {
        var v = item.Vertices;
        if (v == null) return;
        var uv = item.UVs;
        UseTexture(item.Texture, PColor.Clear);
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            Vector2 a = uv != null && uv.Length > i + 2 ? uv[i] : Vector2.Zero;
            Vector2 b = uv != null && uv.Length > i + 2 ? uv[i + 1] : Vector2.Zero;
            Vector2 c = uv != null && uv.Length > i + 2 ? uv[i + 2] : Vector2.Zero;
            _painter.Triangle(v[i], v[i + 1], v[i + 2], a, b, c, item.Color, item.Color, item.Color);
        }
    }

    void DrawLine(DrawItem item)
    {
        if (item.Points == null || item.Points.Length < 2) return;
        _tris.Clear();
        _along.Clear();
        Geometry.Stroke(item.Points, closed: false, item.Width > 0f ? item.Width : 1f, _tris, _along);
        _painter.UseColour();
        for (int i = 0; i + 2 < _tris.Count; i += 3)
        {
            PColor ca = PColor.Lerp(item.Color, item.ColorEnd, _along[i]);
            PColor cb = PColor.Lerp(item.Color, item.ColorEnd, _along[i + 1]);
            PColor cc = PColor.Lerp(item.Color, item.ColorEnd, _along[i + 2]);
            _painter.Triangle(_tris[i], _tris[i + 1], _tris[i + 2], Vector2.Zero, Vector2.Zero, Vector2.Zero, ca, cb, cc);
        }
    }

    static bool SameClip(Rect? a, Rect? b)
        => a.HasValue == b.HasValue && (!a.HasValue || (a.Value.X == b.Value.X && a.Value.Y == b.Value.Y && a.Value.Width == b.Value.Width && a.Value.Height == b.Value.Height));

    /// <summary>The GL scissor counts from the bottom-left of the target, as the draw list does, so the rectangle goes in unturned.</summary>
    void SetClip(Rect? clip)
    {
        Rlgl.DrawRenderBatchActive();
        if (clip is not { } r)
        {
            Rlgl.DisableScissorTest();
            _painter.Recording?.Add(PaintedQuad.Clip((0, 0, -1, -1)));
            return;
        }
        int x0 = (int)MathF.Floor(r.XMin), y0 = (int)MathF.Floor(r.YMin);
        int x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
        var scissor = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(scissor.x0, scissor.y0, scissor.Item3, scissor.Item4);
        _painter.Recording?.Add(PaintedQuad.Clip(scissor));
    }

    /// <summary>The pictures held at once at the most (sprites and pixel textures), and the glyph atlases held now.</summary>
    public IEnumerable<HeldTexture> MostHeld => _textures.MostHeld.Concat(_fonts.Held);

    /// <summary>Another scene was loaded: the pictures only the scene before drew are let go after its first frame.</summary>
    public void SceneChanged() => _textures.SceneChanged();

    public void Dispose()
    {
        _textures.Dispose();
        _rasterizer.Dispose();
    }
}
