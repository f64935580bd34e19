using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Platform;

namespace Game.Tests.Support;

/// <summary>
/// A text picture of what the scene and template files build: every scene of the scene list and every template
/// under Resources, each object in the order the loader made it (its path, sibling place, active flag, tag, layer
/// and local pose) and each of its components with every field after loading (public and private, settings and
/// start state alike). References show as the path of the object they point at, or the template they name;
/// sprites, clips, animations and text files by name. Two folders of files that build the same game give the same
/// text, however the files are written (templates and variants, or everything spelled out), so a change that only
/// rewrites the files is checked by comparing the dumps of the tree before and after it.
/// Scenes are built, not entered: nothing has woken, so the dump is the files' work alone.
/// </summary>
public static class SceneDump
{
    /// <summary>The dump of an assets folder, the game's when null (the whole text; scenes in list order, then templates by path).</summary>
    public static string OfGame(string assets = null)
    {
        using var game = new HeadlessGame(loadScene: false, assets: assets);
        var sb = new StringBuilder();
        var templates = TemplatePaths().Select(p => (Path: p, Roots: Platform.Resources.LoadGroup(p))).ToList();
        var templateOf = new Dictionary<GameObject, string>(ReferenceEqualityComparer.Instance);
        foreach (var (p, roots) in templates)
            foreach (var root in roots ?? []) templateOf[root] = p;

        foreach (var scene in SceneManager.List.Scenes)
        {
            sb.Append("== scene ").Append(scene).Append('\n');
            var built = SceneLoader.BuildScene(SceneManager.List.FileFor(scene), out _);
            new Writer(sb, built.Objects, templateOf).Objects();
        }
        foreach (var (p, roots) in templates)
        {
            sb.Append("== template ").Append(p).Append('\n');
            if (roots == null) { sb.Append("  (does not load)\n"); continue; }
            var tree = new List<GameObject>();
            foreach (var root in roots) Collect(root, tree);
            new Writer(sb, tree, templateOf).Objects();
        }
        return sb.ToString();
    }

