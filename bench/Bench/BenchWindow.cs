using System.Diagnostics;
using Desktop;
using Platform;
using Raylib_cs;

namespace Bench;

/// <summary>
/// A raylib window of the game's size with the desktop game's render target, fonts and renderer, drawing frames
/// the way the game does; and the floors a drawn frame is set against: the same quads replayed with plain raylib
/// calls straight to the window (same textures, same order, same blending and clips), and a frame that only clears.
/// </summary>
sealed class BenchWindow : IDisposable
{
    RenderTexture2D _target;
    FontBook _fonts;
    DrawListRenderer _renderer;
    readonly DrawList _list = new();

    public static BenchWindow Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Screen.LogicalWidth, Screen.LogicalHeight, "scenes benchmark");
        if (!Raylib.IsWindowReady()) return null;
        var w = new BenchWindow { _target = Raylib.LoadRenderTexture(Screen.LogicalWidth, Screen.LogicalHeight) };
        Raylib.SetTextureFilter(w._target.Texture, TextureFilter.Bilinear);
        w._fonts = FontBook.Open();
        w._renderer = new DrawListRenderer(w._fonts);
        return w;
    }

    /// <summary>The game's window tells its renderer of every scene load; so does this one.</summary>
    public void SceneChanged() => _renderer.SceneChanged();

    /// <summary>One frame of the host drawn and shown as the game's window does it.</summary>
    public void Draw(Host host)
    {
        GameWindow.DrawFrame(_renderer, host.Draw(_list), _target, viaTarget: false);
        Raylib.EndDrawing();
    }

    /// <summary>A drawn frame of the host, with every quad the renderer sent kept in <paramref name="into"/> for <see cref="Bare"/>.</summary>
    public void Record(Host host, BareFrame into)
    {
        into.Quads.Clear();
        _renderer.Recording = into.Quads;
        try { Draw(host); }
        finally { _renderer.Recording = null; }
        into.Background = Painter.ToRaylib(_list.Background.WithAlpha(1f));
    }

    /// <summary>What one drawn frame sent to raylib; kept from round to round so that recording allocates nothing once grown.</summary>
    public sealed class BareFrame
    {
        public Raylib_cs.Color Background;
        public readonly List<PaintedQuad> Quads = new();
    }

    /// <summary>The recorded quads drawn with raylib alone, as a program without the engine would send them.</summary>
    public static void Bare(BareFrame frame)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(frame.Background);
        Rlgl.DisableBackfaceCulling();
        // The blend as the renderer chose it: 0 none (opaque), 1 premultiplied, 2 straight.
        int blend = -1;
        foreach (var q in frame.Quads)
        {
            if (q.Scissor is { } s)
            {
                Rlgl.DrawRenderBatchActive();
                if (s.Width < 0) Rlgl.DisableScissorTest();
                else { Rlgl.EnableScissorTest(); Rlgl.Scissor(s.X, s.Y, s.Width, s.Height); }
                continue;
            }
            int wanted = q.Opaque ? 0 : q.Premultiplied ? 1 : 2;
            if (blend != wanted)
            {
                if (wanted == 0 || blend == 0) Rlgl.DrawRenderBatchActive();
                if (wanted == 0) Rlgl.DisableColorBlend();
                else
                {
                    if (blend == 0) Rlgl.EnableColorBlend();
                    if (wanted == 1) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                    else
                    {
                        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
                        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
                    }
                }
                blend = wanted;
            }
            Rlgl.SetTexture(q.Texture);
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(q.CA.R, q.CA.G, q.CA.B, q.CA.A); Rlgl.TexCoord2f(q.UA.X, q.UA.Y); Rlgl.Vertex2f(q.A.X, q.A.Y);
            Rlgl.Color4ub(q.CB.R, q.CB.G, q.CB.B, q.CB.A); Rlgl.TexCoord2f(q.UB.X, q.UB.Y); Rlgl.Vertex2f(q.B.X, q.B.Y);
            Rlgl.Color4ub(q.CC.R, q.CC.G, q.CC.B, q.CC.A); Rlgl.TexCoord2f(q.UC.X, q.UC.Y); Rlgl.Vertex2f(q.C.X, q.C.Y);
            Rlgl.Color4ub(q.CD.R, q.CD.G, q.CD.B, q.CD.A); Rlgl.TexCoord2f(q.UD.X, q.UD.Y); Rlgl.Vertex2f(q.D.X, q.D.Y);
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        if (blend == 0) Rlgl.EnableColorBlend();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndDrawing();
    }

    /// <summary>A frame that only clears the window.</summary>
    public static void Empty()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
    }

    /// <summary>The host's current frame drawn straight into the window and through the target, compared.</summary>
    public (long Differing, int Most) CompareDirectWithTarget(Host host) => Screenshots.CompareDirectWithTarget(_renderer, host.Draw(_list), _target);

    public static double Time(Action frame)
    {
        long t0 = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    public void Dispose()
    {
        _renderer?.Dispose();
        _fonts?.Dispose();
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.CloseWindow();
    }
}
