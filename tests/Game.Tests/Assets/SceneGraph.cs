using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Game.Core.Storage;
using Game.Core;
using Game.Kitchens.Grill;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Assets;

/// <summary>
/// The game's scenes as a directed graph: an edge from a scene to each scene it can load. Each scene of the list is
/// loaded as the game loads it (its templates, variants and nested templates laid out, every setting in place), and
/// what it carries is read: the behaviours of its objects, of the templates its settings name, of the templates its
/// code creates by name, and of the objects that stay across every load. A behaviour loads what its code's load calls
/// name (<see cref="SceneCodeLoads"/>), each resolved on the scene's own instance: a constant, a setting as the scene
/// or its template set it, a puzzle record's scene (the puzzle list the game writes on a first run), or the name a
/// button of the scene passes to a method that loads it.
/// </summary>
public sealed class SceneGraph
{
    public sealed record Edge(string From, string To, string Via);

    public string First { get; }
    public IReadOnlyList<string> Listed { get; }
    public IReadOnlyList<Edge> Edges => _edges;

    /// <summary>Load calls whose scene the graph cannot tell, each with where it is.</summary>
    public IReadOnlyList<string> Unresolved => _unresolved.ToList();

    /// <summary>Listed scenes that did not load (no file, or a broken one), whose ways on the graph cannot know.</summary>
    public IReadOnlyList<string> NotLoaded => _notLoaded;

    /// <summary>Classes with a load call that no scene carries, with the scenes they would load.</summary>
    public IReadOnlyDictionary<string, List<string>> CarriedByNoScene { get; private set; }

    /// <summary>Every scene reached from the first, with the scene it was first reached from.</summary>
    public IReadOnlyDictionary<string, string> ReachedFrom => _reachedFrom;

    public SceneCodeLoads Code { get; }

    readonly List<Edge> _edges = new();
    readonly List<string> _notLoaded = new();
    readonly SortedSet<string> _unresolved = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _reachedFrom = new();
    readonly Dictionary<string, Type> _types;
    List<string> _puzzleScenes;

    static readonly Lazy<SceneGraph> Built = new(() => new SceneGraph());

    /// <summary>The game's graph, built once for the tests that read it.</summary>
    public static SceneGraph OfTheGame => Built.Value;

    static string Assets => AssetsLocator.Find();
    static string GameSource => Path.Combine(Path.GetDirectoryName(Assets)!, "src", "Game");

    /// <summary>
    /// Computed names, read from the game's own tables: each expression as a load call writes it, with every scene it
    /// can give.
    /// </summary>
    readonly Dictionary<string, Func<IEnumerable<string>>> _computed;

