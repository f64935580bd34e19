/*
 * Turns YAML scene and template files into detached object trees, gathering errors on the way and
 * throwing them together at the end. BuildScene and LoadTemplate pass each listed entry to a
 * Builder, which creates objects and components at once but queues parents, settings and checks.
 * Finish must run after the last entry, because the queued work looks up objects by path across
 * the whole file. A scene comes back as a BuiltScene whose Enter puts it into the world and wakes
 * it, while a template's roots stay detached.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Platform;

/// <summary>
/// Builds objects from scene and template files (YAML). A file lists objects: name, tag, active, layer,
/// position, rotation (Euler degrees, or one number for z), scale (three numbers or one), parent (a path),
/// template (a resource path to copy), children, and components by class name with their settings by field name.
/// References to objects are paths in the same file; "{ template: X }" names a template; sprites and clips are
/// catalog names; animation controllers are names of files under assets/Animations; method bindings are
/// "{ target: path, method: Name, arg: value }". An unknown class, field,
/// reference or method is an error naming the file and the line; nothing of a file with errors is kept.
/// A variant of a template changes what the copy already holds: the entry's own settings and components change the
/// copy's root (a component already there keeps its other settings), and an entry under its children with
/// "path: Child/Grandchild" instead of a name changes that existing child the same way (a path that finds no child
/// is an error; a name beside the path renames it). Entries with a name add new children.
/// A family of scenes shares a template of several objects: placed at the top of a scene's list it puts all of
/// them there, in its order, and entries "path: Root/Child" at the top of the list after it change them as above
/// (the template's own references point into the scene's copy). Such a template is only placed so; code, references
/// and children place templates of one object.
/// </summary>
public static class SceneLoader
{
    /// <summary>
    /// BuildEntry reports any key outside this set. A new key needs adding both here and where
    /// BuildEntry reads it.
    /// </summary>
    static readonly HashSet<string> EntryKeys = new() { "name", "path", "tag", "active", "layer", "position", "rotation", "scale", "parent", "template", "components", "children" };

    /// <summary>Loads a scene file into the world (woken, not yet started). Returns the scene's objects in file order.</summary>
    internal static List<GameObject> LoadScene(string file, out string sceneName)
    {
        // A file with errors throws here, before Enter has put anything into the world.
        var built = BuildScene(file, out sceneName);
        built.Enter();
        return built.Objects;
    }

    /// <summary>
    /// A scene file read and built whole, every check passed, but not yet in the world: the scene it replaces is
    /// still there, so a broken file is refused before the current scene goes, and the file is read only once.
    /// </summary>
    internal sealed class BuiltScene
    {
        /// <summary>
        /// The first list holds objects of every depth, the second only those without a parent;
        /// Enter needs both.
        /// </summary>
        readonly List<GameObject> _objects, _roots;
        bool _entered;

        internal BuiltScene(List<GameObject> objects, List<GameObject> roots) { _objects = objects; _roots = roots; }

        /// <summary>The scene's objects in file order.</summary>
        public List<GameObject> Objects => _objects;

        /// <summary>Puts the objects into the world in file order, then wakes them all, each before any starts.</summary>
        public void Enter()
        {
            if (_entered) throw new InvalidOperationException("a built scene enters the world once");
            // Set before the work starts, so a second call throws even if the first one failed
            // halfway, and no object is registered twice.
            _entered = true;
            var world = World.Current;
            // The passes stay separate: every object is registered first, then active states are
            // refreshed from the roots, and only then is the whole list woken, so code that runs
            // on waking finds the entire scene registered.
            foreach (var go in _objects)
            {
                go.IsAsset = false;
                world.Register(go);
            }
            foreach (var r in _roots) world.RefreshActiveSilently(r);
            world.WakeObjects(_objects);
        }
    }

    /// <summary>Reads and builds a scene file without touching the world; a file with errors throws them all.</summary>
    internal static BuiltScene BuildScene(string file, out string sceneName)
    {
        var root = Yaml.LoadFile(file);
        if (root is not YamlMappingNode map) throw Yaml.Error(file, root, "a scene file is a mapping with 'scene' and 'objects'");
        // The file name decides the scene's name; the 'scene' key is only compared with it. A file
        // Forest.yaml that declares 'Woods' is an error.
        sceneName = Path.GetFileNameWithoutExtension(file);
        var b = new Builder(file, template: false);
        try
        {
            // Keys are handled in the order they are written, so the camera stands before or after
            // the listed objects in Created depending on where its key is.
            foreach (var (k, v) in map.Children)
            {
                string key = Yaml.Scalar(k, file, "key");
                switch (key)
                {
                    case "scene":
                        string declared = Yaml.Scalar(v, file, "scene");
                        if (declared != sceneName) b.Errors.Add(Yaml.Error(file, v, $"scene name '{declared}' does not match the file name '{sceneName}'"));
                        break;
                    case "camera": b.BuildCamera(v); break;
                    case "objects":
                        if (v is not YamlSequenceNode seq) throw Yaml.Error(file, v, "objects must be a list");
                        // A null parent marks an entry at the top of the list, which changes how
                        // BuildEntry reads 'path', 'parent' and group templates.
                        foreach (var e in seq.Children) b.BuildEntry(e, null);
                        break;
                    default: b.Errors.Add(Yaml.Error(file, k, $"unknown scene key '{key}'")); break;
                }
            }
            // Skipped when something above throws, since references into a half-read file would
            // give misleading errors; the thrown error still joins those already gathered.
            b.Finish();
        }
        catch (DataFileException e) { b.Errors.Add(e); }
        // Throwing here drops the builder with its detached objects, so the caller gets either a
        // whole scene or none.
        if (b.Errors.Count > 0) throw Combine(b.Errors);
        return new BuiltScene(b.Created, b.Roots);
    }

    /// <summary>Loads a template file of one object as a detached object tree.</summary>
    internal static GameObject LoadTemplate(string file) => LoadTemplate(file, group: false)[0];

    /// <summary>Loads a template file as detached object trees, its root objects in file order (one or several).</summary>
    internal static List<GameObject> LoadTemplateGroup(string file) => LoadTemplate(file, group: true);

    /// <summary>
    /// Accepts either a bare list or a mapping with 'objects'; a 'template' key is allowed beside
    /// it but its value is not read. The group flag only decides whether several root objects are
    /// acceptable.
    /// </summary>
    static List<GameObject> LoadTemplate(string file, bool group)
    {
        var root = Yaml.LoadFile(file);
        YamlSequenceNode seq = root as YamlSequenceNode;
        if (root is YamlMappingNode m)
        {
            foreach (var (k, v) in m.Children)
            {
                string key = Yaml.Scalar(k, file, "key");
                if (key == "objects") seq = v as YamlSequenceNode ?? throw Yaml.Error(file, v, "objects must be a list");
                else if (key != "template") throw Yaml.Error(file, k, $"unknown template key '{key}'");
            }
        }
        // A missing 'objects' key, an empty list and a file that is neither list nor mapping all
        // end here.
        if (seq == null || seq.Children.Count == 0) throw Yaml.Error(file, root, "a template lists its objects under 'objects'");
        var b = new Builder(file, template: true);
        try
        {
            foreach (var e in seq.Children) b.BuildEntry(e, null);
            b.Finish();
        }
        catch (DataFileException e) { b.Errors.Add(e); }
        // Roots are counted only when there are no other errors, because an entry that failed to
        // build is missing from Roots and would make the count wrong.
        if (b.Errors.Count == 0 && !group && b.Roots.Count != 1)
            b.Errors.Add(Yaml.Error(file, seq, $"a template placed as one object has one root object; this one has {b.Roots.Count}"));
        if (b.Errors.Count > 0) throw Combine(b.Errors);
        return b.Roots;
    }

    /// <summary>
    /// A single error is passed on as itself, and only several are wrapped together.
    /// </summary>
    static DataFileException Combine(List<DataFileException> errors) => errors.Count == 1 ? errors[0] : new DataFileException(errors);

    /// <summary>
    /// Serves one file and is then done. Its methods add to Errors and return where the rest of the
    /// file can still be read, and throw DataFileException where a value cannot be produced; the
    /// nearest loop catches that and goes on, so one load reports many mistakes.
    /// </summary>
    sealed class Builder
    {
        public readonly string File;
        // Everything is built detached, as templates are; a scene's objects enter the world once all of it is built.
        // A template's paths may also start below its root object; a scene's start at one of its roots.
        readonly bool _template;
        /// <summary>
        /// Only ever appended to: Named remembers how far it has indexed this list, so removing or
        /// reordering entries would make lookups by name miss objects.
        /// </summary>
        public readonly List<GameObject> Created = new();
        /// <summary>
        /// Objects with no parent in the file. An object with a 'parent' key is left out, and
        /// Finish adds it only when that parent turns out to be unusable.
        /// </summary>
        public readonly List<GameObject> Roots = new();
        public readonly List<DataFileException> Errors = new();
        /// <summary>
        /// Queued because an object may name a parent that is listed further down.
        /// </summary>
        readonly List<(GameObject Child, string Path, YamlNode Node)> _parents = new();
        /// <summary>
        /// Queued because a value may refer to an object not built yet. They are applied in the
        /// order met, so when two entries set the same field of one component the later one wins.
        /// </summary>
        readonly List<(Component Comp, string Field, YamlNode Value, YamlNode KeyNode)> _assignments = new();
        /// <summary>
        /// Filled while Finish converts settings, not while entries are read, so it can only be
        /// checked after the assignments.
        /// </summary>
        readonly List<(MethodBinding Binding, YamlNode Node)> _bindings = new();
        readonly List<(ISettingsCheck Check, YamlNode Node)> _checks = new();
        readonly List<(IMessageSender Sender, YamlNode Node)> _senders = new();
        /// <summary>
        /// Several entries can touch one component, for example a listed object and a later 'path'
        /// entry. These sets queue it once, under the line that first names it, and compare by
        /// identity so that a class with its own Equals cannot merge two components.
        /// </summary>
        readonly HashSet<Component> _checked = new(ReferenceEqualityComparer.Instance), _sending = new(ReferenceEqualityComparer.Instance);

        public Builder(string file, bool template) { File = file; _template = template; }

        DataFileException Err(YamlNode n, string msg) => Yaml.Error(File, n, msg);

        /// <summary>
        /// Builds the camera as an ordinary root object tagged MainCamera; the position and name
        /// given here are defaults that the keys below replace.
        /// </summary>
        public void BuildCamera(YamlNode v)
        {
            if (v is not YamlMappingNode m) { Errors.Add(Err(v, "camera must be a mapping")); return; }
            var go = NewObject("Main Camera");
            go.Tag = "MainCamera";
            go.Transform.LocalPosition = new Vector3(0, 0, -10);
            var cam = AddComponent(go, typeof(Camera)) as Camera;
            foreach (var (k, val) in m.Children)
            {
                string key = Yaml.Scalar(k, File, "key");
                // Caught key by key, so a bad size does not hide a bad background.
                try
                {
                    switch (key)
                    {
                        case "size": cam.OrthographicSize = Yaml.Float(val, File, "size"); break;
                        case "position": go.Transform.LocalPosition = Yaml.Vec3(val, File, "position", -10f); break;
                        case "background": cam.BackgroundColor = Yaml.Color(val, File, "background"); break;
                        case "name": go.Name = Yaml.Scalar(val, File, "name"); break;
                        default: Errors.Add(Err(k, $"unknown camera key '{key}'")); break;
                    }
                }
                catch (DataFileException e) { Errors.Add(e); }
            }
            Roots.Add(go);
        }

        GameObject NewObject(string name)
        {
            // Every object starts as an asset, outside the world. Enter clears the mark for scene
            // objects; a template's objects keep it.
            var go = new GameObject(name, asset: true);
            Created.Add(go);
            return go;
        }

        /// <summary>
        /// Creates the component, through a non-public constructor if need be, and links owner and
        /// component in both directions. Nothing is woken here; for a scene, that happens in
        /// BuiltScene.Enter.
        /// </summary>
        static Component AddComponent(GameObject go, Type t)
        {
            var c = (Component)Activator.CreateInstance(t, nonPublic: true);
            c.GameObject = go;
            go.Components.Add(c);
            return c;
        }

        /// <summary>
        /// An entry takes one of three routes to its object: 'path' finds one already there,
        /// 'template' copies one, and a name alone creates one. After that all three share the same
        /// steps: settings, attachment, components, then children by recursion. The parent is null
        /// at the top of the list.
        /// </summary>
        public void BuildEntry(YamlNode node, Transform parent)
        {
            if (node is not YamlMappingNode m) { Errors.Add(Err(node, "an object must be a mapping")); return; }
            // Unknown keys are recorded without stopping, so mistakes deeper in the same entry are
            // reported too.
            foreach (var (k, _) in m.Children)
            {
                string key = (k as YamlScalarNode)?.Value;
                if (key == null || !EntryKeys.Contains(key)) Errors.Add(Err(k, $"unknown object key '{key}'"));
            }
            GameObject go;
            var templateNode = Yaml.Get(m, "template");
            var nameNode = Yaml.Get(m, "name");
            var pathNode = Yaml.Get(m, "path");
            if (pathNode != null)
            {
                if (templateNode != null || Yaml.Get(m, "parent") != null)
                {
                    Errors.Add(Err(pathNode, "an entry with 'path' changes the object already there; it takes no template or parent"));
                    return;
                }
                string path = Yaml.Scalar(pathNode, File, "path");
                if (parent == null)
                {
                    // Looked up now rather than in Finish, so only entries above this one can be
                    // found. Objects with a 'parent' key are not attached until Finish: if Hand
                    // names Arm as its parent, 'Hand' finds it here but 'Arm/Hand' does not.
                    go = FindPath(path);
                    if (go == null) { Errors.Add(Err(pathNode, $"no object '{path}' to change: a path at the top of a list changes an object an entry above placed")); return; }
                }
                else
                {
                    // Under children the path starts at the enclosing object, not at a root of the
                    // file.
                    var existing = string.IsNullOrEmpty(path) ? null : parent.Find(path);
                    if (existing == null) { Errors.Add(Err(pathNode, $"'{parent.GameObject.Name}' has no child '{path}' to change")); return; }
                    go = existing.GameObject;
                }
                // The path was resolved under the old name; entries further down must use the new
                // one.
                if (nameNode != null) go.Name = Yaml.Scalar(nameNode, File, "name");
            }
            else if (templateNode != null)
            {
                string path = Yaml.Scalar(templateNode, File, "template");
                var roots = Resources.LoadGroup(path);
                if (roots == null) { Errors.Add(Err(templateNode, $"unknown template '{path}'")); return; }
                // A group file that holds a single object goes on below as an ordinary template.
                if (roots.Count > 1)
                {
                    PlaceGroup(m, templateNode, path, roots, parent);
                    return;
                }
                // The copies are also collected in Created, which is how references and later
                // 'path' entries in this file find them.
                go = Cloner.CopyForLoader(roots, Created)[0];
                if (nameNode != null) go.Name = Yaml.Scalar(nameNode, File, "name");
            }
            else
            {
                // Nothing below this entry is built, so mistakes among its components and children
                // show only once it has a name.
                if (nameNode == null) { Errors.Add(Err(node, "an object needs a name")); return; }
                go = NewObject(Yaml.Scalar(nameNode, File, "name"));
            }
            // The first value that throws ends this loop for the entry, but the object is still
            // attached and its components and children are still read, so their errors are found
            // as well.
            try
            {
                // Only keys that are present change anything, which is what lets a copy or a
                // 'path' object keep its other values.
                foreach (var (k, v) in m.Children)
                {
                    switch (((YamlScalarNode)k).Value)
                    {
                        case "tag": go.Tag = Yaml.Scalar(v, File, "tag"); break;
                        case "active": go.SetActiveSilently(Yaml.Bool(v, File, "active")); break;
                        case "layer":
                            {
                                string s = Yaml.Scalar(v, File, "layer");
                                // A whole number is taken as the layer itself and anything else as
                                // a layer name. Both must end up within 0 to 31, so '31' is
                                // accepted and '32' is an error.
                                int layer = int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int li) ? li : LayerMask.NameToLayer(s);
                                if (layer < 0 || layer > 31) Errors.Add(Err(v, $"unknown layer '{s}'"));
                                else go.Layer = layer;
                                break;
                            }
                        case "position": go.Transform.LocalPosition = Yaml.Vec3(v, File, "position"); break;
                        case "rotation":
                            // A single number turns around z: 90 becomes (0, 0, 90).
                            go.Transform.LocalEulerAngles = v is YamlScalarNode ? new Vector3(0, 0, Yaml.Float(v, File, "rotation")) : Yaml.Vec3(v, File, "rotation");
                            break;
                        case "scale":
                            // A single number scales all three axes alike: 2 becomes (2, 2, 2).
                            go.Transform.LocalScale = v is YamlScalarNode ? new Vector3(Yaml.Float(v, File, "scale")) : Yaml.Vec3(v, File, "scale", 1f);
                            break;
                        case "parent":
                            if (parent != null) Errors.Add(Err(v, "an object listed under children takes its parent from there"));
                            else _parents.Add((go, Yaml.Scalar(v, File, "parent"), v));
                            break;
                    }
                }
            }
            catch (DataFileException e) { Errors.Add(e); }

            // An object reached by 'path' already has its place. A new one goes under the
            // enclosing object, waits for Finish if it names a parent, or else becomes a root; it
            // must land in just one of these, or Enter would treat a child as a root.
            if (pathNode != null) { }
            else if (parent != null) parent.AttachChildSilently(go.Transform);
            else if (Yaml.Get(m, "parent") == null) Roots.Add(go);

            var comps = Yaml.Get(m, "components");
            if (comps != null)
            {
                if (comps is not YamlSequenceNode cseq) Errors.Add(Err(comps, "components must be a list"));
                else foreach (var c in cseq.Children) BuildComponent(go, c);
            }
            // Passing this object as the parent makes nested 'path' entries relative to it, at any
            // depth.
            var children = Yaml.Get(m, "children");
            if (children != null)
            {
                if (children is not YamlSequenceNode chs) Errors.Add(Err(children, "children must be a list"));
                else foreach (var c in chs.Children) BuildEntry(c, go.Transform);
            }
        }

        /// <summary>A template of several objects: all of them at the top of the list, changed only by later path entries.</summary>
        void PlaceGroup(YamlMappingNode m, YamlNode templateNode, string path, IReadOnlyList<GameObject> roots, Transform parent)
        {
            if (parent != null) { Errors.Add(Err(templateNode, $"template '{path}' holds {roots.Count} objects, so it is placed at the top of a scene's list, not under children")); return; }
            // A name or position here could not say which of the objects it is meant for, so the
            // entry may hold the 'template' key and nothing else.
            if (m.Children.Count > 1)
            {
                Errors.Add(Err(templateNode, $"template '{path}' holds {roots.Count} objects: its entry names only the template, and entries \"path: Root/Child\" after it change them"));
                return;
            }
            // All copies become roots in the template's order, and are in Created by the time the
            // next entry looks for 'Root/Child'.
            Roots.AddRange(Cloner.CopyForLoader(roots, Created));
        }

        /// <summary>
        /// Finds or adds the component an item names and queues its settings for Finish. An item is
        /// either a bare class name or a mapping with that name as its one key.
        /// </summary>
        void BuildComponent(GameObject go, YamlNode node)
        {
            string className;
            YamlNode fields = null;
            YamlNode classNode = node;
            if (node is YamlScalarNode s) className = s.Value;
            else if (node is YamlMappingNode m && m.Children.Count == 1)
            {
                var (k, v) = m.Children.First();
                className = Yaml.Scalar(k, File, "component");
                classNode = k;
                fields = v;
            }
            else { Errors.Add(Err(node, "a component is 'ClassName' or 'ClassName: { field: value }'")); return; }

            var type = ComponentTypes.Resolve(className, out string error);
            if (type == null) { Errors.Add(Err(classNode, error)); return; }
            // The transform is refused as a component, since its values come from the entry's own
            // keys.
            if (type == typeof(Transform)) { Errors.Add(Err(classNode, "the transform is set with position, rotation and scale")); return; }
            Component comp = null;
            // Matches the exact class, not a subclass, and takes the first one. That is how a
            // variant changes a component it inherited, and it also means that naming a class
            // twice on one object changes the same component instead of adding a second.
            foreach (var c in go.Components) if (c.GetType() == type) { comp = c; break; }
            comp ??= AddComponent(go, type);
            // Only components named by an entry of this file are queued for the checks; those a
            // template copy brings along unmentioned are not.
            if (comp is ISettingsCheck check && _checked.Add(comp)) _checks.Add((check, classNode));
            if (comp is IMessageSender sender && _sending.Add(comp)) _senders.Add((sender, classNode));

            // 'ClassName:' with nothing after it is a component without settings, not an error.
            if (fields == null || (fields is YamlScalarNode fs && string.IsNullOrEmpty(fs.Value))) return;
            if (fields is not YamlMappingNode fm) { Errors.Add(Err(fields, $"the settings of {className} must be a mapping")); return; }
            foreach (var (k, v) in fm.Children)
            {
                string field = Yaml.Scalar(k, File, "field");
                // Applied at once through its own setter, so 'enabled' never reaches Assign and a
                // class's own setting of that name cannot be filled from a file.
                if (field == "enabled") { try { comp.SetEnabledSilently(Yaml.Bool(v, File, "enabled")); } catch (DataFileException e) { Errors.Add(e); } continue; }
                _assignments.Add((comp, field, v, k));
            }
        }

        /// <summary>
        /// The order of the steps matters. Parents are attached first, because paths in settings
        /// follow the hierarchy; assignments come next and fill the bindings; the checks come last,
        /// because they look at finished settings.
        /// </summary>
        public void Finish()
        {
            foreach (var (child, path, node) in _parents)
            {
                var p = FindPath(path);
                // The child becomes a root so the remaining steps can go on and report more; the
                // recorded error still refuses the file.
                if (p == null) { Errors.Add(Err(node, $"unknown parent '{path}'")); Roots.Add(child); continue; }
                // Covers an object naming itself as well as loops. If A names B and B names A, A
                // is attached under B first; then A, as the wanted parent of B, is already B's
                // child, and the second link is refused.
                if (p == child || p.Transform.IsChildOf(child.Transform)) { Errors.Add(Err(node, $"'{path}' cannot be the parent of its own ancestor")); Roots.Add(child); continue; }
                p.Transform.AttachChildSilently(child.Transform);
            }
            // Each assignment is caught on its own, so one bad value costs only that setting; the
            // field then keeps the value it had.
            foreach (var (comp, field, value, keyNode) in _assignments)
            {
                try { Assign(comp, field, value, keyNode); }
                catch (DataFileException e) { Errors.Add(e); }
            }
            foreach (var (binding, node) in _bindings)
            {
                if (binding.Target == null) continue;
                // One behaviour with the method is enough, since a call reaches whichever
                // behaviours of the target have it.
                bool found = binding.Target.Components.OfType<Behaviour>().Any(b => MethodCache.Has(b.GetType(), binding.Method));
                if (!found) Errors.Add(Err(node, $"no behaviour of '{binding.Target.Name}' has a method '{binding.Method}'"));
            }
            // Names are checked against the sender's own object only. A name sent from several
            // places is reported once, with the first place as its source.
            foreach (var (sender, node) in _senders)
            {
                var go = ((Component)sender).GameObject;
                var behaviours = go.Components.OfType<Behaviour>().ToList();
                foreach (var (method, source) in sender.MessagesSent().DistinctBy(m => m.Method))
                    if (!behaviours.Any(b => MethodCache.Has(b.GetType(), method)))
                        Errors.Add(Err(node, $"{sender.GetType().Name} of '{go.Name}' calls '{method}' ({source}), but no behaviour of '{go.Name}' has that method"));
            }
            // Runs even when some assignments failed, so a component may also complain about a
            // setting whose own error is already listed.
            foreach (var (check, node) in _checks)
            {
                string problem = check.CheckSettings();
                if (problem != null) Errors.Add(Err(node, $"{check.GetType().Name} of '{((Component)check).GameObject.Name}': {problem}"));
            }
        }

        /// <summary>An object of this file by path: "Root/Child" from a root, or a bare name anywhere; inactive included.</summary>
        GameObject FindPath(string path)
        {
            // Gives null for an empty path or one that finds nothing; each caller turns that into
            // an error at its own line.
            if (string.IsNullOrEmpty(path)) return null;
            path = path.TrimStart('/');
            int slash = path.IndexOf('/');
            string rootName = slash < 0 ? path : path[..slash];
            var named = Named(rootName);
            // A bare name matches at any depth, and when several objects share it the first in
            // file order wins.
            if (slash < 0) return named.Count > 0 ? named[0] : null;
            string rest = path[(slash + 1)..];
            // Several roots may share a name, so the search goes on until one of them has the rest
            // of the path: with two roots named Door, 'Door/Knob' finds the one that has a Knob.
            foreach (var go in named)
            {
                if (go.Transform.Parent != null) continue;
                var t = go.Transform.Find(rest);
                if (t != null) return t.GameObject;
            }
            // a path relative to a template's root
            if (_template && Roots.Count > 0) return Roots[0].Transform.Find(path)?.GameObject;
            return null;
        }

        // The file's objects by name, in file order, so that references resolve in time linear in the file.
        readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
        /// <summary>
        /// How many objects of Created are in the index already.
        /// </summary>
        int _indexed;

        /// <summary>
        /// Returns the objects that bear a name now, in file order. The result can be the index's
        /// own list, so callers must only read it.
        /// </summary>
        List<GameObject> Named(string name)
        {
            // Catches up with objects created since the last call. Lookups happen between entries
            // as well as in Finish, and each object is indexed once, under the name it has at that
            // time.
            for (; _indexed < Created.Count; _indexed++)
            {
                var go = Created[_indexed];
                if (!_byName.TryGetValue(go.Name, out var l)) _byName[go.Name] = l = new List<GameObject>(1);
                l.Add(go);
            }
            var found = _byName.TryGetValue(name, out var list) ? list : null;
            if (found != null && found.TrueForAll(g => g.Name == name)) return found;
            // A name changed after it was indexed (a setting can rename its object): look it up the slow way.
            var exact = new List<GameObject>();
            // Also reached for a name the index lacks, so an unknown name costs one scan of all
            // objects.
            foreach (var go in Created) if (go.Name == name) exact.Add(go);
            return exact;
        }

        /// <summary>
        /// Sets one field or, failing that, one property by name. Cloner decides which members
        /// count as settings; the class and member name go along to Convert for its error messages.
        /// </summary>
        void Assign(Component comp, string name, YamlNode value, YamlNode keyNode)
        {
            var type = comp.GetType();
            var field = Cloner.SettingField(type, name);
            if (field != null)
            {
                field.SetValue(comp, Convert(value, field.FieldType, $"{type.Name}.{name}"));
                return;
            }
            var prop = Cloner.SettingProperty(type, name);
            if (prop != null)
            {
                prop.SetValue(comp, Convert(value, prop.PropertyType, $"{type.Name}.{name}"));
                return;
            }
            throw Err(keyNode, $"{type.Name} has no setting '{name}'");
        }

        /// <summary>
        /// Turns a node into a value of the given type, calling itself for elements and fields; the
        /// label grows with it, as in 'Door.Steps[2].Delay', to say where a value is wrong. The
        /// order of the tests matters: BindingList is serializable and Vector2 is a struct, so both
        /// must be caught before the general case near the end would demand a mapping.
        /// </summary>
        object Convert(YamlNode n, Type t, string what)
        {
            var under = Nullable.GetUnderlyingType(t);
            if (under != null) return IsNull(n) ? null : Convert(n, under, what);
            // An empty or null value gives a null string; a quoted empty text stays an empty
            // string.
            if (t == typeof(string)) return IsNull(n) ? null : Yaml.Scalar(n, File, what);
            if (t == typeof(int)) return Yaml.Int(n, File, what);
            if (t == typeof(long)) return (long)Yaml.Int(n, File, what);
            if (t == typeof(float)) return Yaml.Float(n, File, what);
            if (t == typeof(double)) return (double)Yaml.Float(n, File, what);
            if (t == typeof(bool)) return Yaml.Bool(n, File, what);
            if (t.IsEnum)
            {
                string s = Yaml.Scalar(n, File, what);
                // Names must match in case. A number no member has is refused here but accepted on
                // the next line, so 3 can stand for the combination of flags 1 and 2.
                if (Enum.TryParse(t, s, ignoreCase: false, out var ev) && Enum.IsDefined(t, ev!)) return ev;
                if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int iv)) return Enum.ToObject(t, iv);
                throw Err(n, $"{what}: '{s}' is not one of {string.Join(", ", Enum.GetNames(t))}");
            }
            if (t == typeof(Vector2)) return Yaml.Vec2(n, File, what);
            if (t == typeof(Vector3)) return Yaml.Vec3(n, File, what);
            if (t == typeof(Quaternion)) return VectorMath.Euler(n is YamlScalarNode ? new Vector3(0, 0, Yaml.Float(n, File, what)) : Yaml.Vec3(n, File, what));
            if (t == typeof(Color)) return Yaml.Color(n, File, what);
            if (t == typeof(Rect))
            {
                var f = Yaml.Floats(n, File, what);
                if (f.Length != 4) throw Err(n, $"{what} needs four numbers");
                return new Rect(f[0], f[1], f[2], f[3]);
            }
            // A mapping is left for the general case below, which fills the range field by field.
            if (t == typeof(FloatRange) && n is not YamlMappingNode)
            {
                var f = Yaml.Floats(n, File, what);
                if (f.Length is not (1 or 2)) throw Err(n, $"{what} is one number or [min, max]");
                // With one number the first and last element are the same: 2 gives 2 to 2, while
                // [1, 3] gives 1 to 3.
                return new FloatRange(f[0], f[^1]);
            }
            if (t == typeof(Sprite)) return IsNull(n) ? null : SpriteCatalog.Current.Get(Yaml.Scalar(n, File, what));
            if (t == typeof(Texture2D)) return IsNull(n) ? null : SpriteCatalog.Current.Get(Yaml.Scalar(n, File, what))?.Texture;
            // Unlike an unknown text resource, an unknown clip does not refuse the file.
            if (t == typeof(AudioClip)) return IsNull(n) ? null : ClipOrPlaceholder(Yaml.Scalar(n, File, what));
            if (t == typeof(AnimatorController)) return IsNull(n) ? null : Animation(n, what);
            if (t == typeof(TextAsset))
            {
                if (IsNull(n)) return null;
                string p = Yaml.Scalar(n, File, what);
                // The value is a resource path, and a missing one is an error at this line.
                return Resources.Load<TextAsset>(p) ?? throw Err(n, $"{what}: unknown text resource '{p}'");
            }
            if (t == typeof(MethodBinding)) return Binding(n, what);
            if (t == typeof(BindingList))
            {
                var list = new BindingList();
                foreach (var item in Items(n)) list.Bindings.Add(Binding(item, what));
                return list;
            }
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(BindingList<>))
            {
                var list = Activator.CreateInstance(t)!;
                // The type argument is known only at run time, so the field is reached by
                // reflection; it is a List of MethodBinding whatever that argument is.
                var bindings = (List<MethodBinding>)t.GetField("Bindings")!.GetValue(list)!;
                foreach (var item in Items(n)) bindings.Add(Binding(item, what));
                return list;
            }
            if (t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t)) return Reference(n, t, what);
            if (t.IsArray)
            {
                // Made into a list first because the array needs its length before it is filled.
                var items = Items(n).ToList();
                var arr = Array.CreateInstance(t.GetElementType()!, items.Count);
                for (int i = 0; i < items.Count; i++) arr.SetValue(Convert(items[i], t.GetElementType()!, $"{what}[{i}]"), i);
                return arr;
            }
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            {
                var et = t.GetGenericArguments()[0];
                var list = (IList)Activator.CreateInstance(t)!;
                int i = 0;
                foreach (var item in Items(n)) list.Add(Convert(item, et, $"{what}[{i++}]"));
                return list;
            }
            // A field declared as plain object gives no type to convert to, so it receives the
            // text as written.
            if (t == typeof(object)) return IsNull(n) ? null : Yaml.Scalar(n, File, what);
            // A class must be marked serializable itself, not through its base; a struct needs no
            // mark.
            if (t.IsClass && t.IsDefined(typeof(SerializableAttribute), false) || (t.IsValueType && !t.IsPrimitive))
            {
                if (n is not YamlMappingNode m) throw Err(n, $"{what} must be a mapping of {t.Name}'s fields");
                // Fields the mapping leaves out keep what the constructor gave them. For a struct
                // this is a boxed value, and it must stay boxed: the reflection calls below change
                // the box, whereas a typed local would only be a copy.
                object obj = Activator.CreateInstance(t, nonPublic: true)!;
                foreach (var (k, v) in m.Children)
                {
                    string fname = Yaml.Scalar(k, File, "field");
                    var f = t.GetField(fname, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
                    // Private fields can be set only when marked with SerializeField, and
                    // properties are not considered here, unlike in Assign.
                    if (f == null || (!f.IsPublic && f.GetCustomAttribute<SerializeFieldAttribute>() == null))
                        throw Err(k, $"{t.Name} has no setting '{fname}'");
                    f.SetValue(obj, Convert(v, f.FieldType, $"{what}.{fname}"));
                }
                return obj;
            }
            throw Err(n, $"{what}: values of type {t.Name} cannot be set from a scene file");
        }

        /// <summary>
        /// An empty value counts as null only when unquoted, so 'Text:' is null but a quoted empty
        /// text is not. The tilde and the word null count in any style.
        /// </summary>
        static bool IsNull(YamlNode n) => n is YamlScalarNode s && (s.Value == null || s.Value == "~" || (s.Value == "" && s.Style == YamlDotNet.Core.ScalarStyle.Plain) || s.Value == "null");

        /// <summary>
        /// Lets a list setting be written without brackets: one value is a list of one, and null is
        /// an empty list.
        /// </summary>
        IEnumerable<YamlNode> Items(YamlNode n)
        {
            if (IsNull(n)) return Array.Empty<YamlNode>();
            if (n is YamlSequenceNode seq) return seq.Children;
            return new[] { n };
        }

        /// <summary>An animation file by name; its own errors are reported with this file's line as well.</summary>
        AnimatorController Animation(YamlNode n, string what)
        {
            string name = Yaml.Scalar(n, File, what);
            try { return AnimationFiles.Load(name); }
            catch (DataFileException e) { throw Err(n, $"{what}: {e.Message}"); }
        }

        static AudioClip ClipOrPlaceholder(string name)
        {
            var c = AudioCatalog.Current.Get(name);
            if (c != null) return c;
            // Warns once per clip name, however many settings use it. Each use still gets its own
            // placeholder clip.
            Log.Once("clip:" + name, LogLevel.Warning, $"clip '{name}' is not in the catalog; using a placeholder tone");
            c = new AudioClip(name, 0.2f, () => ClipSynth.Tone(name, 0.2f)) { IsPlaceholder = true };
            return c;
        }

        /// <summary>
        /// Builds a binding from its mapping. It must run during Finish, because the target and an
        /// object argument are looked up at once and need the finished hierarchy.
        /// </summary>
        MethodBinding Binding(YamlNode n, string what)
        {
            if (n is not YamlMappingNode m) throw Err(n, $"{what}: a binding is {{ target: path, method: Name, arg: value }}");
            var b = new MethodBinding();
            foreach (var (k, v) in m.Children)
            {
                string key = Yaml.Scalar(k, File, "key");
                switch (key)
                {
                    case "target": b.Target = (GameObject)Reference(v, typeof(GameObject), what + ".target"); break;
                    case "method": b.Method = Yaml.Scalar(v, File, "method"); break;
                    case "arg":
                        b.HasArg = true;
                        // '{ object: path }' passes an object; anything else is kept as text, so
                        // an argument of 5 is stored as the text '5'.
                        if (v is YamlMappingNode am && Yaml.Get(am, "object") is { } objNode) b.Arg = Reference(objNode, typeof(GameObject), what + ".arg");
                        else b.Arg = Yaml.Scalar(v, File, "arg");
                        break;
                    default: throw Err(k, $"unknown binding key '{key}'");
                }
            }
            if (b.Target == null || string.IsNullOrEmpty(b.Method)) throw Err(n, $"{what}: a binding needs a target and a method");
            // Finish goes through this list afterwards to confirm that the target has the method.
            _bindings.Add((b, n));
            return b;
        }

        /// <summary>
        /// Resolves to an object of this file or, for '{ template: name }', to the loaded template
        /// itself rather than a copy, so it does not join Created. The field's type then selects
        /// the object, its transform or one of its components.
        /// </summary>
        object Reference(YamlNode n, Type t, string what)
        {
            if (IsNull(n)) return null;
            GameObject go;
            if (n is YamlMappingNode m)
            {
                var tn = Yaml.Get(m, "template");
                if (tn == null) throw Err(n, $"{what}: a reference is an object path or {{ template: name }}");
                string path = Yaml.Scalar(tn, File, "template");
                go = Resources.Load<GameObject>(path) ?? throw Err(tn, $"{what}: unknown template '{path}'");
            }
            else
            {
                string path = Yaml.Scalar(n, File, what);
                go = FindPath(path) ?? throw Err(n, $"{what}: unknown object '{path}'");
            }
            if (t == typeof(GameObject)) return go;
            if (t == typeof(Transform)) return go.Transform;
            var c = go.GetComponent(t);
            // The object exists but lacks the component, which is reported apart from an unknown
            // path.
            if (c == null) throw Err(n, $"{what}: '{go.Name}' has no {t.Name}");
            return c;
        }
    }
}
