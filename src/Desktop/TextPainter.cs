using System.Numerics;
using Platform;
using PColor = Platform.Color;

namespace Desktop;

/// <summary>
/// Lays out and draws text glyph by glyph, each from the face that has it: lines of <c>size</c> pixels,
/// the block placed so that its anchor point (per <see cref="TextAlign"/>) is at the given position, turned
/// counter-clockwise about that point. Lines are aligned left, centred or right as the anchor says.
/// </summary>
public sealed class TextPainter
{
    readonly FontBook _fonts;
    // The lines of the text being drawn, as start and length, so that a frame's texts cost no allocation.
    readonly List<(int Start, int Length)> _lines = new();
    readonly List<float> _widths = new();

    public TextPainter(FontBook fonts) { _fonts = fonts; }

    public float MeasureLine(string line, float size) => MeasureLine(line.AsSpan(), size);

    float MeasureLine(ReadOnlySpan<char> line, float size)
    {
        float w = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            if (rune.Value == '\r') continue;
            var (face, g) = _fonts.Find(rune.Value);
            w += g.AdvanceX * size / face.BaseSize;
        }
        return w;
    }

    public void Draw(Painter painter, string text, Vector2 anchor, float size, TextAlign align, float rotationDegrees, PColor colour)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f || colour.A <= 0f) return;
        _lines.Clear();
        _widths.Clear();
        for (int start = 0; ;)
        {
            int end = text.IndexOf('\n', start);
            var line = end < 0 ? (start, text.Length - start) : (start, end - start);
            _lines.Add(line);
            _widths.Add(MeasureLine(text.AsSpan(line.Item1, line.Item2), size));
            if (end < 0) break;
            start = end + 1;
        }
        float blockH = _lines.Count * size;
        var (h, v) = Fractions(align);
        float rad = rotationDegrees * MathF.PI / 180f, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        Vector2 Place(float x, float y) => anchor + new Vector2(x * cos - y * sin, x * sin + y * cos);

        float top = v * blockH;
        for (int li = 0; li < _lines.Count; li++)
        {
            float x = -h * _widths[li];
            float lineTop = top - li * size;
            var (lineStart, lineLength) = _lines[li];
            foreach (var rune in text.AsSpan(lineStart, lineLength).EnumerateRunes())
            {
                if (rune.Value == '\r') continue;
                var (face, g) = _fonts.Find(rune.Value);
                float scale = size / face.BaseSize;
                if (rune.Value is not (' ' or '\t' or 0x3000) && g.Rect.Width > 0)
                {
                    // One texel of margin around the glyph keeps the filtered edge whole.
                    var r = g.Rect;
                    float x0 = x + (g.OffsetX - 1) * scale, y1 = lineTop - (g.OffsetY - 1) * scale;
                    float x1 = x0 + (r.Width + 2) * scale, y0 = y1 - (r.Height + 2) * scale;
                    var atlas = face.Atlas;
                    float u0 = (r.X - 1) / atlas.Width, u1 = (r.X + r.Width + 1) / atlas.Width;
                    float vTop = (r.Y - 1) / atlas.Height, vBottom = (r.Y + r.Height + 1) / atlas.Height;
                    painter.Use(atlas.Id, premultiplied: false);
                    painter.Quad(Place(x0, y0), Place(x1, y0), Place(x1, y1), Place(x0, y1),
                        new Vector2(u0, vBottom), new Vector2(u1, vBottom), new Vector2(u1, vTop), new Vector2(u0, vTop), colour);
                }
                x += g.AdvanceX * scale;
            }
        }
    }

    /// <summary>Where the anchor lies in the block: across from the left edge, down from the top edge (0, 0.5 or 1).</summary>
    static (float Across, float Down) Fractions(TextAlign a) => a switch
    {
        TextAlign.UpperLeft => (0f, 0f),
        TextAlign.UpperCenter => (0.5f, 0f),
        TextAlign.UpperRight => (1f, 0f),
        TextAlign.MiddleLeft => (0f, 0.5f),
        TextAlign.MiddleCenter => (0.5f, 0.5f),
        TextAlign.MiddleRight => (1f, 0.5f),
        TextAlign.LowerLeft => (0f, 1f),
        TextAlign.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
