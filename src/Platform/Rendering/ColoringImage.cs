namespace Platform;

/// <summary>
/// An editable drawing for colouring: a copy of a picture made pure black and white (a pixel darker than the
/// threshold becomes a black line, any other pixel white paper), in which <see cref="Fill"/> colours the region of
/// one colour around a pixel. Pixels count as the texture's do: x from the left, y from the bottom row. The
/// drawing's <see cref="Texture"/> is re-uploaded after each fill.
/// </summary>
public sealed class ColoringImage
{
    public const float DefaultThreshold = 0.5f;

    readonly Color[] _pixels;
    int[] _stack;

    public int Width { get; }
    public int Height { get; }

    /// <summary>The drawing as a texture; the same texture after every fill, with its version moved on.</summary>
    public Texture2D Texture { get; }

    /// <param name="source">an editable texture (pixels), such as a line-art page</param>
    public ColoringImage(Texture2D source, float threshold = DefaultThreshold)
    {
        if (source == null) throw new ArgumentNullException(nameof(source));
        if (!source.IsEditable) throw new ArgumentException($"texture '{source.Name}' has no pixels to colour", nameof(source));
        Width = source.Width;
        Height = source.Height;
        Texture = new Texture2D(Width, Height) { Name = source.Name };
        _pixels = Texture.PixelBuffer;
        var from = source.PixelBuffer;
        for (int i = 0; i < _pixels.Length; i++)
        {
            var c = from[i];
            float luminance = (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) * c.A + (1f - c.A);
            _pixels[i] = luminance < threshold ? Color.Black : Color.White;
        }
        Texture.Apply();
    }

    public Color GetPixel(int x, int y) => Inside(x, y) ? _pixels[y * Width + x] : Color.Clear;

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>
    /// Colours the region of the colour at (x, y), bounded by any other colour (four-way connected). A black line
    /// pixel, a pixel off the drawing, or a region already of this colour changes nothing. Returns the pixels coloured.
    /// </summary>
    public int Fill(int x, int y, Color color)
    {
        if (!Inside(x, y)) return 0;
        var target = _pixels[y * Width + x];
        if (target == Color.Black || target == color) return 0;
        // each filled pixel seeds its two neighbouring rows at most once, and the first seed comes on top; made at the
        // first fill, as many pages are looked at and never coloured
        _stack ??= new int[2 * Width * Height + 1];
        int filled = 0, top = 0;
        _stack[top++] = y * Width + x;
        while (top > 0)
        {
            int i = _stack[--top];
            int row = i / Width, left = i - row * Width, right = left;
            int start = row * Width;
            if (_pixels[i] != target) continue;
            while (left > 0 && _pixels[start + left - 1] == target) left--;
            while (right < Width - 1 && _pixels[start + right + 1] == target) right++;
            for (int px = left; px <= right; px++) _pixels[start + px] = color;
            filled += right - left + 1;
            if (row > 0) top = PushRuns(start - Width, left, right, target, top);
            if (row < Height - 1) top = PushRuns(start + Width, left, right, target, top);
        }
        Texture.Apply();
        return filled;
    }

    // One seed per run of the target colour in the neighbouring row over [left, right].
    int PushRuns(int rowStart, int left, int right, Color target, int top)
    {
        bool inRun = false;
        for (int px = left; px <= right; px++)
        {
            bool match = _pixels[rowStart + px] == target;
            if (match && !inRun) _stack[top++] = rowStart + px;
            inRun = match;
        }
        return top;
    }
}
