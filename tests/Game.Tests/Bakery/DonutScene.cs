using System.Numerics;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Bakery;

/// <summary>
/// One of the donut kitchen's scenes headless from its own scene file, with the round state at its start values and
/// the scene loads it asks for counted. The finger is pressed and moved at world points, as a child's would be.
/// </summary>
public sealed class DonutScene : IDisposable
{
    public HeadlessGame Game { get; }
    public List<string> Loads { get; } = new();

    public DonutScene(string scene)
    {
        GameState.Reset();
        Log.Clear();
        Time.TimeScale = 1f;
        Game = new HeadlessGame(scene);
        AudioOutput.ClearPlayed();
        SceneManager.SceneLoaded += Loads.Add;
    }

    public static float Now => Time.TimeSinceStart;

    public GameObject Find(string name) => Game.World.Find(name) ?? throw new InvalidOperationException($"no active '{name}' in {Game.ActiveScene}");

    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");

    public bool Exists(string name) => Game.World.Find(name) != null;

    public int Played(string clip) => AudioOutput.Played.Count(p => p.Clip == clip);

    /// <summary>Where the object's collider is pressed (its middle), else its position.</summary>
    public Vector3 PointOf(string name)
    {
        var go = Find(name);
        var c = go.GetComponent<Collider2D>();
        return c != null ? c.Bounds.Center with { Z = 0f } : go.Transform.Position;
    }

    public void Down(Vector3 world) { Game.Pointer.Down(Game.ToScreen(world)); Game.Frames(1); }

    public void Move(Vector3 world, int frames = 1)
    {
        Game.Pointer.Move(Game.ToScreen(world));
        Game.Frames(frames);
    }

    public void Up() { Game.Pointer.Up(); Game.Frames(1); }

    public void Tap(string name) { Down(PointOf(name)); Up(); }

    /// <summary>Steps frames until the condition holds; false after the limit.</summary>
    public bool Until(Func<bool> condition, float maxSeconds) => Game.StepUntil(condition, (int)MathF.Ceiling(maxSeconds * 60f));

    public void Post(string name) => NotificationCenter.DefaultCenter.PostNotification(null, name);

    public void Dispose()
    {
        SceneManager.SceneLoaded -= Loads.Add;
        Game.Dispose();
        GameState.Reset();
    }
}
