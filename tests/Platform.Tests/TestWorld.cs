/*
 * Gives a test a running host on throwaway folders of its own, and a way to record what behaviours
 * do. The constructor lays out the assets, the scene index and the data folder, then starts the
 * host through Restart. Later calls of Restart replace the host but keep the folders, so tests can
 * check what was stored on disk. Recorder reports its lifecycle calls to the static Calls list,
 * where a test can compare their order.
 */
namespace Platform.Tests;

/// <summary>A host on a temporary assets folder with scene files written by the test.</summary>
public sealed class TestWorld : IDisposable
{
    /// <summary>
    /// The new GUID keeps worlds from sharing files, even when several exist at once.
    /// </summary>
    public readonly string Root = Path.Combine(Path.GetTempPath(), "fs-platform-" + Guid.NewGuid().ToString("N"));
    public string Assets => Path.Combine(Root, "assets");
    public string Data => Path.Combine(Root, "data");
    public Host Host { get; private set; }

    public TestWorld(params (string Name, string Yaml)[] scenes)
    {
        Directory.CreateDirectory(Path.Combine(Assets, "Scenes"));
        Directory.CreateDirectory(Path.Combine(Assets, "Resources"));
        Directory.CreateDirectory(Path.Combine(Assets, "Sprites"));
        Directory.CreateDirectory(Data);
        var names = scenes.Length == 0 ? new[] { "Empty" } : scenes.Select(s => s.Name).ToArray();
        // The first scene given is also the one to start with: scenes A and B give "first: A" and
        // a list of A and B. Without scenes the index names Empty, whose file is written below.
        File.WriteAllText(Path.Combine(Assets, "Scenes", "scenes.yaml"), "first: " + names[0] + "\nscenes:\n" + string.Join("", names.Select(n => $"  - {n}\n")));
        if (scenes.Length == 0) File.WriteAllText(Path.Combine(Assets, "Scenes", "Empty.yaml"), "scene: Empty\nobjects: []\n");
        foreach (var (n, y) in scenes) File.WriteAllText(Path.Combine(Assets, "Scenes", n + ".yaml"), y);
        Restart();
    }

    public void WriteResource(string path, string text)
    {
        string f = Path.Combine(Assets, "Resources", path);
        Directory.CreateDirectory(Path.GetDirectoryName(f)!);
        File.WriteAllText(f, text);
    }

    /// <summary>Writes a file under the assets folder ("Animations/Blender.yaml").</summary>
    public void WriteAsset(string path, string text)
    {
        string f = Path.Combine(Assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(f)!);
        File.WriteAllText(f, text);
    }

    /// <summary>A new host on the same folders (as if the game was started again).</summary>
    public void Restart()
    {
        // The old host goes first because its shutdown can still write preferences, which the new
        // one must find. In the constructor's call there is no host yet.
        Host?.Dispose();
        Log.Clear();
        Host = new Host(new HostOptions { AssetsPath = Assets, DataDir = Data, Seed = 1 });
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) Host.Step(); }

    public void Dispose()
    {
        // The host is closed before its folders go, since it may still write to them. A folder
        // that can't be deleted for an IOException is left behind and doesn't fail the test.
        Host?.Dispose();
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}

/// <summary>Records lifecycle calls of test behaviours in one shared list.</summary>
public static class Calls
{
    /// <summary>
    /// Lives as long as the test process, so entries stay until a test clears them.
    /// </summary>
    public static readonly List<string> List = new();
    public static void Add(string s) => List.Add(s);
}

public class Recorder : Behaviour
{
    /// <summary>
    /// Read at the moment of each call, so a change affects only the entries that follow.
    /// </summary>
    public string Label = "";
    protected override void Awake() => Calls.Add($"{Label}.Awake");
    protected override void OnEnable() => Calls.Add($"{Label}.OnEnable");
    protected override void Start() => Calls.Add($"{Label}.Start");
    protected override void Update() => Calls.Add($"{Label}.Update");
    protected override void OnDisable() => Calls.Add($"{Label}.OnDisable");
    protected override void OnDestroy() => Calls.Add($"{Label}.OnDestroy");
}
