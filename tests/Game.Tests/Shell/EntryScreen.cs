using System.Numerics;
using Game.Tests.EndToEnd;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Shell;

/// <summary>The real home screen opened on a data folder of its own, with stored state set before it starts, and pressed where a child would.</summary>
public abstract class EntryScreen : IDisposable
{
    protected string DataDir { get; } = Path.Combine(Path.GetTempPath(), "foodstreet-entry-" + Guid.NewGuid().ToString("N"));
    protected HeadlessGame Game { get; private set; }
    protected ErrorWatch Watch { get; } = new();

    protected void Open(Action before = null, string scene = "Entry")
    {
        GameState.Reset();
        Log.Clear();
        Time.TimeScale = 1f;
        Directory.CreateDirectory(DataDir);
        Game = new HeadlessGame(scene: scene, dataDir: DataDir, loadScene: false);
        before?.Invoke();
        Assert.True(Game.Host.LoadScene(scene), $"scene {scene} did not load");
        Game.Frames(2);
    }

    protected GameObject Find(string path) => Game.Find(path) ?? throw new Xunit.Sdk.XunitException($"no object {path} in {Game.ActiveScene}");

    protected T Get<T>(string path) where T : class => Find(path).GetComponent<T>();

    /// <summary>A tap in the middle of the object's UI rectangle.</summary>
    protected void Tap(string path)
    {
        Vector2 at = ScreenPoints.Of(Find(path));
        Game.Pointer.Down(at);
        Game.Frames(1);
        Game.Pointer.Up();
        Game.Frames(1);
    }

    /// <summary>Opens the fan-out menu and lets its items fly out.</summary>
    protected void OpenTheFanOut()
    {
        Tap("EntryCanvas/More");
        Game.Seconds(0.6f);
    }

    public virtual void Dispose()
    {
        Watch.Dispose();
        Game?.Dispose();
        GameState.Reset();
        Time.TimeScale = 1f;
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
