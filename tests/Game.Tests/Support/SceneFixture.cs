using System.Numerics;
using Game.Core;
using Platform;

namespace Game.Tests.Support;

/// <summary>
/// A headless game on one scene file written by the test (it opens first), on an assets folder of its own: the
/// plain test pictures and clips below, the game's hint-hand templates and their picture, further files under
/// Resources (the templates the scene or its code copies), and a data folder of its own. The round state starts at
/// its start values, and the log and the bus recorder are cleared. A scene should carry a <see cref="BusRecorder"/>
/// first when its test listens to the bus (<see cref="Scene"/> writes one).
/// The kitchens' and the behaviours' fixtures (KitchenFixture, FixtureGame) are this one with their own extras.
/// </summary>
public class SceneFixture : IDisposable
{
    /// <summary>The test catalog: squares in four colours, three round pieces and the three heart rings.</summary>
    public const string Sprites = """
        t/red: { size: [1, 1], shapes: [ { rect: [-0.5, -0.5, 1, 1], fill: "#FF0000" } ] }
        t/green: { size: [1, 1], shapes: [ { rect: [-0.5, -0.5, 1, 1], fill: "#00FF00" } ] }
        t/blue: { size: [1, 1], shapes: [ { rect: [-0.5, -0.5, 1, 1], fill: "#0000FF" } ] }
        t/gray: { size: [1, 1], shapes: [ { rect: [-0.5, -0.5, 1, 1], fill: "#808080" } ] }
        t/roll1: { size: [1, 1], shapes: [ { circle: [0, 0, 0.5], fill: "#FF0000" } ] }
        t/roll2: { size: [1, 1], shapes: [ { circle: [0, 0, 0.5], fill: "#00FF00" } ] }
        t/roll3: { size: [1, 1], shapes: [ { circle: [0, 0, 0.5], fill: "#0000FF" } ] }
        circle1Heart: { size: [1, 1], shapes: [ { circle: [0, 0, 0.5], fill: "#FF0000" } ] }
        circle2Heart: { size: [1, 1], shapes: [ { circle: [0, 0, 0.5], fill: "#00FF00" } ] }
        circle3Heart: { size: [1, 1], shapes: [ { circle: [0, 0, 0.5], fill: "#0000FF" } ] }
        """;

    const string Clips = """
        kitchen/land: { length: 0.2 }
        kitchen/whoosh: { length: 0.3 }
        voice/timeUp: { length: 0.5 }
        fx/crack: { length: 0.2 }
        fx/crumble: { length: 0.2 }
        k/whip: { length: 0.2 }
        k/brush: { length: 0.2 }
        k/touch: { length: 0.2 }
        k/star: { length: 0.2 }
        k/land: { length: 0.2 }
        k/blend: { length: 0.2 }
        k/salt: { length: 0.2 }
        k/sauce: { length: 0.2 }
        k/saltVoice: { length: 0.2 }
        k/sauceVoice: { length: 0.2 }
        """;

    readonly TempAssets _assets;

    /// <summary>The fixture's data folder (prefs.json, Game.db), there before the game starts.</summary>
    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "foodstreet-fixture-" + Guid.NewGuid().ToString("N"));

    public HeadlessGame Game { get; }

    /// <param name="sceneYaml">the scene, which opens first</param>
    /// <param name="resources">further files under Resources (path, text)</param>
    /// <param name="prepare">writes what else the test needs into the assets folder or the data folder before the game starts</param>
    public SceneFixture(string sceneYaml, (string Path, string Text)[] resources = null, Action<TempAssets, string> prepare = null)
    {
        GameState.Reset();
        Log.Clear();
        BusRecorder.Clear();
        _assets = TempAssets.OpeningWith(sceneYaml);
        File.WriteAllText(Path.Combine(_assets.Root, "Sprites", "fixture.yaml"), Sprites);
        File.WriteAllText(Path.Combine(_assets.Root, "Audio", "fixture.yaml"), Clips);
        CopyFromGame(Path.Combine("Sprites", "core-behaviours.yaml"));
        CopyFromGame(Path.Combine("Resources", "Core", "ClickTips.yaml"));
        CopyFromGame(Path.Combine("Resources", "Core", "DragTips.yaml"));
        _assets.WriteResources(resources ?? Array.Empty<(string, string)>());
        Directory.CreateDirectory(DataDir);
        try
        {
            prepare?.Invoke(_assets, DataDir);
            Game = new HeadlessGame(dataDir: DataDir, assets: _assets.Root);
        }
        catch
        {
            // A scene that does not load leaves no one to dispose the fixture: its folders go now.
            RemoveFolders();
            throw;
        }
    }

    void RemoveFolders()
    {
        _assets.Dispose();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }

    void CopyFromGame(string path)
    {
        string to = Path.Combine(_assets.Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(Path.Combine(AssetsLocator.Find(), path), to);
    }

    /// <summary>The game's two hint hands, wired to each other as a kitchen scene places them.</summary>
    public const string HintHands = """
          - name: DragTips
            template: Core/DragTips
            components:
              - DragTips: { clickTips: ClickTips }
          - name: ClickTips
            template: Core/ClickTips
            components:
              - ClickTips: { dragTips: DragTips }

        """;

    /// <summary>A scene file with the usual camera and the bus recorder, then the given object entries.</summary>
    public static string Scene(string name, string objects) =>
        $"scene: {name}\ncamera: {{ size: 5, position: [0, 0, -10] }}\nobjects:\n  - name: Ears\n    components: [ BusRecorder ]\n" + objects;

    public GameObject Must(string name) => Game.Must(name);

    public T Get<T>(string name) where T : class => Game.Get<T>(name);

    public Vector3 Pos(string name) => Game.Pos(name);

    public void Frames(int n = 1) => Game.Frames(n);

    public void Seconds(float s) => Game.Seconds(s);

    public static float Now => Platform.Time.TimeSinceStart;

    public void Post(string name, object data = null) =>
        NotificationCenter.DefaultCenter.PostNotification(null, name, data);

    /// <summary>Steps until the condition holds; fails the test when it never does within the time given.</summary>
    public void Until(Func<bool> condition, float seconds, string what)
    {
        if (!Game.StepUntil(condition, (int)MathF.Ceiling(seconds * 60f)))
            throw new Xunit.Sdk.XunitException($"{what} did not happen within {seconds} s; log:\n" + string.Join("\n", Log.Recent.Select(l => l.Text)));
    }

    /// <summary>Presses at one point, drags to another and holds there a few frames so the drop zone has seen it.</summary>
    public void DragAndHold(Vector2 from, Vector2 to, int frames = 20, int hold = 6)
    {
        Game.Drag(from, to, frames, release: false);
        Game.MoveTo(to, hold);
    }

    public void Release() => Game.Release();

    public void Dispose()
    {
        Game.Dispose();
        RemoveFolders();
        GameState.Reset();
        GC.SuppressFinalize(this);
    }
}
