namespace Platform;

/// <summary>
/// Loads resources by path under assets/Resources: templates ("RewardCoin1" is RewardCoin1.yaml), text files
/// (any extension), and the catalog's sprites and clips by name. Paths cannot leave the resources folder.
/// A missing resource gives null; templates are read once and kept. A template of several objects (the shared part of
/// a family of scenes) is placed only by a scene's list (<see cref="LoadGroup"/>): asked for as one object it gives null.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, List<GameObject>> _templates = new(StringComparer.Ordinal);
    static readonly string[] TextExtensions = { ".txt", ".json", ".xml", ".bytes", ".csv", ".Json", ".yaml" };

    public static string Root => Path.Combine(Application.AssetsPath, "Resources");

    internal static void Reset() => _templates.Clear();

    public static T Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public static object Load(string path, Type type)
    {
        if (string.IsNullOrEmpty(path)) return null;
        // One spelling per resource: "\Coins\A/" and "Coins/A" both become "Coins/A", and so share
        // a cache entry.
        path = path.Replace('\\', '/').Trim('/');
        if (type == typeof(GameObject)) return LoadTemplate(path);
        if (type == typeof(Sprite)) return SpriteCatalog.Current.TryGet(path, out var s) ? s : null;
        if (type == typeof(Texture2D)) return SpriteCatalog.Current.TryGet(path, out var s2) ? s2.Texture : null;
        if (type == typeof(AudioClip)) return AudioCatalog.Current.Get(path);
        if (type == typeof(TextAsset)) return LoadText(path);
        // With no particular type asked for, a template wins; a .yaml that fails to load as one
        // can still come back as text.
        if (type == typeof(object)) return LoadTemplate(path) ?? (object)LoadText(path);
        return null;
    }

    public static T[] LoadAll<T>(string folder) where T : class
    {
        folder = (folder ?? "").Replace('\\', '/').Trim('/');
        if (typeof(T) == typeof(AudioClip)) return AudioCatalog.Current.InFolder(folder) as T[];
        if (typeof(T) == typeof(Sprite))
        {
            // The slash ends the folder name, so "ui" matches "ui/a" and "ui/x/b" but not "ui2/a";
            // an empty folder matches every sprite.
            string prefix = folder.Length == 0 ? "" : folder + "/";
            return SpriteCatalog.Current.Definitions.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal))
                .OrderBy(k => k, StringComparer.Ordinal).Select(k => SpriteCatalog.Current.Get(k)).ToArray() as T[];
        }
        return Array.Empty<T>();
    }

    /// <summary>The file for a resource path, or null when the path leaves the folder or no such file exists.</summary>
    public static string FileFor(string path, params string[] extensions)
    {
        string root = Path.GetFullPath(Root);
        foreach (var ext in extensions)
        {
            string full = Path.GetFullPath(Path.Combine(root, path + ext));
            // Compared after ".." is resolved, and with the separator added: "../ResourcesOld/a"
            // gives a path that starts with the root's text but lies in a sibling folder.
            if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                Log.Once("respath:" + path, LogLevel.Error, $"resource path '{path}' leaves the resources folder; refused");
                return null;
            }
            if (File.Exists(full)) return full;
        }
        return null;
    }

    static TextAsset LoadText(string path)
    {
        string file = FileFor(path, TextExtensions);
        if (file == null) return null;
        try { return new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)); }
        catch (IOException e) { Log.Error($"resource {path} could not be read: {e.Message}"); return null; }
    }

    static GameObject LoadTemplate(string path)
    {
        var roots = LoadGroup(path);
        if (roots == null || roots.Count == 1) return roots?[0];
        Log.Once("group:" + path, LogLevel.Error, $"template {path} holds {roots.Count} objects, so only a scene's list places it; asked for as one object");
        return null;
    }

    /// <summary>A template's root objects in file order (one, or several for a scene family's shared part); null when it is missing or broken.</summary>
    internal static IReadOnlyList<GameObject> LoadGroup(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        path = path.Replace('\\', '/').Trim('/');
        if (_templates.TryGetValue(path, out var t)) return t;
        string file = FileFor(path, ".yaml");
        if (file == null) return null;
        try
        {
            t = SceneLoader.LoadTemplateGroup(file);
        }
        catch (DataFileException e)
        {
            Log.Error($"template {path} could not be loaded: {e.Message}");
            t = null;
        }
        _templates[path] = t;
        return t;
    }
}
