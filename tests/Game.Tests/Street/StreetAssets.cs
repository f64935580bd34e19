using Platform;

namespace Game.Tests.Street;

/// <summary>
/// A copy of the game's assets plus scenes of a test's own, so that a load can be watched arriving. The game opens
/// on an empty scene, so a test sets the stored state first and then opens the street.
/// </summary>
public class StreetAssets : IDisposable
{
    public const string StartScene = "StreetTestStart";

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "foodstreet-street-" + Guid.NewGuid().ToString("N"));

    public StreetAssets() : this(Array.Empty<(string, string)>()) { }

    protected StreetAssets(params (string Name, string Yaml)[] scenes)
    {
        Copy(AssetsLocator.Find(), Root);
        string scenesDir = Path.Combine(Root, "Scenes");
        string listFile = Path.Combine(scenesDir, "scenes.yaml");
        var list = SceneList.Load(scenesDir);

        var added = new List<string>();
        void Add(string name, string yaml)
        {
            File.WriteAllText(Path.Combine(scenesDir, name + ".yaml"), yaml);
            if (!list.Scenes.Contains(name) && !added.Contains(name)) added.Add(name);
        }
        Add(StartScene, $"scene: {StartScene}\nobjects: []\n");
        foreach (var (name, yaml) in scenes) Add(name, yaml);

        var lines = File.ReadAllLines(listFile).ToList();
        int first = lines.FindIndex(l => l.StartsWith("first:", StringComparison.Ordinal));
        lines[first] = "first: " + StartScene;
        int at = lines.FindIndex(l => l.TrimEnd() == "scenes:") + 1;
        lines.InsertRange(at, added.Select(n => "  - " + n));
        File.WriteAllLines(listFile, lines);
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
