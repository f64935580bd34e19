using System.Numerics;
using Platform;

namespace Game.IQTest.Coloring;

/// <summary>
/// The colouring page's drawings: black outlines on white paper, drawn into pixels when asked for by name, with
/// closed shapes a child can fill (a house with its roof, door, window and sun; a fish with its tail, fin, eye and
/// bubbles; a flower in a pot). Pixels count from the bottom row, as textures do.
/// </summary>
public static class LineArt
{
    public const int Width = 480;
    public const int Height = 360;
    const float Stroke = 2.6f;

    public static readonly string[] Names = { "house", "fish", "flower" };

    // Each page drawn the first time it is asked for and kept: a page is the same lines every time, and drawing them
    // costs far more than the rest of the colouring scene's load. Nothing colours these textures: the page colours
    // a copy of its own (ColoringImage).
    static readonly Dictionary<string, Texture2D> Drawn = new();

    /// <summary>The drawing of that name, or null (with a log line) for a name there is none of.</summary>
    public static Texture2D Page(string name)
    {
        if (Drawn.TryGetValue(name, out var page)) return page;
        var strokes = name switch
        {
            "house" => House(),
            "fish" => Fish(),
            "flower" => Flower(),
            _ => null,
        };
        if (strokes == null)
        {
            Log.Warning($"no line drawing named '{name}'; the colouring page leaves it out");
            return null;
        }
        var t = new Texture2D(Width, Height) { Name = name };
        var px = t.PixelBuffer;
        Array.Fill(px, Color.White);
        foreach (var s in strokes) s.Draw(px);
        Frame(px);
        t.Apply();
        Drawn[name] = t;
        return t;
    }

    // A border round the page, so the paper outside the picture is one region too.
    static void Frame(Color[] px)
    {
        for (int x = 0; x < Width; x++) for (int d = 0; d < 3; d++) { px[d * Width + x] = Color.Black; px[(Height - 1 - d) * Width + x] = Color.Black; }
        for (int y = 0; y < Height; y++) for (int d = 0; d < 3; d++) { px[y * Width + d] = Color.Black; px[y * Width + Width - 1 - d] = Color.Black; }
    }

    abstract class StrokeShape
    {
        protected abstract (Vector2 Min, Vector2 Max) Box { get; }
        protected abstract float Distance(Vector2 p);

        public void Draw(Color[] px)
        {
            var (min, max) = Box;
            int x0 = Math.Max(0, (int)(min.X - Stroke - 1)), x1 = Math.Min(Width - 1, (int)(max.X + Stroke + 1));
            int y0 = Math.Max(0, (int)(min.Y - Stroke - 1)), y1 = Math.Min(Height - 1, (int)(max.Y + Stroke + 1));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                    if (Distance(new Vector2(x + 0.5f, y + 0.5f)) <= Stroke) px[y * Width + x] = Color.Black;
        }
    }

    sealed class Segment(Vector2 a, Vector2 b) : StrokeShape
    {
        protected override (Vector2, Vector2) Box => (Vector2.Min(a, b), Vector2.Max(a, b));

        protected override float Distance(Vector2 p)
        {
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.Distance(p, a + ab * t);
        }
    }

    sealed class Ring(Vector2 c, float rx, float ry) : StrokeShape
    {
        protected override (Vector2, Vector2) Box => (c - new Vector2(rx, ry), c + new Vector2(rx, ry));

        // Distance to the ellipse, near enough for an outline: the radial gap scaled back to pixels.
        protected override float Distance(Vector2 p)
        {
            var d = p - c;
            float k = MathF.Sqrt(d.X * d.X / (rx * rx) + d.Y * d.Y / (ry * ry));
            return MathF.Abs(k - 1f) * MathF.Min(rx, ry);
        }
    }

    static IEnumerable<StrokeShape> Polygon(params Vector2[] p)
    {
        for (int i = 0; i < p.Length; i++) yield return new Segment(p[i], p[(i + 1) % p.Length]);
    }

    static IEnumerable<StrokeShape> Box(float x, float y, float w, float h)
        => Polygon(new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h));

    static Vector2 V(float x, float y) => new(x, y);

    static List<StrokeShape> House()
    {
        var s = new List<StrokeShape>();
        s.Add(new Segment(V(0, 70), V(Width, 70)));
        s.AddRange(Box(130, 70, 210, 140));
        s.AddRange(Polygon(V(110, 210), V(360, 210), V(235, 305)));
        s.AddRange(Box(205, 70, 60, 90));
        s.AddRange(Box(150, 135, 40, 40));
        s.Add(new Segment(V(170, 135), V(170, 175)));
        s.Add(new Segment(V(150, 155), V(190, 155)));
        s.AddRange(Box(285, 135, 40, 40));
        s.Add(new Ring(V(405, 295), 34, 34));
        s.Add(new Ring(V(70, 285), 40, 20));
        return s;
    }

    static List<StrokeShape> Fish()
    {
        var s = new List<StrokeShape>();
        s.Add(new Ring(V(220, 185), 125, 78));
        s.AddRange(Polygon(V(338, 185), V(430, 258), V(430, 112)));
        s.AddRange(Polygon(V(200, 258), V(250, 300), V(270, 255)));
        s.Add(new Ring(V(150, 205), 14, 14));
        s.Add(new Segment(V(250, 130), V(250, 240)));
        s.Add(new Ring(V(75, 300), 15, 15));
        s.Add(new Ring(V(50, 258), 9, 9));
        s.Add(new Segment(V(0, 50), V(Width, 50)));
        return s;
    }

    static List<StrokeShape> Flower()
    {
        var s = new List<StrokeShape>();
        var c = V(240, 235);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            s.Add(new Ring(c + 58f * new Vector2(MathF.Cos(a), MathF.Sin(a)), 30, 30));
        }
        s.Add(new Ring(c, 32, 32));
        s.Add(new Segment(V(240, 145), V(240, 100)));
        s.AddRange(Polygon(V(185, 100), V(295, 100), V(275, 20), V(205, 20)));
        s.Add(new Ring(V(200, 130), 26, 12));
        return s;
    }
}
