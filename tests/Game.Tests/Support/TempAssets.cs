namespace Game.Tests.Support;

/// <summary>An assets folder written by a test: its own scenes (the first one opens first) and packaged files.</summary>
public sealed class TempAssets : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "foodstreet-assets-" + Guid.NewGuid().ToString("N"));

    public TempAssets(params (string Name, string Yaml)[] scenes)
    {
        foreach (var d in new[] { "Scenes", "Resources", "Sprites", "Audio", "StreamingAssets" })
            Directory.CreateDirectory(Path.Combine(Root, d));
        if (scenes.Length == 0) scenes = new[] { ("Empty", "scene: Empty\nobjects: []\n") };
        File.WriteAllText(Path.Combine(Root, "Scenes", "scenes.yaml"),
            "first: " + scenes[0].Name + "\nscenes:\n" + string.Concat(scenes.Select(s => $"  - {s.Name}\n")));
        foreach (var (name, yaml) in scenes) File.WriteAllText(Path.Combine(Root, "Scenes", name + ".yaml"), yaml);
    }

    /// <summary>An assets folder opening with one scene file, which is known by the name its text declares.</summary>
    public static TempAssets OpeningWith(string sceneYaml) => new((SceneName(sceneYaml), sceneYaml));

    /// <summary>The name a scene file's text declares on its "scene:" line.</summary>
    public static string SceneName(string sceneYaml) =>
        sceneYaml.Split('\n').First(l => l.StartsWith("scene:", StringComparison.Ordinal))["scene:".Length..].Trim();

    /// <summary>Writes files under Resources (path, text), such as the templates a scene copies.</summary>
    public void WriteResources(IEnumerable<(string Path, string Text)> files)
    {
        foreach (var (path, text) in files)
        {
            string file = Path.Combine(Root, "Resources", path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
    }

    public string StreamingAsset(string name) => Path.Combine(Root, "StreamingAssets", name);

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
