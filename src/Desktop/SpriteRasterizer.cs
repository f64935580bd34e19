using System.Numerics;
using Platform;
using Raylib_cs;
using PColor = Platform.Color;

namespace Desktop;

/// <summary>
/// Draws a catalog sprite's shapes once into a texture of its own: PixelsPerUnit pixels to a world unit times the
/// scale asked for (the size the sprite is shown at), shapes placed around the pivot, y up. Drawn at twice that size
/// and averaged down, which gives soft edges without a multisampled target. The twice-size drawing goes through one
/// scratch target of at most a 1024-pixel tile, a tile at a time, so that a large sprite needs no scratch target four times
/// its area; the scratch target is given back once the frame's sprites are drawn (<see cref="ReleaseScratch"/>). The
/// texture holds premultiplied colour, without mipmaps (see <see cref="AddMipmaps"/>).
/// </summary>
public sealed class SpriteRasterizer : IDisposable
{
    const int Supersample = 2;
    /// <summary>The scratch target's side: a tile of a sprite drawn twice its size.</summary>
    const int Tile = 1024;

    readonly Painter _painter = new();
    readonly TextPainter _text;
    readonly List<Vector2> _tris = new();
    readonly List<float> _along = new();
    RenderTexture2D _scratch;

    public SpriteRasterizer(TextPainter text) { _text = text; }

    /// <summary>The texts of a sprite, so that their characters can be baked before it is drawn.</summary>
    public static IEnumerable<string> Texts(SpriteDef def) => def.Shapes.Where(s => s.Kind == ShapeKind.Text).Select(s => s.Text);

    /// <summary>The texture's size for a sprite of <paramref name="width"/> x <paramref name="height"/> pixels drawn at <paramref name="scale"/>.</summary>
    public static (int Width, int Height) SizeAt(int width, int height, float scale)
        => (Math.Max(1, (int)MathF.Ceiling(width * scale - 0.01f)), Math.Max(1, (int)MathF.Ceiling(height * scale - 0.01f)));

