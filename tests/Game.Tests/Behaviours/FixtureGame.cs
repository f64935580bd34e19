using System.Numerics;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Behaviours;

/// <summary>
/// A headless game on one fixture scene written by the test, with a few catalog sprites and clips of its own and
/// the game's real hint-hand templates, the round state at its start values and the notification ears cleared.
/// </summary>
public sealed class FixtureGame : IDisposable
{
    const string Sprites = """
        t/red: { size: [1, 1], shapes: [ { rect: [-0.5, -0.5, 1, 1], fill: "#FF0000" } ] }
        t/green: { size: [1, 1], shapes: [ { rect: [-0.5, -0.5, 1, 1], fill: "#00FF00" } ] }
        t/blue: { size: [1, 1], shapes: [ { rect: [-0.5, -0.5, 1, 1], fill: "#0000FF" } ] }
        t/gray: { size: [1, 1], shapes: [ { rect: [-0.5, -0.5, 1, 1], fill: "#808080" } ] }
        """;

    const string Clips = """
        kitchen/land: { length: 0.2 }
        kitchen/whoosh: { length: 0.3 }
        voice/timeUp: { length: 0.5 }
        fx/crack: { length: 0.2 }
        fx/crumble: { length: 0.2 }
        """;

    readonly TempAssets _assets;

    public HeadlessGame Game { get; }

    /// <param name="resources">further files under Resources (path, text), such as templates the scene copies</param>
    public FixtureGame(string sceneYaml, params (string Path, string Text)[] resources)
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
        _assets.WriteResources(resources);
        try { Game = new HeadlessGame(assets: _assets.Root); }
        catch
        {
            // A scene that does not load leaves no one to dispose the fixture: its assets go now.
            _assets.Dispose();
            throw;
        }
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

    /// <summary>A scene file with the usual camera and the notification ears, then the given object entries.</summary>
    public static string Scene(string name, string objects) =>
        $"scene: {name}\ncamera: {{ size: 5, position: [0, 0, -10] }}\nobjects:\n  - name: Ears\n    components: [ BusRecorder ]\n" + objects;

    public GameObject Find(string name) => Game.Must(name);

    public T Get<T>(string name) where T : class => Game.Get<T>(name);

    public Vector3 Pos(string name) => Game.Pos(name);

    public void Frames(int n = 1) => Game.Frames(n);

    public void Seconds(float s) => Game.Seconds(s);

    public static float Now => Platform.Time.TimeSinceStart;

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
        _assets.Dispose();
        GameState.Reset();
    }
}
