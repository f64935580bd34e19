namespace Platform;

/// <summary>
/// Line breaking for UI texts by estimated width: a wide (CJK) character takes one font size, any other about
/// half of one. The window host measures real glyphs; this only decides where lines break.
/// </summary>
internal static class TextLayout
{
    const float NarrowWidth = 0.55f;

    public static float CharWidth(char c, float fontSize) => (IsWide(c) ? 1f : NarrowWidth) * fontSize;

    public static bool IsWide(char c) => c >= '\u2E80';

    public static float Width(string line, float fontSize)
    {
        float w = 0f;
        foreach (var c in line) w += CharWidth(c, fontSize);
        return w;
    }

    /// <summary>
    /// As <see cref="Lines(string, float, float, bool)"/>, and when <paramref name="balance"/> a paragraph that wraps
    /// keeps its number of lines but is broken at the narrowest width that still holds it in that many, so its lines
    /// come out of similar length instead of a full line over a last word or character alone.
    /// </summary>
    public static List<string> Lines(string text, float fontSize, float maxWidth, bool wrap, bool balance)
    {
        if (!balance || !wrap || maxWidth <= 0f) return Lines(text, fontSize, maxWidth, wrap);
        var lines = new List<string>();
        foreach (var raw in (text ?? "").Replace("\r\n", "\n").Split('\n'))
        {
            var greedy = Lines(raw, fontSize, maxWidth, true);
            if (greedy.Count < 2) { lines.AddRange(greedy); continue; }
            float low = maxWidth / greedy.Count, high = maxWidth;
            for (int step = 0; step < 24 && high - low > 0.5f; step++)
            {
                float mid = (low + high) / 2f;
                if (Lines(raw, fontSize, mid, true).Count <= greedy.Count) high = mid; else low = mid;
            }
            lines.AddRange(Lines(raw, fontSize, high, true));
        }
        return lines;
    }

    /// <summary>Breaks at newlines and, when wrapping, where a line would pass the width: after a space or a wide character, else mid-word.</summary>
    public static List<string> Lines(string text, float fontSize, float maxWidth, bool wrap)
    {
        var lines = new List<string>();
        foreach (var raw in (text ?? "").Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0f || Width(raw, fontSize) <= maxWidth) { lines.Add(raw); continue; }
            int start = 0;
            while (start < raw.Length)
            {
                float w = 0f;
                int i = start, lastBreak = -1;
                while (i < raw.Length)
                {
                    float cw = CharWidth(raw[i], fontSize);
                    if (w + cw > maxWidth && i > start) break;
                    w += cw;
                    if (raw[i] == ' ' || IsWide(raw[i])) lastBreak = i + 1;
                    i++;
                }
                int end = i >= raw.Length ? raw.Length : (lastBreak > start ? lastBreak : i);
                lines.Add(raw[start..end].TrimEnd(' '));
                start = end;
                while (start < raw.Length && raw[start] == ' ') start++;
            }
        }
        return lines;
    }
}