    SceneGraph()
    {
        Code = new SceneCodeLoads(GameSource);
        _types = typeof(Logo).Assembly.GetTypes().GroupBy(t => t.Name).ToDictionary(g => g.Key, g => g.First());
        var list = SceneList.Load(Path.Combine(Assets, "Scenes"));
        First = list.First;
        Listed = list.Scenes;
        _computed = new()
        {
            // the cut tomato's kitchen, by the restaurant being served
            ["NextKitchen(GameData2.RestaurantIndex)"] = () => Enumerable.Range(0, 16).Select(Knife.NextKitchen).Where(n => n != null),
            // the scene a language change reloads is the one already open
            ["SceneManager.GetActiveScene().Name"] = Enumerable.Empty<string>,
            // the loading screen loads what SceneMgr.LoadNextScene was given
            ["SceneMgr.Instance.SceneName"] = () => StaticNamesPassedTo("LoadNextScene"),
        };

        string dir = Path.Combine(Path.GetTempPath(), "foodstreet-graph-" + Guid.NewGuid().ToString("N"));
        GameState.Reset();
        try
        {
            using var game = new HeadlessGame(dataDir: dir, loadScene: false);
            HelperXML2.LoadXMLData();
            _puzzleScenes = GameData2.ListIQ.Select(r => r.SceneName).ToList();
            var everywhere = new List<Component>();
            var carriedClasses = new HashSet<string>();
            foreach (var scene in Listed)
            {
                if (!File.Exists(list.FileFor(scene)) || !game.Host.LoadScene(scene)) { _notLoaded.Add(scene); continue; }
                var objects = game.World.Objects.Where(o => !o.IsDestroyed).ToList();
                var own = Carried(objects.Where(o => o.SceneName != "DontDestroyOnLoad"));
                everywhere.AddRange(Carried(objects.Where(o => o.SceneName == "DontDestroyOnLoad")));
                foreach (var c in own) AddEdges(scene, c, carriedClasses);
            }
            // what stays across loads is made by the first scene, where every run starts, and is in every scene after it
            foreach (var scene in Listed)
                foreach (var c in everywhere.Distinct()) AddEdges(scene, c, carriedClasses);
            CarriedByNoScene = Code.Sites.Where(s => !carriedClasses.Contains(s.Class)).GroupBy(s => s.Class)
                .ToDictionary(g => g.Key, g => g.SelectMany(s => Resolve(s.Expression, s.Class)).OfType<Names>().SelectMany(n => n.Scenes).Distinct().ToList());
        }
        finally
        {
            GameState.Reset();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
        Walk();
    }

    void Walk()
    {
        var queue = new Queue<string>();
        _reachedFrom[First] = null;
        queue.Enqueue(First);
        var byFrom = _edges.ToLookup(e => e.From);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var e in byFrom[at])
                if (_reachedFrom.TryAdd(e.To, at)) queue.Enqueue(e.To);
        }
    }

    /// <summary>The way from the first scene to a reached one, as a child would go: "Logo → Entry → Home".</summary>
    public string PathTo(string scene)
    {
        if (!_reachedFrom.ContainsKey(scene)) return $"(no way to {scene})";
        var path = new List<string>();
        for (var s = scene; s != null; s = _reachedFrom[s]) path.Add(s);
        path.Reverse();
        return string.Join(" → ", path);
    }

    public IEnumerable<Edge> From(string scene) => _edges.Where(e => e.From == scene && e.To != scene);

    // --- what a scene carries ---

    List<Component> Carried(IEnumerable<GameObject> roots)
    {
        var seen = new HashSet<GameObject>();
        var found = new List<Component>();
        var pending = new Stack<GameObject>(roots);
        while (pending.Count > 0)
        {
            var go = pending.Pop();
            if (go == null || !seen.Add(go)) continue;
            foreach (var child in go.Transform.Children) pending.Push(child.GameObject);
            foreach (var c in go.AllComponents)
            {
                found.Add(c);
                // the templates its settings name, made when the behaviour wants them
                foreach (var value in FieldValues(c))
                    if (value is GameObject g) pending.Push(g);
                    else if (value is Component k && k.GameObject != null) pending.Push(k.GameObject);
                // the templates its code makes by name
                foreach (var t in TemplatesNamedBy(c.GetType())) pending.Push(t);
            }
        }
        return found;
    }

    static IEnumerable<object> FieldValues(Component c)
    {
        for (var t = c.GetType(); t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                object v;
                try { v = f.GetValue(c); } catch (Exception) { continue; }
                if (v is GameObject or Component) yield return v;
                else if (v is IEnumerable items and not string)
                    foreach (var item in items)
                        if (item is GameObject or Component) yield return item;
            }
    }

    readonly Dictionary<Type, List<GameObject>> _namedTemplates = new();

    static readonly Regex TextLiteral = new(@"""([\w/]+)""", RegexOptions.Compiled);

    List<GameObject> TemplatesNamedBy(Type type)
    {
        if (_namedTemplates.TryGetValue(type, out var known)) return known;
        var list = new List<GameObject>();
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            if (!Code.Source.TryGetValue(t.Name, out var text)) continue;
            foreach (Match m in TextLiteral.Matches(text))
                if (File.Exists(Path.Combine(Assets, "Resources", m.Groups[1].Value + ".yaml")) && Resources.Load<GameObject>(m.Groups[1].Value) is { } g)
                    list.Add(g);
        }
        return _namedTemplates[type] = list;
    }

    // --- what a behaviour loads ---

    abstract record Choice;
    sealed record Names(IReadOnlyList<string> Scenes) : Choice;
    sealed record Setting(string Member) : Choice;
    sealed record PuzzleList : Choice;
    sealed record Unknown(string Why) : Choice;

    readonly Dictionary<string, List<Choice>> _resolved = new();

    void AddEdges(string scene, Component c, HashSet<string> carriedClasses)
    {
        for (var t = c.GetType(); t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var site in Code.Sites.Where(s => s.Class == t.Name))
            {
                carriedClasses.Add(site.Class);
                string via = $"{site.Class} on {Describe(c.GameObject)} ({site.Where})";
                foreach (var choice in Resolve(site.Expression, site.Class))
                    switch (choice)
                    {
                        case Names n: foreach (var to in n.Scenes) Add(scene, to, via); break;
                        case PuzzleList: foreach (var to in _puzzleScenes) Add(scene, to, via + ", the puzzle list"); break;
                        case Setting s:
                            if (Read(c, s.Member) is { Length: > 0 } value) Add(scene, value, via + $", {s.Member}");
                            break;
                        case Unknown u: _unresolved.Add($"{site.Class}: '{site.Expression}' at {site.Where}: {u.Why}"); break;
                    }
            }
        }
        // a button's or an event's call of a method that loads the text it is given
        foreach (var binding in Bindings(c))
        {
            if (!binding.HasArg || binding.Arg is not string arg || binding.Target == null) continue;
            if (!Code.Forwarders.TryGetValue(binding.Method, out var forwarders)) continue;
            var onTarget = binding.Target.AllComponents.SelectMany(k => Chain(k.GetType())).ToHashSet();
            if (forwarders.Any(f => f.Argument == 0 && onTarget.Contains(f.Class)))
            {
                carriedClasses.UnionWith(forwarders.Select(f => f.Class).Where(onTarget.Contains));
                Add(scene, arg, $"{c.GetType().Name} on {Describe(c.GameObject)} calls {binding.Target.Name}.{binding.Method}(\"{arg}\")");
            }
        }
    }

    void Add(string from, string to, string via)
    {
        if (!_edges.Any(e => e.From == from && e.To == to)) _edges.Add(new Edge(from, to, via));
    }

    static string Describe(GameObject go) => go.SceneName == "DontDestroyOnLoad" ? $"'{go.Transform.Path}' (kept across loads)" : $"'{go.Transform.Path}'";

    static IEnumerable<string> Chain(Type t)
    {
        for (; t != null && t != typeof(object); t = t.BaseType) yield return t.Name;
    }

    static IEnumerable<MethodBinding> Bindings(Component c)
    {
        for (var t = c.GetType(); t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                object v;
                try { v = f.GetValue(c); } catch (Exception) { continue; }
                var list = v switch
                {
                    BindingList b => b.Bindings,
                    MethodBinding m => new List<MethodBinding> { m },
                    IEnumerable<MethodBinding> many => many,
                    not null when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(BindingList<>) =>
                        (IEnumerable<MethodBinding>)v.GetType().GetField(nameof(BindingList.Bindings))!.GetValue(v),
                    _ => null,
                };
                if (list != null) foreach (var b in list) yield return b;
            }
    }

    static string Read(Component c, string member)
    {
        for (var t = c.GetType(); t != null; t = t.BaseType)
        {
            const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            if (t.GetField(member, all) is { } f) return f.GetValue(c) as string;
            if (t.GetProperty(member, all) is { } p) return p.GetValue(c) as string;
        }
        return null;
    }

    List<Choice> Resolve(string expression, string cls)
    {
        string key = cls + "|" + expression;
        if (!_resolved.TryGetValue(key, out var found)) _resolved[key] = found = Resolve(expression.Trim(), cls, 0).ToList();
        return found;
    }

    static readonly Regex Literal = new(@"^""([^""\\]*)""$");
    static readonly Regex Member = new(@"^(\w+)\.(\w+)$");
    static readonly Regex Identifier = new(@"^\w+$");
    static readonly Regex Ternary = new(@"^[^()?:]+\?\s*([^?:]+?)\s*:\s*([^?:]+)$");

    IEnumerable<Choice> Resolve(string e, string cls, int depth)
    {
        if (depth > 8) { yield return new Unknown("too many steps"); yield break; }
        if (_computed.TryGetValue(e, out var table)) { yield return new Names(table().ToList()); yield break; }
        Match m;
        if ((m = Literal.Match(e)).Success) { yield return new Names(new[] { m.Groups[1].Value }); yield break; }
        if ((m = Ternary.Match(e)).Success)
        {
            foreach (var c in Resolve(m.Groups[1].Value.Trim(), cls, depth + 1)) yield return c;
            foreach (var c in Resolve(m.Groups[2].Value.Trim(), cls, depth + 1)) yield return c;
            yield break;
        }
        if ((m = Member.Match(e)).Success)
        {
            if (Code.Source.ContainsKey(m.Groups[1].Value)) foreach (var c in ResolveMember(m.Groups[1].Value, m.Groups[2].Value, depth, statics: true)) yield return c;
            // an object's scene name that is not a class's: a record of the puzzle list
            else if (m.Groups[2].Value == "SceneName") yield return new PuzzleList();
            else yield return new Unknown("an object's member");
            yield break;
        }
        if (Identifier.IsMatch(e)) { foreach (var c in ResolveMember(cls, e, depth, statics: false)) yield return c; yield break; }
        yield return new Unknown("not a name, a constant, a setting or a table the graph reads");
    }

    static readonly string[] Access = { "public", "private", "protected", "internal" };

    IEnumerable<Choice> ResolveMember(string cls, string name, int depth, bool statics)
    {
        for (string c = cls; c != null; c = BaseOf(c))
        {
            if (!Code.Source.TryGetValue(c, out var text)) break;
            var m = Regex.Match(text, $@"(?<mods>(?:\b(?:public|private|protected|internal|static|readonly|const)\s+)*)\b(?:string|var)\s+{name}\s*(?<how>=>|=)\s*(?<value>[^;]+);");
            if (!m.Success) continue;
            string mods = m.Groups["mods"].Value;
            bool constant = mods.Contains("const") || (mods.Contains("static") && mods.Contains("readonly"));
            bool local = !Access.Any(a => mods.Contains(a)) && !mods.Contains("static") && m.Groups["how"].Value == "=";
            if (constant || local) return Resolve(m.Groups["value"].Value.Trim(), c, depth + 1).ToList();
            // a setting of the behaviour (or a property of its state): read on each scene's instance
            return statics ? new List<Choice> { new Unknown($"{c}.{name} is not a constant") } : new List<Choice> { new Setting(name) };
        }
        if (!statics && _types.TryGetValue(cls, out var type) && HasMember(type, name)) return new List<Choice> { new Setting(name) };
        return new List<Choice> { new Unknown($"no constant, setting or local '{name}' in {cls}") };
    }

    string BaseOf(string cls) => _types.TryGetValue(cls, out var t) && t.BaseType is { } b && Code.Source.ContainsKey(b.Name) ? b.Name : null;

    static bool HasMember(Type t, string name) =>
        t.GetMember(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy).Length > 0;

    // The names that calls of a method are given, where they are texts or constants.
    IEnumerable<string> StaticNamesPassedTo(string method) =>
        Code.CallsOf(method).SelectMany(call => Resolve(call.Argument, call.Class)).OfType<Names>().SelectMany(n => n.Scenes);
}
