using System.Numerics;

namespace Platform;

public enum HorizontalWrapMode { Wrap, Overflow }

/// <summary>
/// A UI text in its rectangle. <see cref="Value"/> is the string shown (a member cannot share its class's name);
/// <see cref="FontSize"/> is the line height in canvas units; <see cref="Alignment"/> places the block of lines
/// in the rectangle. Lines wrap at the rectangle's width unless <see cref="HorizontalOverflow"/> says otherwise;
/// lines beyond its height still show.
/// </summary>
public sealed class Text : Graphic
{
    public string Value = "";
    public int FontSize = 14;
    public TextAlign Alignment = TextAlign.UpperLeft;
    public float LineSpacing = 1f;
    public HorizontalWrapMode HorizontalOverflow = HorizontalWrapMode.Wrap;
    /// <summary>A text that wraps breaks into lines of similar length (as many as it needs), not full lines over a short last one.</summary>
    public bool BalanceLines;

    public Text() { Color = Color.Hex("#323232"); }

    /// <summary>The estimated width of the longest line, without wrapping, in canvas units.</summary>
    public float PreferredWidth => TextLayout.Lines(Value, FontSize, 0f, false).Select(l => TextLayout.Width(l, FontSize)).DefaultIfEmpty(0f).Max();

    /// <summary>The lines as drawn in the current rectangle.</summary>
    public IReadOnlyList<string> Lines() => TextLayout.Lines(Value, FontSize, Rect().Width, HorizontalOverflow == HorizontalWrapMode.Wrap, BalanceLines);

    Rect Rect() => UILayout.TryFrameOf(Transform, out var f) ? f.LocalRect : new Rect(0, 0, 0, 0);

    internal override void Emit(DrawList list, UIElement e)
    {
        if (string.IsNullOrEmpty(Value) || FontSize <= 0) return;
        var color = DrawColor(e.Alpha);
        if (color.A <= 0f) return;
        var r = e.Frame.LocalRect;
        var lines = TextLayout.Lines(Value, FontSize, r.Width, HorizontalOverflow == HorizontalWrapMode.Wrap, BalanceLines);
        float lineHeight = FontSize * (LineSpacing > 0f ? LineSpacing : 1f);
        float block = lines.Count * lineHeight;
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float top = row switch { 0 => r.YMax, 1 => r.Center.Y + block / 2f, _ => r.YMin + block };
        float x = col switch { 0 => r.XMin, 1 => r.Center.X, _ => r.XMax };
        var align = col switch { 0 => TextAlign.MiddleLeft, 1 => TextAlign.MiddleCenter, _ => TextAlign.MiddleRight };
        float size = FontSize * e.Frame.VerticalScale;
        float rotation = e.Frame.Rotation;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0) continue;
            var pos = e.Frame.ScreenPoint(new Vector2(x, top - (i + 0.5f) * lineHeight));
            if (e.Clip is { } clip && (pos.Y + size / 2f < clip.YMin || pos.Y - size / 2f > clip.YMax)) continue;
            list.Add(new DrawItem
            {
                Kind = DrawKind.Text,
                Text = lines[i],
                Position = pos,
                FontSize = size,
                Align = align,
                Rotation = rotation,
                Color = color,
                Clip = e.Clip,
                Source = this,
            });
        }
    }
}
