using System.Numerics;

namespace Platform;

public enum DrawKind { Quad, Mesh, Text, Line }

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One thing to draw, in logical screen pixels (1280x720, origin bottom-left, y up), already sorted.
/// Quad: a texture rectangle drawn onto four corners (bottom-left, bottom-right, top-right, top-left).
/// Mesh: triangles with texture coordinates (fills). Text: a string at a point. Line: a polyline.
/// </summary>
public sealed class DrawItem
{
    public DrawKind Kind;
    public Texture2D Texture;           // null: solid colour
    public Rect SourceRect;             // texture pixels, y from the bottom
    public Vector2 P0, P1, P2, P3;      // quad corners
    public Vector2[] Vertices;          // mesh: triangle list positions
    public Vector2[] UVs;               // mesh: 0..1 texture coordinates (y from the bottom)
    public Color Color = Color.White;
    public Color ColorEnd = Color.White; // line end colour
    public string Text;
    public float FontSize;               // pixels of line height
    public TextAlign Align = TextAlign.MiddleCenter;
    public Vector2 Position;             // text anchor point
    public float Rotation;               // text rotation in degrees, counter-clockwise
    public Vector2[] Points;             // line points
    public float Width;                  // line width in pixels
    public Rect? Clip;                   // screen rectangle outside which nothing shows
    public Component Source;             // what emitted it (for tests and debugging)

    /// <summary>Makes a reused item a fresh quad, every other field back to its default.</summary>
    internal void ResetAsQuad()
    {
        Kind = DrawKind.Quad;
        Texture = null;
        SourceRect = default;
        P0 = P1 = P2 = P3 = default;
        Vertices = null;
        UVs = null;
        Color = Color.White;
        ColorEnd = Color.White;
        Text = null;
        FontSize = 0f;
        Align = TextAlign.MiddleCenter;
        Position = default;
        Rotation = 0f;
        Points = null;
        Width = 0f;
        Clip = null;
        Source = null;
    }

    /// <summary>Centre of the quad or of the text anchor.</summary>
    public Vector2 Center => Kind == DrawKind.Quad ? (P0 + P1 + P2 + P3) / 4f : Kind == DrawKind.Text ? Position
        : Points is { Length: > 0 } ? Points.Aggregate(Vector2.Zero, (a, b) => a + b) / Points.Length
        : Vertices is { Length: > 0 } ? Vertices.Aggregate(Vector2.Zero, (a, b) => a + b) / Vertices.Length : Vector2.Zero;
}

/// <summary>
/// What one frame shows, in drawing order; the background colour comes first. A list built again frame after frame
/// reuses the quads it handed out before, so an item read from it holds only until the list is next cleared.
/// </summary>
public sealed class DrawList
{
    public Color Background = Color.Black;
    public readonly List<DrawItem> Items = new();
    readonly List<DrawItem> _quads = new();
    int _quadsUsed;

    public DrawItem Add(DrawItem item) { Items.Add(item); return item; }
    public void Clear() { Items.Clear(); _quadsUsed = 0; }

    /// <summary>A quad item of this list's own, fresh, not yet added.</summary>
    internal DrawItem NextQuad()
    {
        if (_quadsUsed == _quads.Count) _quads.Add(new DrawItem());
        var item = _quads[_quadsUsed++];
        item.ResetAsQuad();
        return item;
    }

    /// <summary>The names of the sprites drawn, in order (for tests).</summary>
    public IEnumerable<string> SpriteNames => Items.Where(i => i.Kind is DrawKind.Quad or DrawKind.Mesh && i.Texture != null).Select(i => i.Texture.Name);
    public IEnumerable<string> Texts => Items.Where(i => i.Kind == DrawKind.Text).Select(i => i.Text);
}

/// <summary>A pass drawn after the world's renderers (the UI canvases, debug overlays), in order of <see cref="DrawPassOrder"/>.</summary>
public interface IDrawPass
{
    int DrawPassOrder { get; }
    void Emit(DrawList list, Camera camera);
}
