using System.Numerics;
using Platform;
using Raylib_cs;
using PColor = Platform.Color;

namespace Desktop;

/// <summary>
/// Draws a catalog sprite's shapes once into a texture of its own: PixelsPerUnit pixels to a world unit, shapes
/// placed around the pivot, y up. Drawn at twice that size (when it fits) and averaged down, which gives soft edges
/// without a multisampled target; mipmaps keep it smooth when drawn smaller. The texture holds premultiplied colour.
/// </summary>
public sealed class SpriteRasterizer
{
    const int MaxSide = 4096;
    const int Supersample = 2;

    readonly Painter _painter = new();
    readonly TextPainter _text;
    readonly List<Vector2> _tris = new();
    readonly List<float> _along = new();

    public SpriteRasterizer(TextPainter text) { _text = text; }

    /// <summary>The texts of a sprite, so that their characters can be baked before it is drawn.</summary>
    public static IEnumerable<string> Texts(SpriteDef def) => def.Shapes.Where(s => s.Kind == ShapeKind.Text).Select(s => s.Text);

    /// <summary>
    /// Draws the sprite and gives its mipmapped texture; must be called outside any other render target. The shapes
    /// are drawn at twice the size; for a sprite shown no larger than width x height that is averaged down to
    /// width x height (which is what the mipmaps of the larger one would give it anyway), and only a sprite shown
    /// <paramref name="magnified"/> keeps the larger texture. Either way no depth buffer or framebuffer stays.
    /// </summary>
    public Raylib_cs.Texture2D Rasterize(SpriteDef def, int width, int height, bool magnified)
    {
        int s = Math.Clamp(MaxSide / Math.Max(width, height), 1, Supersample);
        var drawn = ColourTarget(width * s, height * s);
        float ppu = def.PixelsPerUnit * s;
        var origin = new Vector2(def.Pivot.X * def.Size.X, def.Pivot.Y * def.Size.Y) * ppu;

        Raylib.BeginTextureMode(drawn);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        _painter.Begin(height * s);
        foreach (var shape in def.Shapes)
        {
            try { DrawShape(shape, origin, ppu); }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or OverflowException)
            {
                Log.Once("shape:" + def.Name, LogLevel.Error, $"sprite '{def.Name}': a {shape.Kind} shape could not be drawn: {e.Message}");
            }
        }
        _painter.End();
        Raylib.EndTextureMode();

        var texture = drawn.Texture;
        if (s > 1 && !magnified)
        {
            // Sampled bilinearly at the middle of each s x s block, the scratch texture gives the block's average.
            var small = ColourTarget(width, height);
            Raylib.SetTextureFilter(drawn.Texture, TextureFilter.Bilinear);
            Raylib.BeginTextureMode(small);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            _painter.Begin(height);
            _painter.Use(drawn.Texture.Id, premultiplied: true);
            _painter.Quad(new Vector2(0, 0), new Vector2(width, 0), new Vector2(width, height), new Vector2(0, height),
                new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1), PColor.White);
            _painter.End();
            Raylib.EndTextureMode();
            Raylib.UnloadRenderTexture(drawn);
            texture = small.Texture;
            Rlgl.UnloadFramebuffer(small.Id);
        }
        else Rlgl.UnloadFramebuffer(drawn.Id);

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>A render target with a colour texture only: sprites need no depth buffer.</summary>
    static unsafe RenderTexture2D ColourTarget(int width, int height)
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
