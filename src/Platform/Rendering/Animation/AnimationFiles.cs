/*
 * Turns an animation file into an AnimatorController. Load resolves the name with FileFor, looks
 * in a locked cache and calls LoadFile on a miss; LoadFile parses the YAML and gives it to a
 * Reader made for that one file. The Reader fills its collections in a fixed order, parameters,
 * clips, states, then transitions, because each section looks up names from those before it.
 * Unknown keys, unknown names and values out of range end the reading with a DataFileException
 * that points at the offending node.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Platform;

/// <summary>
/// Reads animation files, assets/Animations/&lt;name&gt;.yaml, once per file. The format:
/// <code>
/// parameters:                  # trigger, bool, int or float; or { type: bool, default: true }
///   Pour: trigger
///   Open: bool
/// default: Idle                # the state an animator starts in (the first state when left out)
/// states:
///   Idle: {}                   # no clip: holds still
///   Pour: { clip: Pour, speed: 1 }
///   Spin:                      # an inline clip, known by the state's name
///     clip: { length: 0.5, loop: true, tracks: [ { path: Blade, rotation: [[0, 0], [0.5, 360]] } ] }
/// transitions:
///   - { from: Idle, to: Pour, when: [Pour] }          # a trigger, or a bool that must be true
///   - { from: Pour, to: Idle, exit: true }            # on clip end; exit: 0.5 leaves half way
///   - { from: Any, to: Idle, when: [{ Open: false }, { Level: ">= 2" }] }
/// clips:
///   Pour:
///     length: 1                # seconds; the last key or event when left out
///     loop: false
///     tracks:                  # one property each: position, rotation, scale, color, alpha, active, sprite
///       - { path: Bottle, rotation: [[0, 0], [0.5, -60], [1, 0]] }        # keys are [time, value...]
///       - { position: [[0, 0, 0], [0.5, 0, 0.4]], relative: true }        # the object itself, as an offset
///       - { path: Glow, alpha: [[0, 0], [0.2, 1]], interpolation: step }
///       - { path: Glow, active: [[0, false], [0.2, true]] }
///       - { path: Face, sprite: [[0, face/happy], [0.5, face/sad]] }
///       - { color: [[0, "#FFFFFF"], [1, 1, 0, 0, 0.5]] }
///     events:                  # a method of the object's behaviours, with nothing, an int, a float or a string
///       - { time: 0.5, method: PlaySound, int: 2 }
///       - { time: 1, method: Finish }
/// </code>
/// Int conditions take a number (equals) or a comparison ("> 2", "&lt; 2", ">= 2", "&lt;= 2", "!= 2"); float
/// conditions a comparison with &gt; or &lt;. "Any" as a transition's source means any state; such a transition
/// into the state already playing restarts it only when it tests a trigger. Errors name the file and the line.
/// </summary>
public static class AnimationFiles
{
    /// <summary>
    /// Keyed by full path. An entry holds either a controller or the error that reading gave, the
    /// other being null. Every access happens under a lock on the dictionary itself.
    /// </summary>
    static readonly Dictionary<string, (AnimatorController Controller, DataFileException Error)> _cache = new(StringComparer.Ordinal);

    public static string Folder => Path.Combine(Application.AssetsPath, "Animations");

    /// <summary>The file of that name, read once; a broken or missing file throws its error every time it is asked for.</summary>
    public static AnimatorController Load(string name)
    {
        // Runs before the cache is consulted, so a refused name or a missing file throws here and
        // leaves no entry. A file added later is therefore found by the next call.
        string file = FileFor(name);
        // The lock is held while the file is read, so two threads asking for the same file parse
        // it once and share the result; a thread asking for another file waits as well.
        lock (_cache)
        {
            if (!_cache.TryGetValue(file, out var entry))
            {
                // Only a DataFileException is remembered, so a broken file is not parsed again on
                // each request. Any other exception passes through before the entry is stored, and
                // the next call tries again.
                try { entry = (LoadFile(file, name), null); }
                catch (DataFileException e) { entry = (null, e); }
                _cache[file] = entry;
            }
            if (entry.Error != null) throw entry.Error;
            // Callers asking for the same file get the same controller object, so a change made to
            // it would show for all of them.
            return entry.Controller;
        }
    }

    /// <summary>Where a name's file lies; a name that would leave the animations folder is refused.</summary>
    public static string FileFor(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new DataFileException("an animation file needs a name");
        // Both paths are made absolute first, which resolves "..", so the prefix test below
        // compares real locations. "doors/../Gate" stays inside and is accepted, while "../Gate"
        // ends up outside and is refused.
        string root = Path.GetFullPath(Folder);
        // Backslashes become slashes so that a name with folders works on each platform. If the
        // name is itself an absolute path, Path.Combine drops the root, and the test below then
        // judges that path alone.
        string full = Path.GetFullPath(Path.Combine(root, name.Replace('\\', '/') + ".yaml"));
        // The separator belongs to the prefix: without it, a sibling folder such as
        // "AnimationsOld" would pass as lying inside "Animations".
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new DataFileException($"animation name '{name}' leaves the animations folder; refused");
        if (!File.Exists(full)) throw new DataFileException(full, 0, $"no animation file '{name}'");
        return full;
    }

    /// <summary>Reads one file (not cached; for tools and tests).</summary>
    public static AnimatorController LoadFile(string file, string name = null)
    {
        // Bypasses both the cache and the folder test of FileFor; the path is used as given.
        // Without a name, the controller is called after the file, less its extension.
        var root = Yaml.LoadFile(file);
        return new Reader(file).Read(root, name ?? Path.GetFileNameWithoutExtension(file));
    }

    /// <summary>
    /// Holds the state of reading one file. The collections start empty and are handed to the
    /// controller at the end, so an instance serves for a single Read.
    /// </summary>
    sealed class Reader
    {
        readonly string _file;
        readonly Dictionary<string, AnimatorParameter> _params = new(StringComparer.Ordinal);
        readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
        /// <summary>
        /// Kept in file order, because the first state is the default when the file names none.
        /// </summary>
        readonly List<AnimatorState> _states = new();
        /// <summary>
        /// Transitions from "Any" gather here; the others go on the list of the state they leave.
        /// </summary>
        readonly List<AnimatorTransition> _any = new();

        public Reader(string file) { _file = file; }

        /// <summary>
        /// Returns the exception instead of throwing it, so that callers can write "?? throw
        /// Err(...)" inside an expression and the compiler sees that the path ends there.
        /// </summary>
        DataFileException Err(YamlNode n, string msg) => Yaml.Error(_file, n, msg);

        string Text(YamlNode n, string what) => Yaml.Scalar(n, _file, what);

        public AnimatorController Read(YamlNode root, string name)
        {
            if (root is not YamlMappingNode map) throw Err(root, "an animation file is a mapping with parameters, states, transitions and clips");
            YamlNode parameters = null, states = null, transitions = null, clips = null, defaultNode = null;
            // The sections are only collected here and read afterwards, so a file may list them in
            // any order even though reading them depends on one another.
            foreach (var (k, v) in map.Children)
            {
                switch (Text(k, "key"))
                {
                    case "parameters": parameters = v; break;
                    case "states": states = v; break;
                    case "transitions": transitions = v; break;
                    case "clips": clips = v; break;
                    case "default": defaultNode = v; break;
                    default: throw Err(k, $"unknown key '{Text(k, "key")}' (parameters, default, states, transitions, clips)");
                }
            }
            // Parameters come before transitions because a condition is checked against the type
            // of its parameter.
            if (parameters != null) ReadParameters(parameters);
            // Named clips come before states, since a state refers to its clip by name and an
            // inline clip must not take a name already in use.
            if (clips != null)
                foreach (var (k, v) in Mapping(clips, "clips"))
                {
                    string clipName = Text(k, "clip name");
                    if (_clips.ContainsKey(clipName)) throw Err(k, $"clip '{clipName}' is defined twice");
                    _clips[clipName] = ReadClip(clipName, v);
                }
            if (states != null) ReadStates(states);
            // Stays null when the file has no states, as in a file that only holds clips.
            AnimatorState def = null;
            if (defaultNode != null)
            {
                string d = Text(defaultNode, "default");
                def = _states.FirstOrDefault(s => s.Name == d) ?? throw Err(defaultNode, $"the default state '{d}' is not one of the states");
            }
            else if (_states.Count > 0) def = _states[0];
            // Transitions are read last because both of their ends must be known states. Without
            // this section the file still needs states or a clips key to be accepted.
            if (transitions != null) ReadTransitions(transitions);
            else if (_states.Count == 0 && clips == null) throw Err(root, "the file has neither states nor clips");
            return new AnimatorController(name, _file, _params, _states, def, _any, _clips);
        }

        /// <summary>
        /// Lets a key with nothing after it stand for an empty mapping, so "Idle:" reads the same
        /// as "Idle: {}". Any other value that is not a mapping is an error.
        /// </summary>
        IEnumerable<(YamlNode, YamlNode)> Mapping(YamlNode n, string what)
        {
            if (IsEmpty(n)) return Array.Empty<(YamlNode, YamlNode)>();
            if (n is not YamlMappingNode m) throw Err(n, $"{what} must be a mapping");
            return m.Children.Select(kv => (kv.Key, kv.Value));
        }

        /// <summary>
        /// The list counterpart of Mapping: an empty value gives no items, and a single value is
        /// refused instead of being taken as a list of one.
        /// </summary>
        IEnumerable<YamlNode> Sequence(YamlNode n, string what)
        {
            if (IsEmpty(n)) return Array.Empty<YamlNode>();
            if (n is not YamlSequenceNode s) throw Err(n, $"{what} must be a list");
            return s.Children;
        }

        /// <summary>
        /// YAML gives a key without a value as a scalar with empty text; "~" and "null" are its
        /// written forms of nothing.
        /// </summary>
        static bool IsEmpty(YamlNode n) => n is YamlScalarNode s && (string.IsNullOrEmpty(s.Value) || s.Value == "~" || s.Value == "null");

        void ReadParameters(YamlNode node)
        {
            foreach (var (k, v) in Mapping(node, "parameters"))
            {
                string pname = Text(k, "parameter name");
                if (_params.ContainsKey(pname)) throw Err(k, $"parameter '{pname}' is defined twice");
                // In the short form, "Open: bool", the value itself is the type. In the long form,
                // the type and an optional default are taken out of the mapping instead.
                YamlNode typeNode = v, defNode = null;
                if (v is YamlMappingNode pm)
                {
                    typeNode = Yaml.Get(pm, "type") ?? throw Err(v, $"parameter '{pname}' needs a type");
                    defNode = Yaml.Get(pm, "default");
                    foreach (var (pk, _) in pm.Children)
                        if (Text(pk, "key") is not ("type" or "default")) throw Err(pk, $"unknown parameter key '{Text(pk, "key")}'");
                }
                string typeText = Text(typeNode, "parameter type");
                AnimatorParameterType type = typeText switch
                {
                    "trigger" => AnimatorParameterType.Trigger,
                    "bool" => AnimatorParameterType.Bool,
                    "int" => AnimatorParameterType.Int,
                    "float" => AnimatorParameterType.Float,
                    _ => throw Err(typeNode, $"parameter '{pname}': '{typeText}' is not trigger, bool, int or float"),
                };
                // At most one of the three is filled, the one that fits the type; the others keep
                // their zero values and are passed along unused by that type.
                bool b = false; int i = 0; float f = 0f;
                if (defNode != null)
                {
                    switch (type)
                    {
                        case AnimatorParameterType.Bool: b = Yaml.Bool(defNode, _file, pname); break;
                        case AnimatorParameterType.Int: i = Yaml.Int(defNode, _file, pname); break;
                        case AnimatorParameterType.Float: f = Yaml.Float(defNode, _file, pname); break;
                        default: throw Err(defNode, $"trigger '{pname}' has no default");
                    }
                }
                _params[pname] = new AnimatorParameter(pname, type, b, i, f);
            }
        }

        void ReadStates(YamlNode node)
        {
            foreach (var (k, v) in Mapping(node, "states"))
            {
                string sname = Text(k, "state name");
                // ReadTransitions takes "Any" as a source before it looks at the states, so a
                // state of that name could not be the source of a transition.
                if (sname == "Any") throw Err(k, "'Any' stands for any state and cannot name one");
                if (_states.Any(s => s.Name == sname)) throw Err(k, $"state '{sname}' is defined twice");
                AnimationClip clip = null;
                float speed = 1f;
                foreach (var (sk, sv) in Mapping(v, $"state '{sname}'"))
                {
                    switch (Text(sk, "key"))
                    {
                        // A mapping is a clip written in place; anything else is read as the name
                        // of a clip known so far.
                        case "clip":
                            if (sv is YamlMappingNode)
                            {
                                // An inline clip takes the state's name, so it would replace a
                                // clip from the clips section that has the same name. A state Pour
                                // that refers to a clip Pour by name does not come here and is
                                // fine.
                                if (_clips.ContainsKey(sname)) throw Err(sv, $"the inline clip of state '{sname}' has the name of clip '{sname}'");
                                clip = ReadClip(sname, sv);
                                // Registered with the named clips, so it reaches the controller
                                // with them, and states further down the file can refer to it by
                                // name. States above it cannot, as they have been read already.
                                _clips[sname] = clip;
                            }
                            else
                            {
                                string cname = Text(sv, "clip");
                                clip = _clips.TryGetValue(cname, out var c) ? c : throw Err(sv, $"state '{sname}': unknown clip '{cname}'");
                            }
                            break;
                        case "speed":
                            speed = Yaml.Float(sv, _file, "speed");
                            // Zero passes; only a speed below it is refused.
                            if (speed < 0) throw Err(sv, $"state '{sname}': the speed cannot be negative");
                            break;
                        default: throw Err(sk, $"unknown state key '{Text(sk, "key")}' (clip, speed)");
                    }
                }
                _states.Add(new AnimatorState(sname, clip, speed));
            }
        }

        /// <summary>
        /// Finds one end of a transition by name. It relies on ReadStates having run, and the error
        /// names the key, "from" or "to", that holds the unknown state.
        /// </summary>
        AnimatorState State(YamlNode n, string what)
        {
            string s = Text(n, what);
            return _states.FirstOrDefault(x => x.Name == s) ?? throw Err(n, $"{what}: unknown state '{s}'");
        }

        void ReadTransitions(YamlNode node)
        {
            foreach (var item in Sequence(node, "transitions"))
            {
                if (item is not YamlMappingNode m) throw Err(item, "a transition is { from: State, to: State, when: [...], exit: true }");
                AnimatorState from = null, to = null;
                bool fromAny = false;
                // Null means that the transition has no exit time, which differs from an exit time
                // of 0.
                float? exit = null;
                var conditions = new List<AnimatorCondition>();
                foreach (var (k, v) in m.Children)
                {
                    switch (Text(k, "key"))
                    {
                        case "from":
                            // "Any" leaves the source null and sets the flag, so that it can be
                            // told apart below from a transition whose "from" is missing.
                            if (Text(v, "from") == "Any") fromAny = true;
                            else from = State(v, "from");
                            break;
                        case "to": to = State(v, "to"); break;
                        case "when":
                            // A single condition may stand without a list, so "when: Pour" gives
                            // the same as "when: [Pour]".
                            if (v is YamlSequenceNode) foreach (var c in Sequence(v, "when")) conditions.Add(Condition(c));
                            else conditions.Add(Condition(v));
                            break;
                        case "exit":
                            string e = Text(v, "exit");
                            // "true" becomes 1, the end of the clip, and "false" is the same as
                            // leaving the key out. Any other text must be a number, so 0.5 means
                            // half way.
                            if (e is "true" or "yes") exit = 1f;
                            else if (e is "false" or "no") exit = null;
                            else exit = Yaml.Float(v, _file, "exit");
                            // A null exit compares as false here, so "exit: false" passes.
                            if (exit < 0) throw Err(v, "the exit time cannot be negative");
                            break;
                        default: throw Err(k, $"unknown transition key '{Text(k, "key")}' (from, to, when, exit)");
                    }
                }
                if (to == null || (from == null && !fromAny)) throw Err(item, "a transition needs 'from' and 'to'");
                // "exit: false" without conditions is caught here too, because it leaves the exit
                // time null.
                if (exit == null && conditions.Count == 0) throw Err(item, "a transition needs conditions ('when') or an exit time ('exit'), or it would always be taken");
                var t = new AnimatorTransition(from, to, conditions, exit);
                // After the check above, a null source can only mean "Any". Otherwise the
                // transition is appended to the state's own list, which keeps the transitions of
                // each state in file order.
                if (from == null) _any.Add(t);
                else from._transitions.Add(t);
            }
        }

        /// <summary>
        /// Builds one condition in either of its forms, a bare parameter name or a mapping with a
        /// single entry. The parameter's type decides which forms are allowed, so a wrong one is
        /// reported at load time.
        /// </summary>
        AnimatorCondition Condition(YamlNode n)
        {
            if (n is YamlScalarNode)
            {
                string pname = Text(n, "condition");
                var p = Param(n, pname);
                // A bare name tests a trigger, or a bool for true. A number has no such natural
                // test and must be compared with something.
                if (p.Type == AnimatorParameterType.Trigger) return new AnimatorCondition(pname, p.Type, AnimatorCondition.Test.Trigger, false, 0);
                if (p.Type == AnimatorParameterType.Bool) return new AnimatorCondition(pname, p.Type, AnimatorCondition.Test.BoolIs, true, 0);
                throw Err(n, $"'{pname}' is a number; compare it: {{ {pname}: \"> 1\" }}");
            }
            if (n is not YamlMappingNode m || m.Children.Count != 1) throw Err(n, "a condition is a parameter name or { Parameter: value }");
            var (k, v) = m.Children.First();
            string name = Text(k, "parameter");
            var param = Param(k, name);
            // Trigger and bool both leave the method here, so the code below deals with int and
            // float alone.
            switch (param.Type)
            {
                case AnimatorParameterType.Trigger: throw Err(v, $"'{name}' is a trigger; name it alone");
                case AnimatorParameterType.Bool: return new AnimatorCondition(name, param.Type, AnimatorCondition.Test.BoolIs, Yaml.Bool(v, _file, name), 0);
            }
            string text = Text(v, name).Trim();
            // The two-character operators must be tried first: for ">= 2" the test for ">" would
            // match as well and leave "= 2", which is no number. A bare number means equality.
            // ">=" and "<=" map to the strict tests for now and are settled below.
            var (test, rest) = text switch
            {
                _ when text.StartsWith(">=") => (AnimatorCondition.Test.Greater, text[2..]),
                _ when text.StartsWith("<=") => (AnimatorCondition.Test.Less, text[2..]),
                _ when text.StartsWith("!=") => (AnimatorCondition.Test.NotEquals, text[2..]),
                _ when text.StartsWith("==") => (AnimatorCondition.Test.Equals, text[2..]),
                _ when text.StartsWith('>') => (AnimatorCondition.Test.Greater, text[1..]),
                _ when text.StartsWith('<') => (AnimatorCondition.Test.Less, text[1..]),
                _ => (AnimatorCondition.Test.Equals, text),
            };
            // The invariant culture makes "0.5" read the same whatever the machine's regional
            // settings.
            if (!float.TryParse(rest.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
                throw Err(v, $"condition on '{name}': '{text}' is not a number or a comparison");
            // For an int, "<= 2" arrives as Less with 2 and leaves as Less with 3, which whole
            // numbers satisfy just when they are at most 2. That shift does not hold for
            // fractions, so a float refuses ">=" and "<=" by their text, since by now their test
            // looks like a plain ">" or "<".
            if (param.Type == AnimatorParameterType.Int)
            {
                if (number != MathF.Floor(number)) throw Err(v, $"'{name}' is a whole number; '{text}' compares it with a fraction");
                // Whole numbers make ">= n" the same test as "> n - 1".
                if (text.StartsWith(">=")) number -= 1;
                else if (text.StartsWith("<=")) number += 1;
            }
            else if (test is not (AnimatorCondition.Test.Greater or AnimatorCondition.Test.Less) || text.StartsWith(">=") || text.StartsWith("<="))
                throw Err(v, $"float '{name}' is compared with > or < only");
            return new AnimatorCondition(name, param.Type, test, false, number);
        }

        /// <summary>
        /// Looks up a declared parameter. The node serves only to place the error, so a mistyped
        /// name in a condition is reported where it is written.
        /// </summary>
        AnimatorParameter Param(YamlNode n, string name)
            => _params.TryGetValue(name, out var p) ? p : throw Err(n, $"unknown parameter '{name}'");

        /// <summary>
        /// Reads a clip from the clips section or from inside a state; the name is given by the
        /// caller, as the node does not hold it.
        /// </summary>
        AnimationClip ReadClip(string name, YamlNode node)
        {
            // Null means not given, so that a written length of 0 is not mistaken for a missing
            // one.
            float? length = null;
            bool loop = false;
            var tracks = new List<AnimationTrack>();
            var events = new List<AnimationEvent>();
            foreach (var (k, v) in Mapping(node, $"clip '{name}'"))
            {
                switch (Text(k, "key"))
                {
                    case "length":
                        length = Yaml.Float(v, _file, "length");
                        if (length < 0) throw Err(v, "a clip's length cannot be negative");
                        break;
                    case "loop": loop = Yaml.Bool(v, _file, "loop"); break;
                    case "tracks": foreach (var t in Sequence(v, "tracks")) tracks.Add(ReadTrack(t)); break;
                    case "events": foreach (var e in Sequence(v, "events")) events.Add(ReadEvent(e)); break;
                    default: throw Err(k, $"unknown clip key '{Text(k, "key")}' (length, loop, tracks, events)");
                }
            }
            // The time of the last key or event, or 0 when the clip has neither. With keys up to 1
            // s, an event at 1.5 s and no length, the clip lasts 1.5 s.
            float last = Math.Max(tracks.Count == 0 ? 0f : tracks.Max(t => t.LastTime), events.Count == 0 ? 0f : events.Max(e => e.Time));
            // The small margin lets a last key that should equal the length pass despite float
            // rounding. A longer length is fine, but a shorter one is an error.
            if (length.HasValue && last > length.Value + 1e-6f) throw Err(node, $"clip '{name}' has keys or events at {last} s, after its length of {length} s");
            return new AnimationClip(name, length ?? last, loop, tracks, events);
        }

        /// <summary>
        /// The track keys that name a property, matched by exact case. The error for an unknown key
        /// lists them from here, so a new entry shows up there by itself.
        /// </summary>
        static readonly Dictionary<string, TrackProperty> PropertyNames = new()
        {
            ["position"] = TrackProperty.Position, ["rotation"] = TrackProperty.Rotation, ["scale"] = TrackProperty.Scale,
            ["color"] = TrackProperty.Color, ["alpha"] = TrackProperty.Alpha, ["active"] = TrackProperty.Active, ["sprite"] = TrackProperty.Sprite,
        };

        /// <summary>
        /// Reads one track in two passes: first the options and the one property, then its keys.
        /// The options may follow the property in the file, so they are checked together only after
        /// the first pass.
        /// </summary>
        AnimationTrack ReadTrack(YamlNode node)
        {
            if (node is not YamlMappingNode m) throw Err(node, "a track is { path: Child, position: [[time, x, y], ...] }");
            string path = "";
            bool stepped = false, relative = false;
            TrackProperty? property = null;
            YamlNode keysNode = null;
            foreach (var (k, v) in m.Children)
            {
                string key = Text(k, "key");
                switch (key)
                {
                    case "path": path = IsEmpty(v) ? "" : Text(v, "path"); break;
                    case "relative": relative = Yaml.Bool(v, _file, "relative"); break;
                    case "interpolation":
                        string mode = Text(v, "interpolation");
                        stepped = mode switch { "step" => true, "linear" => false, _ => throw Err(v, $"interpolation '{mode}' is not linear or step") };
                        break;
                    // Any key that is not an option must be the name of a property, and its value
                    // is the list of keys. That list is set aside because its values cannot be
                    // read before the property is known.
                    default:
                        if (!PropertyNames.TryGetValue(key, out var p)) throw Err(k, $"unknown track key '{key}' (path, interpolation, relative, or one of {string.Join(", ", PropertyNames.Keys)})");
                        if (property != null) throw Err(k, "a track animates one property; give each its own track");
                        property = p;
                        keysNode = v;
                        break;
                }
            }
            if (property == null) throw Err(node, "a track needs a property and its keys");
            // The "or" joins the two patterns, not the conditions, so this reads as relative and
            // (Active or Sprite). An offset makes no sense for a switch or a name.
            if (relative && property is TrackProperty.Active or TrackProperty.Sprite) throw Err(node, $"a {property} track cannot be relative");
            var keys = Sequence(keysNode, "keys").ToList();
            if (keys.Count == 0) throw Err(keysNode, "a track needs at least one key");
            var times = new float[keys.Count];
            var values = new Vector4[keys.Count];
            // Names do not fit in a vector, so a sprite track has this array beside the values,
            // which stay zero. For other properties it is null.
            var sprites = property == TrackProperty.Sprite ? new string[keys.Count] : null;
            // The number of values in the first key; -1 until that key has been read.
            int width = -1;
            for (int i = 0; i < keys.Count; i++)
            {
                if (keys[i] is not YamlSequenceNode key || key.Children.Count < 2) throw Err(keys[i], "a key is [time, value...]");
                times[i] = Yaml.Float(key.Children[0], _file, "key time");
                if (times[i] < 0) throw Err(key.Children[0], "a key's time cannot be negative");
                // Equal times pass, so two keys may share a moment; only a step back is refused.
                if (i > 0 && times[i] < times[i - 1]) throw Err(key.Children[0], "keys must be in time order");
                var rest = key.Children.Skip(1).ToList();
                int w = ReadKeyValue(property.Value, rest, key, out values[i], out string sprite);
                if (sprites != null) sprites[i] = sprite;
                // Mixing [0, 1, 2] with [1, 1, 2, 3] in a position track fails here, with widths 2
                // and 3.
                if (width >= 0 && w != width) throw Err(key, $"every key of a track has the same number of values (the first has {width})");
                width = w;
            }
            return new AnimationTrack(path, property.Value, stepped, relative, width, times, values, sprites);
        }

        /// <summary>
        /// Packs the values of one key, without its time, into a vector laid out by property. The
        /// result is how many values the key counts as, which ReadTrack compares between keys and
        /// passes on to the track.
        /// </summary>
        int ReadKeyValue(TrackProperty p, List<YamlNode> v, YamlNode key, out Vector4 value, out string sprite)
        {
            value = Vector4.Zero;
            sprite = null;
            float F(int i) => Yaml.Float(v[i], _file, p.ToString().ToLowerInvariant());
            switch (p)
            {
                case TrackProperty.Position:
                    if (v.Count is not (2 or 3)) throw Err(key, "a position key is [time, x, y] or [time, x, y, z]");
                    // A missing z is stored as 0, but the returned width of 2 still tells that it
                    // was not given.
                    value = new Vector4(F(0), F(1), v.Count == 3 ? F(2) : 0f, 0f);
                    return v.Count;
                case TrackProperty.Rotation:
                    if (v.Count is not (1 or 3)) throw Err(key, "a rotation key is [time, z] or [time, x, y, z] in degrees");
                    // One number is a turn about z: [0.5, -60] gives (0, 0, -60, 0) and a width of
                    // 1.
                    value = v.Count == 1 ? new Vector4(0, 0, F(0), 0) : new Vector4(F(0), F(1), F(2), 0);
                    return v.Count;
                case TrackProperty.Scale:
                    if (v.Count is < 1 or > 3) throw Err(key, "a scale key is [time, s] (x and y), [time, x, y] or [time, x, y, z]");
                    // One number scales x and y alike, and a missing z becomes 1, as 0 would
                    // flatten the object. So [0, 2] gives (2, 2, 1, 0) with width 1.
                    value = v.Count == 1 ? new Vector4(F(0), F(0), 1, 0) : new Vector4(F(0), F(1), v.Count == 3 ? F(2) : 1f, 0);
                    return v.Count;
                case TrackProperty.Color:
                    Color c;
                    if (v.Count == 1) c = Yaml.Color(v[0], _file, "color");
                    else if (v.Count is 3 or 4) c = new Color(F(0), F(1), F(2), v.Count == 4 ? F(3) : 1f);
                    else throw Err(key, "a colour key is [time, \"#RRGGBB(AA)\"] or [time, r, g, b(, a)]");
                    value = new Vector4(c.R, c.G, c.B, c.A);
                    // Both notations count as four values, so a track may mix "#FFFFFF" with [1,
                    // 0, 0, 0.5].
                    return 4;
                case TrackProperty.Alpha:
                    if (v.Count != 1) throw Err(key, "an alpha key is [time, alpha]");
                    // The alpha sits in the first component, not in the fourth as it does for a
                    // colour.
                    value = new Vector4(F(0), 1, 1, 1);
                    return 1;
                case TrackProperty.Active:
                    if (v.Count != 1) throw Err(key, "an active key is [time, true|false]");
                    // The flag is stored as 1 or 0 so that it fits the same vector as the other
                    // properties.
                    value = new Vector4(Yaml.Bool(v[0], _file, "active") ? 1 : 0, 0, 0, 0);
                    return 1;
                // Only Sprite is left here. The name goes out through its own parameter and the
                // vector stays zero.
                default:
                    if (v.Count != 1) throw Err(key, "a sprite key is [time, sprite name]");
                    sprite = Text(v[0], "sprite");
                    return 1;
            }
        }

        /// <summary>
        /// Reads one event. Unlike keys, events may stand in any order, since AnimationClip sorts
        /// them by time.
        /// </summary>
        AnimationEvent ReadEvent(YamlNode node)
        {
            if (node is not YamlMappingNode m) throw Err(node, "an event is { time: 0.5, method: Name, int: 1 }");
            float? time = null;
            string method = null;
            // Stays null for a call without argument. Otherwise it holds a value of the type named
            // by the key, so "float: 2" gives a float and "int: 2" an int.
            object arg = null;
            foreach (var (k, v) in m.Children)
            {
                string key = Text(k, "key");
                // The "or" joins the three names into one pattern, so a second argument key of any
                // of these kinds is refused once one has been read.
                if (key is "int" or "float" or "string" && arg != null) throw Err(k, "an event passes one argument at most");
                switch (key)
                {
                    case "time": time = Yaml.Float(v, _file, "time"); break;
                    case "method": method = Text(v, "method"); break;
                    case "int": arg = Yaml.Int(v, _file, "int"); break;
                    case "float": arg = Yaml.Float(v, _file, "float"); break;
                    case "string": arg = Text(v, "string"); break;
                    default: throw Err(k, $"unknown event key '{key}' (time, method, int, float, string)");
                }
            }
            if (time == null || string.IsNullOrEmpty(method)) throw Err(node, "an event needs a time and a method");
            if (time < 0) throw Err(node, "an event's time cannot be negative");
            // The line is kept with the event so that AnimationEvents can name the place in the
            // file later, when the YAML nodes are no longer at hand.
            return new AnimationEvent(time.Value, method, arg, Yaml.LineOf(node));
        }
    }
}
