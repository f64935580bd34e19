using YamlDotNet.RepresentationModel;

namespace Platform;

/// <summary>
/// The named clips of the game, read from assets/Audio/*.yaml (name: { length: seconds, ... }).
/// </summary>
public sealed class AudioCatalog
{
    readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, YamlMappingNode> _entries = new(StringComparer.Ordinal);

    public static AudioCatalog Current { get; internal set; } = new();

    public IEnumerable<string> Names => _entries.Keys;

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
                cat._entries[name] = v as YamlMappingNode ?? new YamlMappingNode();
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

/// <summary>Makes the samples of a catalog clip.</summary>
internal static class ClipSynth
{
    public static AudioClip Make(string name, YamlMappingNode entry, string file)
    {
        float length = 0.3f;
        var l = Yaml.Get(entry, "length");
        if (l != null) length = Yaml.Float(l, file, "length");
        return new AudioClip(name, length, () => Tone(name, length));
    }

    /// <summary>A short tone whose pitch is chosen from the name, with a soft attack and release.</summary>
    public static float[] Tone(string name, float length)
    {
        int rate = 22050;
        int n = Math.Max(1, (int)(length * rate));
        int h = 0;
        foreach (char ch in name) h = h * 31 + ch;
        float freq = 300f + (Math.Abs(h) % 600);
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)rate;
            float env = Math.Min(1f, t / 0.01f) * Math.Min(1f, (length - t) / 0.05f);
            s[i] = 0.3f * env * MathF.Sin(2f * MathF.PI * freq * t);
        }
        return s;
    }
}
