using System.Text.RegularExpressions;

namespace Game.Tests.Assets;

/// <summary>
/// Where the game's code asks for a scene, read from its source: every call that loads a scene, and every method
/// that passes a scene name it was given on to such a call (a helper like <c>SceneLoads.Load</c>, a street walker's
/// walk into a shop, a door's listener), followed back to where a name is chosen. What is chosen there is kept as
/// an expression of the class that chose it (a text, a constant, a setting of the behaviour, a puzzle record's
/// scene), and resolved against the scenes that carry the class.
/// </summary>
public sealed class SceneCodeLoads
{
    /// <summary>A call in a class that names the scene to load: the expression, and where it is.</summary>
    public sealed record Site(string Class, string Expression, string Where);

    /// <summary>A method that loads the scene given in its argument of this index.</summary>
    public sealed record Forwarder(string Class, string Method, int Argument);

    public IReadOnlyList<Site> Sites { get; }
    public IReadOnlyDictionary<string, List<Forwarder>> Forwarders { get; }

    /// <summary>Each class's source, by class name (one class a file, named after it).</summary>
    public IReadOnlyDictionary<string, string> Source { get; }

    readonly Dictionary<string, string> _file = new();

    // The engine's own loads: everything else that loads a scene ends in one of them.
    static readonly Forwarder[] EngineLoads =
    {
        new("SceneManager", "LoadScene", 0), new("SceneManager", "LoadSceneAsync", 0), new("SceneManager", "RequestLoad", 0),
    };

    static readonly Regex Call = new(@"(?<![\w.""])((?:\w+\s*\.\s*)*)(\w+)\s*\(", RegexOptions.Compiled);
    static readonly Regex Parameter = new(@"^(?:this\s+|params\s+)?[\w<>\[\],.?]+\s+(\w+)(?:\s*=.*)?$", RegexOptions.Compiled | RegexOptions.Singleline);

    public SceneCodeLoads(string gameSource)
    {
        var source = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(gameSource, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            string name = Path.GetFileNameWithoutExtension(file);
            source[name] = WithoutComments(File.ReadAllText(file));
            _file[name] = Path.GetRelativePath(gameSource, file);
        }
        Source = source;

        var forwarders = EngineLoads.GroupBy(f => f.Method).ToDictionary(g => g.Key, g => g.ToList());
        List<Site> sites;
        bool grew;
        do
        {
            grew = false;
            sites = new List<Site>();
            foreach (var (cls, text) in source)
            {
                var declarations = Calls(text, declarations: true).ToList();
                foreach (var call in Calls(text))
                {
                    if (!forwarders.TryGetValue(call.Method, out var candidates)) continue;
                    foreach (var f in candidates.Where(f => Matches(f, call.Qualifier, cls)).ToList())
                    {
                        if (f.Argument >= call.Args.Count) continue;
                        string arg = call.Args[f.Argument];
                        // a name the enclosing method was given is chosen by its callers: that method forwards too
                        var enclosing = declarations.LastOrDefault(d => d.Index < call.Index);
                        int given = enclosing.Args?.FindIndex(a => a.StartsWith("string ", StringComparison.Ordinal) && Parameter.Match(a).Groups[1].Value == arg) ?? -1;
                        if (given >= 0)
                        {
                            if (!forwarders.TryGetValue(enclosing.Method, out var known)) forwarders[enclosing.Method] = known = new();
                            if (known.Any(k => k.Class == cls)) continue;
                            known.Add(new Forwarder(cls, enclosing.Method, given));
                            grew = true;
                        }
                        else sites.Add(new Site(cls, arg, $"{_file[cls]}:{call.Line}"));
                    }
                }
            }
        } while (grew);
        Sites = sites.Distinct().ToList();
        Forwarders = forwarders;
    }

    /// <summary>A call reaches a forwarder: unqualified within its own class, qualified by its class, or through an object of it.</summary>
    bool Matches(Forwarder f, string qualifier, string cls)
    {
        if (qualifier == null) return f.Class == cls;
        var chain = qualifier.Split('.');
        if (chain.Contains(f.Class)) return true;
        // "walker.WalkIntoShop(...)": an object of the game, not one of its classes, nor the engine's scene manager
        return f.Class != "SceneManager" && char.IsLower(chain[0][0]) && !_file.ContainsKey(chain[0]);
    }

    /// <summary>The first argument of every call of a method, with the class that calls it.</summary>
    public IEnumerable<(string Class, string Argument)> CallsOf(string method) =>
        Source.SelectMany(kv => Calls(kv.Value).Where(c => c.Method == method && c.Args.Count > 0).Select(c => (kv.Key, c.Args[0])));

    /// <summary>Calls (or, asked for, declarations) with their arguments split at the top level.</summary>
    static IEnumerable<(string Qualifier, string Method, List<string> Args, int Line, int Index)> Calls(string text, bool declarations = false)
    {
        foreach (Match m in Call.Matches(text))
        {
            int open = m.Index + m.Length - 1;
            var args = Arguments(text, open);
            if (args == null) continue;
            bool isDeclaration = args.Count > 0 && args.All(a => Parameter.IsMatch(a) && !a.StartsWith("out ") && !a.StartsWith("ref ") && !a.StartsWith("new "))
                && m.Groups[1].Length == 0;
            if (isDeclaration != declarations) continue;
            string qualifier = m.Groups[1].Length > 0 ? Regex.Replace(m.Groups[1].Value, @"\s", "").TrimEnd('.') : null;
            yield return (qualifier, m.Groups[2].Value, args, LineOf(text, m.Index), m.Index);
        }
    }

    static List<string> Arguments(string text, int open)
    {
        var args = new List<string>();
        int depth = 0, start = open + 1;
        for (int i = open; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '"')
            {
                for (i++; i < text.Length && text[i] != '"'; i++) if (text[i] == '\\') i++;
                continue;
            }
            if (c == '\'') { for (i++; i < text.Length && text[i] != '\''; i++) if (text[i] == '\\') i++; continue; }
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                depth--;
                if (depth == 0)
                {
                    string last = text[start..i].Trim();
                    if (last.Length > 0 || args.Count > 0) args.Add(last);
                    return args;
                }
            }
            else if (c == ',' && depth == 1) { args.Add(text[start..i].Trim()); start = i + 1; }
        }
        return null;
    }

    static int LineOf(string text, int index) => 1 + text.AsSpan(0, index).Count('\n');

    // Comments say what a line does not: a name in one is no load. Line breaks stay, so lines keep their numbers.
    static string WithoutComments(string text)
    {
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int cut = CommentStart(lines[i]);
            if (cut >= 0) lines[i] = lines[i][..cut];
        }
        return string.Join('\n', lines);
    }

    static int CommentStart(string line)
    {
        bool inText = false;
        for (int i = 0; i < line.Length - 1; i++)
        {
            if (line[i] == '"' && (i == 0 || line[i - 1] != '\\')) inText = !inText;
            else if (!inText && line[i] == '/' && line[i + 1] == '/') return i;
        }
        return -1;
    }
}
