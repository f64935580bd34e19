using System.Numerics;
using Game.Core.Lang;
using Game.Core.Storage;
using Game.Core;
using Game.IQTest;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.IQ;

/// <summary>
/// The game on a copy of its assets that also holds the test puzzle "IQFixturePuzzle" (under its own name: the HUD's
/// tests count its wins), each test with its own data folder. The flow runs through the game's real puzzles only.
/// Prefs given to <see cref="Open"/> are stored before the scene loads, as an earlier run would have left them.
/// </summary>
public abstract class IQGame : IDisposable
{
    public const string FixtureScene = "IQFixturePuzzle";
    public const string LevelSelect = "IQTest Level Select";
    public const string Question = "Test_A_ReadQuestion";

    protected string Assets { get; } = Path.Combine(Path.GetTempPath(), "foodstreet-iq-assets-" + Guid.NewGuid().ToString("N"));
    protected string DataDir { get; } = Path.Combine(Path.GetTempPath(), "foodstreet-iq-data-" + Guid.NewGuid().ToString("N"));
    protected HeadlessGame Game { get; private set; }
    protected Language Language { get; set; } = Language.Chinese;

    protected IQGame()
    {
        CopyAssets();
        Directory.CreateDirectory(DataDir);
    }

    /// <summary>Starts the game (again) on this test's folders and opens a scene; the prefs are stored first.</summary>
    protected void Open(string scene, Action prefs = null, bool step = true)
    {
        Game?.Dispose();
        GameState.Reset();
        Log.Clear();
        Game = new HeadlessGame(dataDir: DataDir, assets: Assets, loadScene: false);
        // the game's own language, as its first scene sets it, unless a test asks for the other
        LanguageMgr.SetForRun(Language);
        prefs?.Invoke();
        Assert.True(Game.Host.LoadScene(scene), string.Join("\n", Log.Recent.Select(l => l.Text)));
        if (step) Game.Frames(1);
    }

    protected GameObject Find(string name) => Game.Must(name);
    protected T Get<T>(string name) where T : class => Game.Get<T>(name);
    protected string TextOf(string name) => Get<Text>(name).Value;
    protected bool Shown(string name) => Find(name).ActiveInHierarchy;

    protected UICommon Hud => Get<UICommon>("PuzzleHud");
    protected FixturePuzzleManager Puzzle => Get<FixturePuzzleManager>("FixtureManager");

    /// <summary>Taps the middle of a UI element as a finger would (press one frame, release the next).</summary>
    protected void TapUi(string name)
    {
        var rt = Get<RectTransform>(name);
        Game.Pointer.Down(rt.ScreenRect.Center);
        Game.Frames(1);
        Game.Pointer.Up();
        Game.Frames(1);
    }

    protected void TapWorld(string name) => Game.Tap(new Vector2(Find(name).Transform.Position.X, Find(name).Transform.Position.Y));

    protected static void Post(string name) => NotificationCenter.DefaultCenter.PostNotification(null, name);

    /// <summary>The stars stored for a record in Xml.xml, read back from the file.</summary>
    protected int StoredStars(int id)
    {
        HelperXML2.LoadXMLData();
        return GameData2.ListIQ.Single(r => r.Id == id).Star;
    }

    protected int PlayedCount(string clip) => AudioOutput.Played.Count(p => p.Clip == clip);

    void CopyAssets()
    {
        string real = AssetsLocator.Find();
        foreach (var dir in Directory.GetDirectories(real, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(real, Assets));
        foreach (var file in Directory.GetFiles(real, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(real, Assets));
        string scenes = Path.Combine(Assets, "Scenes");
        File.Copy(Path.Combine(FixturesFolder(), FixtureScene + ".yaml"), Path.Combine(scenes, FixtureScene + ".yaml"));
        string list = File.ReadAllText(Path.Combine(scenes, "scenes.yaml"));
        list = list.Replace("scenes:\n", $"scenes:\n  - {FixtureScene}\n");
        File.WriteAllText(Path.Combine(scenes, "scenes.yaml"), list);
    }

    static string FixturesFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "tests", "Game.Tests", "Fixtures");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("tests/Game.Tests/Fixtures not found above " + AppContext.BaseDirectory);
    }

    public virtual void Dispose()
    {
        Game?.Dispose();
        GameState.Reset();
        Time.TimeScale = 1f;
        foreach (var d in new[] { Assets, DataDir }) { try { Directory.Delete(d, true); } catch (IOException) { } }
    }
}
