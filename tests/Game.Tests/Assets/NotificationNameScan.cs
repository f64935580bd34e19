/*
 * Works out which notification names the game posts and which it observes, by reading its source
 * as text and checking it against the loaded assembly and the YAML data. The constructor does all
 * the work: it gathers string constants and parsed data files first, because ScanFile needs both,
 * and then scans the source files. For each call, Arguments cuts out the name expression and
 * Resolve follows it to texts, calling itself for locals, parameters and field defaults. The
 * results end in the four public lists, which are complete once the constructor returns.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Game.Core;
using Platform;
using YamlDotNet.RepresentationModel;

namespace Game.Tests.Assets;

/// <summary>
/// Reads the game's source and data for the notification names it posts and observes. A name is found where the
/// call is written: a text, a constant (<c>CoreNotes.Enter</c>), a local, a parameter (through the calls of its
/// method in the same file), or a field of a behaviour, which stands for its default and every value the scene and
/// template files give it. Whatever cannot be followed so is listed as unresolved, with the place.
/// </summary>
public sealed class NotificationNameScan
{
    /// <summary>
    /// Where reads "File.cs:12" for a name found in code, and "Scene.yaml:40 (through File.cs:12)"
    /// for one that a data file supplies.
    /// </summary>
    public readonly record struct Use(string Name, string Where);

    public List<Use> Posted { get; } = new();
    public List<Use> Observed { get; } = new();
    /// <summary>Observations by constant or text, with the class that makes them (its methods receive the post).</summary>
    public List<(string Name, Type Observer, string Where)> ObservedBy { get; } = new();
    public List<string> Unresolved { get; } = new();

    static readonly Assembly GameAssembly = typeof(NotificationCenter).Assembly;
    static readonly Regex Call = new(@"\b(PostNotification|AddObserver)\s*\(", RegexOptions.Compiled);
    /// <summary>
    /// Steps over escaped characters, so an escaped quote does not end the text. The captured name
    /// keeps its escapes as written.
    /// </summary>
    static readonly Regex Literal = new("\"((?:[^\"\\\\]|\\\\.)*)\"", RegexOptions.Compiled);
    static readonly Regex Qualified = new(@"\b([A-Za-z_]\w*)\.([A-Za-z_]\w*)\b", RegexOptions.Compiled);

    /// <summary>
    /// Keyed by "Type.Field" without the namespace, as the source writes it. Of two types with the
    /// same simple name and field, the later one read wins.
    /// </summary>
    readonly Dictionary<string, string> _constants = new(StringComparer.Ordinal);
    readonly List<(string File, YamlNode Root)> _data = new();

    public NotificationNameScan(string sourceRoot, string assetsRoot)
    {
        foreach (var t in GameAssembly.GetTypes())
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
                if (f.IsLiteral && f.FieldType == typeof(string))
                    _constants[t.Name + "." + f.Name] = (string)f.GetRawConstantValue();
        foreach (var folder in new[] { "Scenes", "Resources" })
            foreach (var file in Directory.GetFiles(Path.Combine(assetsRoot, folder), "*.yaml", SearchOption.AllDirectories))
            {
                var stream = new YamlStream();
                using (var reader = new StringReader(File.ReadAllText(file))) stream.Load(reader);
                // A YAML file may hold several documents, and each is kept under the same file
                // name.
                foreach (var doc in stream.Documents) _data.Add((Path.GetFileName(file), doc.RootNode));
            }
        foreach (var file in Directory.GetFiles(sourceRoot, "*.cs", SearchOption.AllDirectories))
        {
            // The obj folder holds build output, which is not the game's own source.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            // This file is left out because the scan looks for uses of the two methods, and their
            // own declarations look like calls to the pattern.
            if (Path.GetFileName(file) == "NotificationCenter.cs") continue;
            ScanFile(file);
        }
    }

    void ScanFile(string file)
    {
        string text = StripComments(File.ReadAllText(file));
        // Only types that exist in the game assembly are kept; they are the ones whose fields
        // Resolve can look up.
        var types = Regex.Matches(text, @"\b(?:class|record)\s+(\w+)").Select(m => TypeNamed(m.Groups[1].Value)).Where(t => t != null).ToList();
        foreach (Match m in Call.Matches(text))
        {
            var args = Arguments(text, m.Index + m.Length);
            if (args.Count < 2) continue;
            // Line numbers count from one. They match the file on disk because StripComments
            // empties comment lines but keeps their line breaks.
            int line = text.Take(m.Index).Count(c => c == '\n') + 1;
            string where = $"{Path.GetFileName(file)}:{line}";
            var names = new List<(string Name, string From)>();
            // The call's own position is passed on, so a local of the same name declared further
            // down is not taken for this one.
            if (!Resolve(args[1].Trim(), text, types, names, depth: 0, at: m.Index))
            {
                Unresolved.Add($"{where}: {args[1].Trim()}");
                continue;
            }
            bool post = m.Groups[1].Value == "PostNotification";
            // Empty names are dropped: a field whose default is an empty text names no
            // notification.
            foreach (var (n, from) in names.Where(n => !string.IsNullOrEmpty(n.Name)))
            {
                (post ? Posted : Observed).Add(new Use(n, from == null ? where : $"{from} (through {where})"));
                // An observer can be named only when the call passes "this". Names held in a field
                // are left out, as they can differ from one object to the next.
                if (!post && args[0].Trim() == "this" && ObserverAt(text, m.Index, types) is { } observer && !FromData(args[1].Trim(), types))
                    ObservedBy.Add((n, observer, where));
            }
        }
    }

    /// <summary>
    /// Adds the names an expression can stand for and tells whether it could be followed. True does
    /// not promise a name: a known field counts as followed even if neither its default nor the
    /// data gives one.
    /// </summary>
    bool Resolve(string expr, string text, List<Type> types, List<(string Name, string From)> names, int depth, int at = int.MaxValue)
    {
        // Stops chains of locals and parameters that lead back to themselves, such as a method
        // passing its own parameter on.
        if (depth > 4) return false;
        bool any = false;
        // Each text in the expression counts, so flag ? "A" : "B" gives both A and B.
        foreach (Match l in Literal.Matches(expr)) { names.Add((l.Groups[1].Value, null)); any = true; }
        // Texts are cut out first, so a dotted name inside quotes is not mistaken for a constant.
        foreach (Match q in Qualified.Matches(Literal.Replace(expr, "")))
            if (_constants.TryGetValue(q.Groups[1].Value + "." + q.Groups[2].Value, out var value)) { names.Add((value, null)); any = true; }
        if (any) return true;

        // What remains must be a bare name, optionally indexed: names[i] is followed as names,
        // with all of its elements.
        var id = Regex.Match(expr, @"^([A-Za-z_]\w*)(\s*\[.*\])?$");
        if (!id.Success) return false;
        string name = id.Groups[1].Value;
        // Fields are tried before locals and parameters, so a field decides when the same name is
        // used for both.
        foreach (var t in types)
        {
            var field = t.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static);
            if (field == null) continue;
            if (field.IsLiteral) { names.Add(((string)field.GetRawConstantValue(), null)); return true; }
            // Whether the default can be followed does not matter here, because the data files may
            // supply the names instead.
            if (Declaration(text, name) is { } init) Resolve(init, text, types, names, depth + 1);
            // Only instance fields of a Behaviour are looked up in the data, as scene and template
            // files set values on components.
            if (!field.IsStatic && typeof(Behaviour).IsAssignableFrom(t)) names.AddRange(DataValues(t, name));
            return true;
        }
        if (Declaration(text, name, at) is { } local) return Resolve(local, text, types, names, depth + 1);
        if (Parameter(text, name) is { } param)
        {
            bool found = false;
            // The single | is deliberate in effect: it visits each call even after one has
            // succeeded. Post("A") and Post("B") thus give both names for the parameter, and one
            // followed call is enough for true.
            foreach (var arg in CallArguments(text, param.Method, param.Index))
                found |= Resolve(arg.Trim(), text, types, names, depth + 1);
            return found;
        }
        return false;
    }

    /// <summary>
    /// True when the name is an instance field of one of the file's types. Constants and static
    /// fields are not, so observations made through them still reach ObservedBy.
    /// </summary>
    bool FromData(string expr, List<Type> types)
    {
        var id = Regex.Match(expr, @"^([A-Za-z_]\w*)(\s*\[.*\])?$");
        if (!id.Success) return false;
        return types.Any(t => t.GetField(id.Groups[1].Value, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance) is { IsLiteral: false });
    }

    /// <summary>The values the scene and template files give that field of the behaviour (or of a subclass).</summary>
    IEnumerable<(string Name, string From)> DataValues(Type type, string field)
    {
        // Subclasses are included because a component in the data stands under its own class name
        // while the field may be declared in a base class.
        var names = GameAssembly.GetTypes().Where(t => type.IsAssignableFrom(t)).Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var (file, root) in _data)
            foreach (var value in Walk(root, names, field))
                yield return (value.Value, $"{file}:{value.Start.Line}");
    }

    /// <summary>
    /// Finds the field directly under a mapping whose key is one of the component names. A single
    /// value yields once and a list yields each scalar item, so notes: [A, B] gives A and B.
    /// </summary>
    static IEnumerable<YamlScalarNode> Walk(YamlNode node, HashSet<string> components, string field)
    {
        switch (node)
        {
            case YamlMappingNode m:
                foreach (var (k, v) in m.Children)
                {
                    if (k is YamlScalarNode ks && components.Contains(ks.Value ?? "") && v is YamlMappingNode settings)
                        foreach (var (fk, fv) in settings.Children)
                            if (fk is YamlScalarNode fks && fks.Value == field)
                            {
                                if (fv is YamlScalarNode s) yield return s;
                                else if (fv is YamlSequenceNode seq)
                                    foreach (var item in seq.Children.OfType<YamlScalarNode>()) yield return item;
                            }
                    // Goes on into each value, matched or not, so components nested deeper in the
                    // tree are found too.
                    foreach (var found in Walk(v, components, field)) yield return found;
                }
                break;
            case YamlSequenceNode s:
                foreach (var c in s.Children)
                    foreach (var found in Walk(c, components, field)) yield return found;
                break;
        }
    }

    static Type TypeNamed(string name) => GameAssembly.GetTypes().FirstOrDefault(t => t.Name == name);

    /// <summary>The innermost class whose body holds that place of the file.</summary>
    static Type ObserverAt(string text, int index, List<Type> types)
    {
        Type found = null;
        int innermost = -1;
        foreach (Match m in Regex.Matches(text, @"\bclass\s+(\w+)"))
        {
            int open = text.IndexOf('{', m.Index);
            // Of two bodies that both hold the place, the one that opens later lies inside the
            // other, so the greatest opening position marks the innermost class.
            if (open < 0 || open > index || open < innermost) continue;
            if (BodyEnd(text, open) < index) continue;
            var t = types.FirstOrDefault(x => x.Name == m.Groups[1].Value);
            // A class that is not in the assembly is passed over, which leaves the nearest known
            // class around it as the answer.
            if (t == null) continue;
            found = t;
            innermost = open;
        }
        return found;
    }

    /// <summary>
    /// Gives the position of the brace that closes the one at open. A body that is not closed
    /// reaches to the end of the text.
    /// </summary>
    static int BodyEnd(string text, int open)
    {
        int depth = 0;
        for (int i = open; i < text.Length; i++)
        {
            if (text[i] == '{') depth++;
            else if (text[i] == '}' && --depth == 0) return i;
        }
        return text.Length;
    }

    /// <summary>What the nearest declaration of that name before the place gives it: "var x = ...;" or "foreach (var x in ...)".</summary>
    static string Declaration(string text, string name, int before = int.MaxValue)
    {
        string found = null;
        int at = -1;
        // Takes the text up to the first semicolon. The match closest before the given position
        // wins; without a position, the last one in the file does.
        foreach (Match m in Regex.Matches(text, $@"\b(?:var|string(?:\[\])?|const\s+string)\s+{Regex.Escape(name)}\s*=\s*([^;]+);"))
            if (m.Index < before && m.Index > at) { at = m.Index; found = m.Groups[1].Value; }
        foreach (Match m in Regex.Matches(text, $@"foreach\s*\(\s*(?:var|string)\s+{Regex.Escape(name)}\s+in\s+"))
        {
            if (m.Index >= before || m.Index <= at) continue;
            // The header of a foreach ends with a closing parenthesis just as a call does, so
            // Arguments can cut out its source. For new[] { "A", "B" } Resolve then finds both
            // texts.
            var source = Arguments(text, m.Index + m.Length);
            at = m.Index;
            found = source.Count > 0 ? string.Join(",", source) : null;
        }
        return found;
    }

    /// <summary>
    /// Finds the first method in the file that has a string parameter of that name and gives its
    /// place in the list: void Send(int id, string note) gives Send and 1 for note.
    /// </summary>
    static (string Method, int Index)? Parameter(string text, string name)
    {
        foreach (Match m in Regex.Matches(text, @"\b(\w+)\s*\(([^()]*)\)\s*(?:\{|=>)"))
        {
            var ps = m.Groups[2].Value.Split(',').Select(p => p.Trim()).ToList();
            int i = ps.FindIndex(p => Regex.IsMatch(p, $@"^string\s+{Regex.Escape(name)}$"));
            if (i >= 0) return (m.Groups[1].Value, i);
        }
        return null;
    }

    /// <summary>
    /// Calls are matched by method name alone, and the argument is taken by position. Calls with
    /// too few arguments are passed over.
    /// </summary>
    static IEnumerable<string> CallArguments(string text, string method, int index)
    {
        foreach (Match m in Regex.Matches(text, $@"\b{Regex.Escape(method)}\s*\("))
        {
            var args = Arguments(text, m.Index + m.Length);
            // the declaration itself reads "string name"
            if (args.Count > index && !Regex.IsMatch(args[index].Trim(), @"^string\s")) yield return args[index];
        }
    }

    /// <summary>The top-level arguments of a call whose opening parenthesis ends just before <paramref name="from"/>.</summary>
    static List<string> Arguments(string text, int from)
    {
        var args = new List<string>();
        int depth = 0, start = from;
        bool inText = false;
        for (int i = from; i < text.Length; i++)
        {
            char c = text[i];
            // Inside a text, brackets and commas mean nothing, and a backslash skips the next
            // character so that an escaped quote does not end it.
            if (inText) { if (c == '\\') i++; else if (c == '"') inText = false; continue; }
            if (c == '"') { inText = true; continue; }
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                // A closing bracket at depth zero belongs to the call itself and ends the list. In
                // this, F(a, b), "X") the comma inside F is at depth one, so three arguments come
                // out.
                if (depth == 0) { args.Add(text[start..i]); return args; }
                depth--;
            }
            else if (c == ',' && depth == 0) { args.Add(text[start..i]); start = i + 1; }
        }
        // Reached only when the call is not closed; the unfinished last argument is left out.
        return args;
    }

    /// <summary>The file without its whole-line comments (the documentation quotes names it does not post), lines kept.</summary>
    static string StripComments(string text) => Regex.Replace(text, @"^[ \t]*//[^\n]*", "", RegexOptions.Multiline);
}
