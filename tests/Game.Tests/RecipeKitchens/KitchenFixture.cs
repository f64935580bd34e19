using System.Numerics;
using Game.Core.Storage;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.RecipeKitchens;

/// <summary>
/// A headless game on one kitchen scene written by the test, with templates of its own at the resource root, a few
/// sprites and clips, optional recipe rows written into Game.db before the game starts, the round state at its
/// start values and the bus ears cleared. The scene should carry a <see cref="BusRecorder"/> first.
/// </summary>
public sealed class KitchenFixture : IDisposable
{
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

    const string Pour = """
        parameters: { Pour: trigger }
        default: Idle
        states:
          Idle: {}
          Pour: { clip: Pour }
        transitions:
          - { from: Idle, to: Pour, when: [Pour] }
        clips:
          Pour: { length: 0.5, tracks: [ { rotation: [[0, 0], [0.5, -100]] } ] }
        """;

    readonly TempAssets _assets;
    readonly string _dataDir = Path.Combine(Path.GetTempPath(), "foodstreet-kitchen-" + Guid.NewGuid().ToString("N"));

    public HeadlessGame Game { get; }

    /// <param name="sceneYaml">the scene, which opens first</param>
    /// <param name="resources">files under Resources (path, text): the templates the recipe names</param>
    /// <param name="recipes">rows written into Game.db first: table, order and the texts of steps 1 to 5</param>
    public KitchenFixture(string sceneYaml, (string Path, string Text)[] resources = null,
        (string Table, int Order, string[] Steps)[] recipes = null, Action beforeStart = null)
    {
        GameState.Reset();
        Log.Clear();
        BusRecorder.Clear();
        _assets = TempAssets.OpeningWith(sceneYaml);
        File.WriteAllText(Path.Combine(_assets.Root, "Sprites", "fixture.yaml"), Sprites);
        File.WriteAllText(Path.Combine(_assets.Root, "Audio", "fixture.yaml"), Clips);
        Directory.CreateDirectory(Path.Combine(_assets.Root, "Animations"));
        File.WriteAllText(Path.Combine(_assets.Root, "Animations", "TestPour.yaml"), Pour);
        _assets.WriteResources(resources ?? Array.Empty<(string, string)>());
        Directory.CreateDirectory(_dataDir);
        if (recipes != null) WriteRecipes(recipes);
        beforeStart?.Invoke();
        Game = new HeadlessGame(dataDir: _dataDir, assets: _assets.Root);
    }

    void WriteRecipes((string Table, int Order, string[] Steps)[] recipes)
    {
        string db = Path.Combine(_dataDir, "Game.db");
        foreach (var table in recipes.Select(r => r.Table).Distinct())
            DbFile.Execute(db, DishTables.CreateStatement(table), create: true);
        foreach (var (table, order, steps) in recipes)
        {
            var s = steps.Concat(Enumerable.Repeat("", 5)).Take(5).Select(t => "'" + t.Replace("'", "''") + "'").ToArray();
            DbFile.Execute(db, $"insert into {table} (ID,OrderName,Step1,Step2,Step3,Step4,Step5,IsLock,Stars,FinalSprite) values({order},'Test',{string.Join(",", s)},0,0,'')");
        }
    }

    public GameObject Find(string name) => Game.Find(name);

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

    public void Dispose()
    {
        Game.Dispose();
        _assets.Dispose();
        GameState.Reset();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
