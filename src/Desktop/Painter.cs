using System.Numerics;
using Raylib_cs;
using PColor = Platform.Color;

namespace Desktop;

/// <summary>
/// Sends triangles and quads to raylib's batch for one render target. Callers give points in the game's
/// y-up plane; this is the one place where y is turned over into raylib's y-down target coordinates.
/// Two blend modes keep the target's alpha right: straight colours (solid fills, text, pixel textures) and
/// premultiplied ones (rasterised sprites, which are stored premultiplied so that their soft edges stay clean);
/// opaque pictures are drawn with blending off.
/// </summary>
public sealed class Painter
{
    const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    enum Blend { None, Straight, Premultiplied, Off }

    Blend _blend;
    uint _texture;
    float _height;

    /// <summary>When set, every shape sent is also kept here as the quad raylib was given (benchmarks replay it bare).</summary>
    public List<PaintedQuad> Recording;

    /// <summary>The default 1x1 white texture: drawing with it gives plain colour.</summary>
    public static uint White => Rlgl.GetTextureIdDefault();

    /// <summary>Starts drawing into the current target, which is <paramref name="targetHeight"/> pixels high.</summary>
    public void Begin(float targetHeight)
    {
        _height = targetHeight;
        _blend = Blend.None;
        // Mirrored and turned sprites reverse their winding; nothing here is meant to be culled.
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        if (_blend == Blend.Off) Rlgl.EnableColorBlend();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        _blend = Blend.None;
    }

    /// <summary>
    /// Chooses the texture (and with it the blend mode) of the next shapes. An <paramref name="opaque"/> texture
    /// drawn in an opaque colour covers what is under it whatever the blend, so it is drawn without blending:
    /// software GL then writes its pixels without reading the ones beneath.
    /// </summary>
    public void Use(uint texture, bool premultiplied, bool opaque = false)
    {
        var blend = opaque ? Blend.Off : premultiplied ? Blend.Premultiplied : Blend.Straight;
        if (blend != _blend)
        {
            if (blend == Blend.Off || _blend == Blend.Off) Rlgl.DrawRenderBatchActive();
            if (blend == Blend.Off) Rlgl.DisableColorBlend();
            else
            {
                if (_blend == Blend.Off) Rlgl.EnableColorBlend();
                if (blend == Blend.Straight)
                {
                    // Colour blends as usual; alpha accumulates so a translucent layer over a clear target keeps its own alpha.
                    Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
                    Raylib.BeginBlendMode(BlendMode.CustomSeparate);
                }
                else Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            }
            _blend = blend;
        }
        _texture = texture;
    }

    public void UseColour() => Use(White, premultiplied: false);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 ua, Vector2 ub, Vector2 uc, PColor ca, PColor cb, PColor cc)
    {
        // A triangle goes as a quad with its last corner twice.
        BeginQuad();
        var ka = Colour(ca);
        var pa = Point(a, ua);
        var kb = Colour(cb);
        var pb = Point(b, ub);
        var kc = Colour(cc);
        var pc = Point(c, uc);
        Point(c, uc);
        Rlgl.End();
        Recording?.Add(new PaintedQuad(_texture, _blend == Blend.Premultiplied, pa, pb, pc, pc, ua, ub, uc, uc, ka, kb, kc, kc, Opaque: _blend == Blend.Off));
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, PColor colour)
        => Triangle(a, b, c, Vector2.Zero, Vector2.Zero, Vector2.Zero, colour, colour, colour);

    /// <summary>A quad from four corners (bottom-left, bottom-right, top-right, top-left) and their texture coordinates.</summary>
    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 u0, Vector2 u1, Vector2 u2, Vector2 u3, PColor colour)
    {
        BeginQuad();
        var k = Colour(colour);
        var a = Point(p3, u3);
        var b = Point(p0, u0);
        var c = Point(p1, u1);
        var d = Point(p2, u2);
        Rlgl.End();
        Recording?.Add(new PaintedQuad(_texture, _blend == Blend.Premultiplied, a, b, c, d, u3, u0, u1, u2, k, k, k, k, Opaque: _blend == Blend.Off));
    }

    /// <summary>Triangles given as a flat list of points, all one colour.</summary>
    public void Triangles(List<Vector2> points, PColor colour)
    {
        for (int i = 0; i + 2 < points.Count; i += 3) Triangle(points[i], points[i + 1], points[i + 2], colour);
    }

    /// <summary>Everything is sent as quads: rlgl forgets the texture when the primitive kind changes.</summary>
    void BeginQuad()
    {
        Rlgl.SetTexture(_texture);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
    }

    Raylib_cs.Color Colour(PColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        float k = _blend is Blend.Premultiplied or Blend.Off ? a : 1f;
        var sent = new Raylib_cs.Color(Byte(c.R * k), Byte(c.G * k), Byte(c.B * k), Byte(a));
        Rlgl.Color4ub(sent.R, sent.G, sent.B, sent.A);
        return sent;
    }

    Vector2 Point(Vector2 p, Vector2 uv)
    {
        var target = new Vector2(p.X, _height - p.Y);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(target.X, target.Y);
        return target;
    }

    internal static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static Raylib_cs.Color ToRaylib(PColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
}

/// <summary>
/// One shape as raylib was given it: texture, blend (premultiplied, straight, or none for an opaque one), corners in
/// target pixels (y down), texture coordinates and colours; or, with <see cref="Scissor"/> set, a change of the clip
/// rectangle (GL pixels; a negative size: no clip).
/// </summary>
public readonly record struct PaintedQuad(uint Texture, bool Premultiplied,
    Vector2 A, Vector2 B, Vector2 C, Vector2 D, Vector2 UA, Vector2 UB, Vector2 UC, Vector2 UD,
    Raylib_cs.Color CA, Raylib_cs.Color CB, Raylib_cs.Color CC, Raylib_cs.Color CD,
    (int X, int Y, int Width, int Height)? Scissor = null, bool Opaque = false)
{
    public static PaintedQuad Clip((int X, int Y, int Width, int Height) scissor)
        => new(0, false, default, default, default, default, default, default, default, default, default, default, default, default, scissor);
}