    /// <summary>
    /// Draws the sprite (<paramref name="width"/> x <paramref name="height"/> pixels at its own size) at
    /// <paramref name="scale"/> times that size and gives its texture, bilinear, without mipmaps; must be called
    /// outside any other render target. No depth buffer or framebuffer stays.
    /// </summary>
    public Raylib_cs.Texture2D Rasterize(SpriteDef def, int width, int height, float scale)
    {
        var (w, h) = SizeAt(width, height, scale);
        float ppu = def.PixelsPerUnit * scale * Supersample;
        var origin = new Vector2(def.Pivot.X * def.Size.X, def.Pivot.Y * def.Size.Y) * ppu;
        // The scratch is as large as the sprite drawn twice its size needs, up to a tile, and grows in the frame.
        int side = Math.Min(Tile, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, Math.Max(w, h) * Supersample)));
        if (_scratch.Id != 0 && _scratch.Texture.Width < side) ReleaseScratch();
        if (_scratch.Id == 0)
        {
            _scratch = ColourTarget(side, side);
            Raylib.SetTextureFilter(_scratch.Texture, TextureFilter.Bilinear);
        }
        int tile = _scratch.Texture.Width;

        var final = ColourTarget(w, h);
        Raylib.BeginTextureMode(final);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        int span = tile / Supersample; // final pixels a tile covers across and up
        for (int y0 = 0; y0 < h; y0 += span)
            for (int x0 = 0; x0 < w; x0 += span)
            {
                int tw = Math.Min(span, w - x0), th = Math.Min(span, h - y0);
                int sw = tw * Supersample, sh = th * Supersample;
                // The tile's part of the twice-size picture, drawn at the scratch target's corner.
                Raylib.BeginTextureMode(_scratch);
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(0, 0, sw, sh);
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
                _painter.Begin(tile);
                var at = origin - new Vector2(x0, y0) * Supersample;
                foreach (var shape in def.Shapes)
                {
                    try { DrawShape(shape, at, ppu); }
                    catch (Exception e) when (e is ArgumentException or InvalidOperationException or OverflowException)
                    {
                        Log.Once("shape:" + def.Name, LogLevel.Error, $"sprite '{def.Name}': a {shape.Kind} shape could not be drawn: {e.Message}");
                    }
                }
                _painter.End();
                Rlgl.DisableScissorTest();
                Raylib.EndTextureMode();

                // Sampled bilinearly at the middle of each 2 x 2 block, the scratch gives the block's average.
                Raylib.BeginTextureMode(final);
                _painter.Begin(h);
                _painter.Use(_scratch.Texture.Id, premultiplied: true);
                Vector2 u1 = new((float)sw / tile, (float)sh / tile);
                _painter.Quad(new Vector2(x0, y0), new Vector2(x0 + tw, y0), new Vector2(x0 + tw, y0 + th), new Vector2(x0, y0 + th),
                    Vector2.Zero, new Vector2(u1.X, 0), u1, new Vector2(0, u1.Y), PColor.White);
                _painter.End();
                Raylib.EndTextureMode();
            }
        var texture = final.Texture;
        Rlgl.UnloadFramebuffer(final.Id);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Gives a texture mipmaps, for a sprite shown at under half its texture's size.</summary>
    public static void AddMipmaps(ref Raylib_cs.Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }

    /// <summary>Gives the scratch target back to the driver; the next sprite drawn makes it again.</summary>
    public void ReleaseScratch()
    {
        if (_scratch.Id != 0) Raylib.UnloadRenderTexture(_scratch);
        _scratch = default;
    }

    public void Dispose() => ReleaseScratch();

    /// <summary>A render target with a colour texture only: the game draws no depth.</summary>
    internal static unsafe RenderTexture2D ColourTarget(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo)) Log.Once("raster-fbo", LogLevel.Error, $"a {width}x{height} sprite target is incomplete; sprites may be missing");
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Raylib_cs.Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    void DrawShape(ShapeDef shape, Vector2 origin, float ppu)
    {
        Vector2 P(Vector2 world) => origin + world * ppu;
        float outline = shape.OutlineWidth * ppu;
        switch (shape.Kind)
        {
            case ShapeKind.Circle:
                FillAndOutline(Geometry.Ellipse(P(shape.Center), new Vector2(shape.Radius * ppu), Geometry.Segments(shape.Radius * ppu)), shape, outline);
                break;
            case ShapeKind.Ellipse:
                {
                    var radii = shape.Radii * ppu;
                    FillAndOutline(Geometry.Ellipse(P(shape.Center), radii, Geometry.Segments(MathF.Max(radii.X, radii.Y))), shape, outline);
                    break;
                }
            case ShapeKind.Rect:
                {
                    float r = shape.CornerRadius * ppu;
                    FillAndOutline(Geometry.RoundedRect(P(shape.Min), shape.Size * ppu, r, Geometry.Segments(r) / 4), shape, outline);
                    break;
                }
            case ShapeKind.Polygon:
                FillAndOutline(shape.Points.Select(P).ToArray(), shape, outline);
                break;
            case ShapeKind.Line:
                {
                    var pts = shape.Points.Select(P).ToArray();
                    float w = shape.Width * ppu;
                    if (shape.Outline is { } o) Line(pts, w + 2 * outline, o);
                    Line(pts, w, shape.Fill ?? (shape.Outline == null ? PColor.Black : PColor.Clear));
                    break;
                }
            case ShapeKind.Text:
                {
                    float size = shape.TextSize * ppu;
                    var at = P(shape.Center);
                    if (shape.Outline is { } o)
                        for (int k = 0; k < 8; k++)
                        {
                            float a = MathF.Tau * k / 8;
                            _text.Draw(_painter, shape.Text, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outline, size, TextAlign.MiddleCenter, 0f, o);
                        }
                    _text.Draw(_painter, shape.Text, at, size, TextAlign.MiddleCenter, 0f, shape.Fill ?? PColor.Black);
                    break;
                }
        }
    }

    void FillAndOutline(Vector2[] outlinePath, ShapeDef shape, float outlineWidth)
    {
        if (shape.Fill is { } fill && fill.A > 0f)
        {
            _tris.Clear();
            Geometry.Fill(outlinePath, _tris);
            _painter.UseColour();
            _painter.Triangles(_tris, fill);
        }
        if (shape.Outline is { } o && o.A > 0f && outlineWidth > 0f)
        {
            _tris.Clear();
            _along.Clear();
            Geometry.Stroke(outlinePath, closed: true, outlineWidth, _tris, _along);
            _painter.UseColour();
            _painter.Triangles(_tris, o);
        }
    }

    void Line(Vector2[] pts, float width, PColor colour)
    {
        if (colour.A <= 0f || width <= 0f || pts.Length < 2) return;
        _tris.Clear();
        _along.Clear();
        Geometry.Stroke(pts, closed: false, width, _tris, _along);
        // Round ends suit drawn lines; they would darken a translucent one where they overlap it.
        if (colour.A >= 1f)
            foreach (var end in new[] { pts[0], pts[^1] })
                Geometry.Fill(Geometry.Ellipse(end, new Vector2(width / 2f), Geometry.Segments(width / 2f)), _tris);
        _painter.UseColour();
        _painter.Triangles(_tris, colour);
    }
}
