using YamlDotNet.RepresentationModel;

namespace Platform;

/// <summary>
/// The named clips of the game, read from assets/Audio/*.yaml. Each entry is generated until a recording replaces
/// it under the same name: "name: { kind: tone|chirp|noise|melody, freq: Hz, to: Hz, length: seconds, volume: 0..1 }",
/// every key optional (see <see cref="ClipSynth"/> for what the name chooses when a key is left out).
/// </summary>
public sealed class AudioCatalog
{
    readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, YamlMappingNode> _entries = new(StringComparer.Ordinal);

    public static AudioCatalog Current { get; internal set; } = new();

    public IEnumerable<string> Names => _clips.Keys;

    public static AudioCatalog LoadFolder(string folder)
    {
        var cat = new AudioCatalog();
        if (!Directory.Exists(folder)) return cat;
        foreach (var file in Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            var root = Yaml.LoadFile(file);
            if (root is not YamlMappingNode map) throw Yaml.Error(file, root, "a clip catalog file is a mapping of names to clips");
            foreach (var (k, v) in map.Children)
            {
                string name = Yaml.Scalar(k, file, "clip name");
                if (cat._entries.ContainsKey(name)) throw Yaml.Error(file, k, $"clip '{name}' is defined twice");
                cat._entries[name] = v switch
                {
                    YamlMappingNode m => m,
                    YamlScalarNode { Value: null or "" or "~" } => new YamlMappingNode(),
                    _ => throw Yaml.Error(file, v, $"clip '{name}' must be a mapping of settings (or nothing)"),
                };
                cat._clips[name] = ClipSynth.Make(name, cat._entries[name], file);
            }
        }
        return cat;
    }

    public bool Contains(string name) => _clips.ContainsKey(name);

    /// <summary>The clip of that name, or null (the caller logs a missing clip in its own words).</summary>
    public AudioClip Get(string name) => name != null && _clips.TryGetValue(name, out var c) ? c : null;

    public void Add(AudioClip clip) => _clips[clip.Name] = clip;

    /// <summary>Clips whose names lie under a folder ("Audio/Effect" gives "Audio/Effect/..."), in name order.</summary>
    public AudioClip[] InFolder(string folder)
    {
        string prefix = folder.TrimEnd('/') + "/";
        return _clips.Where(p => p.Key.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Value).ToArray();
    }
}
