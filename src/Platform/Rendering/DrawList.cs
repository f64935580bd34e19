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
    // What a quad says: a reused quad writes each of these once and nothing else (see DrawList.AddQuad).
    public DrawKind Kind;
    public Texture2D Texture;           // null: solid colour
    public Rect SourceRect;             // texture pixels, y from the bottom
    public Vector2 P0, P1, P2, P3;      // quad corners
    public Color Color = Color.White;
    public Rect? Clip;                   // screen rectangle outside which nothing shows
    public Component Source;             // what emitted it (for tests and debugging)

    // What only meshes, texts and lines say. Setting any of it marks the item, so that a reused quad puts these back
    // to their defaults only when something set them.
    Vector2[] _vertices, _uvs, _points;
    Color _colorEnd = Color.White;
    string _text;
    float _fontSize, _rotation, _width;
    TextAlign _align = TextAlign.MiddleCenter;
    Vector2 _position;
    bool _more;

    public Vector2[] Vertices { get => _vertices; set { _vertices = value; _more = true; } }   // mesh: triangle list positions
    public Vector2[] UVs { get => _uvs; set { _uvs = value; _more = true; } }                  // mesh: 0..1 texture coordinates (y from the bottom)
    public Color ColorEnd { get => _colorEnd; set { _colorEnd = value; _more = true; } }        // line end colour
    public string Text { get => _text; set { _text = value; _more = true; } }
    public float FontSize { get => _fontSize; set { _fontSize = value; _more = true; } }        // pixels of line height
    public TextAlign Align { get => _align; set { _align = value; _more = true; } }
    public Vector2 Position { get => _position; set { _position = value; _more = true; } }     // text anchor point
    public float Rotation { get => _rotation; set { _rotation = value; _more = true; } }        // text rotation in degrees, counter-clockwise
    public Vector2[] Points { get => _points; set { _points = value; _more = true; } }          // line points
    public float Width { get => _width; set { _width = value; _more = true; } }                // line width in pixels

    /// <summary>Makes a reused item the quad given, every other field back to its default.</summary>
    internal void SetQuad(Texture2D texture, Rect source, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color, Rect? clip, Component from)
    {
        Kind = DrawKind.Quad;
        Texture = texture;
        SourceRect = source;
        P0 = p0; P1 = p1; P2 = p2; P3 = p3;
        Color = color;
        Clip = clip;
        Source = from;
        if (_more) ClearMore();
    }

    void ClearMore()
    {
        _vertices = _uvs = _points = null;
        _colorEnd = Color.White;
        _text = null;
        _fontSize = _rotation = _width = 0f;
        _align = TextAlign.MiddleCenter;
        _position = default;
        _more = false;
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

    // The camera's world-to-screen mapping, read once a frame for every renderer that draws through it.
    Camera _viewCamera;
    Renderer.ScreenMap _view;

    internal void SetView(Camera camera)
    {
        _viewCamera = camera;
        if (camera != null) _view = new Renderer.ScreenMap(camera);
    }

    internal Renderer.ScreenMap ViewOf(Camera camera) => ReferenceEquals(camera, _viewCamera) ? _view : new Renderer.ScreenMap(camera);
    public void Clear() { Items.Clear(); _quadsUsed = 0; _viewCamera = null; }

    /// <summary>Adds a quad, on an item of this list's own that the list reuses from frame to frame.</summary>
    internal void AddQuad(Texture2D texture, Rect source, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color, Rect? clip, Component from)
    {
        if (_quadsUsed == _quads.Count) _quads.Add(new DrawItem());
        var item = _quads[_quadsUsed++];
        item.SetQuad(texture, source, p0, p1, p2, p3, color, clip, from);
        Items.Add(item);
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
