using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Platform;

/// <summary>
/// The named sprites of the game, read from assets/Sprites/*.yaml. Each entry is drawn from layered shapes until
/// real art replaces it under the same name. A name that is not in the catalog gets a labelled box, logged once.
/// </summary>
public sealed class SpriteCatalog
{
    readonly Dictionary<string, SpriteDef> _defs = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    // grey copies named in the files, resolved once every file is read (the original may stand in a later file)
    readonly List<(string Name, string Of, string File, YamlNode Node)> _greyCopies = new();

    public static SpriteCatalog Current { get; internal set; } = new();

    public IReadOnlyDictionary<string, SpriteDef> Definitions => _defs;

    // Parsed folders, so that every new game in one process (each test, each benchmark run) does not read the same
    // files again: a folder is read anew when a file in it was added, removed or written since.
    static readonly Dictionary<string, (string Stamp, Dictionary<string, SpriteDef> Defs)> _parsed = new(StringComparer.Ordinal);

    /// <summary>Reads every catalog file of a folder; errors name the file and line.</summary>
    public static SpriteCatalog LoadFolder(string folder)
    {
        var cat = new SpriteCatalog();
        if (!Directory.Exists(folder)) return cat;
        var files = Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal).ToArray();
        string stamp = string.Join("|", files.Select(f => f + "@" + File.GetLastWriteTimeUtc(f).Ticks));
        string key = Path.GetFullPath(folder);
        lock (_parsed)
        {
            if (_parsed.TryGetValue(key, out var known) && known.Stamp == stamp)
            {
                foreach (var (name, def) in known.Defs) cat._defs[name] = def;
                return cat;
            }
        }
        // The files are parsed side by side (most of a first start is spent here, with nothing compiled yet), then
        // taken in file order, so a sprite defined twice and the first broken file are reported as a plain read would.
        var read = new (List<Entry> Entries, Exception Error)[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            try { read[i] = (ParseFile(files[i]), null); }
            catch (DataFileException e) { read[i] = (null, e); }
        });
        for (int i = 0; i < files.Length; i++)
        {
            if (read[i].Error != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(read[i].Error);
            cat.Take(read[i].Entries);
        }
        cat.ResolveGreyCopies();
        lock (_parsed) _parsed[key] = (stamp, new Dictionary<string, SpriteDef>(cat._defs, StringComparer.Ordinal));
        return cat;
    }

    /// <summary>
    /// Fills in the sprites written as `{ greyOf: NAME }`: the same picture in shades of grey (the grey cards of the
    /// matching game, say), so a coloured sprite and its grey twin cannot drift apart.
    /// </summary>
    public void ResolveGreyCopies()
    {
        foreach (var (name, of, file, node) in _greyCopies)
        {
            if (!_defs.TryGetValue(of, out var source) || _greyCopies.Any(g => g.Name == of))
                throw Yaml.Error(file, node, $"sprite '{name}' is a grey copy of '{of}', which the catalog does not draw in colour");
            var def = _defs[name];
            def.Size = source.Size;
            def.Pivot = source.Pivot;
            def.PixelsPerUnit = source.PixelsPerUnit;
            def.Shapes.Clear();
            foreach (var shape in source.Shapes) def.Shapes.Add(shape.Greyed());
            _sprites.Remove(name);
        }
        _greyCopies.Clear();
    }

    public void LoadFile(string file) => Take(ParseFile(file));

    // One sprite of a file as read, before it joins the catalog.
    sealed record Entry(string Name, SpriteDef Def, string File, YamlNode Key, string GreyOf, YamlNode GreyNode);

    // Reads a file on its own, touching no catalog, so that several files can be read at once.
    static List<Entry> ParseFile(string file)
    {
        var root = Yaml.LoadFile(file);
        if (root is not YamlMappingNode map) throw Yaml.Error(file, root, "a sprite catalog file is a mapping of names to sprites");
        var entries = new List<Entry>(map.Children.Count);
        foreach (var (k, v) in map.Children)
        {
            string name = Yaml.Scalar(k, file, "sprite name");
            var def = ParseDef(name, v, file);
            YamlNode of = null;
            bool grey = v is YamlMappingNode vm && vm.Children.TryGetValue(new YamlScalarNode("greyOf"), out of);
            entries.Add(new Entry(name, def, file, k, grey ? Yaml.Scalar(of, file, "greyOf") : null, of));
        }
        return entries;
    }

    void Take(List<Entry> entries)
    {
        foreach (var e in entries)
        {
            if (_defs.ContainsKey(e.Name)) throw Yaml.Error(e.File, e.Key, $"sprite '{e.Name}' is defined twice");
            _defs[e.Name] = e.Def;
            if (e.GreyOf != null) _greyCopies.Add((e.Name, e.GreyOf, e.File, e.GreyNode));
        }
    }

    public void Add(SpriteDef def) { _defs[def.Name] = def; _sprites.Remove(def.Name); }

    public bool Contains(string name) => _defs.ContainsKey(name);

    /// <summary>The sprite of that name; a placeholder (logged once) when the catalog lacks it; null for an empty name.</summary>
    public Sprite Get(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_sprites.TryGetValue(name, out var s)) return s;
        if (!_defs.TryGetValue(name, out var def))
        {
            Log.Once("sprite:" + name, LogLevel.Warning, $"sprite '{name}' is not in the catalog; drawing a labelled box");
            def = Placeholder(name);
        }
        s = Build(def);
        _sprites[name] = s;
        return s;
    }

    public bool TryGet(string name, out Sprite sprite)
    {
        sprite = null;
        if (string.IsNullOrEmpty(name) || !_defs.ContainsKey(name)) return false;
        sprite = Get(name);
        return true;
    }

    static Sprite Build(SpriteDef def)
    {
        int w = (int)MathF.Ceiling(def.Size.X * def.PixelsPerUnit);
        int h = (int)MathF.Ceiling(def.Size.Y * def.PixelsPerUnit);
        var tex = new Texture2D(def, w, h);
        var sp = Sprite.Create(tex, new Rect(0, 0, w, h), def.Pivot, def.PixelsPerUnit);
        sp.Name = def.Name;
        sp.IsPlaceholder = def.IsPlaceholder;
        return sp;
    }

    public static SpriteDef Placeholder(string name)
    {
        var def = new SpriteDef { Name = name, Size = new Vector2(1, 1), IsPlaceholder = true };
        def.Shapes.Add(new ShapeDef { Kind = ShapeKind.Rect, Min = new Vector2(-0.5f, -0.5f), Size = new Vector2(1, 1), Fill = Color.Hex("#FF66CC"), Outline = Color.Hex("#333333") });
        def.Shapes.Add(new ShapeDef { Kind = ShapeKind.Text, Text = name, TextSize = 0.14f, Fill = Color.Hex("#111111") });
        return def;
    }

    static SpriteDef ParseDef(string name, YamlNode node, string file)
    {
        if (node is not YamlMappingNode m) throw Yaml.Error(file, node, $"sprite '{name}' must be a mapping");
        var def = new SpriteDef { Name = name };
        foreach (var (k, v) in m.Children)
        {
            string key = Yaml.Scalar(k, file, "key");
            switch (key)
            {
                case "size": def.Size = Yaml.Vec2(v, file, "size"); break;
                case "pivot": def.Pivot = Yaml.Vec2(v, file, "pivot"); break;
                case "ppu": def.PixelsPerUnit = Yaml.Float(v, file, "ppu"); break;
                case "greyOf":
                    if (m.Children.Count != 1) throw Yaml.Error(file, k, $"sprite '{name}': a grey copy takes everything from its original, so greyOf stands alone");
                    break;
                case "shapes":
                    if (v is not YamlSequenceNode seq) throw Yaml.Error(file, v, "shapes must be a list");
                    foreach (var s in seq.Children) def.Shapes.Add(ParseShape(s, file));
                    break;
                default: throw Yaml.Error(file, k, $"sprite '{name}': unknown key '{key}'");
            }
        }
        return def;
    }

    static ShapeDef ParseShape(YamlNode node, string file)
    {
        if (node is not YamlMappingNode m) throw Yaml.Error(file, node, "a shape must be a mapping");
        var s = new ShapeDef();
        bool kindSet = false;
        foreach (var (k, v) in m.Children)
        {
            string key = Yaml.Scalar(k, file, "key");
            switch (key)
            {
                case "circle":
                    { var f = Yaml.Floats(v, file, "circle"); if (f.Length != 3) throw Yaml.Error(file, v, "circle is [x, y, radius]"); s.Kind = ShapeKind.Circle; s.Center = new(f[0], f[1]); s.Radius = f[2]; kindSet = true; break; }
                case "ellipse":
                    { var f = Yaml.Floats(v, file, "ellipse"); if (f.Length != 4) throw Yaml.Error(file, v, "ellipse is [x, y, rx, ry]"); s.Kind = ShapeKind.Ellipse; s.Center = new(f[0], f[1]); s.Radii = new(f[2], f[3]); kindSet = true; break; }
                case "rect":
                    { var f = Yaml.Floats(v, file, "rect"); if (f.Length != 4) throw Yaml.Error(file, v, "rect is [x, y, width, height]"); s.Kind = ShapeKind.Rect; s.Min = new(f[0], f[1]); s.Size = new(f[2], f[3]); kindSet = true; break; }
                case "polygon": s.Kind = ShapeKind.Polygon; s.Points = Points(v, file, "polygon", 3); kindSet = true; break;
                case "line": s.Kind = ShapeKind.Line; s.Points = Points(v, file, "line", 2); kindSet = true; break;
                case "text": s.Kind = ShapeKind.Text; s.Text = Yaml.Scalar(v, file, "text"); kindSet = true; break;
                case "at": s.Center = Yaml.Vec2(v, file, "at"); break;
                case "size": s.TextSize = Yaml.Float(v, file, "size"); break;
                case "radius": s.CornerRadius = Yaml.Float(v, file, "radius"); break;
                case "width": s.Width = Yaml.Float(v, file, "width"); break;
                case "fill": s.Fill = Yaml.Color(v, file, "fill"); break;
                case "outline": s.Outline = Yaml.Color(v, file, "outline"); break;
                case "outlineWidth": s.OutlineWidth = Yaml.Float(v, file, "outlineWidth"); break;
                default: throw Yaml.Error(file, k, $"unknown shape key '{key}'");
            }
        }
        if (!kindSet) throw Yaml.Error(file, node, "a shape needs one of circle, ellipse, rect, polygon, line, text");
        return s;
    }

    static Vector2[] Points(YamlNode v, string file, string what, int min)
    {
        if (v is not YamlSequenceNode seq) throw Yaml.Error(file, v, $"{what} is a list of [x, y] points");
        var pts = seq.Children.Select(c => Yaml.Vec2(c, file, what)).ToArray();
        if (pts.Length < min) throw Yaml.Error(file, v, $"{what} needs at least {min} points");
        return pts;
    }
}
