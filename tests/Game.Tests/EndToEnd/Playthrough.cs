using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Game.Core.Storage;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The real game played from its first scene on an empty data folder, as a child would: wait for a scene, tap an
/// object where it shows on screen, drag one object onto another, and read back what was stored (prefs.json and
/// Game.db) from the files themselves. Every error the game logs on the way is kept; <see cref="AssertNoErrors"/>
/// fails on them.
/// </summary>
public sealed class Playthrough : IDisposable
{
    /// <summary>Where a drag lets go, in world units beside the target's centre: a drop right on the centre scores as a miss in the ranked targets.</summary>
    public static readonly Vector2 DropOffset = new(0.12f, 0.08f);

    readonly List<string> _scenes = new();

    public HeadlessGame Game { get; }
    public ErrorWatch Watch { get; } = new();
    public string DataDir => Game.DataDir;

    /// <summary>Every scene loaded so far, in order, the first one included.</summary>
    public IReadOnlyList<string> ScenesSeen => _scenes;

    public string Scene => Game.ActiveScene;

    /// <param name="before">stored state to set before the first scene opens, as an earlier run would have left it</param>
    /// <param name="dataDir">a data folder an earlier run played in, which outlives this one; a fresh one of its own when null</param>
    /// <param name="scene">the scene to start in, as the window's --scene does; the scene list's first when null</param>
    public Playthrough(int seed = 1234, Action before = null, string dataDir = null, string scene = null)
    {
        GameState.Reset();
        Log.Clear();
        Time.TimeScale = 1f;
        Game = new HeadlessGame(seed: seed, dataDir: dataDir, loadScene: false);
        before?.Invoke();
        SceneManager.SceneLoaded += name => _scenes.Add(name);
        if (!Game.Host.LoadScene(scene))
        {
            // No one gets this playthrough to dispose: its run ends here.
            string failure = $"the first scene '{scene ?? SceneManager.List.First}' did not load:\n{ErrorWatch.Describe(Watch.Errors)}";
            Dispose();
            throw new InvalidOperationException(failure);
        }
    }

    public void Frames(int n) => Game.Frames(n);
    public void Seconds(float s) => Game.Seconds(s);

    /// <summary>Plays on until the scene is the active one; fails naming the scene the game is stuck in.</summary>
    public void WaitForScene(string name, float maxSeconds = 15f)
    {
        int limit = (int)MathF.Ceiling(maxSeconds * 60f);
        if (Game.StepUntil(() => Scene == name, limit)) return;
        Assert.Fail($"waited {maxSeconds} s for scene '{name}' but the game is still in '{Scene}' (scenes so far: {string.Join(" → ", _scenes)})"
            + (Watch.Errors.Count > 0 ? "\nerrors:\n" + ErrorWatch.Describe(Watch.Errors) : ""));
    }

    /// <summary>An active object of the scene by name or path; fails naming the scene when there is none.</summary>
    public GameObject Object(string nameOrPath)
    {
        var go = Game.World.Find(nameOrPath);
        if (go != null) return go;
        var names = Game.World.Objects.Where(o => o.ActiveInHierarchy && o.Transform.Parent == null).Select(o => o.Name).Distinct();
        Assert.Fail($"no active object '{nameOrPath}' in scene '{Scene}'; its active root objects: {string.Join(", ", names)}");
        return null;
    }

    /// <summary>
    /// Where the object shows on screen (logical pixels, origin bottom-left): the middle of its UI rectangle, else of
    /// its collider, else its position seen through the main camera.
    /// </summary>
    public Vector2 ScreenPointOf(string nameOrPath) => ScreenPoints.Of(Object(nameOrPath));

    /// <summary>Presses on the object for a frame and lets go the next, as a quick tap.</summary>
    public void Tap(string nameOrPath)
    {
        var at = ScreenPointOf(nameOrPath);
        Game.Pointer.Down(at);
        Frames(1);
        Game.Pointer.Up();
        Frames(1);
    }

    /// <summary>
    /// Presses on one object, carries it over some frames to another and lets go a little beside the target's middle
    /// (<see cref="DropOffset"/> unless told otherwise). See <see cref="CarryTo"/> for a tool held by its handle.
    /// </summary>
    public void Drag(string nameOrPath, string toNameOrPath, int frames = 20, Vector2? offset = null, string carrying = null)
    {
        Press(nameOrPath);
        CarryTo(toNameOrPath, frames, offset, carrying);
        Release();
    }