    /// <summary>Every template's resource path ("HotPot/Plates/Fish"), in ordinal order.</summary>
    static IEnumerable<string> TemplatePaths()
    {
        string root = Platform.Resources.Root;
        return Directory.GetFiles(root, "*.yaml", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null).Replace('\\', '/'))
            .OrderBy(p => p, StringComparer.Ordinal);
    }

    static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var c in go.Transform.Children) Collect(c.GameObject, into);
    }

    // State that says when or where in memory something happened, not what the files built.
    static readonly HashSet<(Type, string)> Volatile = new()
    {
        (typeof(Transform), "Stamp"), (typeof(Transform), "_world"), (typeof(Transform), "_worldStale"),
        (typeof(Transform), "ChildList"), (typeof(Transform), "_parent"), (typeof(Collider2D), "Id"),
    };

    sealed class Writer
    {
        readonly StringBuilder _sb;
        readonly List<GameObject> _objects;
        readonly Dictionary<GameObject, string> _templateOf;
        readonly Dictionary<GameObject, int> _index = new(ReferenceEqualityComparer.Instance);

        public Writer(StringBuilder sb, List<GameObject> objects, Dictionary<GameObject, string> templateOf)
        {
            _sb = sb;
            _objects = objects;
            _templateOf = templateOf;
            for (int i = 0; i < objects.Count; i++) _index[objects[i]] = i;
        }

        public void Objects()
        {
            foreach (var go in _objects)
            {
                var t = go.Transform;
                int sibling = t.Parent == null ? -1 : IndexOf(t.Parent.Children, t);
                _sb.Append("- ").Append(t.Path).Append(" [").Append(sibling).Append("] active=").Append(go.ActiveSelf)
                   .Append(" tag=").Append(go.Tag).Append(" layer=").Append(go.Layer).Append('\n');
                foreach (var c in go.AllComponents)
                {
                    _sb.Append("    ").Append(c.GetType().FullName).Append(" enabled=").Append(c.Enabled).Append('\n');
                    foreach (var f in Fields(c.GetType()))
                    {
                        _sb.Append("      ").Append(f.Name).Append(" = ");
                        Value(f.GetValue(c), 0, new HashSet<object>(ReferenceEqualityComparer.Instance));
                        _sb.Append('\n');
                    }
                }
            }
        }

        static int IndexOf(IReadOnlyList<Transform> list, Transform t)
        {
            for (int i = 0; i < list.Count; i++) if (ReferenceEquals(list[i], t)) return i;
            return -1;
        }

        static IEnumerable<FieldInfo> Fields(Type type)
        {
            var chain = new List<Type>();
            for (var t = type; t != null && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType) chain.Add(t);
            chain.Reverse();
            foreach (var t in chain)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                                   .OrderBy(f => f.MetadataToken))
                    if (!Volatile.Contains((t, f.Name))) yield return f;
        }

        string Where(GameObject go)
        {
            if (_index.TryGetValue(go, out int i)) return $"#{i} {go.Transform.Path}";
            var root = go.Transform.Root.GameObject;
            if (_templateOf.TryGetValue(root, out var p))
                return "template " + p + " " + go.Transform.Path;
            return "outside " + go.Transform.Path;
        }

        void Value(object v, int depth, HashSet<object> seen)
        {
            switch (v)
            {
                case null: _sb.Append("null"); return;
                case string s: _sb.Append('"').Append(s.Replace("\n", "\\n")).Append('"'); return;
                case float f: _sb.Append(f.ToString("R", CultureInfo.InvariantCulture)); return;
                case double d: _sb.Append(d.ToString("R", CultureInfo.InvariantCulture)); return;
                case IFormattable when v.GetType().IsPrimitive || v.GetType().IsEnum || v is decimal:
                    _sb.Append(((IFormattable)v).ToString(null, CultureInfo.InvariantCulture)); return;
                case bool b: _sb.Append(b); return;
                case char ch: _sb.Append('\'').Append(ch).Append('\''); return;
                case GameObject go: _sb.Append("object(").Append(Where(go)).Append(')'); return;
                case Component comp:
                    _sb.Append(comp.GetType().Name).Append('(').Append(comp.GameObject == null ? "detached" : Where(comp.GameObject)).Append(')');
                    return;
                case Sprite sp: _sb.Append("sprite(").Append(sp.Name).Append(sp.IsPlaceholder ? ", placeholder" : "").Append(')'); return;
                case Texture2D: _sb.Append("texture"); return;
                case AudioClip clip: _sb.Append("clip(").Append(clip.Name).Append(clip.IsPlaceholder ? ", placeholder" : "").Append(')'); return;
                case AnimatorController ac: _sb.Append("animation(").Append(ac.Name).Append(')'); return;
                case TextAsset ta: _sb.Append("text(").Append(ta.Name).Append(')'); return;
                case Delegate del: _sb.Append("delegate(").Append(del.Method.Name).Append(')'); return;
                case Type ty: _sb.Append("type(").Append(ty.FullName).Append(')'); return;
            }
            var type = v.GetType();
            if (depth > 8) { _sb.Append("…"); return; }
            if (!type.IsValueType && !seen.Add(v)) { _sb.Append("(seen ").Append(type.Name).Append(')'); return; }
            if (v is IEnumerable items)
            {
                _sb.Append('[');
                bool first = true;
                foreach (var item in items)
                {
                    if (!first) _sb.Append(", ");
                    first = false;
                    Value(item, depth + 1, seen);
                }
                _sb.Append(']');
                return;
            }
            _sb.Append(type.Name).Append('{');
            bool firstField = true;
            for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                                   .OrderBy(f => f.MetadataToken))
                {
                    if (!firstField) _sb.Append(", ");
                    firstField = false;
                    _sb.Append(f.Name).Append('=');
                    Value(f.GetValue(v), depth + 1, seen);
                }
            _sb.Append('}');
        }
    }
}
