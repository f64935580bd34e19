using Platform;

namespace Game.Tests.Support;

/// <summary>
/// A headless game on a data folder of its own, with the round state at its start values. <see cref="Restart"/>
/// starts the game again on the same folder, as a child opening the app a second time.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected string DataDir { get; } = Path.Combine(Path.GetTempPath(), "foodstreet-state-" + Guid.NewGuid().ToString("N"));
    protected string AssetsDir { get; }
    protected HeadlessGame Game { get; private set; }

    /// <param name="assets">an assets folder of the test's own (see <see cref="TempAssets"/>); the game's when null</param>
    protected GameTest(string assets = null)
    {
        AssetsDir = assets;
        Directory.CreateDirectory(DataDir);
        Start();
    }

    protected string DataFile(string name) => Path.Combine(DataDir, name);

    protected void Restart()
    {
        Game.Dispose();
        Start();
    }

    void Start()
    {
        GameState.Reset();
        Log.Clear();
        Game = new HeadlessGame(dataDir: DataDir, assets: AssetsDir);
    }

    public virtual void Dispose()
    {
        Game.Dispose();
        GameState.Reset();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