    Vector2 _finger;

    /// <summary>Where the finger was last put or carried (logical pixels, origin bottom-left).</summary>
    public Vector2 Finger => _finger;

    /// <summary>Puts the finger down on the object and rests it there a few frames.</summary>
    public void Press(string nameOrPath) => PressAt(ScreenPointOf(nameOrPath));

    /// <summary>Puts the finger down at a screen point (logical pixels, origin bottom-left) and rests it there a few frames.</summary>
    public void PressAt(Vector2 screen)
    {
        _finger = screen;
        Game.Pointer.Down(_finger);
        Frames(HoldFrames);
    }

    /// <summary>
    /// Moves the held finger in even steps to a little beside the target's middle and rests it there. A tool held by
    /// its handle names the part of it that must reach the target (<paramref name="carrying"/>, such as a scoop's
    /// centre): the finger then moves so that part ends on the target.
    /// </summary>
    public void CarryTo(string toNameOrPath, int frames = 20, Vector2? offset = null, string carrying = null)
    {
        var target = ScreenPointOf(toNameOrPath) + (offset ?? DropOffset) * ScreenPoints.PixelsPerUnit;
        CarryToScreen(carrying == null ? target : _finger + target - ScreenPoints.FromWorld(Object(carrying).Transform.Position), frames);
    }

    /// <summary>Moves the held finger in even steps to a screen point (logical pixels, origin bottom-left) and rests it there.</summary>
    public void CarryToScreen(Vector2 to, int frames = 20)
    {
        var from = _finger;
        _finger = to;
        for (int i = 1; i <= frames; i++)
        {
            Game.Pointer.Move(Vector2.Lerp(from, _finger, i / (float)frames));
            Frames(1);
        }
        Frames(HoldFrames);
    }

    /// <summary>Moves the held finger in even steps to a point of the world seen through the main camera.</summary>
    public void CarryToWorld(Vector3 world, int frames = 20) => CarryToScreen(ScreenPoints.FromWorld(world), frames);

    public void Release()
    {
        Game.Pointer.Up();
        Frames(1);
    }

    const int HoldFrames = 3;

    /// <summary>Plays on until the condition holds; fails naming what was awaited and the scene the game is in.</summary>
    public void WaitUntil(Func<bool> condition, float maxSeconds, string what)
    {
        if (Game.StepUntil(condition, (int)MathF.Ceiling(maxSeconds * 60f))) return;
        Assert.Fail($"waited {maxSeconds} s in scene '{Scene}' for {what}"
            + (Watch.Errors.Count > 0 ? "\nerrors:\n" + ErrorWatch.Describe(Watch.Errors) : ""));
    }

    public void Back() => Game.Back();

    /// <summary>A stored preference as prefs.json holds it (written at the end of each frame); null when the key is not stored.</summary>
    public string StoredPref(string key)
    {
        string file = Path.Combine(DataDir, PlayerPrefs.FileName);
        if (!File.Exists(file)) return null;
        var entry = JsonNode.Parse(File.ReadAllText(file))?[key];
        return entry?["value"]?.ToString();
    }

    /// <summary>Rows of a query on the game's Game.db, columns joined by '#'.</summary>
    public List<string> DbRows(string sql)
    {
        string file = Path.Combine(DataDir, GameDb.FileName);
        Assert.True(File.Exists(file), $"there is no {GameDb.FileName} in the data folder yet (scene '{Scene}')");
        return DbFile.Query(file, sql);
    }

    /// <summary>The stars of each IQ puzzle as Xml.xml holds them, in the file's order; null when there is no file yet.</summary>
    public List<int> StoredPuzzleStars()
    {
        string file = Path.Combine(DataDir, HelperXML2.FileName);
        if (!File.Exists(file)) return null;
        return XDocument.Load(file).Root!.Elements("Item").Select(i => int.Parse(i.Element("Star")!.Value, CultureInfo.InvariantCulture)).ToList();
    }

    public void AssertNoErrors()
    {
        var errors = Watch.Errors;
        Assert.True(errors.Count == 0, $"the game logged {errors.Count} error(s):\n{ErrorWatch.Describe(errors)}");
    }

    public void Dispose()
    {
        Watch.Dispose();
        Game.Dispose();
        GameState.Reset();
        Time.TimeScale = 1f;
    }
}
