using Platform;

namespace Game.Tests.Core;

/// <summary>
/// A game on a temporary assets folder: two empty scenes "A" and "B" (plus any the test writes) and resource files
/// written by the test, for cases the shipped assets do not hold.
/// </summary>
public sealed class ScratchAssets : IDisposable
{
    public readonly string Root = Path.Combine(Path.GetTempPath(), "fs-game-" + Guid.NewGuid().ToString("N"));
    public string Assets => Path.Combine(Root, "assets");
    public HeadlessGame Game { get; private set; }

    public ScratchAssets(params (string Name, string Yaml)[] extraScenes)
    {
        Directory.CreateDirectory(Path.Combine(Assets, "Scenes"));
        Directory.CreateDirectory(Path.Combine(Assets, "Resources"));
        var scenes = new List<(string Name, string Yaml)> { ("A", "scene: A\nobjects: []\n"), ("B", "scene: B\nobjects: []\n") };
        scenes.AddRange(extraScenes);
        File.WriteAllText(Path.Combine(Assets, "Scenes", "scenes.yaml"),
            "first: A\nscenes:\n" + string.Join("", scenes.Select(s => $"  - {s.Name}\n")));
        foreach (var (n, y) in scenes) File.WriteAllText(Path.Combine(Assets, "Scenes", n + ".yaml"), y);
        Log.Clear();
        Game = new HeadlessGame(assets: Assets);
    }

    public void WriteResource(string relativePath, string text)
    {
        string f = Path.Combine(Assets, "Resources", relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(f)!);
        File.WriteAllText(f, text);
    }

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
